/*
 * Checks how the game reads meaning into plain story text. One test feeds single lines to
 * ParseText and compares the whole node and the logged complaint; the other asks which atmosphere
 * holds in each of a series of scenes. Neither plays a story.
 */
using Vintermoor.Ink;
using static Vintermoor.Game.Chat.InkDialogPlayer;

namespace Vintermoor.Game.Tests.Chat;

public sealed class StoryLineTests : GameTest
{
    [Fact]
    public void LinesParseIntoNodes_AndBadOnesDegradeWithAComplaint()
    {
        Build(() => new SceneObject("Culture").Add(new CultureManager()));
        AppLogger.GlobalLogLevel = AppLogger.LogLevel.Debug;
        var reaction = new ParsedNode { type = CommandType.Reaction };
        // A command counts only at the start of a line, in capitals and right after the "!". A bad
        // argument still gives a node: "1,5" stays as its text while the delay keeps its default.
        // An unknown prefix is cut off and the rest becomes ordinary text.
        var onMessage = reaction with { reactionTarget = ReactionTarget.PreviousMessage };
        (string Line, ParsedNode Node, string? Complaint)[] cases =
        [
            ("hello !END", new() { text = "hello !END" }, null),
            ("!SCENE  scene_a ", new() { type = CommandType.Scene, sceneName = "scene_a", text = "scene_a" }, null),
            ("!END", new() { type = CommandType.End }, null),
            ("!DELAY 1.5", new() { type = CommandType.Delay, delay = 1.5f, text = "1.5" }, null),
            ("!DELAY 1,5", new() { type = CommandType.Delay, text = "1,5" }, "Can't parse delay 1,5"),
            ("!INFO_NODELAY Saved", new() { type = CommandType.Info, delay = 1e-7f, text = "Saved" }, null),
            ("!EVENT finish", new() { choiceType = MessageChoice.ChoiceType.Event, text = "finish" }, null),
            ("!CONTACT x", new() { type = CommandType.Contact, text = "x" }, "Can't parse activeContactId 'x'"),
            ("!ATMO fog", new() { type = CommandType.Atmo, text = "fog" }, "Can't parse atmo 'fog'"),
            ("!REACTION smile", reaction with { text = "smile" }, "Can't parse reaction 'smile'"),
            ("!REACTION ok 1", onMessage with { reaction = Reaction.Ok, text = "ok 1" }, null),
            ("!scene x", new() { text = "x" }, "Invalid command prefix 'scene'"),
            ("!  SCENE x", new() { text = "SCENE x" }, "Invalid command prefix ''"),
        ];

        foreach (var (line, node, complaint) in cases)
        {
            Assert.Equal(node, ParseText(line));
            // Taking both severities empties the log for the next case, and keeps expected errors
            // from failing the test when it is disposed. Single then demands exactly one complaint
            // across the two.
            List<string> logged = [.. TakeLogged(Severity.Warning), .. TakeLogged(Severity.Error)];
            if (complaint is null) Assert.Empty(logged);
            else Assert.EndsWith(complaint, Assert.Single(logged));
        }
    }

    [Fact]
    public void AKnotThatDoesNotOpenWithAnAtmosphereInheritsTheOneBefore()
    {
        var story = new Story(File.ReadAllText(Path.Combine(Repository.Root, "tests/Vintermoor.Ink.Tests/Recorded/phone_chat.json")));
        string[] names = ["scene_faulty", "scene_one", "scene_nested", "scene_missing", "scene_two"];

        var atmos = InkDialogAtmoUtils.GetAtmosForScenes(story, [.. names.Select(name => new SceneData { Name = name })]);

        // The order of the names matters. The first scene has none before it to inherit from and
        // gets None; the missing one still gets an entry, the Rain before it, besides its warning;
        // scene_two then changes to Night.
        Assert.Equal([AtmoType.None, AtmoType.Rain, AtmoType.Rain, AtmoType.Rain, AtmoType.Night], names.Select(name => atmos[name]));
        Assert.Equal(["Scene scene_missing not found"], TakeLogged(Severity.Warning));
    }
}
