/*
 * Follows points through the components that make, copy, cut and reshape them until they arrive in
 * a shape. A test builds scene objects whose components hand points on through Points2D, poly
 * points or ShapeData, runs frames so that they do their work, and compares the outcome. Carrier
 * makes an object that holds points, and Shaped makes one whose shape is changed by the components
 * given. The PolyPointUtils tests need no scene and call the helpers directly.
 */
using static Vintermoor.Foundation.Tests.Shapes.ShapeSamples;

namespace Vintermoor.Foundation.Tests.Shapes;

public sealed class PointPipelineTests : GameTest
{
    [Theory]
    [InlineData(false, 0, new[] { 0f, 2, 6 })]
    [InlineData(true, 0, new[] { 0f, 1, 3, 6 })]
    [InlineData(true, 1, new[] { 0f, 3, 6 })]
    public void ChildrenGivePointsExceptTheInactiveThird(bool useMidpoints, int skipCount, float[] expected)
    {
        var source = new SceneObject("Source").With(new ChildrenToPoints2D { useMidpoints = useMidpoints, skipCount = skipCount });
        for (var i = 0; i < 4; i++)
        {
            // The children stand at x = 0, 2, 4 and 6, and the one at 4 is inactive. With
            // midpoints, 3 still lies halfway towards that inactive child, but 5, the midpoint
            // that would start from it, is missing.
            source.AddChild("Child", new Vector2(i * 2f, 0f)).Active = i != 2;
        }

        var spline = new SceneObject("Spline").With(new BSpline(), new ChildrenToBSplinePoints { targetObj = source });
        RunFrames();
        Assert.Equal(expected, source.Get<Points2D>().points.Select(point => point.X));
        // The spline's control points, unlike the points above, include the inactive child at 4.
        AssertPoints(spline.Get<BSpline>().controlPoints, 0, 0, 2, 0, 4, 0, 6, 0);
    }

    [Fact]
    public void CopiesAreConstrainedAndOutliveTheirSource()
    {
        // The copy stands at x = 2 and is constrained in world space. Local -5 is world -3 and is
        // brought to world 0, which is local -2. Local -1.5 is world 0.5 and stays, and NaN ends
        // at world 1, which is local -1.
        var source = Carrier(-5, 1, float.NaN, 2, -1.5f, 3);
        var copy = Carrier().With(new CopyPoints2D { source = source }, new Points2DConstrainX { useWorldPosition = true });
        copy.Transform.Position2 = new Vector2(2f, 0f);
        RunFrames();
        // The second run has no active source, and the points copied earlier must survive it.
        source.Active = false;
        RunFrames();
        AssertPoints(copy.Get<Points2D>().points, -2, 1, -1, 2, -1.5f, 3);
    }

    [Fact]
    public void AnIntersectionIsInWorldSpaceAndEmptyWithoutASecondShape()
    {
        // Both are squares two units wide, but the second lists its corners in a crossing order,
        // which must not change the overlap. Moved by one unit it covers 1 to 3, so the two share
        // 1 to 2.
        var (first, second) = (Carrier(0, 0, 0, 2, 2, 2, 2, 0), Carrier(0, 0, 2, 2, 2, 0, 0, 2));
        second.Transform.Position2 = Vector2.One;
        // This is the live list of the component, fetched once, so the later checks only work if
        // the intersection is written into it in place.
        var overlap = Carrier().With(new IntersectionShape { shape1 = first, shape2 = second }).Get<Points2D>().points;
        RunFrames();
        // Sorted first, because the corner at which the overlap starts is of no interest here.
        AssertPoints(overlap.OrderBy(point => (point.X, point.Y)), 1, 1, 1, 2, 2, 1, 2, 2);

        // All four corners fall on one point, so the second shape has no area.
        second.Get<Points2D>().Span.Fill(Vector2.Zero);
        RunFrames();
        Assert.Empty(overlap);

        // Leaves a single point, too few to enclose anything.
        second.Get<Points2D>().points.RemoveRange(1, 3);
        RunFrames();
        Assert.Empty(overlap);

        // The stale point must go too: with no points at all, the second shape still cuts everything away.
        second.Get<Points2D>().points.Clear();
        overlap.Add(Vector2.One);
        RunFrames();
        Assert.Empty(overlap);
    }

