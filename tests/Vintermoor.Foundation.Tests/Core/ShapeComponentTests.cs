/*
 * Checks the shape components through their public fields and through the lines they draw. The arc
 * and spline are queried directly. The drawing tests restart as a development host first, since
 * debug lines are recorded there and not in the default host.
 */
namespace Vintermoor.Foundation.Tests.Core;

public sealed class ShapeComponentTests : GameTest
{
    /// <summary>
    /// The turn is capped at 360 degrees, so 720 x 0.25 becomes 90, and the fraction is capped at
    /// 1, so the last case stops at 10. Results past 180 wrap, turning 190 into -170, while 180
    /// itself stays.
    /// </summary>
    [Theory]
    [InlineData(170, 190, 1, -170)]
    [InlineData(170, 190, 0.5f, 180)]
    [InlineData(0, 720, 0.25f, 90)]
    [InlineData(30, 10, 2, 10)]
    public void AnArcsAngleIsCappedAtATurnAndWrapped(float start, float end, float fraction, float angle) =>
        Assert.Equal(angle, new Arc { startAngle = start, endAngle = end }.GetAngle(fraction));

    [Fact]
    public void ASplineFollowsChangesInItsNumberOfPoints()
    {
        var spline = new SceneObject("curve").Add(new BSpline { controlPoints = [new(4, 4)] });
        // A single point is its own curve and has no direction.
        Assert.Equal((new(4, 4), Vector2.Zero), (spline.GetPosition(0.5f), spline.GetTangent(0.5f)));

        spline.controlPoints = [new(0, 0), new(1, 2), new(2, 0)];
        // Halfway through three points: 0.25 x (0, 0) + 0.5 x (1, 2) + 0.25 x (2, 0) = (1, 1).
        // Values kept from the single point would fail here.
        Assert.Equal((Vector2.One, Vector2.UnitX), (spline.GetPosition(0.5f), spline.GetTangent(0.5f)));
    }

    [Fact]
    public void AnEllipseOutlinesItselfWhereItsObjectPutsIt()
    {
        Restart(DefaultFacts with { IsEditor = true });
        var obj = new SceneObject("ellipse").With(new EllipseShape { radius = new(2, 1), center = new(1, 0) });
        obj.Transform.Position2 = new(0, 5);
        // Added after the shape, because the witness sees only what was drawn before its turn.
        var witness = obj.Add<LineWitness>();
        RunFrames();

        var bounds = RectUtils.FromPoints([.. witness.lines.Select(line => line.To.XY)]);
        // The centre lies at (1, 5) in the world, so radii of 2 and 1 reach from (-1, 4) to (3,
        // 6).
        Near.Equal(new Vector2(-1, 4), bounds.Min, 0.01f);
        Near.Equal(new Vector2(3, 6), bounds.Max, 0.01f);
    }

    [Fact]
    public void AnArrowsBarbsPointBackAndShowOnlyInTheDevelopmentHost()
    {
        DebugExtension.DebugArrow2D(Vector3.Zero, new(3, 0, 0), Color.Red, endSize: 1f);
        Assert.True(DebugLines.Current.IsEmpty);

        Restart(DefaultFacts with { IsEditor = true });
        DebugExtension.DebugArrow2D(Vector3.Zero, new(3, 0, 0), Color.Red, endSize: 1f);
        // The shaft's end comes first; the barbs then run from the tip 1 unit back and 1 to either
        // side.
        Assert.Equal([new(3, 0), new(2, -1), new(2, 1)], DebugLines.Current.ToArray().Select(line => line.To.XY));
    }

    /// <summary>Notes the lines that were drawn before its own turn.</summary>
    private sealed class LineWitness : Component
    {
        public DebugLine[] lines = [];

        /// <summary>
        /// The copy lets the test read the lines after the frame has ended.
        /// </summary>
        protected override void OnDrawAids() => lines = DebugLines.Current.ToArray();
    }
}
