using Vintermoor.Content.Kit;
using Vintermoor.Ink;
using static Vintermoor.Game.Chat.InkDialogPlayer;
using ChoiceKind = Vintermoor.Game.Chat.MessageChoice.ChoiceType;

namespace Vintermoor.Desktop.Tests.Chat;

/// <summary>Holds the story that ships to the catalogue of toys and to the rules that resuming and the chat rely on.</summary>
public sealed class ShippedStoryTests : GameTest
{
    /// <summary>Each pairing of a reply tag with a restored "called_vorsk" comes up equally often.</summary>
    private const int Seeds = 60;

    /// <summary>Characters that fit a button on one line.</summary>
    private const int LongestAnswer = 29;

    private static readonly string Json = File.ReadAllText(Path.Combine(Repository.Assets, "story.json"));
    private static readonly string[] ReplyTags = ["", "vorsk", "unsafe"];

    public ShippedStoryTests()
    {
        Build(() => new SceneObject("Culture").Add(new CultureManager()));

        // At the usual level the parser keeps its complaints to itself.
        AppLogger.GlobalLogLevel = AppLogger.LogLevel.Debug;
    }

    private static List<string> Toys => [.. Catalogue.Toys.Select(toy => toy.Name)];

    private static List<string> SceneKnots =>
        [.. new Story(Json).NamedContent.Keys.Where(name => name.StartsWith(SceneData.NamePrefix))];

    /// <summary>
    /// A toy's knot holds the talk that leads to it, its card knot the lines from the last answer to the finish, and its
    /// done knot what follows, so that a resume neither asks again what came before a card nor plays a finished toy again.
    /// </summary>
    [Fact]
    public void EveryToyHasItsTalk_ItsCardAndWhatFollowsItsFinish_InKnotsOfTheirOwn_InTheCataloguesOrder()
    {
        var toys = Toys;
        var knots = toys.SelectMany(toy => new[] { toy, Card(toy), Done(toy) }).ToList();
        Assert.Equal(knots.Order(), SceneKnots.Order());
        foreach (var walk in Walks())
        {
            Assert.Equal(knots, walk.Select(step => step.Knot).Where((knot, index) => index == 0 || knot != walk[index - 1].Knot));

            var expected = toys.SelectMany(toy => new[] { $"{Card(toy)}: link to {toy}", $"{Card(toy)}: finish" });
            var actual = walk.Select(step => step switch
            {
                { Node.type: CommandType.Scene } => $"{step.Knot}: link to {step.Node.sceneName}",
                { IsOffer: true } when step.Knot!.EndsWith("_card", StringComparison.Ordinal) => $"{step.Knot}: {step.Node.text}",
                _ => null,
            });
            Assert.Equal(expected, actual.OfType<string>());

            var afterFinishes = walk.Index().Where(step => step.Item is { IsOffer: true, Node.choiceType: ChoiceKind.Event })
                .Select(step => walk[step.Index + 1].Knot);
            Assert.Equal(toys.Select(Done), afterFinishes);
            Assert.Equal((Done(toys[^1]), CommandType.End), (walk[^1].Knot, walk[^1].Node.type));
        }
    }

    /// <remarks>A new page is cleared first, so that the last page is not shown under the next one's weather or contact.</remarks>
    [Fact]
    public void EveryKnotOpensWithItsAtmosphereAndItsContact()
    {
        var story = new Story(Json);
        Assert.All(SceneKnots, knot =>
        {
            var opening = Walk(knot, seed: 0).Select(step => step.Node).SkipWhile(node => node.type == CommandType.Clear).ToList();
            Assert.Equal((CommandType.Atmo, CommandType.Contact), (opening[0].type, opening[1].type));
            Assert.Equal((true, opening[0].atmo), InkDialogAtmoUtils.FindAtmoForScene(story, knot));
        });
    }

    // A start at a toy, from the developer's page, begins at its knot with an empty chat: the rabbits' began by offering
    // answers to lines that had never been shown.
    [Fact]
    public void EveryToysTalkSaysSomethingBeforeItAsksForAnAnswer()
    {
        Assert.All(Toys, toy =>
        {
            var opening = Walk(toy, seed: 0).TakeWhile(step => !step.IsOffer);
            Assert.Contains(opening, step => step.Node.type == CommandType.ReceiveMessage);
        });
    }

