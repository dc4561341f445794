/*
 * Checks the outline of a single fan, and then a manager that adds fans along a course as they are
 * pulled open. BuildManager makes the scene and runs one frame, so that Newest can be used at
 * once. Pull stands in for a hand: it writes a fan's PhysicsPosition1 and runs two frames for the
 * manager and the feedback to respond.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class FanTests : GameTest
{
    private static readonly Vector2[] Course = [new(10f, 5f), new(14f, 5f)];

    /// <summary>
    /// The five samples lie at 0, 0.25, 0.5, 0.75 and 1 of the spline. With end at 0.5 the open
    /// part stops at the third sample, so only the second has any width. A spline of no length must
    /// give zeros and not NaN.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f, new[] { 0f, 1f, 2f, 1f, 0f })]
    [InlineData(4f, 0.5f, new[] { 0f, 0.5f, 0f, 0f, 0f })]
    [InlineData(0f, 1f, new[] { 0f, 0f, 0f, 0f, 0f })]
    public void AFanTapersOverItsOpenPartAndItsOutlineGoesRoundIt(float length, float end, float[] widths)
    {
        var fan = Build(() =>
        {
            var fan = new SceneObject("fan").With(new BSpline { controlPoints = [Vector2.Zero, new(length, 0f)] });
            return fan.With(
                new FanSpline { splineObject = fan, subdivisions = 5, width = 2f, end = end },
                new FanShape { fanSplineObject = fan });
        });
        RunFrames();

        Assert.Equal(widths, fan.Get<FanSpline>().widths);
        // The outline runs out along the upper side and back along the lower one. The two tips
        // have no width and appear once, so five samples give eight points: 0, 0.5, 1, 0.5, 0,
        // -0.5, -1, -0.5 in the first case.
        float[] heights = [.. widths.Select(width => width / 2f), .. widths[1..^1].Reverse().Select(width => -width / 2f)];
        Assert.Equal(heights, fan.Get<PolyPointShapeData>().points.Select(point => point.position.Y));
    }

    [Fact]
    public void EachOpenFanStaysOpenAndBringsTheNextUntilTheColoursRunOut()
    {
        var manager = BuildManager();
        for (var fan = 0; fan < 3; fan++) Pull(manager.Newest!, 4f);
        // The oldest fan is pulled back to 0 to show that it stays open; the third pull added no
        // fourth fan, as there are three colours.
        Pull(manager.instances[0], 0f);
        RunFor(3);

        Assert.Equal(manager.colors, manager.instances.Select(fan => fan.Get<ColorValue>().color));
        // The widths fit 2 plus the root of the number of later fans: 2 + √2 = 3.41, 2 + 1 and 2 +
        // 0.
        Assert.Equal([3.41f, 3f, 2f], manager.instances.Select(fan => MathF.Round(fan.Get<FanSpline>().width, 2)));
        Assert.Equal([true, false, false], manager.instances.Select(fan => fan.Get<Shape>().ShapeData.IsStrokeEnabled));
        Assert.Equal([false, true, true], manager.instances.Select(fan => fan.Get<PolygonCollider>().Enabled));
    }

    [Fact]
    public void FromTheThirdFanOnBodiesFlyOffThePointThatIsPulled()
    {
        var manager = BuildManager();
        Pull(manager.Newest!, 4f);
        Pull(manager.Newest!, 3f);
        // The seed template carries a DestroyTimer itself, so this also relies on the search
        // leaving templates out.
        Assert.Empty(World.FindAll<DestroyTimer>());

        // The third fan is the last, so both pulls act on the same one, and each must release
        // exactly one body.
        Pull(manager.Newest!, 4f);
        Pull(manager.Newest!, 2f);

        Assert.Collection(
            World.FindAll<DestroyTimer>(),
            first => Assert.InRange(Vector2.Distance(Course[0], first.Transform.Position2), 0f, 0.25f),
            second => Assert.InRange(Vector2.Distance(new Vector2(12f, 5f), second.Transform.Position2), 0f, 0.25f));
    }

    private FanSplineManager BuildManager()
    {
        var manager = Build(() =>
        {
            var spline = new SceneObject("spline").With(new BSpline { controlPoints = Course });
            var fan = SceneObject.CreateTemplate("fan");
            // The template names itself as posObject. Pull writes to each copy's own
            // PhysicsPosition1, so copying has to turn this reference towards the copy.
            fan.With(
                new FanSpline { splineObject = spline }, new FanSplineTargetWidth(), new FanShapeOpenProgress(),
                new PhysicsPosition1(), new FanShapeOpenProgressFromPosition1 { posObject = fan, splineObject = spline },
                new Shape(), new ColorValue(), new PolygonCollider { IsTrigger = true }, new EdgeCollider { IsTrigger = true });

            var fans = new SceneObject("fans");
            var seed = SceneObject.CreateTemplate("seed").With(new RigidBody { GravityScale = 0f }, new DestroyTimer());
            fans.Add(new FanShapeOpenProgressFeedback { manager = fans, prefab = seed });
            return fans.Add(new FanSplineManager { targetContainer = fans, prefab = fan, colors = [Color.Black, Color.Blue, Color.White] });
        });
        RunFrames();
        return manager;
    }

    private void Pull(SceneObject fan, float distance)
    {
        fan.Get<PhysicsPosition1>().value = distance;
        RunFrames(2);
    }
}
