/*
 * Opens one toy of the catalogue per test, drives it with a simulated mouse in world units, and
 * compares how things behave with the pointer far off and beside them. Open has to come first,
 * since the finders search the running World and Point needs its main camera. Point, Moving and
 * Turning run frames themselves, so game time passes while a test aims or measures. Two of the
 * rabbit tests first call SplitRabbits to get several pairs, each held together by a SpringJoint.
 */
using Vintermoor.Content.Kit;
using Vintermoor.Content.Screens;
using Vintermoor.Workbench.Walkthroughs;

namespace Vintermoor.Desktop.Tests.Toys;

/// <summary>What a player reaches for in a toy keeps still for them, and a toy says why a pull did nothing.</summary>
public sealed class ReachedForTests : GameTest
{
    [Fact]
    public void TheWeatherPieAllButStopsWhileThePointerIsOverIt()
    {
        Open("scene_slices");
        var sun = Slice("Sun");

        // Away from the pie first, so that the free turning is measured before the pointer can
        // slow it.
        Point(new Vector2(-5.2f, -3.6f));
        var turned = Turning(sun, seconds: 2f);
        Point(PieMoves.PointOn(sun, 0.6f));
        // Half a second for the pie to slow down, left out of the measurement.
        RunFor(0.5);
        var aimedAt = Turning(sun, seconds: 2f);

        Assert.True(turned > 8f, $"Left alone, the pie turned only {turned:0.0}°.");
        Assert.True(aimedAt < 2f, $"Under the pointer, the slice turned {aimedAt:0.0}°.");
    }

    [Fact]
    public void AStrayPullsUpWhenThePointerComesNear()
    {
        Open("scene_dots");
        var stray = World.FindAll<RandomForce2D>(includeInactive: true)[0].Owner;

        Point(new Vector2(-5.4f, 3.8f));
        var walked = Moving(stray, seconds: 2f);
        // The spot is read once and the pointer does not follow. The stray has to stop by itself
        // to stay within the 0.2 units allowed.
        Point(stray.Transform.Position2 + new Vector2(0.5f, 0f));
        RunFor(0.3);
        var reachedFor = Moving(stray, seconds: 2f);

        Assert.True(walked > 1f, $"Left alone, the stray walked only {walked:0.00}.");
        Assert.True(reachedFor < 0.2f, $"With the pointer beside it, the stray walked {reachedFor:0.00}.");
    }

    [Theory]
    [InlineData(0f, "Further: out past the ring")]
    public void ARabbitIsTakenByItsEars_AndAPullThatFallsShortSaysWhy(float startX, string reason)
    {
        Open("scene_split");
        // The label sits two levels below the rabbit, hence the two parents. Both rabbits of the
        // pair may read "1", so the one left of the middle is taken, and Single throws unless
        // exactly one fits.
        var rabbit = World.FindAll<TextRenderer>().Where(text => text.Text == "1").Select(text => text.Owner.Parent!.Parent!)
            .Single(rabbit => rabbit.Name == "Rabbit" && rabbit.Transform.Position2.X < 0f);
        if (startX != 0f)
        {
            // Puts the pair by the left fence, in the field's own units.
            var field = rabbit.Parent!.Transform;
            var mate = rabbit.Get<SpringJoint>().ConnectedBody!;
            rabbit.Get<RigidBody>().Position = field.TransformPoint(new Vector3(startX, 0.4f, 0f)).XY;
            mate.Position = field.TransformPoint(new Vector3(startX + 0.96f, 0.4f, 0f)).XY;
            RunFor(0.5);
        }

        // The ears are gripped 0.9 above the rabbit's position. The pull below keeps that height
        // and goes one unit left, too short to part the pair, so the reason has to appear after
        // the release.
        Point(rabbit.Transform.Position2 + new Vector2(0f, 0.9f));
        DeviceInput.SetMouseButton(true);
        RunFrames(2);
        Assert.True(rabbit.Get<GenericGrabbable>().isGrabbed, "A press on the ears did not take the rabbit.");
        Point(rabbit.Transform.Position2 + new Vector2(-1f, 0.9f));
        RunFor(0.5);
        DeviceInput.SetMouseButton(false);
        RunFor(0.5);
        Assert.Equal([reason], Shown(rabbit));

        // It stays for a player who looks only after the pull, until a press elsewhere.
        RunFor(4);
        Assert.Equal([reason], Shown(rabbit));
        // A press on an empty spot is what takes the caption away; the 4 s before it showed that
        // time alone does not.
        Point(new Vector2(-5.4f, 3.8f));
        DeviceInput.SetMouseButton(true);
        RunFrames(2);
        DeviceInput.SetMouseButton(false);
        RunFor(0.5);
        Assert.Empty(Shown(rabbit));
    }

