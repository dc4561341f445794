using Vintermoor.Workbench.Playing;

namespace Vintermoor.Desktop.Tests.Workbench;

public sealed class HandTests
{
    private const string Toy = "scene_trend";

    private static readonly Vector2[] Marks =
        [new(400f, 300f), new(900f, 500f), new(640f, 200f), new(300f, 600f), new(1000f, 250f)];

    [Fact]
    public void APersonsHandSetsOffLate_MissesByAFewPixels_AndLiftsItselfWithinAFewSecondsOfDragging()
    {
        using var run = new GameRun(seed: 2, new ScreenMetrics(1280, 720), knot: Toy);
        var player = new Player(run, seed: 2, HandKind.Person);
        player.Open(Toy);
        var hand = player.Hand;

        var (misses, delays) = (new List<float>(), new List<double>());
        foreach (var mark in Marks)
        {
            var (from, asked) = (hand.Pixel, run.Seconds);
            double? setOff = null;
            void Watch(double milliseconds, long bytes) => setOff ??= hand.Pixel != from ? run.Seconds - asked : null;
            run.FrameEnded += Watch;
            hand.MoveToPixel(() => mark);
            run.FrameEnded -= Watch;
            (misses, delays) = ([.. misses, Vector2.Distance(hand.Pixel, mark)], [.. delays, setOff ?? 0]);
        }
        Assert.All(misses, miss => Assert.InRange(miss, 1.99f, 6.01f));
        Assert.All(delays, delay => Assert.InRange(delay, PersonLimits.ReactionMin, 10));

        // Back and forth across the window with the button down, for far longer than one stroke.
        var (longest, moving, lifts, last) = (0f, 0f, 0, hand.Pixel);
        run.FrameEnded += (_, _) =>
        {
            if (!hand.IsDown && moving > 0f) lifts++;
            moving = hand.IsDown ? moving + (hand.Pixel != last ? run.FrameTime : 0f) : 0f;
            (longest, last) = (MathF.Max(longest, moving), hand.Pixel);
        };
        hand.Press();
        var ends = Enumerable.Range(0, 12).Select(leg => new Vector2(leg % 2 == 0 ? 1000f : 300f, 360f));
        hand.Trace(ends.Select(end => Camera.Main!.ScreenToWorld(end).XY));
        Assert.InRange(longest, 1f, PersonLimits.StrokeMax + 0.05f);
        Assert.True(lifts >= 2, $"It lifted its hand {lifts} times.");
    }

    /// <summary>
    /// A mark that it keeps an eye on jumps to the other side just as the hand sets out for it again. It has been watching it
    /// all along, so from the very start of the move it still sees it where it was, for as long as it sees late by.
    /// </summary>
    [Fact]
    public void APersonsHandSeesWhereAThingWasAMomentAgo_FromTheStartOfEachMove()
    {
        using var run = new GameRun(seed: 3, new ScreenMetrics(1280, 720), knot: Toy);
        var player = new Player(run, seed: 3, HandKind.Person);
        player.Open(Toy);
        var hand = player.Hand;
        Vector2[] sides = [World(390f), World(890f)];
        var mark = sides[0];
        var target = () => mark;
        hand.MoveTo(target);

        var turns = new List<double>();
        for (var move = 1; move <= 6; move++)
        {
            var from = hand.Pixel;
            var (to, switched) = (sides[move % 2], run.Seconds);
            mark = to;
            double? turned = null;
            void Watch(double milliseconds, long bytes) =>
                turned ??= MathF.Abs(hand.Pixel.X - from.X) > 15f ? run.Seconds - switched : null;
            run.FrameEnded += Watch;
            hand.Steer(target, until: () => Vector2.Distance(hand.Position, to) < 0.05f, speed: 1.5f);
            run.FrameEnded -= Watch;
            turns.Add(turned ?? double.NaN);
            hand.Wait(0.5f);
        }
        Assert.All(turns, after => Assert.InRange(after, PersonLimits.SightDelay, 3));

        static Vector2 World(float x) => Camera.Main!.ScreenToWorld(new Vector2(x, 360f)).XY;
    }

