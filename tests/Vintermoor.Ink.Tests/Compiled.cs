namespace Vintermoor.Ink.Tests;

/// <summary>The stories in Stories/, as scripts/compile-story last compiled them.</summary>
internal static class Compiled
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Recorded");

    public static Story Load(string name, string? knot = null)
    {
        var story = new Story(File.ReadAllText(Path.Combine(Folder, name + ".json")));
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
}
