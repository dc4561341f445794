namespace Vintermoor.Engine.Graphics;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics card until it is released.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    public override int Width { get; }
    public override int Height { get; }

    /// <summary>The colour it was last cleared to, which is all there is to read in a game without a renderer.</summary>
    internal Color Background { get; set; }

    /// <summary>Waits for the graphics card and returns the picture.</summary>
    public Bitmap ReadPixels()
    {
        ObjectDisposedException.ThrowIf(IsReleased, this);
        return BeginRead()();
    }

    /// <summary>Asks for the picture as it is now, without waiting; it arrives at the start of the next frame.</summary>
    public Readback RequestPixels() => new(IsReleased ? null : BeginRead());

    private Func<Bitmap> BeginRead()
    {
        if (Drawing.Renderer is { } renderer)
            return renderer.BeginRead(this);

        var blank = new Bitmap(Width, Height);
        blank.Fill(Background);
        return () => blank;
    }
}

/// <summary>A render texture's picture on its way from the graphics card.</summary>
public sealed class Readback
{
    private static readonly List<Readback> Pending = [];

    private readonly Func<Bitmap>? finish;

    internal Readback(Func<Bitmap>? finish)
    {
        this.finish = finish;
        Pending.Add(this);
    }

    public bool IsDone { get; private set; }

    /// <summary>The picture; null until done, and for good when the read failed.</summary>
    public Bitmap? Result { get; private set; }

    public bool Failed => IsDone && Result is null;

    // Always one frame later, never "when the card is ready", so that a run does not depend on the card's speed.
    internal static void FinishAll()
    {
        foreach (var readback in Pending)
            (readback.Result, readback.IsDone) = (readback.finish?.Invoke(), true);
        Pending.Clear();
    }

    [StartupHook]
    private static void Reset() => Pending.Clear();
}
