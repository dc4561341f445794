/*
 * Checks the outline that ShapeData derives from its settings, and the Bezier helpers for curves,
 * without a scene or frames. GetVertexInfoList brings the outline up to date and clears IsDirty,
 * and HashId goes up by one with each rebuild. Tests about changes therefore edit the shape, fetch
 * the outline and then look at HashId. An outline also has an extension point before and after its
 * real points, which the expected lists include.
 */
using static Vintermoor.Foundation.Tests.Shapes.ShapeSamples;

namespace Vintermoor.Foundation.Tests.Shapes;

public sealed class ShapeDataTests
{
    [Fact]
    public void OutlinesGetOneExtensionAtEachEnd()
    {
        // The offset is a fraction of the size: 0.5 of 2 moves the centre to (1, 1), so the square
        // spans 0 to 2.
        var square = new ShapeData { shapeSize = new Vector2(2f), shapeOffset = new Vector2(0.5f) };
        AssertPoints(Outline(square), 2, 0, 2, 2, 0, 2, 0, 0, 2, 0, 2, 2, 0, 2);
        // The extension in front shares position 0 with the first corner. Each side adds 2, so the
        // repeated first corner closes the ring at 8 and the last extension lies at 10.
        Assert.Equal([0f, 0f, 2f, 4f, 6f, 8f, 10f], square.GetVertexInfoList().Select(entry => entry.posOnLine));
        // An open line has no neighbour to borrow at its ends, so its end segments are mirrored
        // outwards to -1 and 2.
        AssertPoints(Outline(Line(0, 0, 1, 0)), -1, 0, 0, 0, 1, 0, 2, 0);
        AssertPoints(Outline(Ring(0, 0, 1, 0, 0, 1)), 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 1, 0);
        // A single point gives three entries with its two extensions, and a ring adds the closing
        // repeat as a fourth. Without points an open line gives none, but a ring still gives
        // three.
        Assert.Equal([0, 3, 3, 4], new[] { Line(), Ring(), Line(5, 5), Ring(5, 5) }.Select(shape => shape.GetVertexInfoList().Count));

        var real = new List<ShapeVertexInfo>();
        square.GetVertexInfoListWithoutExtensions(real, loop: false);
        Assert.Equal(4, real.Count);
        square.GetVertexInfoListWithoutExtensions(real, loop: true);
        Assert.Equal(real[0].position, real[4].position);
    }

    [Fact]
    public void ACircleIsRoundClosedAndExtendedByOneStep()
    {
        var outline = Outline(new ShapeData { shapeType = ShapeType.Circle, shapeSize = new Vector2(4f), subdivisionMinDist = 0f });
        Assert.InRange(outline.Length, 130, 400);
        Assert.All(outline, point => Near.Equal(2f, point.Length(), 1e-3f));
        // The extension in front equals the last point before the closing one, and the extension
        // behind equals the second point. The three entries around the seam are therefore the same
        // at both ends.
        Assert.Equal(outline[..3], outline[^3..]);
    }

    [Theory]
    [InlineData(0f, 0.05f, 2, 2)]
    [InlineData(1f, 0.05f, 9, 257)]
    [InlineData(1f, 4f, 2, 2)]
    public void AnSCurveIsSplitUnlessStraightOrShort(float swing, float minDist, int fewest, int most)
    {
        // Without swing the control points lie on a straight line, and with a minimum distance of
        // 4 the curve, whose ends are 3 apart, is too short. Either way only the two ends remain.
        var (lerps, points) = (new List<float>(), new List<Vector3>());
        BezierUtils.SubdivideBezier(Vector3.Zero, new(1f, swing, 0f), new(2f, -swing, 0f), new(3f, 0f, 0f), lerps, points, 1f, minDist);
        Assert.InRange(points.Count, fewest, most);
        Assert.Equal(lerps.Order(), lerps);
        // The control points are evenly spaced in x, so x must be exactly three times the curve
        // parameter.
        Assert.All(lerps.Zip(points), pair => Near.Equal(pair.First * 3f, pair.Second.X));
    }