    /// <summary>
    /// A light that it keeps an eye on comes on, a while before it begins to wait for it or just as it does: it sees it
    /// come on as late as it sees anything, and no later, because one history of what it has seen serves every wait.
    /// </summary>
    [Fact]
    public void APersonsHandSeesWhatChangedJustBeforeItLooked_AsLateAsWhatChangesAfter()
    {
        using var run = new GameRun(seed: 4, new ScreenMetrics(1280, 720), knot: Toy);
        var player = new Player(run, seed: 4, HandKind.Person);
        player.Open(Toy);
        var hand = player.Hand;
        var isOn = false;
        var light = () => isOn;
        hand.WaitUntil(light, timeout: 0.5f);

        foreach (var before in (float[])[0f, 0.1f, 0.2f, 0.6f])
        {
            isOn = false;
            hand.Wait(1f);
            (isOn, var lit) = (true, run.Seconds);
            hand.Wait(before);
            Assert.True(hand.WaitUntil(light));
            Assert.InRange(run.Seconds - lit, MathF.Max(before, PersonLimits.SightDelay), MathF.Max(before, PersonLimits.SightDelay) + 0.04f);
        }
    }

    /// <summary>
    /// It knew at once whether a press had taken anything: a press beside everything was let go of 0.05 s after it was made,
    /// and what it pressed on was in its hand on the very frame.
    /// </summary>
    [Fact]
    public void APersonsHandSeesWhetherItTookHold_AsLateAsItSeesAnything()
    {
        const string toy = "scene_pair";
        using var run = new GameRun(seed: 5, new ScreenMetrics(1280, 720), knot: toy);
        var player = new Player(run, seed: 5, HandKind.Person);
        var top = player.Open(toy).All<BalkenStimulation>()[0].verticalObj;
        var hand = player.Hand;

        hand.MoveTo(top.Transform.Position2);
        hand.Press();
        Assert.Null(hand.Held);
        hand.Wait(PersonLimits.SightDelay);
        Assert.Same(top, hand.Held);

        var (pressed, letGo) = (double.NaN, double.NaN);
        run.FrameEnded += (_, _) =>
        {
            if (hand.IsDown && double.IsNaN(pressed)) pressed = run.Seconds;
            if (!hand.IsDown && !double.IsNaN(pressed) && double.IsNaN(letGo)) letGo = run.Seconds;
        };
        hand.Release();
        Assert.False(hand.Grab(top.Parent!.Transform.Position2 + new Vector2(0f, -1.5f)));
        Assert.InRange(letGo - pressed, PersonLimits.SightDelay, PersonLimits.SightDelay + 0.15f);
    }

    /// <summary>
    /// Asked to look at something again in another way, it went on sighting it the first way for as long as it watched it,
    /// so a fallback for a thing that had gone was never looked at.
    /// </summary>
    [Fact]
    public void ASightGoesOnLookingInTheNewestWay_AndKeepsWhatItSawTheOldWay()
    {
        var now = 0.0;
        var sight = new Sight(() => now, delay: 0.3f);
        var (thing, seen) = (new object(), new List<string>());
        var first = sight.Watch(thing, () => "first way");
        for (var frame = 0; frame < 10; frame++, now += 0.1) sight.Look();

        var second = sight.Watch(thing, () => "second way");
        seen.Add(second());
        for (var frame = 0; frame < 4; frame++, now += 0.1) sight.Look();
        seen.AddRange([first(), second()]);

        Assert.Equal(["first way", "second way", "second way"], seen);
    }

    /// <summary>A reservoir's top sinks as soon as it is let go, so taking hold of it again means going after it.</summary>
    [Fact]
    public void APersonsHandThatLiftsOffWhatSlipsAwayGoesAfterIt_AndKeepsPumpingIt()
    {
        const string toy = "scene_pair";
        using var run = new GameRun(seed: 1, new ScreenMetrics(1280, 720), knot: toy);
        var player = new Player(run, seed: 1, HandKind.Person);
        var top = player.Open(toy).All<BalkenStimulation>()[0].verticalObj;
        var hand = player.Hand;
        Assert.True(hand.Grab(top));

        // It sees late whether it has taken hold again, so it counts the frames in which it pumps: pressed, and moving.
        var (down, holding, jump, last) = (0, 0, 0f, hand.Pixel);
        run.FrameEnded += (_, _) =>
        {
            var isPumping = hand.IsDown && hand.Pixel != last;
            if (isPumping) (down, holding) = (down + 1, holding + (TouchInputManager.firstInput?.grabbedObj == top ? 1 : 0));
            if (hand.IsDown) jump = MathF.Max(jump, Vector2.Distance(hand.Pixel, last));
            last = hand.Pixel;
        };
        var foot = top.Parent!.Transform.Position2;
        hand.Trace(Enumerable.Range(0, 16).Select(turn => foot + new Vector2(0f, turn % 2 == 0 ? 4.5f : 1.5f)));

        Assert.True(holding > 0.95f * down, $"It held the top in {holding} of the {down} frames that it pumped.");
        Assert.InRange(jump, 0f, 30f);
    }
}
