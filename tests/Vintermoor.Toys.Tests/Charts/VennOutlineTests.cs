/*
 * Checks the geometry of a two-circle diagram: single circles flattened by a wall, the lens where
 * two circles overlap, the neck that joins them once parted, and the arcs cut from their rims.
 * Expected values are worked out by hand and compared with control points, tangents and radii.
 * Lens sets up two ellipses that cut each other and returns the shape between them, and At turns
 * its local points into world positions so that they can be compared with circle crossings.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class VennOutlineTests : GameTest
{
    /// <summary>
    /// An end of 0.5 is drawn where it is, and points 2 and 4 coincide. An end of 2 is drawn at 1,
    /// with the two points moved apart to +2 and -2 and their handles reversed. The wall is not set
    /// here, so its position is the component's default.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 1f)]
    [InlineData(2f, 1f, 2f, -0.5f)]
    public void ACircleStopsAtTheWallAndSpreadsAlongIt(float end, float drawnEnd, float spread, float handle)
    {
        var venn = Build(() => new SceneObject("circle").Add(new VennShape { position1 = -3f, position2 = end, height = 2f }));
        var rim = Build(() =>
            new SceneObject("rim").With(new VennShapeToConstrainedEllipse { venn = venn.Owner }).GetOrAdd<EllipseShape>());
        RunFrames();

        var points = venn.Get<PolyPointShapeData>().points;
        Near.Equal(new Vector2(drawnEnd, spread), points[2].position);
        Near.Equal(new Vector2(0f, handle * BezierUtils.QuarterCircleHandle), points[2].inTangent);
        Near.Equal(new Vector2(drawnEnd, -spread), points[4].position);
        Near.Equal(-points[2].inTangent, points[4].outTangent);
        // The ellipse's rightmost x must agree with the flattened outline, or the rim would part
        // from the shape it follows.
        Near.Equal(drawnEnd, rim.center.X + rim.radius.X);
    }

    /// <summary>
    /// The rectangle reaches 1 to the right, 2 up, 3 left and 4 down from the origin, so the
    /// expected number also tells which edge was chosen. On a diagonal the nearer of the two edges
    /// is expected: 135 degrees lies between up (2) and left (3) and gives 2.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(90f, 2f)]
    [InlineData(180f, 3f)]
    [InlineData(270f, 4f)]
    [InlineData(45f, 1f)]
    [InlineData(135f, 2f)]
    [InlineData(225f, 3f)]
    [InlineData(315f, 1f)]
    public void TheWallIsTheEdgeFacedEvenOnADiagonal(float angle, float wall)
    {
        var circle = Build(() =>
        {
            var obj = new SceneObject("circle").With(new RectValue { value = Rect.FromMinMax(new(-3f, -4f), new(1f, 2f)) });
            obj.Transform.Angle = angle;
            return obj.With(new ControlVennShapeWall { rectObj = obj });
        });

        Near.Equal(wall, circle.Get<VennShape>().wallPosition);
    }

    [Fact]
    public void AStretchedEllipseGetsOnlyALittleFlatter()
    {
        var root = new SceneObject("root");
        var ellipse = Build(() => new SceneObject("ellipse").With(new ControlEllipse
        {
            objA = root.AddChild("right", new Vector2(5f, 1f)),
            objB = root.AddChild("left", new Vector2(1f, 0f)),
            offsetA = -2f,
        }).GetOrAdd<EllipseShape>());

        // These numbers make the ellipse reach from -1 to 5.5 in x. Its centre stays at y = 0
        // although one of the two objects sits at y = 1.
        Near.Equal(new Vector2(2.25f, 0f), ellipse.center);
        Near.Equal(new Vector2(3.25f, 1.9f), ellipse.radius);
    }

    /// <summary>
    /// The crossing is at x = (d² + 1 - r²) / 2d and y = √(1 - x²). For r = 0.6 and d = 0.7 that is
    /// 1.13 / 1.4 = 0.8071 and 0.5904, which lies to the right of the small circle's centre.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f, 0.8660f)]
    [InlineData(0.6f, 0.7f, 0.8071f, 0.5904f)] // The small circle's bite opens by more than a half turn.
    public void TheLensHasItsCornersWhereTheCirclesCross(float radiusB, float distance, float crossingX, float crossingY)
    {
        var lens = Lens(radiusB, distance);

        Assert.All([2, 3, 4], index => Near.Equal(new Vector2(crossingX, crossingY), At(lens, index), 1e-3f));
        Assert.All([0, 6, 7], index => Near.Equal(new Vector2(crossingX, -crossingY), At(lens, index), 1e-3f));
    }

    [Fact]
    public void PartedCirclesKeepAThinningNeckWithoutAllocating()
    {
        var lens = Lens(radiusB: 1f, distance: 5f);

        // Unit circles 5 apart leave a gap from x = 1 to x = 4. Point 3 sits in its middle at 2.5,
        // at half the height of point 2, and its handle of 1.5 reaches across the remaining half.
        Near.Equal(0.1f, At(lens, 2).Y);
        Near.Equal(new Vector2(2.5f, 0.05f), At(lens, 3));
        Near.Equal(new Vector2(1.5f, 0f), lens.points[3].outTangent);
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    /// <summary>
    /// At distance 1 the half angle is acos(1/2) = 60 degrees, as for circles of radius 1. At
    /// distance 3 such circles no longer meet, yet 10 degrees remain. One arc is centred on 90 and
    /// the other on 270, so they face each other.
    /// </summary>
    [Theory]
    [InlineData(1f, 60f)]
    [InlineData(3f, 10f)]
    public void ArcsFaceEachOtherAsWideAsTheyOverlap(float distance, float half)
    {
        var root = new SceneObject("root");
        var (a, b) = (root.AddChild("a").Add(new Arc()), root.AddChild("b", new Vector2(0f, distance)).Add(new Arc()));
        root.Add(new CutoutArcAngles { cutoutArcA = a.Owner, cutoutArcB = b.Owner });

        Near.Equal(new Vector2(90f - half, 90f + half), new Vector2(a.startAngle, a.endAngle), 1e-3f);
        Near.Equal(new Vector2(270f - half, 270f + half), new Vector2(b.startAngle, b.endAngle), 1e-3f);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(-3f)]
    public void ANeckToEitherSideDoesNotCrossItself(float x)
    {
        var neck = new SceneObject("neck");
        neck.Add(new VennInnerShapeConnection { target = neck.AddChild("target", new Vector2(x, 0f)) });
        RunFrames();

        var points = neck.Get<PolyPointShapeData>().points;
        Assert.Equal([new(0f, -0.5f), new(0f, 0.5f), new(x, 0.2f), new Vector2(x, -0.2f)], points.Select(point => point.position));
        // The point order is the same for both sides, so the handle has to turn with the target:
        // its x must share the sign of x, and it must lean down towards the narrower end.
        Assert.True(points[1].outTangent.X * x > 0f && points[1].outTangent.Y < 0f);
    }

    private static Vector2 At(PolyPointShapeData lens, int index) => lens.Transform.TransformPoint(lens.points[index].position);

    /// <summary>The lens between a unit circle at the origin and another circle on its right.</summary>
    private PolyPointShapeData Lens(float radiusB, float distance)
    {
        var lens = Build(() =>
        {
            var root = new SceneObject("root");
            var a = root.AddChild("a").With(new EllipseShape { radius = Vector2.One });
            var b = root.AddChild("b", new Vector2(distance, 0f)).With(new EllipseShape { radius = new Vector2(radiusB) });
            // The half turn points this circle's local x axis away from the other circle. The
            // crossings are still expected in plain world coordinates, so a mix-up of local and
            // world angles would show.
            a.Transform.LocalRotation = Quaternion.FromEuler(new Vector3(0f, 180f, 0f));
            // Each cutout refers to the other ellipse, so both objects have to exist before either
            // cutout is added.
            a.Add(new VennShapeCutout { cutoutEllipse = b });
            b.Add(new VennShapeCutout { cutoutEllipse = a });
            root.Add(new ControlVennCutoutAngles { cutoutA = a, cutoutB = b });
            return root.AddChild("lens").With(new VennCenterShape { vennObjA = a, vennObjB = b }).GetOrAdd<PolyPointShapeData>();
        });
        RunFrames();
        return lens;
    }
}
