namespace Vintermoor.Ink;

/// <summary>Far more than any real story needs: these turn a runaway into an error before it hangs or eats the memory.</summary>
internal static class Limits
{
    public const int StepsPerLine = 5_000_000;
    public const int PiecesPerLine = 10_000;
    public const int TextLength = 30_000;

    /// <summary>Of functions and tunnels inside one another, and likewise of threads.</summary>
    public const int Depth = 10_000;

    /// <summary>Values waiting to be used: a few for every call at the greatest depth.</summary>
    public const int PendingValues = 10 * Depth;

    /// <summary>For loops whose steps are so costly that counting to <see cref="StepsPerLine"/> would take hours.</summary>
    public static readonly TimeSpan TimePerLine = TimeSpan.FromSeconds(5);

    public static StoryException EndlessLoop() => new("The story loops without ever finishing its line.");

    public static StoryException EndlessText() => new("A text keeps growing without end.");

    public static StoryException EndlessRecursion() => new($"Runaway recursion: calls are nested more than {Depth} deep.");
}
