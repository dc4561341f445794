/*
 * Maps each asset to its copy on the graphics card, and each pair of shader and keywords to a
 * linked program. Asking for a copy creates it if need be and stamps it with the current frame;
 * meshes and textures are also uploaded again when their version has moved on. EndFrame advances
 * the frame count and frees copies left idle, while programs stay until Dispose. All meshes share
 * one instance buffer, which must be filled before the draw that reads it.
 */
using Silk.NET.OpenGL;
using Shader = Vintermoor.Engine.Graphics.Shader;
using Texture = Vintermoor.Engine.Graphics.Texture;

namespace Vintermoor.Desktop.Rendering;

/// <summary>Makes the graphics card's copies of assets when they are first drawn, keeps them up to date and frees them.</summary>
internal sealed class GlResources : IDisposable
{
    /// <summary>A mesh or bitmap that goes undrawn this long is freed, so one that is dropped unreleased does not leak.</summary>
    private const int IdleFrames = 180;

    private readonly GL gl;
    private readonly Dictionary<GraphicsAsset, GlResource> copies = [];
    private readonly Dictionary<(Shader, KeywordSet), GlProgram> programs = [];
    private readonly uint instanceBuffer;
    private int frame;

    public GlResources(GL gl)
    {
        this.gl = gl;
        instanceBuffer = gl.GenBuffer();
        // Gives the buffer one matrix from the start, so that it has storage before any instanced
        // draw.
        UploadInstances([Matrix4x4.Identity]);
    }

    public int Count => copies.Count;
    public int Uploads { get; private set; }

    public GlProgram ProgramOf(Shader shader, KeywordSet keywords)
    {
        // The entry is stored only once the constructor has returned, so a shader that fails is
        // tried again at the next request.
        if (!programs.TryGetValue((shader, keywords), out var program))
            programs[(shader, keywords)] = program = new GlProgram(gl, new ShaderSource(shader), keywords.Names);
        return program;
    }

    public GlMesh MeshOf(Mesh mesh)
    {
        var copy = (GlMesh)CopyOf(mesh);
        if (CatchUp(copy, mesh))
            copy.Upload(mesh);
        return copy;
    }

    public GlTexture TextureOf(Texture texture)
    {
        var copy = (GlTexture)CopyOf(texture);
        if (CatchUp(copy, texture))
            copy.Upload(texture);
        return copy;
    }

    /// <summary>
    /// Making a surface clears it and changes the framebuffer binding. A caller in the middle of a
    /// pass must lift the scissor and colour mask first and bind its own surface afterwards.
    /// </summary>
    public GlSurface SurfaceOf(RenderTexture texture) => (GlSurface)CopyOf(texture);

    public bool Holds(GraphicsAsset asset) => copies.ContainsKey(asset);

    public void UploadInstances(ReadOnlySpan<Matrix4x4> matrices)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // Replaces the whole store, so the number of matrices may vary from call to call.
        gl.BufferData(BufferTargetARB.ArrayBuffer, matrices, BufferUsageARB.StreamDraw);
    }

    public void Free(GraphicsAsset asset)
    {
        if (copies.Remove(asset, out var copy))
            copy.Dispose();
    }

    public void EndFrame()
    {
        frame++;
        // A copy last used in frame 10 goes when the count reaches 191. Removing entries does not
        // upset a Dictionary's enumeration in modern .NET, and Dispose relies on that too.
        foreach (var (asset, copy) in copies)
        {
            // A render texture's picture exists nowhere else.
            if (frame - copy.LastUsedFrame > IdleFrames && asset is not RenderTexture)
                Free(asset);
        }
    }

    public void Dispose()
    {
        foreach (var asset in copies.Keys)
            Free(asset);
        foreach (var program in programs.Values)
            program.Dispose();
        programs.Clear();
        gl.DeleteBuffer(instanceBuffer);
    }

    private GlResource CopyOf(GraphicsAsset asset)
    {
        if (!copies.TryGetValue(asset, out var copy))
        {
            // Whatever is not a texture is taken for a mesh, so a new kind of asset needs an arm
            // of its own.
            copies[asset] = copy = asset switch
            {
                RenderTexture target => new GlSurface(gl, target),
                Texture texture => new GlTexture(gl, texture),
                _ => new GlMesh(gl, instanceBuffer),
            };
        }
        copy.LastUsedFrame = frame;
        return copy;
    }

    private bool CatchUp(GlResource copy, GraphicsAsset asset)
    {
        // A new copy has no version yet and so counts as outdated. The version is recorded here,
        // before the upload, so a caller that gets true must upload.
        if (copy.Version == asset.Version)
            return false;

        copy.Version = asset.Version;
        Uploads++;
        return true;
    }
}
