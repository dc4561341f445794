/*
 * Tests what stops or holds a curve: sticky ceilings, ground, a lower limit from another curve,
 * and spikes. The tests place samples directly or push them with a force, run steps and read
 * positions, velocities or contact states. Curves without a LayeredCurveSimulation stay where they
 * are put, so a change of height there comes from the limit under test. Contact states carry over
 * between steps, so the order of the moves matters.
 */
using static Vintermoor.Toys.Curves.SpikeCurve;

namespace Vintermoor.Toys.Tests.Curves;

public sealed class CurveLimitTests : CurveTest
{
    [Fact]
    public void AStickyCeilingIsNotWonBeforeItsFirstStepNorWhileOff()
    {
        new SceneObject("Logic").Add<LogicSystem>();
        var curve = Curve([0f, 0f], new LayeredCurveStickyBounds());
        var allStuck = new SceneObject("Goal").Add(new LayeredCurveStickyBoundsToBool { curveObject = curve.Owner });
        // Applied by hand, because no frame has run and the goal must already cope with a ceiling
        // that has not stepped.
        allStuck.Apply();
        Assert.False(allStuck.Output.value);

        Array.Fill(curve.positions, 1f);
        RunFrames();
        Assert.True(allStuck.Output.value);

        // The samples still lie at the ceiling's height, so only switching it off can change the
        // answer.
        curve.Get<LayeredCurveStickyBounds>().Enabled = false;
        RunFrames();
        Assert.False(allStuck.Output.value);
    }

    /// <summary>
    /// If the start extends, the left edge has no free side and only the right one peels: 4, 3, 2
    /// samples. Otherwise both edges peel and the stretch loses two at a time: 4, 2, 0.
    /// </summary>
    [Theory]
    [InlineData(true, "###..", "##...")]
    [InlineData(false, ".##..", ".....")]
    public void AStuckStretchPeelsFromItsFreeEdgesOneSampleAtATime(bool startExtends, string afterOneDelay, string afterTwo)
    {
        var ceiling = new LayeredCurveStickyBounds { delay = 0.19f, startModeExtend = startExtends };
        Curve([1f, 1f, 1f, 1f, 0f], ceiling, new LayeredCurveSimulation())
            .Owner.Add(new LayeredCurveStateForce_ConstantForce { force = 0f });
        // A first frame without force lets the four samples stick before they are pulled.
        RunFrames();
        ceiling.Get<LayeredCurveStateForce_ConstantForce>().force = -1000f;

        // At 0.02 a step, 11 frames are 0.22 seconds, just past one delay of 0.19. The 10 below
        // make 0.42, past two delays but short of three.
        RunFrames(11);
        Assert.Equal(afterOneDelay, Picture());
        RunFrames(10);
        Assert.Equal(afterTwo, Picture());

        string Picture() => string.Concat(ceiling.stuck.Select(level => level > 0f ? '#' : '.'));
    }

    /// <summary>
    /// The bounce turns -8 into 4, and the drag, chosen to halve a speed in one step, makes it 2.
    /// Samples off the ground keep -8. From the curve below, -2 is too low to matter and NaN is
    /// passed over, while 3 lifts its sample without touching the speed.
    /// </summary>
    [Fact]
    public void TheGroundBouncesAndSlowsWhatHitsItWhileACurveBelowOnlyLifts()
    {
        var curve = Curve([-1f, 1f, 1f],
            new LayeredCurveBoundsCollision { bounciness = 0.5f },
            new LayeredCurveSticky { drag = MathF.Log(2f) / Time.FixedStep },
            new LayeredCurveState_Max { targetCurve = Curve([-2f, float.NaN, 3f]).Owner });
        Array.Fill(curve.velocities, -8f);
        RunFrames();

        Same([0f, 1f, 3f], curve.positions);
        Same([2f, -8f, -8f], curve.velocities);
    }

    /// <summary>
    /// The spike stands at sample 1 with its tip at 2. It catches only a curve that has been above
    /// it, and lets go somewhere between 2.04 and 2.06, so small lifts do not free it. After a
    /// release the curve falls through to 1.9.
    /// </summary>
    [Fact]
    public void ASpikeCatchesAFallingCurveUntilItIsLiftedClearOrReleased()
    {
        var curve = Curve([0f, 0f], new LayeredCurveCornersState());
        var spikes = curve.Owner.Add(new SpikeCurve { activatorCurve = curve.Owner, spikeIds = [1] });
        curve.Owner.Add(new CornersFromSpikes { spikes = curve.Owner });

        Put(1.9f, State.NotTouching, endsAt: 1.9f);
        Put(2.01f, State.Ready, endsAt: 2.01f);
        Put(1.9f, State.Touching, endsAt: 2f);
        Put(2.04f, State.Touching, endsAt: 2.04f);
        Put(2.06f, State.Ready, endsAt: 2.06f);
        // A request, which the next step turns into Release.
        spikes.states[0] = State.TriggerRelease;
        Put(2.06f, State.Release, endsAt: 2.06f);
        Put(1.9f, State.NotTouching, endsAt: 1.9f);

        void Put(float height, State expected, float endsAt)
        {
            curve.positions[1] = height;
            RunFrames();
            Assert.Equal((expected, endsAt), (spikes.states[0], curve.positions[1]));
            // A corner is marked only at the spike's sample and only while it touches.
            Assert.Equal([false, expected == State.Touching], curve.Get<LayeredCurveCornersState>().corners);
        }
    }

    [Fact]
    public void SpikesAreSpreadInWholeStepsAndTheirGoalHoldsForASecond()
    {
        var spikes = new SpikeCurve { spikeIds = [0, 0, 0, 0, 0] };
        var curve = Curve(new float[32], spikes, new DistributeSpikeIds { normalizedStartOffset = 0.5f });
        var reached = curve.Owner.Add(new SpikesReachedToBool { spikesObj = curve.Owner, state = State.NotTouching });
        RunFrames();
        // 32 / 5 is cut to a step of 6, starting at 0.5 * 32 = 16. The fourth would be 34 and
        // wraps to 2.
        Assert.Equal([16, 22, 28, 2, 8], spikes.spikeIds);

        // One spike leaves the wanted state, so the goal no longer holds; the waits of 0.9 and 1.1
        // seconds in total lie on either side of the second it lingers.
        spikes.states[0] = State.Ready;
        RunFor(0.9);
        Assert.True(reached.Get<BoolValue>().value);
        RunFor(0.2);
        Assert.False(reached.Get<BoolValue>().value);
    }
}
