using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Workbench.Playing;

/// <summary>Saves pictures of runs into a folder.</summary>
public sealed class Photographer(string folder) : IDisposable
{
    private const float SecondsBetweenFrames = 1.5f;

    private readonly OffscreenRenderer gpu = new();

    /// <summary>Null when the verb was not asked for pictures.</summary>
    public static Photographer? For(Arguments arguments) =>
        arguments.Option("--shots") is { } folder ? new Photographer(Directory.CreateDirectory(folder).FullName) : null;

    public void Shoot(string name) => Save(name, gpu.Capture());

    public void Save(string name, Bitmap picture) => Png.Save(picture, Path.Combine(folder, name + ".png"), withAlpha: false);

    /// <summary>Takes a picture every so often while something is done, also if that fails.</summary>
    public void Film(GameRun run, List<(Bitmap Picture, bool IsHolding)> film, Action action)
    {
        var next = run.Seconds + SecondsBetweenFrames;
        void Expose(double milliseconds, long bytes)
        {
            if (run.Seconds < next) return;
            next += SecondsBetweenFrames * (1 + film.Count / 24);
            film.Add((gpu.Capture(), Mouse.Pointer.IsDown));
        }

        run.FrameEnded += Expose;
        try
        {
            action();
        }
        finally
        {
            run.FrameEnded -= Expose;
        }
    }

    public void Dispose() => gpu.Dispose();
}
