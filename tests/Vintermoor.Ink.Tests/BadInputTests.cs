/*
 * Feeds the story engine broken, hostile-sized and runaway stories and expects a StoryException
 * that explains the trouble. Some are JSON written out here; others come from Compiled, either as
 * knots that each hold one fault or as sound stories with their pieces scrambled. The last test is
 * the counterpart: a heavy story that is valid must still finish.
 */
using CsCheck;

namespace Vintermoor.Ink.Tests;

/// <summary>A broken story gives one story error: never another exception, a hang or a stack overflow.</summary>
public sealed class BadInputTests
{
    /// <summary>
    /// Some of these faults show when the story is loaded and others only when it is played, so
    /// each case does both and accepts the error from either. Where a knot is at fault, the message
    /// must name it, as in "(at k)".
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("""{"inkVersion":21,"root":["^Cut""", "not valid JSON")]
    [InlineData("[]", "malformed")]
    [InlineData("""{"inkVersion":21}""", "no \"root\"")]
    [InlineData("""{"inkVersion":22,"root":[null]}""", "format 22")]
    [InlineData("""{"inkVersion":21,"root":[{"k":["dance",null]}]}""", "\"dance\" is not a command. (at k)")]
    [InlineData("""{"inkVersion":21,"root":[{"->":"k"},{"k":[{"->":"gone"},null]}]}""", "\"gone\" leads nowhere. (at k)")]
    [InlineData("""{"inkVersion":21,"root":["ev","+",null]}""", "value is missing")]
    public void BrokenJsonIsExplained(string json, string explanation) =>
        Assert.Contains(explanation, Assert.Throws<StoryException>(() => new Story(json).ReadOn()).Message);

    [Fact]
    public void BottomlessNestingIsRefused()
    {
        var root = new string('[', 100_000) + new string(']', 100_000);
        // Loading alone must refuse this. A stack overflow cannot be caught in .NET and would end
        // the whole test run instead of failing one test.
        Assert.Throws<StoryException>(() => new Story($$"""{"inkVersion":21,"root":{{root}}}"""));
    }

    [Theory]
    [InlineData("runs_out", "ran out of content")]
    [InlineData("open_tunnel", "inside a tunnel")]
    [InlineData("endless_function", "Runaway recursion")]
    [InlineData("endless_tunnel", "Runaway recursion")]
    [InlineData("endless_thread", "Runaway recursion")]
    [InlineData("endless_loop", "without ever finishing")]
    [InlineData("endless_glue", "without ever finishing")]
    [InlineData("endless_fallback", "without ever finishing")]
    [InlineData("endless_string", "keeps growing")]
    [InlineData("mismatch", "Cannot apply Multiply to the text \"a\" and 2")]
    public void AFaultComesAfterTheLinesBeforeItAndNamesItsKnot(string knot, string explanation)
    {
        var story = Compiled.Load("faults", knot);
        // The good line must arrive first, even if the engine has already met the fault behind it;
        // the error belongs to the next read.
        Assert.Equal("Fine so far.\n", story.Continue());

        var message = Assert.Throws<StoryException>(story.ReadOn).Message;
        Assert.Contains(explanation, message);
        // The bracket is left open on purpose, as the message may give a place deeper inside the
        // knot. After the error the story must count as finished, or a loop on CanContinue would
        // go on.
        Assert.Contains($"(at {knot}", message);
        Assert.False(story.CanContinue);
    }

    [Theory]
    [InlineData("flow")]
    [InlineData("lists")]
    [InlineData("functions")]
    public void ScrambledInstructionsRaiseOnlyStoryErrors(string name)
    {
        var parts = File.ReadAllText(Path.Combine(Compiled.Folder, name + ".json")).Split(',');
        var part = Gen.Int[0, parts.Length - 1];
        // Each sample overwrites one comma-separated piece with a copy of another: in "ev",1,2,"+"
        // copying the second piece over the fourth gives "ev",1,2,1. The result may be broken JSON
        // or valid JSON with senseless instructions. When both indexes are equal, the story stays
        // whole.
        Gen.Select(part, part).Sample((from, to) =>
        {
            var error = Record.Exception(() =>
            {
                var story = new Story(string.Join(',', parts.Select((text, index) => index == to ? parts[from] : text)));
                // The cap is needed because a scrambled story may go round through its choices for
                // ever without any fault.
                for (var step = 0; step < 100 && (story.CanContinue || story.Choices.Count > 0); step++)
                {
                    if (story.CanContinue) story.Continue();
                    else story.Choose(0);
                }
            });
            Assert.True(error is null or StoryException, error?.ToString());
        }, iter: 300);
    }

    [Fact]
    public void AStoryTooLongToBeRealIsRefused() =>
        Assert.Contains("longer than the 16 MB", Assert.Throws<StoryException>(() => new Story(new string(' ', Story.MostLength + 1))).Message);

    /// <summary>
    /// A loop over a list of 20,000 items that asks, each time round, whether the whole list holds one item and lacks
    /// another. It used to look through the list for each, and ran out of time long before it finished.
    /// </summary>
    [Fact]
    public void ALoopOverAHugeListFinishesWellInsideTheTimeLimit()
    {
        // Each round raises n by one, then adds to found if the list holds item n, and again if it
        // lacks item n + 1. It repeats while n is below the item count.
        const string Loop =
            """
            {"inkVersion":21,"root":[[["ev",{"VAR?":"n"},1,"+","/ev",{"VAR=":"n","re":true},"ev",{"VAR?":"big"},"LIST_ALL","^big",{"VAR?":"n"},"listInt","?","/ev",[{"->":".^.b","c":true},{"b":["\n","ev",{"VAR?":"found"},1,"+","/ev",{"VAR=":"found","re":true},{"->":".^.^.^.15"},null]}],"nop","\n","ev",{"VAR?":"big"},"LIST_ALL","^big",1,"listInt",{"VAR?":"n"},"+","!?","/ev",[{"->":".^.b","c":true},{"b":["\n","ev",{"VAR?":"found"},1,"+","/ev",{"VAR=":"found","re":true},{"->":".^.^.^.28"},null]}],"nop","\n","ev",{"VAR?":"n"},{"VAR?":"big"},"LIST_ALL","LIST_COUNT","<","/ev",[{"->":".^.b","c":true},{"b":[{"->":".^.^.^"},{"->":".^.^.^.38"},null]}],"nop","\n","^Found ","ev",{"VAR?":"found"},"out","/ev","^ of ","ev",{"VAR?":"n"},"out","/ev","^.","\n","end",["done",{"#n":"g-0"}],{"#n":"again"}],null],"done",{"global decl":["ev",{"list":{},"origins":["big"]},{"VAR=":"big"},0,{"VAR=":"found"},0,{"VAR=":"n"},"/ev","end",null]}],"listDefs":{"big":{ITEMS}}}
            """;
        const int Count = 20_000;
        // Item values run from 1 without gaps, because the story looks its items up by number.
        var items = string.Join(',', Enumerable.Range(1, Count).Select(number => $"\"i{number}\":{number}"));

        var story = new Story(Loop.Replace("ITEMS", items));

        // Every round finds its item, and only the last finds the next one lacking, hence one more
        // than Count; three items would give 4 of 3. Nothing stands before the colon because the
        // loop lies outside any knot.
        Assert.Equal([$": Found {Count + 1} of {Count}."], story.ReadOn());
    }
}
