namespace Vintermoor.Desktop.Rendering;

/// <summary>Gives a game without a window the real renderer. Frames cost nothing until one is captured.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly SdlGlContext context = SdlGlContext.OpenHidden();

    public OffscreenRenderer() =>
        Drawing.Renderer = Gl = new GlRenderer(context.GetProcAddress) { ShowsInWindow = false, ShowsEveryFrame = false };

    public GlRenderer Gl { get; }

    /// <summary>Renders the last frame that ran, at the size of the game's screen.</summary>
    public Bitmap Capture()
    {
        Drawing.RenderFrame();
        return Gl.ReadScreen();
    }

    public void SavePng(string path) => Png.Save(Capture(), path, withAlpha: false);

    public void Dispose()
    {
        Gl.Dispose();
        context.Dispose();
    }
}
