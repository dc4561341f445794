/*
 * Tests how a finger pulls on curves: straight ones, rings and bands along a spline. The
 * constructor sets up the camera and touch input they share. Drag presses at one world point,
 * moves to another and leaves only the last step's accelerations, which the tests compare sample
 * by sample. Some tests then release the finger and check that the grab is forgotten.
 */
using GrabDir = Vintermoor.Toys.Curves.LayeredCurveStateForce_GrabbingPositionOffsetPolar.GrabDir;

namespace Vintermoor.Toys.Tests.Curves;

public sealed class CurveGrabTests : CurveTest
{
    public CurveGrabTests() => Build(() =>
    {
        // The camera must exist before Drag is called, which turns world points into screen points
        // through Camera.Main.
        new SceneObject("Camera").With(new Camera()).Transform.Position = new Vector3(0f, 0f, -10f);
        new SceneObject("Input").Add<TouchInputManager>();
    });

    [Fact]
    public void AStraightCurveFollowsTheFingerAtTheOffsetItWasTakenWith()
    {
        var force = new LayeredCurveStateForce_GrabbingPositionOffset { maxInfluence = 0.5f, minInfluence = 1.5f };
        var curve = Curve([2f, 2f, 2f, 2f], new CircleCollider { Radius = 9f }, force);
        // Moves the finger's world x of -2 to local x 1, which is the second sample.
        curve.Transform.Position2 = new Vector2(-3f, 0f);
        curve.Owner.With(
            new LayeredCurveShape { widthObj = curve.Owner, surfaceValuesObj = curve.Owner },
            new GrabbableLayer { curveShape = curve.Owner });

        Drag(curve, from: new(-2f, 0.5f), to: new(-2f, 1.5f));
        // The finger moved up by 1, which gives 100 at its own sample. A neighbour at distance 1
        // is half way between the influence limits 0.5 and 1.5 and gets 50; the last sample, at
        // distance 2, gets none.
        Same([50f, 100f, 50f, 0f], curve.accelerations, tolerance: 0.1f);
        // This is the height of the finger, not the distance of 1 it has moved.
        Near.Equal(1.5f, force.maxGrabPosY);

        DeviceInput.ReleaseFinger(0);
        RunFrames(2);
        Assert.Equal((false, 0f), (curve.Get<GrabbableLayer>().isGrabbed, force.maxGrabPosY));
    }

    [Fact]
    public void AHeldCurveSpringsToItsReferenceWithABumpAtTheFinger()
    {
        var reference = Curve([1f, 1f, 1f]).Owner;
        var curve = Curve(
            [0f, 0f, 0f], new CircleCollider { Radius = 9f }, new GenericGrabbable(), new LayeredCurveReference { curve = reference });
        curve.Owner.Add(new LayeredCurveStateForce_GrabbingPosition { positionObject = curve.Owner, referenceState = reference });
        RunFrames();
        // The reference is 1 away, yet nothing pulls until the curve is held.
        Same([0f, 0f, 0f], curve.accelerations);

        Drag(curve, from: new(0f, 1f), to: new(2f, 3f));
        // The spring gives 100 for a distance of 1 along the whole curve, and the bump adds 50 at
        // the sample under the finger, at x 2.
        Same([100f, 100f, 150f], curve.accelerations);
    }

    /// <summary>
    /// The four samples lie 90 degrees apart, so the finger straight below is at the last one and
    /// its neighbours are beyond the influence of 40. Moving from radius 2 to 3 pulls outwards with
    /// 100, and to 1 inwards with -100; a direction that is not allowed gives 0.
    /// </summary>
    [Theory]
    [InlineData(GrabDir.Both, -3f, 100f)]
    [InlineData(GrabDir.In, -3f, 0f)]
    [InlineData(GrabDir.In, -1f, -100f)]
    [InlineData(GrabDir.Out, -1f, 0f)]
    public void ARingIsPulledOnlyAtTheFingersAngleAndInTheAllowedDirection(GrabDir allowed, float fingerY, float pull)
    {
        var curve = Curve([2f, 2f, 2f, 2f], new CircleCollider { Radius = 9f }, new GrabbableLayerPolar(), new GrabHandles(),
            new LayeredCurveStateForce_GrabbingPositionOffsetPolar
            {
                doGrab = true,
                grabDir = allowed,
                maxInfluence = 10f,
                minInfluence = 40f,
            });
        Drag(curve, from: new(0f, -2f), to: new(0f, fingerY));
        Same([0f, 0f, 0f, pull], curve.accelerations, tolerance: 0.1f);

        Assert.Single(curve.Get<GrabHandles>().activeHandles);
        DeviceInput.ReleaseFinger(0);
        RunFrames(2);
        Assert.Empty(curve.Get<GrabHandles>().activeHandles);
        Assert.Empty(curve.Get<GrabbableLayerPolar>().grabbingHandles);
    }

    /// <summary>
    /// The finger goes from about 8.5 to -8.5 degrees. The angles must be joined at zero, or this
    /// short rub would count as nearly a full turn the other way. Both ends are close to the first
    /// sample, so it alone is pushed.
    /// </summary>
    [Fact]
    public void RubbingAlongARingPushesOutwardsAcrossItsSeam()
    {
        var curve = Curve([2f, 2f, 2f, 2f], new CircleCollider { Radius = 9f }, new GrabbableLayerPolar(),
            new LayeredCurveStateForce_GrabbingPositionOffsetPolar { maxInfluence = 20f, minInfluence = 40f });
        Drag(curve, from: new(2f, 0.3f), to: new(2f, -0.3f));
        Assert.True(curve.accelerations is [> 100f, 0f, 0f, 0f]);
    }

    /// <summary>
    /// On a spline of length 4 the middle sample is at x 2, right under the finger. A length of 0
    /// has no direction to measure the finger against, and must give zeros and not NaN.
    /// </summary>
    [Theory]
    [InlineData(4f, 100f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void ABandBendsAndSwellsAtTheFingerUnlessItsSplineHasNoChord(float length, float bend, float swell)
    {
        var spline = StraightSpline(length);
        // Only the offset curve has a collider, so it takes the touch for both.
        var (offsets, widths) = (Curve([0f, 0f, 0f], new CircleCollider { Radius = 9f }), Curve([0f, 0f, 0f]));
        offsets.Owner.Add(new LayeredCurveStateForce_GrabbingSplinePositionOffset
        {
            splineObject = spline,
            offsetObject = offsets.Owner,
            widthObject = widths.Owner,
        });
        Drag(offsets, from: new(1f, 0f), to: new(2f, 1f));
        Same([0f, bend, 0f], offsets.accelerations, tolerance: 0.1f);
        Same([0f, swell, 0f], widths.accelerations);
    }

    /// <summary>Leaves the accelerations of the last step alone on the curve.</summary>
    private void Drag(LayeredCurveState curve, Vector2 from, Vector2 to)
    {
        DeviceInput.PressFinger(0, Camera.Main!.WorldToScreen(from.WithZ(0f)));
        // The press has to be taken up as a grab at the starting point before the finger moves.
        RunFrames(2);
        // Throws away what the frames of the press added, so that the single frame below is
        // measured alone.
        Array.Clear(curve.accelerations);
        DeviceInput.MoveFinger(0, Camera.Main.WorldToScreen(to.WithZ(0f)));
        RunFrames();
    }
}