    [Fact]
    public void RabbitsOfOtherPairsKeepTheirDistance_AndEachShowsItsGeneration()
    {
        Open("scene_split");
        SplitRabbits(times: 4);

        // Gives the crowded pairs time to move apart before the gaps are measured.
        RunFor(12);
        var bonds = World.FindAll<SpringJoint>();
        // One pair at the start and one more for each of the four splits. The count also guards
        // the Min below, which would throw if there were no two bonds to compare.
        Assert.Equal(5, bonds.Count);
        // Generations count from 0 and labels from 1, so a rabbit of generation 0 has to show "1".
        // The label is looked for among the children of the rabbit's children.
        Assert.All(World.FindAll<Generation>(), rabbit =>
            Assert.Contains($"{rabbit.generation + 1}", rabbit.Owner.Children.ToArray().SelectMany(part => part.Children.ToArray())
                .Select(label => label.Find<TextRenderer>()?.Text)));
        // Skipping index + 1 bonds compares two pairs once and never a pair with itself, as mates
        // may stand close. Five bonds make 10 combinations of four gaps, 40 distances in all.
        var closest = bonds.SelectMany((bond, index) => bonds.Skip(index + 1).SelectMany(other => Gaps(bond, other))).Min();
        Assert.True(closest > 1.9f, $"Rabbits of two pairs came within {closest:0.00} of each other.");
    }

    [Fact]
    public void ARabbitKeepsAlmostStillWhileThePointerIsNear()
    {
        Open("scene_split");
        SplitRabbits(times: 2);
        var rabbit = World.FindAll<SpringJoint>()[0].Owner;

        var wandered = Moving(rabbit, seconds: 3f);
        Point(rabbit.Transform.Position2 + new Vector2(0f, 1.2f));
        RunFor(0.3);
        var reachedFor = Moving(rabbit, seconds: 3f);

        // In units a second: a person who sees it 0.3 s late should still find it under the pointer.
        Assert.True(wandered / 3f > 0.1f, $"Left alone, the rabbit wandered only {wandered:0.00}.");
        // Dividing by the 3 s measured gives a speed: the limit of 0.1 allows a path of 0.3 units
        // in all.
        Assert.True(reachedFor / 3f < 0.1f, $"With the pointer beside it, the rabbit wandered {reachedFor:0.00}.");
    }

    /// <summary>Pulls the rabbit nearest the middle away from its mate, each time, and puts the pointer out of the way.</summary>
    private void SplitRabbits(int times)
    {
        for (var split = 0; split < times; split++)
        {
            // Looked up afresh for each split, because the last one replaced the rabbits and their
            // joints.
            var bond = World.FindAll<SpringJoint>().MinBy(joint => joint.Transform.Position2.Length())!;
            var rabbit = bond.Owner;
            var away = Vector2.Normalize(rabbit.Transform.Position2 - bond.ConnectedBody!.Position);
            var from = rabbit.Transform.Position2;
            Point(from);
            DeviceInput.SetMouseButton(true);
            // Steps of 0.2 units from a fixed start, 4 units at most. The loop ends early once the
            // rabbit is gone, which is the sign that the pair has split.
            for (var step = 1; step <= 20 && rabbit.Exists(); step++) Point(from + away * 0.2f * step);
            DeviceInput.SetMouseButton(false);
            Point(new Vector2(-5.4f, 3.8f));
            RunFor(1);
        }
    }

    /// <summary>
    /// The four distances between a rabbit of one pair and a rabbit of the other.
    /// </summary>
    private static IEnumerable<float> Gaps(SpringJoint bond, SpringJoint other) =>
        from mine in new[] { bond.Owner, bond.ConnectedBody!.Owner }
        from theirs in new[] { other.Owner, other.ConnectedBody!.Owner }
        select Vector2.Distance(mine.Transform.Position2, theirs.Transform.Position2);

    /// <summary>
    /// The texts of the captions now active on the rabbit; empty when no reason is shown.
    /// </summary>
    private static IEnumerable<string> Shown(SceneObject rabbit) =>
        rabbit.Children.ToArray().Where(child => child.Name == "Why not" && child.Active)
            .Select(caption => caption.FindInChildren<TextRenderer>()!.Text);

    private void Open(string name)
    {
        var toy = Catalogue.Toys.Single(toy => toy.Name == name);
        Restart(scenes: [new StartupScene(toy.Name), new MainScene(startsInToy: true), toy]);
        RunFor(1.5);
    }

    private static SceneObject Slice(string kind) =>
        World.FindAll<TextLabel>().Single(label => label.Owner.Name == "Slice" && label.text == kind).Owner;

    /// <summary>Degrees the slice's middle turns in so long.</summary>
    private float Turning(SceneObject slice, float seconds)
    {
        // The middle moves only half as far as an edge does when the slice widens or narrows from
        // one side, so it follows the turning better than either edge.
        static float Middle(Arc arc) => (arc.startAngle + arc.endAngle) / 2f;

        var before = Middle(slice.Get<Arc>());
        RunFor(seconds);
        return MathF.Abs(Middle(slice.Get<Arc>()) - before);
    }

    /// <summary>The length of the way the thing goes in so long, in world units.</summary>
    private float Moving(SceneObject thing, float seconds)
    {
        // Adds up the distance frame by frame, so a thing that wanders off and comes back still
        // counts as having moved.
        var way = 0f;
        for (var time = 0f; time < seconds; time += (float)Host.FrameTime)
        {
            var before = thing.Transform.Position2;
            RunFrames();
            way += Vector2.Distance(before, thing.Transform.Position2);
        }
        return way;
    }

    /// <summary>
    /// Two frames run after the move, so that the toy has seen the new place before the test goes
    /// on.
    /// </summary>
    private void Point(Vector2 place)
    {
        DeviceInput.MoveMouse(Camera.Main!.WorldToScreen(new Vector3(place, 0f)));
        RunFrames(2);
    }
}
