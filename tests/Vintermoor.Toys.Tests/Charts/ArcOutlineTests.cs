/*
 * Checks the outlines made from arcs, chains and child objects, and the components that set arc
 * angles from numbers. Each test builds its objects, runs a frame where one is needed, and reads
 * back points or angles. The Bezier wedge tests share the Wedge helper, whose arcs have radius 2,
 * so expected points are directions scaled from that.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class ArcOutlineTests : GameTest
{
    /// <summary>
    /// Spans outside 0 to 360 are clamped, and the point count changes just past a half turn. A
    /// span of 500 closes the circle, so start and end both lie at 30 degrees.
    /// </summary>
    [Theory]
    [InlineData(-5f, 4)]
    [InlineData(90f, 4)]
    [InlineData(180f, 4)]
    [InlineData(180.01f, 6)]
    [InlineData(300f, 6)]
    [InlineData(500f, 6)]
    public void AWedgeAtRestRunsClockwiseAlongItsCircle(float span, int pointCount)
    {
        var wedge = Wedge(30f, span, pull: 0f);
        var points = wedge.Get<PolyPointShapeData>().points;
        var (end, _, start, _, middle, _) = BezierArcShapeUtils.GetPoints(wedge);
        var drawn = Scalar.Clamp(span, 0f, 360f);

        Assert.Equal(pointCount, points.Count);
        Near.Equal(MathUtils.AngleToVector(30f) * 2f, start, 0.001f);
        Near.Equal(MathUtils.AngleToVector(30f + drawn / 2f) * 2f, middle, 0.001f);
        Near.Equal(MathUtils.AngleToVector(30f + drawn) * 2f, end, 0.001f);
        // The first point is left out and each later one is paired with its successor: two curves
        // for 4 points, four for 6. A cubic curve only approximates a circle, hence the wider
        // tolerance.
        foreach (var (from, to) in points.Skip(1).Zip(points.Skip(2)))
        {
            var curve = new BezierSegment2D(from.position, from.position + from.outTangent, to.position + to.inTangent, to.position);
            Near.Equal(2f, curve.GetPosition(0.5f).Length(), 0.01f);
        }
    }

    [Fact]
    public void APulledSliverIsADropEvenAfterManyTurnsAndWaitsForItsArcToChange()
    {
        var wedge = Wedge(3600f, span: 0f, pull: 2f);
        var (_, endOut, _, startIn, middle, middleOut) = BezierArcShapeUtils.GetPoints(wedge);
        // Ten full turns lead back to +X, and radius 2 plus pull 2 puts the tip at 4.
        Near.Equal(new Vector2(4f, 0f), middle, 0.01f);
        Near.Equal(new Vector2(0f, -1f), middleOut, 0.01f);
        Near.Equal(Vector2.UnitX, endOut, 0.01f);
        Near.Equal(Vector2.UnitX, startIn, 0.01f);

        // Only the pull changes, not the Arc, so a frame later the points must still be the old
        // ones.
        wedge.Get<BezierArcPressureOffset>().currentRadius = 2f;
        RunFrames();
        Assert.Equal(middle, BezierArcShapeUtils.GetPoints(wedge).middle);
    }

    [Fact]
    public void ASteppedWedgeEndsExactlyOnItsArc()
    {
        var points = new SceneObject("wedge").With(
            new Arc { endAngle = 90f }, new Points2D(), new CircleArcShape { stepDegree = 40f }).Get<Points2D>().points;
        // Steps of 40 fall on 0, 40 and 80 and miss 90, so the last point has to be placed on the
        // end angle itself.
        Assert.Equal(5, points.Count);
        Near.Equal(Vector2.UnitY, points[^1]);
    }

    [Fact]
    public void OutlinesThroughObjectsSkipDoubledLinksAndInactiveChildren()
    {
        var chain = new SceneObject("chain").With(new ChainElements());
        foreach (var x in new[] { 0f, 0f, 2f, 4f })
        {
            chain.Get<ChainElements>().elements.Add(chain.AddChild("link", new Vector2(x, 0f)));
        }
        var line = new SceneObject("line").With(new ShapeFromChain { chainObj = chain, relax = 0f });
        // The line still passes through this link at x = 2, though it is inactive; what it drops
        // is one of the two links at 0.
        chain.GetChild(2).Active = false;
        chain.With(new PolyPointShapeData(), new ShapeFromChildren { skipCount = 1, useMidpoints = true, relax = 0f });
        RunFrames();

        Assert.Equal([0f, 2f, 4f], line.Get<PolyPointShapeData>().points.Select(point => point.position.X));
        Assert.Equal([1f, 2f], chain.Get<PolyPointShapeData>().points.Select(point => point.position.X));
    }

    [Fact]
    public void ValuesDriveArcs()
    {
        var (a, b) = (new SceneObject("a").With(new Arc()), new SceneObject("b").With(new Arc()));
        var angle = new SceneObject("angle").With(new FloatValue { value = 100f }, new Position1 { value = -30f });
        // No frame runs before the driver is destroyed, so it must write the angles within these
        // calls. Expected values are start and end of a, then of b.
        void Check(Component driver, params float[] expected)
        {
            new SceneObject("driver").With(driver).DestroyNow();
            Assert.Equal(
                expected, new[] { a, b }.Select(obj => obj.Get<Arc>()).SelectMany(arc => new[] { arc.startAngle, arc.endAngle }));
        }

        Check(new ArcsFromAngles { floatObjects = [angle, angle], arcs = [a, b] }, -100f, 0f, -200f, -100f);
        Check(new TwoArcsFromAngle { angleFloatObj = angle, mainArc = a, otherArc = b, pivot = 0.5f }, -50f, 50f, 50f, 310f);
        // The seam follows the position, not the value of 100: 90 - 30 = 60, which leaves 330
        // degrees to one arc and 30 to the other.
        Check(new FillPie { physicsObj = angle, arc1 = a, arc2 = b }, -270f, 60f, 60f, 90f);
    }

    private BezierArcShape Wedge(float start, float span, float pull) => Build(() => new SceneObject("wedge")
        .With(
            new Arc { radius = 2f, startAngle = start, endAngle = start + span },
            new BezierArcPressureOffset { currentRadius = 2f + pull })
        .Add(new BezierArcShape()));
}