    [Fact]
    public void OnlyARealChangeRebuildsTheOutline()
    {
        var shape = Line(0, 0, 1, 0);
        shape.GetVertexInfoList();
        // A difference this small counts as none, and the stored colour even stays exactly white.
        // The same tolerance holds for the point moved by 1e-6 below.
        shape.FillColor = new Color(1f, 1f, 0.999999f);
        shape.StrokeWidth = 0.01f;
        shape.SetPolyPosition(1, new Vector3(1f, 1e-6f, 0f));
        shape.GetVertexInfoList();
        Assert.Equal((1, Color.White), (shape.HashId, shape.FillColor));

        // Two real changes before the next fetch cost one rebuild, so HashId goes from 1 to 2 and
        // not to 3.
        shape.FillColor = new Color(1f, 1f, 0.999f);
        shape.StrokeWidth = 0.02f;
        shape.GetVertexInfoList();
        Assert.Equal((2, false), (shape.HashId, shape.IsDirty));
    }

    [Fact]
    public void WritingTheSamePointsAgainKeepsTheOutline_UnlessTheShapeWasEditedInBetween()
    {
        PolyPoint[] points = [new(Vector2.Zero), new(new Vector2(1f, 0f), Vector2.Zero, Vector2.UnitY)];
        var shape = Line();
        shape.SetPolyPoints(points);
        shape.GetVertexInfoList();

        shape.SetPolyPoints([points[0] with { position = new Vector2(1e-7f) }, points[1]]);
        shape.GetVertexInfoList();
        Assert.Equal((1, false), (shape.HashId, shape.IsDirty));

        // The points written next equal those of the last SetPolyPoints but no longer those in the
        // shape. Comparing with the last write alone would wrongly skip them.
        shape.SetPolyPosition(1, new Vector3(5f, 5f, 0f));
        shape.SetPolyPoints(points);
        shape.GetVertexInfoList();
        Assert.Equal(2, shape.HashId);
        AssertPoints(shape.Corners(), 0, 0, 1, 0);

        // Only a tangent differs here, and that must count as a change too.
        shape.SetPolyPoints([points[0], points[1] with { inTangent = Vector2.UnitX }]);
        shape.GetVertexInfoList();
        Assert.Equal((3, Vector3.UnitX), (shape.HashId, shape.GetPolyInTangent(1)));
    }

    [Fact]
    public void PointTypesDecideTheHandles()
    {
        var shape = Line();
        shape.AddPolyPoint(Vector3.Zero, ShapePointType.Bezier, Vector3.One, Vector3.UnitX);
        shape.AddPolyPoint(new Vector3(0f, 2f, 0f), ShapePointType.Smooth);
        shape.AddPolyPoint(new Vector3(0f, 3f, 0f), ShapePointType.Corner);
        shape.AddPolyPoint(new Vector3(1f, 3f, 0f), ShapePointType.BezierContinous, Vector3.UnitY, Vector3.One);
        Assert.Equal(4, shape.AddPolyPoint());
        // The Bezier point's in handle becomes the opposite of its out handle, and the continuous
        // one's out handle the opposite of its in handle. The smooth point gets about a third of
        // the way to each neighbour: 0.66 of 2 back and 0.33 of 1 forward. A corner has none.
        shape.FixTangents();

        AssertPoints(shape.polyPointInTangents.Select(handle => handle.XY), -1, 0, 0, -0.66f, 0, 0, 0, 1, 0, 1);
        AssertPoints(shape.polyPointOutTangents.Select(handle => handle.XY), 1, 0, 0, 0.33f, 0, 0, 0, -1, 0, -1);
    }

    [Fact]
    public void BadPointOperationsSayWhatIsWrong()
    {
        Assert.Equal("Can't add point to non-polygon shape", Record.Exception(() => new ShapeData().AddPolyPoint())?.Message);
        Assert.Equal("Point id out of range, pointId=1 pointCount=1", Record.Exception(() => Line(0, 0).RemovePolyPoint(1))?.Message);
    }

    [Fact]
    public void AnArcBetweenTwoPointsRunsBackwardsAndBulgesToTheRight()
    {
        var arc = BezierUtils.GetArcBetweenPoints(Vector2.UnitX, Vector2.UnitY, 1f);
        // The parameter is clamped, so -1 gives the start, which is the second point passed in,
        // and NaN gives the end. Halfway lies on the unit circle at 45 degrees.
        AssertPoints([arc.GetPosition(-1f), arc.GetPosition(0.5f), arc.GetPosition(float.NaN)], 0, 1, 0.70711f, 0.70711f, 1, 0);
        // The usual handle for a quarter of a unit circle is 4/3 · tan(22.5°), about 0.5523.
        Near.Equal(BezierUtils.GetTangentLengthForAngle(90f), Vector2.Distance(arc.p0, arc.p1));
    }

    private static Vector2[] Outline(ShapeData shape) => [.. shape.GetVertexInfoList().Select(entry => entry.position.XY)];
}
