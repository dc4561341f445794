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

        Point(new Vector2(-5.2f, -3.6f));
        var turned = Turning(sun, seconds: 2f);
        Point(PieMoves.PointOn(sun, 0.6f));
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
        Point(stray.Transform.Position2 + new Vector2(0.5f, 0f));
        RunFor(0.3);
        var reachedFor = Moving(stray, seconds: 2f);

        Assert.True(walked > 1f, $"Left alone, the stray walked only {walked:0.00}.");
        Assert.True(reachedFor < 0.2f, $"With the pointer beside it, the stray walked {reachedFor:0.00}.");
    }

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
        static float Middle(Arc arc) => (arc.startAngle + arc.endAngle) / 2f;

        var before = Middle(slice.Get<Arc>());
        RunFor(seconds);
        return MathF.Abs(Middle(slice.Get<Arc>()) - before);
    }

    /// <summary>The length of the way the thing goes in so long, in world units.</summary>
    private float Moving(SceneObject thing, float seconds)
    {
        var way = 0f;
        for (var time = 0f; time < seconds; time += (float)Host.FrameTime)
        {
            var before = thing.Transform.Position2;
            RunFrames();
            way += Vector2.Distance(before, thing.Transform.Position2);
        }
        return way;
    }

    private void Point(Vector2 place)
    {
        DeviceInput.MoveMouse(Camera.Main!.WorldToScreen(new Vector3(place, 0f)));
        RunFrames(2);
    }
}
