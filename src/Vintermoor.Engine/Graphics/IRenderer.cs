namespace Vintermoor.Engine.Graphics;

/// <summary>What a host provides to turn draws into pixels. The game runs the same without one.</summary>
public interface IRenderer
{
    /// <summary>False renders only when the host calls <see cref="Drawing.RenderFrame"/>, or a camera is told to.</summary>
    bool ShowsEveryFrame { get; }

    /// <summary>Starts a black picture for the screen.</summary>
    void BeginScreen(int width, int height);

    /// <summary>Draws in the order given. A pass with a target may also come outside a screen picture.</summary>
    void Render(in RenderPass pass, ReadOnlySpan<DrawCall> draws, ReadOnlySpan<Matrix4x4> instances);

    void EndScreen();

    /// <summary>Starts copying a target's picture; the function, to be called once, waits for the copy and returns it.</summary>
    Func<Bitmap> BeginRead(RenderTexture texture);

    void Free(GraphicsAsset asset);
}

/// <summary>One view of a list of draws. It starts with a stencil of zeros.</summary>
/// <param name="Target">Null for the screen.</param>
/// <param name="Viewport">In whole pixels of the target.</param>
/// <param name="Background">What the viewport is cleared to, if anything.</param>
public readonly record struct RenderPass(
    RenderTexture? Target, Rect Viewport, Matrix4x4 View, Matrix4x4 Projection, Color? Background)
{
    public Matrix4x4 WorldToPixels =>
        View * Projection * Matrix4x4.CreateScale((Viewport.Size * 0.5f).WithZ(1f))
        * Matrix4x4.CreateTranslation(Viewport.Center.WithZ(0f));
}
