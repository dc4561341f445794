/*
 * Checks that a Presimulator brings a scene to the state that real steps would have reached. The
 * first test runs one toy for half a second and builds the same toy again beside a Presimulator,
 * then compares positions exactly.
 */
namespace Vintermoor.Foundation.Tests.Physics;

public sealed class PresimulatorTests : SpringTest
{
    [Fact]
    public void Running_ahead_once_gives_what_real_steps_would()
    {
        var real = Build(Toy);
        RunFor(0.5);
        var expected = PositionOf(real);

        // The length of the loading frame must not matter.
        Host.Frame(0.001);
        var (presimulator, ahead) = Build(() => (new SceneObject("presimulator").Add(new Presimulator { time = 0.5f }), Toy()));
        Assert.Equal(expected, PositionOf(ahead));

        // Enabling it again must not run the toy ahead a second time.
        presimulator.Enabled = false;
        presimulator.Enabled = true;
        Assert.Equal(expected, PositionOf(ahead));

        // The disabled TargetVelocity1 must stay without effect when running ahead too.
        static SceneObject Toy()
        {
            var body = Body(2f).With(new ConstantForce1 { force = 9f }, new TargetVelocity1 { Enabled = false });
            return body.With(
                new PhysicsSpring1 { bodyA = body, bodyB = Body(0f, isFixed: true) }, new PhysicsSpring1AutoDistanceOnStart());
        }
    }

    /// <summary>
    /// StepCounter is declared only here, so the table cannot list it and its steps must stay at 0.
    /// </summary>
    [Fact]
    public void Types_that_are_not_in_the_order_table_are_left_out() =>
        Assert.Equal(0, Build(() => new SceneObject("toy").With(new Presimulator()).Add<StepCounter>()).steps);

    private sealed class StepCounter : Component
    {
        public int steps;

        protected override void OnFixedStep() => steps++;
    }
}
