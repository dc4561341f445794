/*
 * Tests the points that curve shapes, spline bands and labelled axes produce. Outline and Axis
 * build the objects, while the band tests assemble theirs from separate width, offset and spline
 * sources. After RunFrames the tests read the point list or the tick objects. They also check that
 * things at rest are left alone: a band keeps its points until a source changes, and an axis
 * allocates nothing.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class CurveShapeTests : CurveTest
{
    /// <summary>
    /// The outline runs from one sample before the raised one to one after it, forwards along the
    /// top and back along the bottom. The sample at -1 is drawn at 0, and the peak is 2 plus its
    /// offset of 1.
    /// </summary>
    [Fact]
    public void AnOutlineCoversWhatIsAboveZeroAndFlattensWhatIsBelow()
    {
        var outline = Outline(Curve([0f, -1f, 2f, 0f, 0f]), offsets: Curve([0f, 0f, 1f, 0f, 0f]));
        RunFrames();
        Assert.Equal(
            [new(1f, 0f), new(2f, 3f), new(3f, 0f), new(3f, 0f), new(2f, 0f), new(1f, 0f)], outline.points.Select(point => point.position));
        // Only the peak, at index 1, is smooth; the points at zero keep their corners.
        Assert.Equal([1], outline.points.Index().Where(point => point.Item.type == ShapePointType.Smooth).Select(point => point.Index));
    }

    /// <summary>
    /// At depth 2 the points are half way to the horizon at 4: the top goes from 2 to 3 and the
    /// bottom from 0 to 2. Depth 0 comes second, so the same heights there mean that the earlier
    /// outline was kept.
    /// </summary>
    [Fact]
    public void DistanceDrawsAnOutlineToTheHorizonAndDepthZeroKeepsTheLastOne()
    {
        new SceneObject("View").Add(new LayeredCurveShapeProjectionCamera { horizonOffset = 4f });
        var outline = Outline(Curve([2f, 2f]));
        outline.Owner.Add<LayeredCurveShapeProjectionCameraRef>();
        foreach (var depth in new[] { 2f, 0f })
        {
            outline.Transform.Position = new Vector3(0f, 0f, depth);
            RunFrames();
            Assert.Equal([3f, 3f, 2f, 2f], outline.points.Select(point => point.position.Y));
        }
    }

    /// <summary>
    /// Three samples on a length of 6 lie 2 apart, at 0, 2 and 4, so the end at 6 is not reached.
    /// Both edges meet at 0 and 4, and between them only x 2 has two edges, at 3 and 1.
    /// </summary>
    [Fact]
    public void ABandClosesToAPointAtItsStartAndOneSampleShortOfItsEnd()
    {
        var band = new SceneObject("Band").Add(new LayeredCurveSplineShape
        {
            fanSplineObj = StraightSpline(6f),
            widthData = Curve([1f, 1f, 1f]).Owner,
            offsetData = Curve([2f, 2f, 2f]).Owner,
            displayOffset = 1f,
        });
        RunFrames(2);
        Same(
            [0f, 0f, 2f, 3f, 4f, 0f, 2f, 1f],
            [.. band.Get<PolyPointShapeData>().points.SelectMany(point => new[] { point.position.X, point.position.Y })]);
    }

    // A band at rest was outlined afresh in every frame. Each thing it is drawn from must still redraw it when it moves.
    [Theory]
    [InlineData("width")]
    [InlineData("offset")]
    [InlineData("spline")]
    [InlineData("display offset")]
    [InlineData("smoothness")]
    public void ABandAtRestIsOutlinedOnce_AndAgainWhenWhatItIsDrawnFromChanges(string change)
    {
        var (widths, offsets, spline) = (Curve([1f, 1f, 1f]), Curve([2f, 2f, 2f]), StraightSpline(6f));
        var shape = new LayeredCurveSplineShape { fanSplineObj = spline, widthData = widths.Owner, offsetData = offsets.Owner };
        var points = new SceneObject("Band").Add(shape).Get<PolyPointShapeData>().points;
        RunFrames(2);
        // A false point planted in the live list works as a marker: it survives as long as the
        // band is not outlined again, and a redraw overwrites it.
        var marked = points[1] with { position = new Vector2(9f, 9f) };
        points[1] = marked;
        RunFrames(2);
        Assert.Equal(marked, points[1]);

        switch (change)
        {
            case "width": widths.positions[1] = 3f; break;
            case "offset": offsets.positions[1] = 1f; break;
            // Replaces the whole array of control points and makes the spline longer, from 6 to 8.
            case "spline": spline.Get<BSpline>().controlPoints = [Vector2.Zero, new(8f, 0f)]; break;
            case "display offset": shape.displayOffset = 1f; break;
            default: shape.smooth = false; break;
        }
        RunFrames();
        // A new band made from the same sources gives the expected points, so no case needs
        // numbers of its own. Settings copied here must include whatever the switch above can
        // change.
        var fresh = new SceneObject("Fresh").Add(new LayeredCurveSplineShape
        {
            fanSplineObj = spline,
            widthData = widths.Owner,
            offsetData = offsets.Owner,
            displayOffset = shape.displayOffset,
            smooth = shape.smooth,
        }).Get<PolyPointShapeData>().points;
        RunFrames();
        // Compares the whole list, so neither the marker nor any stale point may remain.
        Assert.Equal(fresh, points);
    }

    /// <summary>
    /// The axis starts with five ticks, from 0 to 4 spacings. A maximum of 0 must put them all at 0
    /// and still show a number.
    /// </summary>
    [Theory]
    [InlineData(3000f, 1.5f, "3,000")]
    [InlineData(0f, 0f, "0")]
    public void AnAxisKeepsItsTicksSpacedAndNumbersOnlyTheLast(float maximum, float spacing, string number)
    {
        var axis = Build(() => Axis(maximum));
        RunFrames(2);
        Assert.Equal(
            Enumerable.Range(0, 5).Select(i => i * spacing),
            axis.indicatorGroup.Children.ToArray().Select(tick => tick.Transform.Position.Y));

        // A count of 2 leaves three ticks, since the one at zero comes on top.
        axis.indicatorCount = 2;
        RunFrames(4);
        Assert.Equal(3, axis.indicatorGroup.ChildCount);
        // Ticks are built with four labels apiece, so finding a single one in the world shows that
        // the others are gone, not merely blank.
        Assert.Equal(number, Assert.Single(World.FindAll<IndicatorLabel>()).Get<TextRenderer>().Text);
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    /// <summary>
    /// The one surface curve serves as both width and height source; without offsets the shape gets
    /// null there.
    /// </summary>
    private static PolyPointShapeData Outline(LayeredCurveState surface, LayeredCurveState? offsets = null) => new SceneObject("Shape")
        .With(new LayeredCurveShape { widthObj = surface.Owner, surfaceValuesObj = surface.Owner, offsetsObj = offsets?.Owner })
        .Get<PolyPointShapeData>();

    private static IndicatorWithLabels Axis(float maximum)
    {
        // The template is made first because its arms and numbers become its children, and the
        // numbers refer back to it.
        var tick = SceneObject.CreateTemplate("Tick").With(new IndicatorValue());
        tick.Add(new IndicatorLabelControl
        {
            up = Arm(),
            right = Arm(),
            down = Arm(),
            left = Arm(),
            upLabel = Number(),
            rightLabel = Number(),
            downLabel = Number(),
            leftLabel = Number(),
        });
        var axis = new SceneObject("Axis");
        // The axis object likewise exists before its component, whose fields are filled with newly
        // added children.
        return axis.Add(new IndicatorWithLabels
        {
            maxIndicatorValue = maximum,
            mainLine = axis.AddChild("Line").With(new Shape { ShapeData = { shapeType = ShapeType.Polygon } }, new LineShape()),
            arrowLine = axis.AddChild("Arrow"),
            labelObj = axis.AddChild("Label").With(new TextRenderer()),
            indicatorGroup = axis.AddChild("Ticks").With(new IndicatorGroup { prefab = tick }),
        });

        SceneObject Arm() => tick.AddChild("Arm");

        SceneObject Number() => tick.AddChild("Number").With(new TextRenderer(), new IndicatorLabel { indicator = tick });
    }
}
