/*
 * Plays compiled stories through the calls a host makes: reading on, choosing, jumping, setting
 * variables and looking into knots. The tests fix what the host may rely on between two calls to
 * Continue, such as the current knot, the reported changes and the warnings, all of which belong
 * to the line just read. They also check that refused calls leave the story as it was.
 */
namespace Vintermoor.Ink.Tests;

/// <summary>What the game asks of a story, beyond its text.</summary>
public sealed class StoryTests
{
    [Fact]
    public void EveryLineReportsItsOwnKnot()
    {
        var story = Compiled.Load("host");
        // Text before the first knot has an empty knot name. After the tunnel through aside, the
        // name must go back to first.
        Assert.Equal(
            [
                ": Top.", "first: !ATMO Rain", "first: Hello from a function.", "aside: In a tunnel.", "first: Before a divert.",
                "second: Before choices.",
            ],
            story.ReadOn());

        story.Choose(0);
        // A line glued together across a divert counts towards the knot where it began.
        Assert.Equal(["second: Onwards", "second: Glued across knots.", "third: Before the end."], story.ReadOn());
        Assert.Empty(story.Choices);
    }

    [Fact]
    public void AnAssignmentIsReportedOnceAndNotWhileLookingAhead()
    {
        var story = Compiled.Load("host", "counting");
        var changes = new List<(string, object)>();
        story.VariableChanged += (name, value) => changes.Add((name, value));

        Assert.Equal("Before.\n", story.Continue());
        // The assignments that follow this line must not be reported yet, even if the engine has
        // read past its end to look for glue.
        Assert.Empty(changes);

        story.SetVariable("calls", 10);
        story.SetVariable("name", "Ada");
        // The story adds 2 to the host's 10, so nothing worked out before the host set its values
        // may survive. The host's own settings are reported too, in order.
        Assert.Equal("Ada called 12 times.\n", story.Continue());
        Assert.Equal([("calls", 10), ("name", "Ada"), ("calls", 12)], changes);
    }

    [Fact]
    public void AJumpDropsChoicesAndTunnels()
    {
        var story = Compiled.Load("host", "second");
        story.ReadOn();
        story.GoTo("third.ending");
        Assert.Empty(story.Choices);
        Assert.Equal(["third: Before the end."], story.ReadOn());

        story.GoTo("first");
        while (story.CurrentKnot != "aside") story.Continue();
        // The jump lands in the knot being read, but without the tunnel that led there. So its
        // closing return has nowhere to go, and reading on fails.
        story.GoTo("aside");
        Assert.Contains("outside a tunnel", Assert.Throws<StoryException>(story.ReadOn).Message);
    }

    [Fact]
    public void KnotsCanBeReadWithoutPlayingThem()
    {
        var story = Compiled.Load("host");
        // Only a knot's own name is found here: "ending" lies within third and is reached by the
        // path "third.ending".
        Assert.Null(story.FindKnot("ending"));
        Assert.Equal("!ATMO Rain", Assert.IsType<StoryText>(story.FindKnot("first")!.Content[0]).Text);

        // The text of this knot sits one container deeper, so code that looks for a knot's first
        // line must be ready to descend.
        var weave = Assert.IsType<StoryContainer>(story.NamedContent["second"].Content[0]);
        Assert.Equal("Before choices.", Assert.IsType<StoryText>(weave.Content[0]).Text);
    }

    [Fact]
    public void ASkippedTemporaryWarnsOnceOnItsOwnLine()
    {
        var story = Compiled.Load("corners", "skipped_temp");
        story.Continue();
        // Warnings holds only those of the latest line, so a host has to read it before it
        // continues again.
        Assert.Empty(story.Warnings);
        Assert.Equal("1 coin.\n", story.Continue());
        Assert.Contains("\"coins\"", Assert.Single(story.Warnings));
        story.Continue();
        Assert.Empty(story.Warnings);
    }

    // However slowly a loaded machine runs them, 50,000 quick rounds are within the limit on steps; the same rounds are cut
    // off once they have taken longer than the limit on time, as rounds that each cost a second would.
    [Fact]
    public void ALongLoopIsNotTakenForARunaway_UnlessItRunsOverTheTimeLimit()
    {
        // A clock that stands still can never reach the time limit, which leaves the limit on
        // steps as the only one tested here.
        var standingStill = new Compiled.SteppingClock(TimeSpan.Zero);
        Assert.Equal(["long_loop: 50000 rounds."], Compiled.Load("corners", "long_loop", standingStill).ReadOn());

        var slow = Compiled.Load("corners", "long_loop", new Compiled.SteppingClock(TimeSpan.FromSeconds(1)));
        Assert.Contains("loops without ever finishing", Assert.Throws<StoryException>(slow.ReadOn).Message);
    }

    [Fact]
    public void MistakenRequestsAreRefusedAndChangeNothing()
    {
        var story = Compiled.Load("host", "second");
        // Refused because the choice is not on offer until the text before it has been read.
        Assert.Throws<StoryException>(() => story.Choose(0));
        story.ReadOn();

        // Now the story waits at its single choice: there is no line to continue with, and index 1
        // is just out of range.
        Assert.Throws<StoryException>(story.Continue);
        Assert.Throws<StoryException>(() => story.Choose(1));
        Assert.Throws<StoryException>(() => story.GoTo("fourth"));
        Assert.Throws<StoryException>(() => story.SetVariable("unheard_of", 1));
        Assert.Equal(["Onwards"], story.Choices);
    }
}