    [Theory]
    [InlineData(false, 0.5f, 2.5f, new[] { 0.5f, 1, 2, 2.5f })]
    [InlineData(false, 4f, 5f, new[] { 3f, 3 })]
    [InlineData(true, -1.5f, -0.5f, new[] { 1.5f, 2, 2.5f })]
    public void ARangeCutsThePointsOnTheirWayIntoAShape(bool fromEnd, float min, float max, float[] expected)
    {
        // The line is 3 long. Counted from the end, -1.5 to -0.5 means 1.5 to 2.5, and the corner
        // at 2 is kept between the cuts. A range wholly past the end, 4 to 5, collapses to two
        // points at 3.
        var line = Carrier(0, 0, 1, 0, 2, 0, 3, 0).With(
            new ShapeRenderer(),
            new Points2DToPolyPointsRange
            {
                range = new FloatRange(min, max),
                rangeAlignment = fromEnd ? Points2DToPolyPointsRange.RangeAlignment.End : Points2DToPolyPointsRange.RangeAlignment.Start,
            },
            new Points2DToPolyPoints(),
            new PolyPointShapeDataToShape());
        RunFrames();
        Assert.Equal(expected, line.Get<Shape>().ShapeData.Corners().Select(point => point.X));
    }

    [Fact]
    public void AManualWriterWritesWhenItsSceneStartsAndThenOnRequest()
    {
        var source = Carrier(0, 0, 1, 0).With(new Points2DToPolyPoints());
        // The manual writer takes the two points present when its scene starts. The third is added
        // afterwards and must not reach the shape through frames alone.
        var writer = Build(() => new SceneObject("Shape").With(new ShapeRenderer())
            .Add(new PolyPointShapeDataToShape { sourceObject = source, manualUpdate = true }));
        source.Get<Points2D>().points.Add(Vector2.One);
        RunFrames(2);
        Assert.Equal(2, writer.Get<Shape>().ShapeData.GetPolyPointCount());

        // One request makes the next frame write all three points.
        writer.updateRequested = true;
        RunFrames();
        Assert.Equal(3, writer.Get<Shape>().ShapeData.GetPolyPointCount());
    }

    [Theory]
    [InlineData(1f, 0.5f, 10f, new[] { 0.5f, 1, 2, 3 })]
    [InlineData(1f, 1.25f, 1.75f, new[] { 1.25f, 1.75f })]
    [InlineData(1f, -1f, 0.5f, new[] { -1f, 0.5f })]
    [InlineData(1f, 4f, 5f, new float[0])]
    [InlineData(0f, 0f, 1f, new[] { 0f, 0, 1 })]
    public void ALinearRangeIsCutByArcLength(float secondX, float min, float max, float[] expected)
    {
        // The line runs from 0 to 3. A maximum of 10 stops at the end, whereas a minimum of -1
        // continues the first segment backwards to -1. A range entirely past the end gives no
        // points, and two equal points at the start must not upset the lengths: both are kept.
        var output = new List<PolyPoint>();
        PolyPointUtils.GetRangeAssumingLinearPoints([.. Poly(0, 0, secondX, 0, 2, 0, 3, 0)], new FloatRange(min, max), output);
        Assert.Equal(expected, output.Select(point => point.position.X));
    }

    [Fact]
    public void LayersMirrorsAndRelaxedRingsHaveTheirShapes()
    {
        var points = new List<PolyPoint>();
        // Six heights over a width of 5 stand one unit apart. Only one zero is kept on either side
        // of the raised part, so the top runs from x = 1 to 4. The missing lower layer counts as
        // zero and is walked back from 4 to 1, which closes the ring.
        PolyPointUtils.SetLayeredShapePoints([0f, 0f, 1f, 2f, 0f, 0f], [], 5f, points, smooth: true);
        AssertPoints(points.Select(point => point.position), 1, 0, 2, 1, 3, 2, 4, 0, 4, 0, 3, 0, 2, 0, 1, 0);
        // Even with smoothing on, the ends of both layers stay corners, and only the points
        // between them are smooth.
        Assert.Equal("CSSCCSSC", string.Concat(points.Select(point => point.type.ToString()[0])));

        points = [new PolyPoint(new Vector2(1f, 2f), new Vector2(3f, 4f), new Vector2(5f, 6f))];
        // A mirrored outline is walked the other way, so the tangents swap roles as well as
        // changing the sign of x: the out tangent (5, 6) becomes the in tangent (-5, 6).
        PolyPointUtils.AppendMirroredX(points);
        AssertPoints([points[1].position, points[1].inTangent, points[1].outTangent], -1, 2, -5, 6, -3, 4);

        // At full strength each point moves to the mean of itself and its two neighbours, with the
        // ring closed: (1, 0), (0, 1) and (0, -1) average to (0.333, 0).
        points = Poly(1, 0, 0, 1, -1, 0, 0, -1);
        PolyPointUtils.Relax(points, 1f);
        AssertPoints(points.Select(point => point.position), 0.333f, 0, 0, 0.333f, -0.333f, 0, 0, -0.333f);
    }

