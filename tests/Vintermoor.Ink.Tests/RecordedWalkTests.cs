using System.Text.Json;

namespace Vintermoor.Ink.Tests;

/// <summary>
/// Takes the random walks that scripts/compile-story recorded with inkjs, through Stories/*.ink and the game's own story,
/// and expects the same lines, choices and endings. scripts/fuzz-ink points it at a folder of generated stories.
/// </summary>
public sealed class RecordedWalkTests
{
    private static readonly string Folder = Environment.GetEnvironmentVariable("INK_RECORDINGS") ?? Compiled.Folder;

    public static TheoryData<string> Recordings =>
        [.. Directory.GetFiles(Folder, "*.walks").Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(Recordings))]
    public void PlaysAsInkjsDoes(string name)
    {
        var json = File.ReadAllText(Path.Combine(Folder, name + ".json"));
        Story story = null!;
        foreach (var (index, entry) in File.ReadLines(Path.Combine(Folder, name + ".walks")).Index())
        {
            if (entry.StartsWith("walk ")) story = new Story(json, seed: int.Parse(entry[5..]));
            else if (entry.StartsWith("> ")) story.Choose(int.Parse(entry[2..]));
            else if (entry != "cut")
            {
                var (expected, (actual, detail)) = (Respelled(entry), NextEvent(story));
                Assert.True(expected == actual, $"{name}.walks, line {index + 1}\ninkjs: {expected}\nours:  {actual} {detail}");
            }
        }
    }

    private static (string Event, string Detail) NextEvent(Story story)
    {
        try
        {
            if (story.CanContinue) return (JsonSerializer.Serialize(story.Continue()), "");
            return (story.Choices.Count > 0 ? "? " + JsonSerializer.Serialize(story.Choices) : "end", "");
        }
        catch (StoryException exception)
        {
            return ("error", exception.Message);
        }
    }

    // Node and .NET escape different characters.
    private static string Respelled(string entry) => entry[0] switch
    {
        '"' => JsonSerializer.Serialize(JsonSerializer.Deserialize<string>(entry)),
        '?' => "? " + JsonSerializer.Serialize(JsonSerializer.Deserialize<string[]>(entry[2..])),
        _ => entry,
    };
}
