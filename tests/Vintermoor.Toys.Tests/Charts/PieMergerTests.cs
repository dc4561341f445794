/*
 * Checks how two pies join where a segment of one meets a segment of the other, and what outline
 * the bridge between them takes. The constructor builds two pies and one merger with a control for
 * each pie, and xUnit makes a fresh scene this way for every test case. Tests steer the scene
 * through segment values, the connection strength or the shared progress value, then run frames so
 * that the components can react before the assertions read them. The bridge tests put their own
 * shape object on top of that scene.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class PieMergerTests : PieTest
{
    private readonly SceneObject left, right;
    private readonly PieMerger merger;
    private readonly FloatValue progress;

    /// <summary>Two pies, three units apart, whose first quarters face each other.</summary>
    public PieMergerTests()
    {
        (left, right) = (Pie("a b c d"), Pie("e f g h"));
        right.Transform.Position2 = new Vector2(3f, 0f);
        foreach (var segment in Segments(left).Concat(Segments(right)))
        {
            segment.With(new PolygonCollider { IsTrigger = true }, new ShapeCollider(), new CustomPointerGrabReleaseTrigger());
        }
        RunFrames(2);
        // A first quarter starts out from 0 to 90 degrees, so -45 leaves the left one at -45 to
        // 45, facing right, and 135 leaves the right one at 135 to 225, facing left. With radius 1
        // and centres 3 apart, the gap between the rims is 1.
        PieArcUtils.RotateAll(left.Get<PieSegmentObjects>(), -45f);
        PieArcUtils.RotateAll(right.Get<PieSegmentObjects>(), 135f);

        // Has to be assigned before the merger is built, because Control hands this field to both
        // grabs.
        progress = new SceneObject("progress").Add<FloatValue>();
        merger = Build(() =>
        {
            var host = new SceneObject("merger");
            var made = host.Add(new PieMerger { pieA = left, pieB = right, arcControlA = Control(host), arcControlB = Control(host) });
            host.Add(new PieMergerConnector());
            return made;
        });
        RunFrames(3);
    }

    /// <summary>
    /// Returns a reference into the state component, so a test can read the strength and also
    /// overwrite it in place.
    /// </summary>
    private ref float Strength => ref merger.Get<PieMergerConnectionState>().connectionStrength;

    private SceneObject First => Segments(left)[0];

    /// <summary>
    /// Segments are worth 1 and pass the default limit. A value of 2 rules out the first, so the
    /// second becomes the one that may be dragged out and the one the other pie's control sees,
    /// while the strength stays. A limit of 0.5 then rules out all four, and the strength drops to
    /// 0.
    /// </summary>
    [Fact]
    public void OnlyTheFirstSmallSegmentIsActiveAndWithoutOneTheConnectionIsLost()
    {
        First.Get<PieValue>().value = 2f;
        Strength = 0.5f;
        RunFrames();
        Assert.Equal([false, true, false, false], Segments(left).Select(s => s.Get<ArcPhysicsObjectsToDistributeGrab>().allowDragOut));
        Assert.Same(Segments(left)[1], merger.arcControlB.Get<MergeArc>().otherArc);
        Assert.Equal(0.5f, Strength);

        merger.maxSegmentValue = 0.5f;
        RunFrames();
        Assert.Equal(0f, Strength);
    }

    [Fact]
    public void ATouchDrawsBothSegmentsTogetherUntilTheyHoldAndLeaveTheHand()
    {
        // Without a touch the strength must stay at 0, which shows that facing each other is not
        // enough.
        RunFor(0.5);
        Assert.Equal(0f, Strength);

        left.Add(new PieRotateAuto { force = 1f });
        // The right pie's rim begins at x = 2, so a reach of 2.1 overlaps it by 0.1.
        PullTo(First, 2.1f);
        RunUntil(() => Strength > 0f);
        // PullTo left the body fixed, so it is freed here to let the radius move again while the
        // strength climbs to 1.
        First.Get<ArcPhysicsObjects>().radiusObject!.Get<IsFixed>().value = false;
        RunUntil(() => Strength == 1f, timeout: 3);

        var other = Segments(right)[0];
        Assert.True(other.Get<ArcPhysicsObjects>().Pull > 0.3f);
        Assert.True(TouchInputManager.ShouldRelease(First) && TouchInputManager.ShouldRelease(other));

        // The wish to release comes from the live merger, so it ends at once when that is switched
        // off, without a frame in between.
        merger.Owner.Active = false;
        Assert.False(TouchInputManager.ShouldRelease(First));
    }

    /// <summary>
    /// The finger starts at 70 degrees while the segment's middle is at 0, so an expected 30 rather
    /// than 100 shows that the turn is measured from where the grab began. With progress at 1 the
    /// same movement leaves the segment at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 30f)]
    [InlineData(30f, 1f, 0f)]
    public void TheControlTurnsTheSegmentAsFarAsTheFingerMovesUntilProgressTakesOver(float moved, float progressed, float expected)
    {
        progress.value = progressed;
        var (grab, finger) = (merger.arcControlA.Get<PieMergerGrab>(), FingerAt(70f));
        grab.OnStartGrab(finger);
        finger = FingerAt(70f + moved);
        // The segment follows over time, so the grab is repeated for 250 frames to let the angle
        // settle within one degree.
        for (var step = 0; step < 250; step++)
        {
            grab.OnUpdateGrab(finger);
            RunFrames();
        }

        Assert.Equal(expected, First.Get<Arc>().GetAngle(0.5f), 1f);
    }

    [Fact]
    public void AGrabWithNoSegmentToTurnIsLetGo()
    {
        // A limit of 0 excludes segments worth 1, so the control has nothing to turn and the grab
        // must force the finger off.
        merger.maxSegmentValue = 0f;
        RunFrames();
        var finger = FingerAt(0f);
        merger.arcControlA.Get<PieMergerGrab>().OnStartGrab(finger);
        Assert.True(finger.forceReleased);
    }

    [Fact]
    public void TheBridgeGrowsFromTheTipsToTheCornersAndSurvivesPiesThatOverlap()
    {
        var bridge = new SceneObject("bridge").With(new PieMergerShapeArcsFromMerger { mergerObj = merger.Owner });
        // This is the live list, fetched once; later assertions rely on the shape refilling it in
        // place.
        var points = bridge.Get<PolyPointShapeData>().points;
        merger.arcControlA.Active = merger.arcControlB.Active = false;
        RunFrames();
        // The order is end corner, middle and start corner of the left segment, then the same for
        // the right one. At strength 0 the corners lie on the tips at x = 1 and x = 2, and the
        // middles on the two centres.
        AssertAt([new(1f, 0f), new(0f, 0f), new(1f, 0f), new(2f, 0f), new(3f, 0f), new(2f, 0f)]);

        Strength = 1f;
        RunFrames();
        // The corners sit on the rim at 45 degrees from the axis, and cos 45° is 0.707.
        const float corner = 0.707f, hollow = 0.6f;
        AssertAt(
        [
            new(corner, corner), new(hollow, 0f), new(corner, -corner),
            new(3f - corner, -corner), new(3f - hollow, 0f), new(3f - corner, corner),
        ]);

        // The centres are now about 0.92 apart, less than one radius. Adding position and tangents
        // lets a NaN or infinity in the X of any of them reach the check.
        right.Transform.Position2 = new Vector2(0.7f, 0.6f);
        RunFrames();
        Assert.All(points, point => Assert.True(float.IsFinite((point.position + point.inTangent + point.outTangent).X)));

        void AssertAt(Vector2[] expected) =>
            Assert.Equal(expected, points.Select(point => point.position), (a, b) => Vector2.Distance(a, b) < 0.02f);
    }

    [Fact]
    public void TheBridgeGrowsItsHandlesWithTheFadeAndNecksLengthenThemWithTheirWidth()
    {
        // Turned a little, so that the two necks differ in width.
        PieArcUtils.RotateAll(right.Get<PieSegmentObjects>(), 20f);
        var (own, other) = (First, Segments(right)[0]);
        var bridge = new SceneObject("bridge").Add(new PieMergerShape { arcA = own, arcB = other });
        // Each step sets the fade, runs a frame and copies the points, since the list is reused.
        // The outer ToArray forces all three steps to run here, in order, before the bridge is
        // changed further down.
        var shapes = new[] { 0f, 0.5f, 1f }.Select(fade =>
        {
            bridge.fade = fade;
            RunFrames();
            return bridge.Get<PolyPointShapeData>().points.ToArray();
        }).ToArray();
        var (none, half, full) = (shapes[0], shapes[1], shapes[2]);

        Assert.All(none, point => Assert.Equal((Vector2.Zero, Vector2.Zero), (point.inTangent, point.outTangent)));
        // Everything is linear in the fade: positions at 0.5 are the mean of both ends, and
        // handles are half their full length because they start at zero.
        for (var i = 0; i < 6; i++)
        {
            Near.Equal((none[i].position + full[i].position) / 2f, half[i].position, 1e-4f);
            Near.Equal(full[i].inTangent / 2f, half[i].inTangent, 1e-4f);
            Near.Equal(full[i].outTangent / 2f, half[i].outTangent, 1e-4f);
        }

        // A neck's handles lengthen, easing out, up to three times at a width of six.
        var (rim, otherRim) = (Rim(own), Rim(other));
        var (a, b) = (own.Transform.Position2, other.Transform.Position2);
        // The right segment now runs from 155 to 245 degrees, which makes the upper neck about
        // 1.42 wide and the lower about 1.88. The upper one joins point 5 to point 0, the lower
        // one point 2 to point 3.
        var upper = Vector2.Distance(a + rim.end, b + otherRim.start);
        var lower = Vector2.Distance(a + rim.start, b + otherRim.end);
        Assert.True(MathF.Abs(upper - lower) > 0.1f);
        Near.Equal(rim.endOut * Neck(upper), full[0].inTangent, 1e-3f);
        Near.Equal(rim.startIn * Neck(lower), full[2].outTangent, 1e-3f);
        Near.Equal(otherRim.endOut * Neck(lower), full[3].inTangent, 1e-3f);
        // The middle handle borders no neck, so it keeps its plain length.
        Near.Equal(rim.middleOut, full[1].outTangent, 1e-4f);

        bridge.arcB = null;
        RunFrames();
        Assert.Empty(bridge.Get<PolyPointShapeData>().points);

        // Gives 0 at width 0, 2.25 at 3 and 3 at 6. It has no clamp, so it holds only for widths
        // up to 6.
        static float Neck(float width) => (1f - MathF.Pow(1f - width / 6f, 2f)) * 3f;
    }

    /// <summary>
    /// At 0.35 the rounding is already 0.7071 while relaxing has only reached 0.0146. At 0.7
    /// rounding is complete, and past 1 both stay at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.35f, 0.7071f, 0.0146f)]
    [InlineData(0.7f, 1f, 0.6064f)]
    [InlineData(1.5f, 1f, 1f)]
    public void ProgressRoundsTheBridgeFirstAndRelaxesItLast(float progressed, float round, float relax)
    {
        progress.value = progressed;
        var bridge = new SceneObject("bridge").Add(new PieMergerShape());
        bridge.Owner.Add(new FloatToPieMergerShapeProgress { floatObj = progress.Owner });
        RunFrames();

        Assert.All([bridge.roundA, bridge.roundB], value => Near.Equal(round, value, 1e-4f));
        Assert.All([bridge.relaxA, bridge.relaxB], value => Near.Equal(relax, value, 1e-4f));
    }

    /// <summary>
    /// The points are relative to the segment's own centre, so callers add its position before
    /// comparing two pies.
    /// </summary>
    private static (Vector2 end, Vector2 endOut, Vector2 start, Vector2 startIn, Vector2 middle, Vector2 middleOut) Rim(
        SceneObject segment) => BezierArcShapeUtils.GetPoints(segment.Get<BezierArcShape>());

    /// <summary>
    /// Puts the finger on the unit circle around the origin, which is the left pie's rim.
    /// </summary>
    private static InputHandle FingerAt(float angle)
    {
        var handle = new SceneObject("finger").Add<InputHandle>();
        handle.positions.Add(MathUtils.AngleToVector(angle).WithZ(0f));
        return handle;
    }

    /// <summary>
    /// Takes the host rather than the merger, because the controls are created while the merger's
    /// own initializer is still running.
    /// </summary>
    private SceneObject Control(SceneObject host) => host.AddChild("control").With(
        new MergeArc { pieMerger = host },
        new PieMergerArcForces { targetRadiusOffset = 1f },
        new PieMergerGrab { moveProgress = progress });
}