    [Fact]
    public void AStillLineIsLeftAloneAndModifiersAddUpOnlyWithoutAGenerator()
    {
        var still = Shaped(Line(), new LineShape { endPosition = Vector3.UnitX });
        // Nothing rewrites this point, so the offset adds up: three frames move it from 0 to 3.
        // The steady shape below has its positions written anew each frame and so stays one offset
        // away, at (1, 1).
        var drifting = Shaped(Line(0, 0), new ShapeOffset { amount = Vector2.UnitY });
        var steady = Shaped(new ShapeData(), new ShapeOffset { amount = Vector2.UnitY }, new PolyLineShape { positions = [Vector3.UnitX] });
        RunFrames();
        // Fetching the outline clears the dirty flag. If the line component marked unchanged
        // points as new in the next two frames, IsDirty would be true again.
        still.GetVertexInfoList();
        RunFrames(2);

        Assert.False(still.IsDirty);
        AssertPoints([.. still.Corners(), .. drifting.Corners(), .. steady.Corners()], 0, 0, 1, 0, 0, 3, 1, 1);
    }

    [Fact]
    public void SubdivisionSpacesCornersEvenly()
    {
        // Two subdivisions per unit put corners 0.5 apart: the long sides are halved, and the
        // short ones already have that length.
        var ring = Shaped(Ring(0, 0, 1, 0, 1, 0.5f, 0, 0.5f), new SubdivideShape { subdivisionsPerUnit = 2f });
        var line = Shaped(Line(0, 0, 1, 0), new SubdivideShape { subdivisionsPerUnit = 2f });
        RunFrames();
        AssertPoints(ring.Corners(), 0, 0.5f, 0, 0, 0.5f, 0, 1, 0, 1, 0.5f, 0.5f, 0.5f);
        AssertPoints(line.Corners(), 0, 0, 0.5f, 0, 1, 0);
    }

    [Fact]
    public void NoiseSwaysAllButTheRootsAndPostProcessingLeavesTheModelAlone()
    {
        var grass = Shaped(Line(0.3f, 0, 0.3f, 1), new NewShapeRandomness());
        var wobbly = Shaped(Line(0, 0, 1, 0), new ShapeRandomnessPostProcess { amountVector = Vector2.UnitY });
        RunFrames();

        Assert.Equal(new Vector3(0.3f, 0f, 0f), grass.GetPolyPosition(0));
        // The lower bound proves that the tip moved, and the upper one that it only swayed.
        Assert.InRange(Vector3.Distance(new Vector3(0.3f, 1f, 0f), grass.GetPolyPosition(1)), 1e-4f, 0.15f);
        AssertPoints(wobbly.Corners(), 0, 0, 1, 0);
        // Entry 0 is the extension before the line, so entry 1 is the first real point. It is
        // moved in the outline only, since the corners checked above are unchanged.
        Assert.True(wobbly.GetVertexInfoList()[1].position is { X: 0f, Y: > 0f and < 0.1f });
    }

    [Fact]
    public void ACopiedShapeTakesPlaceAndPointsButSharesNothing()
    {
        var original = new SceneObject("Original").With(new Shape { ShapeData = Ring(0, 0, 1, 0) });
        original.Transform.Position2 = new Vector2(3f, 4f);
        var copy = new SceneObject("Copy").With(new Shape(), new CopyShapeOnEnable { shapeObj = original });
        // The link starts at (3, 4) only if the copy also took over the original's position.
        var link = Shaped(Line(), new ConnectionLineShape { pointA = copy, pointB = new SceneObject("Origin") });
        // Emptied after the copy was made, so the copy keeps its points only if it has a list of
        // its own.
        original.Get<Shape>().ShapeData.ClearPolyPoints();
        RunFrames();

        AssertPoints(copy.Get<Shape>().ShapeData.Corners(), 0, 0, 1, 0);
        AssertPoints(link.Corners(), 3, 4, 0, 0);
    }

    private static List<PolyPoint> Poly(params float[] xy) => [.. Points(xy).Select(point => new PolyPoint(point))];

    /// <summary>
    /// Takes x and y in turn, and without arguments gives an object with an empty point list. It
    /// returns the owner, so that more components can be chained on.
    /// </summary>
    private static SceneObject Carrier(params float[] xy)
    {
        var carrier = new SceneObject("Points").Add<Points2D>();
        carrier.points.AddRange(Points(xy));
        return carrier.Owner;
    }

    /// <summary>
    /// Returns the model and not the component, because the tests read corners and outlines from it
    /// after running frames.
    /// </summary>
    private static ShapeData Shaped(ShapeData data, params Component[] components) =>
        new SceneObject("Shape").With([new Shape { ShapeData = data }, .. components]).Get<Shape>().ShapeData;
}
