using Silk.NET.OpenGL;

namespace Vintermoor.Desktop.Rendering;

/// <summary>Draws with OpenGL 3.3, back to front and without a depth buffer, blending sRGB values as they are.</summary>
/// <remarks>The context must be current on the calling thread, and outlive the renderer.</remarks>
public sealed class GlRenderer : IRenderer, IDisposable
{
    private static readonly KeywordSet Instanced = default(KeywordSet).With("INSTANCED");
    private static readonly KeywordSet Textured = default(KeywordSet).With("TEXTURED");

    private readonly GL gl;
    private readonly GlResources resources;
    private readonly GlState state;
    private readonly BitmapTexture white = new(Bitmap.Paint(1, 1, _ => Color.White)) { HasMipmaps = false };
    private GlSurface? screen;

    public GlRenderer(Func<string, nint> getProcAddress)
    {
        gl = GL.GetApi(getProcAddress);
        resources = new GlResources(gl);
        state = new GlState(gl);
        // Shaders give premultiplied colours.
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // Depth only orders draws, so nothing is ever too near or too far to be seen.
        gl.Enable(EnableCap.DepthClamp);
        gl.Disable(EnableCap.Dither);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    /// <summary>Whether each finished picture is copied to the window, ready to be swapped in.</summary>
    public bool ShowsInWindow { get; init; } = true;

    /// <summary>Turn it off while nobody can see the window.</summary>
    public bool ShowsEveryFrame { get; set; } = true;

    /// <summary>How many meshes and textures are on the graphics card, for finding leaks.</summary>
    public int LiveAssets => resources.Count;

    /// <summary>How many times a mesh or texture has been sent to the graphics card.</summary>
    public int Uploads => resources.Uploads;

    private GlSurface ScreenSurface => screen ?? throw new InvalidOperationException("No frame has been rendered yet.");

    public void BeginScreen(int width, int height)
    {
        if (screen is null || (screen.Width, screen.Height) != (width, height))
        {
            screen?.Dispose();
            screen = new GlSurface(gl, new RenderTexture(width, height) { HasMipmaps = false });
        }
        screen.Bind();
        screen.Clear(Color.Black);
    }

    public void Render(in RenderPass pass, ReadOnlySpan<DrawCall> draws, ReadOnlySpan<Matrix4x4> instances)
    {
        var surface = SurfaceOf(pass);
        try
        {
            Begin(surface, pass, draws);
            foreach (ref readonly var draw in draws)
                Draw(draw, pass, instances.Slice(draw.Instances.Start, draw.Instances.Count));
        }
        finally
        {
            state.Unmask();
        }

        if (pass.Target is not null)
            surface.Resolve();
    }

    public void EndScreen()
    {
        ScreenSurface.Resolve();
        if (ShowsInWindow)
            ScreenSurface.CopyToWindow();
        resources.EndFrame();
    }

    /// <summary>The last finished picture of the screen.</summary>
    public Bitmap ReadScreen() => ScreenSurface.BeginRead()();

    public Func<Bitmap> BeginRead(RenderTexture texture) => resources.SurfaceOf(texture).BeginRead();

    public void Free(GraphicsAsset asset) => resources.Free(asset);

    public void Dispose()
    {
        if (Drawing.Renderer == this)
            Drawing.Renderer = null;
        screen?.Dispose();
        resources.Dispose();
        gl.Dispose();
    }

    /// <summary>The pixels that a clip rectangle covers, or would if the camera were not turned.</summary>
    private static Rect ToPixels(Rect clip, in RenderPass pass)
    {
        var toPixels = pass.WorldToPixels;
        var viewport = pass.Viewport;
        var a = Vector2.Round(Vector2.Transform(clip.Min, toPixels));
        var b = Vector2.Round(Vector2.Transform(clip.Max, toPixels));
        return Rect.FromMinMax(
            Vector2.Clamp(Vector2.Min(a, b), viewport.Min, viewport.Max),
            Vector2.Clamp(Vector2.Max(a, b), viewport.Min, viewport.Max));
    }

    private GlSurface SurfaceOf(in RenderPass pass) => pass.Target is null ? ScreenSurface : resources.SurfaceOf(pass.Target);

    private void Begin(GlSurface surface, in RenderPass pass, ReadOnlySpan<DrawCall> draws)
    {
        var viewport = pass.Viewport;
        surface.Bind();
        gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);

        // Clearing is not free on a software rasteriser, and most passes never touch the stencil.
        foreach (ref readonly var draw in draws)
        {
            if (draw.Material.Stencil != default)
            {
                gl.Clear(ClearBufferMask.StencilBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            }
        }

        if (pass.Background is { } background)
        {
            state.SetScissor(viewport == new Rect(0f, 0f, surface.Width, surface.Height) ? null : viewport);
            surface.Clear(pass.Target is null ? background.WithAlpha(1f) : background);
        }
    }

    private void Draw(in DrawCall draw, in RenderPass pass, ReadOnlySpan<Matrix4x4> instances)
    {
        var scissor = draw.Clip is { } clip ? ToPixels(clip, pass) : (Rect?)null;
        if (scissor is not (null or { Width: > 0f, Height: > 0f }))
            return;

        var material = draw.Material;
        var keywords = material.Keywords | Material.GlobalKeywords;
        if (draw.TextureOf(ShaderProperty.MainTexture) is not null)
            keywords |= Textured;
        if (!instances.IsEmpty)
        {
            keywords |= Instanced;
            resources.UploadInstances(instances);
        }

        var program = resources.ProgramOf(material.Shader, keywords);
        state.Use(program);
        program.Load(draw, pass, scissor);
        BindTextures(program, draw, pass);
        state.SetBlend(material.Blend);
        state.SetStencil(material.Stencil, (int)(draw.ValueOf(ShaderProperty.StencilReference)?.X ?? 0f));
        state.SetScissor(scissor);
        resources.MeshOf(draw.Mesh).Draw(draw.Mesh, draw.SubMesh, Math.Max(instances.Length, 1));
    }

    private void BindTextures(GlProgram program, in DrawCall draw, in RenderPass pass)
    {
        for (var unit = 0; unit < program.Samplers.Length; unit++)
        {
            var texture = draw.TextureOf(program.Samplers[unit]) ?? white;
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            if (texture is RenderTexture target && !resources.Holds(target))
            {
                // Shown before anything was drawn into it: making its framebuffer takes ours away.
                state.Unmask();
                resources.SurfaceOf(target);
                SurfaceOf(pass).Bind();
            }
            gl.BindTexture(TextureTarget.Texture2D, resources.TextureOf(texture).Handle);
        }
    }
}