    [Fact]
    public void FromAnyKnotEveryLineParsesWithoutComplaint_AndEveryAnswerFitsItsButton()
    {
        var offers = SceneKnots.Prepend(null).SelectMany(Walks).SelectMany(walk => walk).Where(step => step.IsOffer);
        var answers = offers.Select(step => step.Node.text).ToHashSet();

        Assert.Empty(TakeLogged(Severity.Warning).Concat(TakeLogged(Severity.Error)).Distinct());
        Assert.All(answers, answer => Assert.InRange(answer.Length, 1, LongestAnswer));
    }

    [Fact]
    public void TheStoryUsesEveryCommandChoiceContactAndAtmosphere()
    {
        var steps = Walks().SelectMany(walk => walk).ToList();
        IEnumerable<ParsedNode> Commands(CommandType type) => steps.Select(step => step.Node).Where(node => node.type == type);
        static void AssertUsed<T>(IEnumerable<T> used, params T[] neverWritten) where T : struct, Enum =>
            Assert.Equal(Enum.GetValues<T>().Except(neverWritten), used.Distinct().Order());

        AssertUsed(steps.Select(step => step.Node.type), CommandType.PlayerMessage);
        AssertUsed(steps.Where(step => step.IsOffer).Select(step => step.Node.choiceType), ChoiceKind.BackToWork);
        AssertUsed(Commands(CommandType.Atmo).Select(node => node.atmo), AtmoType.None, AtmoType.Dusk);
        Assert.Equal([0, 1], Commands(CommandType.Contact).Select(node => node.activeContactId).Distinct().Order());

        // INFO and INFO_NODELAY differ only in their delay.
        Assert.Equal(2, Commands(CommandType.Info).DistinctBy(node => node.delay).Count());
    }

    [Fact]
    public void EachReplyTagGetsItsOwnAnswer()
    {
        var answers = Walks().Take(ReplyTags.Length).Select(walk => walk
            .SkipWhile(step => step.Node.choiceType != ChoiceKind.TextEntry)
            .First(step => step.Node is { type: CommandType.ReceiveMessage, choiceType: ChoiceKind.Normal }).Node.text);
        Assert.Distinct(answers);
    }

    private static string Card(string toy) => $"{toy}_card";

    private static string Done(string toy) => $"{toy}_done";

    private static IEnumerable<List<Step>> Walks(string? knot = null) => Enumerable.Range(0, Seeds).Select(seed => Walk(knot, seed));

    /// <summary>Plays from a knot, or from the top, to the end with random answers, each of which has to be echoed.</summary>
    private static List<Step> Walk(string? knot, int seed)
    {
        var (story, random, steps) = (new Story(Json, seed), new Random(seed), new List<Step>());
        story.SetVariable(InkDialogPlayerState.CalledVorskVariable, seed % 2);
        if (knot is not null) story.GoTo(knot);

        while (true)
        {
            while (story.CanContinue)
            {
                if (story.Continue().Trim() is not "" and var line)
                    steps.Add(new Step(story.CurrentKnot, ParseText(line), IsOffer: false));
            }
            if (story.Choices is []) return steps;

            var offeredIn = steps[^1].Knot;
            steps.AddRange(story.Choices.Select(text => new Step(offeredIn, ParseText(text), IsOffer: true)));

            var index = random.Next(story.Choices.Count);
            var taken = story.Choices[index];
            story.Choose(index);
            Assert.Equal(taken, story.Continue().Trim());
            if (ParseText(taken).choiceType == ChoiceKind.TextEntry)
                story.SetVariable("entered_text_tag", ReplyTags[seed % ReplyTags.Length]);
        }
    }

    /// <summary>A line that was read or a choice that was offered, and the knot that it belongs to.</summary>
    private readonly record struct Step(string? Knot, ParsedNode Node, bool IsOffer);
}
