/*
 * Checks how a pie divides its circle, how segments are pulled and popped out of it, and how a
 * peeled segment opens a gap that a copy of the pie closes. Tests change values, insert segments
 * or place a body at a chosen distance, then run frames until the physics has settled and compare
 * angle spans. The expected numbers follow from shares of 360 degrees and from the geometry of a
 * circle of radius 1. BlobTemplate supplies the prefab for the tests in which a piece comes off.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class PieRingTests : PieTest
{
    [Fact]
    public void SegmentsShareTheCircleByValueAsTheyComeGoAndChange()
    {
        var pie = Pie("a");
        RunFor(3);
        AssertSpans(pie, 360f);

        Insert(pie, "c", value: 2f);
        // Index 1 puts b between a and c, so the values read 1, 1, 2 and the shares of 360 are 90,
        // 90 and 180.
        Insert(pie, "b", at: 1);
        RunFor(4);
        AssertSpans(pie, 90f, 90f, 180f);

        // Two targets for three segments: a goes to 3, b to 1 and c keeps its 2. Of a total of 6
        // that makes 180, 60 and 120 degrees.
        pie.Add(new PieMoveToTarget { values = [3f, 1f] });
        RunFor(5);
        AssertSpans(pie, 180f, 60f, 120f);
        Assert.Equal(0, BytesAllocatedByFrames());

        // The bodies in the ring container must go along with their segments. The pie is then
        // empty, so index 1 lies past its end and throws.
        PieArcUtils.Clear(pie.Get<PieSegmentObjects>());
        RunFrames(2);
        Assert.Equal(0, pie.Get<PieInstantiatePhysicsObjects>().container.ChildCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Insert(pie, "x", at: 1));
    }

    [Fact]
    public void ASegmentPutFirstInATurnedPieStartsAtTheFormerFirst()
    {
        var pie = Pie("a b");
        RunFor(1);
        // More than a full turn, so the start angle expected below shows that angles are not
        // wrapped to 360.
        PieArcUtils.RotateAll(pie.Get<PieSegmentObjects>(), 500f);

        var added = Insert(pie, "c", at: 0);
        RunFrames();

        // The new segment opens from zero width, so after one frame the other two still have about
        // 180 degrees each.
        Near.Equal(500f, added.Get<Arc>().startAngle, 1f);
        AssertSpans(pie, 0f, 180f, 180f);
    }

    [Fact]
    public void APieThatAddsUpToNothingSharesEvenlyAndRecovers()
    {
        var pie = Pie("a b");
        // A sum of zero leaves no shares to divide by, so the circle is split evenly. Values of 1
        // and 3 later bring back the normal 90 and 270.
        foreach (var segment in Segments(pie)) segment.Get<PieValue>().value = 0f;
        Segments(pie)[0].Add<ArcTargetAngleBoost>();
        RunFor(2);
        AssertSpans(pie, 180f, 180f);

        (Segments(pie)[0].Get<PieValue>().value, Segments(pie)[1].Get<PieValue>().value) = (1f, 3f);
        RunFor(4);
        AssertSpans(pie, 90f, 270f);
    }

    /// <summary>
    /// The rows fit 90 × (1 - (reach - 1)²) with no effect below the rim: a reach of 2 gives 0, and
    /// a reach of 3 gives 90 × (1 - 4) = -270. The boost only appears once the angle has gone below
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 90f, 0f)]
    [InlineData(2f, 0f, 0f)]
    [InlineData(3f, -270f, 0.25f)]
    public void PullingTakesAreaFromTheTargetAngleAndThenBoostsIt(float reach, float angle, float boost)
    {
        var segment = Segments(Pie("a b c d"))[0].With(new ArcTargetAngleBoost());
        PullTo(segment, reach);
        RunFrames(10);

        Near.Equal(angle, segment.Get<ArcTargetAngle>().arcAngle, 0.01f);
        Near.Equal(boost, segment.Get<ArcTargetAngleBoost>().smoothBoostAmount);
    }

    [Fact]
    public void AThinSegmentPopsOnlyWhileHandledAndLeavesABlobOfItsShareThenADisc()
    {
        var pie = Pie("a b c d");
        var pieces = Build(() => new SceneObject("pieces"));
        // The long interval keeps the released item in the queue while the test looks at it.
        var queue = new PieDataQueue { pieObject = pie, timeInterval = 100f };
        pie.With(
            new PieDragOut { pieObject = pie, blobPrefab = BlobTemplate(), blobTargetContainer = pieces },
            queue, new PieDataQueueFromReleased());
        PullTo(Segments(pie)[1], 2.3f);
        RunFor(2);
        Assert.Equal("a b c d", Labels(pie));

        // It is a that is handled, yet b pops. Being pulled thin for two seconds was not enough
        // without a grab somewhere in the pie.
        Segments(pie)[0].Get<GenericGrabbable>().value = true;
        RunFrames();
        var blob = pieces.GetChild(0);
        Assert.Equal("a c d", Labels(pie));
        Assert.Equal([Item("b")], queue.items);

        RunFor(3);
        AssertSpans(pie, 120f, 120f, 120f);
        // One of four equal segments takes a quarter of the disc's area of pi.
        Near.Equal(MathF.PI / 4f, BlobUtils.CalculateArea(blob), 0.05f);
        var polygon = blob.Get<VerletPolygonShape>();
        // A normal has to point away from the centre, which depends on the order in which the
        // bodies run round the outline.
        Assert.True(
            Vector2.Dot(polygon.GetNormals()[0], polygon.bodies[0].GetPosition() - polygon.center) > 0f, "The blob is inside out.");

        BlobUtils.SetVelocity(blob, new Vector2(2f, 0f));
        RunFrames();
        // Destroying the blob spawns the disc, which becomes the first child once the blob is
        // gone. An area of pi / 4 means a radius of 0.5, hence a scale of 1 as the diameter. The
        // speed may drop below 2 because the blob has drag.
        blob.Destroy();
        RunFrames();
        var disc = pieces.GetChild(0);
        Near.Equal(1f, disc.Transform.LocalScale.X, 0.05f);
        Assert.Equal((ColorOf("b"), 1f), (disc.Get<ColorValue>().color, disc.Get<FloatValue>().value));
        Assert.InRange(disc.Get<RigidBody>().Velocity.X, 1f, 2f);
    }

    /// <summary>
    /// Grabbing is re-evaluated as the count changes, so the first segment becomes grabbable again
    /// when a second one joins.
    /// </summary>
    [Fact]
    public void TheLastSegmentCannotBeGrabbedUntilItHasCompany()
    {
        var pie = Pie("a").With(new DisableLastPieSegmentInteraction());
        RunFrames(2);
        Assert.False(TouchInputManager.IsGrabbable(Segments(pie)[0]));

        Insert(pie, "b");
        RunFrames(2);
        Assert.True(TouchInputManager.IsGrabbable(Segments(pie)[0]));
    }

    [Fact]
    public void APeelComesOffPastHalfATurnAndTheCopyClosesItsGap()
    {
        var (point, peel, inside, releaser) = Build(() =>
        {
            var point = new SceneObject("point").Add(new PhysicsPosition2 { value = new(0f, 2f) });
            var inside = new SceneObject("inside").With(new SetPieRefArcs
            {
                arcPrefab = SceneObject.CreateTemplate("arc").With(new Arc(), new PieValue(), new TextLabel(), new ColorValue()),
                items = [new(2f, Color.Red, "a"), new(2f, Color.Blue, "b"), new(2f, Color.Green, "c")],
            });
            var peel = new SceneObject("peel").With(
                new ArcDragFeedback { physicsObject = point.Owner, controllerPos = point.Owner, otherArcsContainer = inside },
                new BezierArcShape(), new ShapeRenderer(), new Shape(), new PolyPointShapeDataToShape());
            var releaser = new DragPieReleaser
            {
                controllerArc = peel,
                dragShapeObj = peel,
                blobPrefab = BlobTemplate(),
                finishable = true,
            };
            return (point, peel, inside, new SceneObject("releaser").Add(releaser));
        });
        RunFrames(2);
        // At distance 2 the tangents touch the circle at acos(1/2) = 60 degrees to either side.
        // The opening is 180 degrees, so the three equal items share the remaining 180.
        Near.Equal(60f, peel.Get<ArcDragFeedback>().halfSpreadAngle, 0.01f);
        AssertSpans(inside, 60f, 60f, 60f);
        Assert.False(releaser.released);

        // The limit is exclusive: exactly 2 opens half a turn and holds, and 2.01 is just past it.
        point.value = new Vector2(0f, 2.01f);
        RunFrames(2);
        Assert.True(releaser.Get<BoolValue>().isTrue && !peel.Active);

        var copy = Pie("").With(new PieReadDataFromOtherPieOnEnable { otherPieObj = inside });
        RunFrames(2);
        // The gap of about 180 degrees is split between its two neighbours, 60 + 90 = 150 each,
        // and the middle one keeps 60. The first starts at 90 degrees, the direction of the pull.
        // Its value is 150 / 360 of the total of 6, which is 2.5.
        AssertSpans(copy, 150f, 60f, 150f);
        Near.Equal(90f, Segments(copy)[0].Get<Arc>().startAngle, 1f);
        Near.Equal(2.5f, Segments(copy)[0].Get<PieValue>().value, 0.02f);
    }

    /// <summary>
    /// The opening fits 180 × (distance - 1), never below 0, and the half spread is acos(1 /
    /// distance). For a distance of 3 that is 360 and 70.53 degrees. Inside the circle both are 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 60f, 180f)]
    [InlineData(-3f, 0f, 70.53f, 360f)]
    [InlineData(0.5f, 0f, 0f, 0f)]
    public void ThePeelOpensWithItsDistanceAndTheKiteTouchesTheCircle(float x, float y, float halfSpread, float open)
    {
        var (kite, opening) = Build(() =>
        {
            var point = new SceneObject("point").Add(new PhysicsPosition2 { value = new(x, y) });
            var peel = new SceneObject("peel").With(new ArcDragFeedback
            {
                physicsObject = point.Owner,
                controllerPos = point.Owner,
                otherArcsContainer = new SceneObject("others"),
            });
            var kite = new SceneObject("kite").Add(new ArcDragFeedbackShape { arcObject = peel });
            return (kite, new SceneObject("opening").Add(new DragPieOpenArcToFloat { dragPie = peel }));
        });
        RunFrames(2);

        Assert.Equal(open, opening.Get<FloatValue>().value, 0.01f);
        var turn = MathUtils.VectorToAngle(new Vector2(x, y));
        // Centre, touching point, pulled point, other touching point. For a point inside the
        // circle the two touching points coincide on the rim.
        Vector2[] corners =
        [
            Vector2.Zero, MathUtils.AngleToVector(turn + halfSpread), new(x, y), MathUtils.AngleToVector(turn - halfSpread),
        ];
        var outline = kite.Get<PolyPointShapeData>().points.Select(point => point.position);
        Assert.Equal(corners, outline, (a, b) => Vector2.Distance(a, b) < 1e-3f);
    }

    private static SceneObject BlobTemplate()
    {
        var disc = SceneObject.CreateTemplate("disc").With(new ColorValue(), new FloatValue(), new RigidBody { GravityScale = 0f });
        var blob = SceneObject.CreateTemplate("blob").With(
            new ColorValue(), new FloatValue(), new CreateObjectFromBlobOnDestroy { prefab = disc });
        blob.Active = false;
        // The circle is generated first because the joints connect its bodies, and gravity can
        // only be cleared once those bodies exist.
        blob.Add(new VerletPolygonCircleBlob { count = 24, drag = 4f }).Regenerate();
        blob.Add(new VerletFullyConnectedBlobJoints()).Regenerate();
        foreach (var body in blob.Get<VerletPolygonShape>().bodies) body.gravityScale = 0f;
        return blob;
    }
}
