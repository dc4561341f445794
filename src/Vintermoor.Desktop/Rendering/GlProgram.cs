/*
 * Compiles and links a vertex and a fragment stage from one source, then sorts the program's
 * active uniforms into samplers and plain values. For each draw, Load works out the plain values
 * from the draw, the pass and the scissor, and compares them with a record of what the driver last
 * received. Uniform values stay with the program object between draws, which is why that record
 * holds while other programs run. A uniform set by any other route would make it stale. OpenGL
 * sends uniforms to the program in use, so this one must be selected before Load.
 */
using Silk.NET.OpenGL;

namespace Vintermoor.Desktop.Rendering;

/// <summary>One compiled variant of a shader, which remembers its uniforms so as to send only those that changed.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private static readonly ShaderProperty Tint = "drawTint", ViewportSize = "viewportSize", ScissorCorner = "scissorCorner";
    private static readonly ShaderProperty RoundedClipBox = "roundedClipBox", RoundedClipRadius = "roundedClipRadius";

    private readonly GL gl;
    private readonly Uniform[] uniforms;
    private readonly int objectToWorld, worldToCamera, projection;
    /// <summary>
    /// They start as zeros, which is also what linking gives a matrix uniform that has no
    /// initializer.
    /// </summary>
    private Matrix4x4 sentObject, sentView, sentProjection;

    public GlProgram(GL gl, ShaderSource source, IEnumerable<string> keywords)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, source, keywords.Append("VERTEX"));
        Attach(ShaderType.FragmentShader, source, keywords.Append("FRAGMENT"));
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Failure(source, gl.GetProgramInfoLog(Handle));

        // The field names double as the names in the shader, so renaming a field changes the
        // uniform it looks up. The location is -1 where the shader does not use the uniform.
        objectToWorld = gl.GetUniformLocation(Handle, nameof(objectToWorld));
        worldToCamera = gl.GetUniformLocation(Handle, nameof(worldToCamera));
        projection = gl.GetUniformLocation(Handle, nameof(projection));

        var values = new List<Uniform>();
        var samplers = new List<ShaderProperty>();
        // Needed for setting the sampler units below. GlState does not hear of it, but the
        // renderer next passes this new program to Use, which sees that it differs from the
        // remembered one.
        gl.UseProgram(Handle);
        // Uniforms of types not named below, matrices included, enter neither list.
        for (var i = 0u; i < gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(Handle, i, out _, out var type);
            var location = gl.GetUniformLocation(Handle, name);
            if (type == UniformType.Sampler2D)
            {
                // A sampler's unit is its index in the list: the first reads unit 0, the second
                // unit 1. The renderer binds textures in that same order, so the units are set
                // just once.
                gl.Uniform1(location, samplers.Count);
                samplers.Add(name);
            }
            else if (type is UniformType.Int or UniformType.Float
                or UniformType.FloatVec2 or UniformType.FloatVec3 or UniformType.FloatVec4)
            {
                // GetUniform writes only as many floats as the type has, so a vec2 of (3, 4) is
                // kept as (3, 4, 0, 0).
                var initial = Vector4.Zero;
                gl.GetUniform(Handle, location, (float*)&initial);
                values.Add(new Uniform(name, location, type, initial, Sent: initial));
            }
        }
        (uniforms, Samplers) = ([.. values], [.. samplers]);
    }

    public uint Handle { get; }

    /// <summary>The textures it reads, by texture unit.</summary>
    public ShaderProperty[] Samplers { get; }

    /// <summary>Sends a draw's values; the program must be in use.</summary>
    public void Load(in DrawCall draw, in RenderPass pass, Rect? scissor)
    {
        Send(objectToWorld, draw.Matrix, ref sentObject);
        Send(worldToCamera, pass.View, ref sentView);
        Send(projection, pass.Projection, ref sentProjection);
        foreach (ref var uniform in uniforms.AsSpan())
        {
            // Falling back on the initial value stops the last draw's value from lingering. If the
            // shader starts at 1 and one draw sets 0.5, the next draw without a value sends 1
            // again.
            var value = ValueOf(uniform.Property, draw, pass, scissor) ?? uniform.Initial;
            // The loop goes by reference so that this assignment reaches the array and not a copy.
            if (value != uniform.Sent)
                Send(uniform, uniform.Sent = value);
        }
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    /// <summary>
    /// Names that the renderer fills in come before the draw's own values, and null means that
    /// nobody gives one.
    /// </summary>
    private static Vector4? ValueOf(ShaderProperty property, in DrawCall draw, in RenderPass pass, Rect? scissor)
    {
        if (property == Tint)
            return draw.Tint.ToVector4();
        if (property == ViewportSize)
            return new Vector4(pass.Viewport.Size, 0f, 0f);
        if (property == ScissorCorner)
            return new Vector4((scissor ?? pass.Viewport).Min, 0f, 0f);
        // Without a rounded clip, both names fall through to the draw's own values.
        if (draw.RoundedClip is { } clip && (property == RoundedClipBox || property == RoundedClipRadius))
        {
            var toPixels = pass.WorldToPixels;
            var center = Vector2.Transform(clip.Rect.Center, toPixels);
            // The length of a world unit along x, in pixels, which turning the camera does not
            // alter: a row of (3, 4) gives 5. Heights and the radius use it too, so both axes must
            // be scaled alike.
            var scale = toPixels.X.AsVector2().Length();
            return property == RoundedClipBox
                ? new Vector4(center, clip.Rect.Width * 0.5f * scale, clip.Rect.Height * 0.5f * scale)
                : new Vector4(clip.Radius * scale);
        }
        return draw.ValueOf(property);
    }

    private void Send(int location, Matrix4x4 matrix, ref Matrix4x4 sent)
    {
        // Our row-vector matrices, read by columns, are the column-vector matrices that GLSL wants.
        if (location >= 0 && matrix != sent)
            gl.UniformMatrix4(location, 1, false, (float*)&matrix);
        sent = matrix;
    }

    private void Send(in Uniform uniform, Vector4 value)
    {
        switch (uniform.Type)
        {
            // The call has to match the declared type. An int drops its fraction, so 2.9 is sent
            // as 2.
            case UniformType.Int:
                gl.Uniform1(uniform.Location, (int)value.X);
                break;
            case UniformType.Float:
                gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
                break;
            // Only FloatVec4 is left, since the constructor collects no other types.
            default:
                gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    private void Attach(ShaderType stage, ShaderSource source, IEnumerable<string> macros)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source.With(macros));
        gl.CompileShader(shader);
        // The log must be read before the shader is deleted, and the exception waits until after
        // that.
        var errors = gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0 ? gl.GetShaderInfoLog(shader) : null;
        gl.AttachShader(Handle, shader);
        // OpenGL keeps an attached shader until its program is deleted, so the program now decides
        // its lifetime.
        gl.DeleteShader(shader);
        if (errors is not null)
            throw Failure(source, errors);
    }

    /// <summary>
    /// Deletes the program first, because a constructor that throws leaves its caller nothing to
    /// dispose. It serves failed linking as well as failed compiling.
    /// </summary>
    private GraphicsException Failure(ShaderSource source, string errors)
    {
        Dispose();
        return new GraphicsException($"The shader {source.Path} does not compile (file {source.Legend}): {errors.Trim()}");
    }

    private record struct Uniform(ShaderProperty Property, int Location, UniformType Type, Vector4 Initial, Vector4 Sent);
}
