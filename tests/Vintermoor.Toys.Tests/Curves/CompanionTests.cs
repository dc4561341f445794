/*
 * Tests components that accompany curves: a switch for a flock, a setter for a one-dimensional
 * body, a copier of curve settings and a dot scaled by speed. The tests set inputs on a small
 * scene, run frames and read the result from the neighbouring component. The constructor supplies
 * the one-dimensional physics world, and the dot's test adds its own Verlet system.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class CompanionTests : CurveTest
{
    public CompanionTests() => Build(() => new SceneObject("world").With(new Physics1ManagerSimulation()));

    /// <summary>
    /// Only started switches the flock on, and ended alone decides for -10, whatever started says.
    /// The last row therefore gets the scattering force while still inactive.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, -1f)]
    [InlineData(true, false, true, 4f)]
    [InlineData(true, true, true, -10f)]
    [InlineData(false, true, false, -10f)]
    public void AFlockComesOnceTheRangeIsStartedAndScattersOnceItHasEnded(bool started, bool ended, bool active, float force)
    {
        var flock = new SceneObject("flock", active: false).Add<Flocking>();
        new SceneObject("switch").Add(new EnableIfPolarRangeReached { targetObj = flock.Owner, started = started, ended = ended });
        RunFrames();

        Assert.Equal((active, force), (flock.Owner.Active, flock.targetSpringForce));
    }

    /// <summary>
    /// Activation is one-way, but the force is not: it falls back from 4 to -1 once started is
    /// cleared.
    /// </summary>
    [Fact]
    public void AStartedRangeLeavesTheFlockOnWhenItIsNoLongerStarted()
    {
        var flock = new SceneObject("flock", active: false).Add<Flocking>();
        var toggle = new SceneObject("switch").Add(new EnableIfPolarRangeReached { targetObj = flock.Owner, started = true });
        RunFrames();
        toggle.started = false;
        RunFrames();

        Assert.Equal((true, -1f), (flock.Owner.Active, flock.targetSpringForce));
    }

    [Fact]
    public void ABarBodyJumpsWithoutSlidingToWhereItsValueSaysEachTimeItIsEnabled()
    {
        var body = new SceneObject("body").With(new PhysicsBody1Component(), new Position1());
        var setter = new SceneObject("setter").Add(new SetPosition1OnEnable { target = body, position = 2.5f });
        // The speed carries the body away from where the setter first put it. The inequality below
        // confirms that, as otherwise the second jump would prove nothing.
        new Body1(body).Velocity = 3f;
        RunFrames();
        Assert.NotEqual(2.5f, new Body1(body).Position);

        setter.Enabled = false;
        setter.Enabled = true;
        // No frame runs after the re-enabling, so the jump must happen at once. With value and
        // lastValue equal there is no movement left between them to show as a slide.
        var position = body.Get<PhysicsPosition1>();
        Assert.Equal((2.5f, 2.5f, 2.5f), (position.value, position.lastValue, body.Get<Position1>().value));
    }

    [Fact]
    public void ACurveThatCopiesAnothersSettingsBeforeItsStateIsMadeHasAsManySamplesAndRandomHeightsOnce()
    {
        var model = Curve(new float[7]);
        model.Get<LayeredCurveWidth>().width = 4f;
        // Built as a scene is, the parts are enabled in the order of the table, not of their adding.
        var copy = Build(() => new SceneObject("copy").With(
            new LayeredCurveStateBeforeForce_RandomizeValuesOnce { min = 2f, max = 3f }, new LayeredCurveState(),
            new LayeredCurveWidth(), new LayeredCurveReference { curve = model.Owner }, new UseCurveSettingsFromRef()));
        RunFrames();
        var state = copy.Get<LayeredCurveState>();
        // The copy sets neither number itself; 7 samples and width 4 can come only from the model.
        Assert.Equal((7, 4f), (state.Count, copy.Get<LayeredCurveWidth>().width));
        Assert.All(state.positions, height => Assert.InRange(height, 2f, 3f));
        // Rules out one random number shared by the whole curve.
        Assert.True(state.positions.Distinct().Count() > 1);

        // Copied, because positions is the live array and would otherwise be compared with itself.
        var first = state.positions.ToArray();
        RunFrames(3);
        Assert.Equal(first, state.positions);
    }

    /// <summary>
    /// The scale runs linearly from 0.5 at speed 1 to 2 at speed 3, so speed 2 gives 0.5 + 1.5 / 2
    /// = 1.25. Speeds outside the range get the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1.25f)]
    [InlineData(10f, 2f)]
    public void ADotGrowsWithTheSpeedOfItsBodyBetweenTwoSpeeds(float speed, float scale)
    {
        Build(() => new SceneObject("verlet").With(new VerletPhysicsSystemInstance(), new VerletPhysicsSystemStepper()));
        // Gravity is off so that the speed given below is still the speed when the scale is read.
        var body = Build(() => new SceneObject("dot").With(new VerletBody { gravityScale = 0f }).Get<VerletBody>());
        body.Owner.Add(new ScaleFromVerletVelocity { minScale = 0.5f, maxScale = 2f, minSpeed = 1f, maxSpeed = 3f });
        body.SetVelocity(new Vector2(0f, -speed));
        RunFrames();

        Assert.Equal(speed, body.GetVelocity().Length(), 0.01f);
        Near.Equal(new Vector3(scale), body.Transform.LocalScale, 0.01f);
    }
}
