namespace Vintermoor.Workbench.Playing;

/// <summary>Pictures of a run, taken every so often until it is stopped.</summary>
public sealed class Reel
{
    private const float SecondsBetweenPictures = 1.5f;

    // The gaps widen after each so many pictures, so that a long run does not fill the memory.
    private const int PicturesAtOnePace = 24;

    // A picture with the button down tells more, so it wins over one that is up to this many nearer the middle.
    private const int HoldingBonus = 3;

    private readonly List<(Bitmap Picture, bool IsHolding)> frames = [];
    private readonly GameRun run;
    private readonly Photographer photographer;
    private double nextAt;

    public Reel(GameRun run, Photographer photographer)
    {
        (this.run, this.photographer) = (run, photographer);
        nextAt = run.Seconds + SecondsBetweenPictures;
        run.FrameEnded += Expose;
    }

    public void Stop() => run.FrameEnded -= Expose;

    /// <summary>Saves the picture that best shows the middle of the run, if any was taken.</summary>
    public void SaveMiddle(string name)
    {
        if (frames is []) return;

        var best = Enumerable.Range(0, frames.Count)
            .MinBy(index => Math.Abs(index - frames.Count / 2) - (frames[index].IsHolding ? HoldingBonus : 0));
        photographer.Save(name, frames[best].Picture);
    }

    public void SaveAll(string prefix)
    {
        foreach (var (index, frame) in frames.Index()) photographer.Save($"{prefix}-{index:00}", frame.Picture);
    }

    private void Expose(double milliseconds, long bytes)
    {
        if (run.Seconds < nextAt) return;

        nextAt += SecondsBetweenPictures * (1 + frames.Count / PicturesAtOnePace);
        frames.Add((photographer.Capture(), Mouse.Pointer.IsDown));
    }
}
