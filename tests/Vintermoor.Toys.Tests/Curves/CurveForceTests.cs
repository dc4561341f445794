/*
 * Tests the forces that act on a layered curve and the order of work within a step. Curve makes a
 * state with samples one unit apart and the given parts, and RunFrames lets them add to its
 * accelerations. Tests without a LayeredCurveSimulation read those accelerations directly, since
 * nothing consumes them; tests with one read the positions and velocities that result.
 */
using RelaxMode = Vintermoor.Toys.Curves.LayeredCurveStateForce_Relax.Mode;

namespace Vintermoor.Toys.Tests.Curves;

public sealed class CurveForceTests : CurveTest
{
    [Fact]
    public void AStepWritesTheProfileThenPushesThenMovesThenConstrains()
    {
        // The parts are listed out of working order on purpose of the test: the step must sort
        // them itself. The two profile values are spread over three samples as 0, 1, 2.
        var curve = Curve([0f, 0f, 0f],
            new LayeredCurveBounds { max = 2f, bounciness = 0.5f },
            new LayeredCurveSimulation(),
            new LayeredCurveStateForce_ConstantForce { force = 2500f },
            new LayeredCurveStateBeforeForce_SetValues { values = [0f, 2f] });
        RunFrames();

        // The constant force is scaled by the step, so it gives a speed of 1.
        Same([0.02f, 1.02f, 2f], curve.positions);
        // With a step of 0.02, speed 1 moves a sample by 0.02. The last would reach 2.02, so it is
        // put back to 2 and its speed reversed and halved.
        Same([1f, 1f, -0.5f], curve.velocities);
        Same([0f, 0f, 0f], curve.accelerations);
    }

    /// <summary>
    /// The pull is 100 times the distance to the mean of both neighbours. For the first sample,
    /// Clamp repeats 0 and gives a mean of 0.5, Wrap takes 2 from the far end and gives 1.5, and
    /// Extrapolate continues the slope with -1 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(RelaxMode.Clamp, 50f, -50f)]
    [InlineData(RelaxMode.Extrapolate, 0f, 0f)]
    [InlineData(RelaxMode.Wrap, 150f, -150f)]
    public void TensionTreatsTheEndsOfASlopeByItsMode(RelaxMode mode, float first, float last)
    {
        var curve = Curve([0f, 1f, 2f], new LayeredCurveStateForce_Relax { mode = mode });
        RunFrames();
        Same([first, 0f, last], curve.accelerations);
    }

    [Fact]
    public void DepthNoiseAlwaysLiftsAndChangesOnlyWithDepth()
    {
        var curve = Curve(new float[8], new LayeredCurveNoise { noiseAmplitude = 2f });
        var first = Push();
        Assert.All(first, push => Assert.InRange(push, 1f, 2f));
        Assert.Equal(first, Push());

        curve.Transform.Position = new Vector3(0f, 0f, 0.4f);
        Assert.NotEqual(first, Push());

        float[] Push()
        {
            // There is no simulation here to use up the accelerations, so the last push is cleared
            // by hand before the next is measured.
            Array.Clear(curve.accelerations);
            RunFrames();
            return [.. curve.accelerations];
        }
    }

    /// <summary>
    /// The sample at -5 counts as zero, so the model's area is 2 + 2 = 4. Spread over the other
    /// curve's width of 4, that gives height 1.
    /// </summary>
    [Fact]
    public void ACurveTakesOnTheAreaThatAnotherHadAtItsStart()
    {
        var model = Curve([-5f, 4f, 0f], new CalculateCurveArea());
        var curve = Curve([0f, 0f, 0f, 0f, 0f],
            new LayeredCurveStateForce_KeepHeight { springSettings = new(400f, 0.3f) },
            new LayeredCurveStateForce_KeepHeight_HeightFromCurveArea { curveForArea = model.Owner },
            new LayeredCurveSimulation());
        // Changed after the area was taken, so it must not influence the target.
        model.positions[1] = 40f;
        RunFor(3);
        Same([1f, 1f, 1f, 1f, 1f], curve.positions);
    }

    /// <summary>
    /// The area is read without running a frame. It is 3 only if enabling moves the curve onto its
    /// target before measuring; measured first, it would be 0.
    /// </summary>
    [Fact]
    public void ACurveThatStartsOnItsTargetIsMeasuredThere()
    {
        var curve = Curve([0f, 0f],
            new CalculateCurveArea(),
            new LayeredCurveStateForce_CurveTarget { targetCurve = Curve([3f, 3f]).Owner, resetAtStart = true });
        curve.Owner.Active = false;
        curve.Get<CalculateCurveArea>().recalculate = true;
        curve.Owner.Active = true;
        Assert.Equal(3f, curve.Get<CurveArea>().area);
    }

    /// <summary>
    /// One sample spans no width, so area / width would be 0 / 0. The exact comparison with zero
    /// also fails on NaN.
    /// </summary>
    [Fact]
    public void ASingleSampleOrNoWidthGivesNoForce()
    {
        var curve = Curve([1f], new CurveArea(), new LayeredCurveStateForce_KeepHeight());
        curve.Owner.Add(new LayeredCurveStateForce_KeepHeight_HeightFromCurveArea { curveForArea = curve.Owner });
        RunFrames();
        Assert.Equal((0f, 0f), (curve.accelerations[0], curve.Get<LayeredCurveStateForce_KeepHeight>().targetHeight));
    }

    [Fact]
    public void ATargetIsIgnoredWhileOffAndReportedWhenTooShort()
    {
        var target = Curve([1f, 2f]);
        var curve = Curve([0f, 0f], new LayeredCurveStateForce_CurveTarget { targetCurve = target.Owner, resetAtStart = true });
        // No frame has run yet: resetAtStart copies the target's heights as the part is enabled.
        Same([1f, 2f], curve.positions);

        target.Enabled = false;
        RunFrames();
        Same([0f, 0f], curve.accelerations);

        // Changed while the target is off, so that enabling it brings it back with too few samples
        // for this curve.
        target.Get<LayeredCurveSubdivision>().count = 1;
        target.Enabled = true;
        RunFrames();
        Assert.Contains("needs 2", Assert.Single(TakeLogged(Severity.Error)));
    }
}
