namespace Vintermoor.Ink.Tests;

/// <summary>The stories in Stories/, as scripts/compile-story last compiled them.</summary>
internal static class Compiled
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Recorded");

    public static Story Load(string name, string? knot = null, TimeProvider? clock = null)
    {
        var story = new Story(File.ReadAllText(Path.Combine(Folder, name + ".json")), clock: clock);
        if (knot is not null) story.GoTo(knot);
        return story;
    }

    /// <summary>Reads on to the choices or the end, giving each line as "knot: text".</summary>
    public static List<string> ReadOn(this Story story)
    {
        var lines = new List<string>();
        while (story.CanContinue)
        {
            if (story.Continue().Trim() is { Length: > 0 } text) lines.Add($"{story.CurrentKnot}: {text}");
        }

        return lines;
    }

    /// <summary>A clock that moves on by a fixed step each time it is read, so that time limits are tested without waiting.</summary>
    public sealed class SteppingClock(TimeSpan step) : TimeProvider
    {
        private long ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks += step.Ticks;
    }
}
