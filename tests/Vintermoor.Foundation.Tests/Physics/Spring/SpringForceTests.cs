/*
 * Checks the spring maths and the one-dimensional and planar physics components built on it. The
 * first tests call the static helpers directly; the others put components on bodies made by Body,
 * whose first arguments are position and velocity, and read the outcome through PositionOf,
 * VelocityOf and AccelerationOf. Many expected numbers rest on the default stiffness of 100 and a
 * step of 0.02 s.
 */
namespace Vintermoor.Foundation.Tests.Physics;

public sealed class SpringForceTests : SpringTest
{
    [Fact]
    public void A_spring_state_moves_with_its_new_velocity_and_remembers_where_it_was()
    {
        var state = new SpringState1D { targetPos = 1f };
        // The pull is 100 * 1, so the velocity becomes 100 * 0.02 = 2, and the position moves with
        // that new velocity to 0.04. Halfway back to the previous position, 0, is 0.02; a share of
        // 1.5 is clamped to 1.
        SpringStateUtils.Step(ref state, new SpringSettings(100f, 1f), 0.02f);
        Near.Equal(2f, state.velocity);
        Near.Equal(0.02f, SpringStateUtils.Interpolate(state, 0.5f));
        Near.Equal(0.04f, SpringStateUtils.Interpolate(state, 1.5f));

        SpringStateUtils.ResetAtPosition(ref state, 5f);
        // A reset clears the velocity and sets both positions, so nothing is drawn sliding in, but
        // keeps the target.
        Assert.Equal(new SpringState1D { targetPos = 1f, position = 5f, prevPosition = 5f }, state);
    }

    /// <summary>
    /// The target is shifted by whole turns until it is at most half a turn away: 350 seen from 10
    /// becomes -10. The acceleration is then 100 for each degree of the gap, less 20 for the
    /// velocity of 2: -20 * 100 - 20 = -2020.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -10f)]
    [InlineData(350f, 10f, 370f)]
    [InlineData(0f, 540f, 180f)]
    public void Angle_springs_turn_the_short_way(float angle, float target, float nearest)
    {
        Assert.Equal(nearest, SpringUtils.FixTargetAngle(angle, target));
        Assert.Equal((nearest - angle) * 100f - 20f, SpringUtils.GetAcceleration1Angle(SpringSettings.Default, angle, 2f, target));
    }

    [Fact]
    public void A_sprung_body_in_the_plane_reaches_its_target_unless_it_is_fixed()
    {
        var body = new SceneObject("body").With(
            new IsFixed { value = true }, new Physics2Simulation(), new Spring2 { targetPosition = new(1f, 2f) });
        RunFrames();
        // The force must be zero as well, or it would pile up and be let loose once the body is
        // freed.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (body.Get<PhysicsPosition2>().value, body.Get<Force2>().value));

        body.Get<IsFixed>().value = false;
        RunFor(3);
        Near.Equal(new Vector2(1f, 2f), body.Get<PhysicsPosition2>().value);
    }

    /// <summary>
    /// The body is at 0 and its target at 1 plus the offset. An offset of -3 puts the aim at -2,
    /// for a push of -200, and an offset of 1 puts it at 2, for 200. A push against the permitted
    /// direction becomes 0.
    /// </summary>
    [Theory]
    [InlineData(PhysicsTargetSpring1.SpringDirection.Both, -3f, -200f)]
    [InlineData(PhysicsTargetSpring1.SpringDirection.Positive, -3f, 0f)]
    [InlineData(PhysicsTargetSpring1.SpringDirection.Positive, 1f, 200f)]
    [InlineData(PhysicsTargetSpring1.SpringDirection.Negative, 1f, 0f)]
    public void A_target_spring_pushes_only_the_ways_it_may(
        PhysicsTargetSpring1.SpringDirection direction, float offset, float expected)
    {
        var body = Body(0f).With(new PhysicsTargetSpring1 { target = Body(1f), targetOffset = offset, direction = direction });
        RunFrames();

        Near.Equal(expected, AccelerationOf(body));
    }

    [Fact]
    public void Pressure_shares_the_shortfall_among_the_active_bodies()
    {
        var group = new SceneObject("group");
        group.Add(new DistributePressure1BodiesFromActiveChildren { container = group });
        var (a, b) = (Body(2f, parent: group), Body(7f, parent: group));
        // An inactive body must take no share; the other two get the same push although they are
        // at different positions.
        Body(100f, parent: group).Active = false;
        RunFrames();

        Near.Equal(new Vector2(50f), new Vector2(AccelerationOf(a), AccelerationOf(b)));
    }

    [Fact]
    public void Sibling_springs_space_the_active_members_of_a_ring_evenly()
    {
        var ring = new SceneObject("ring");
        var bodies = Enumerable.Range(0, 6).Select(i => Body(i, parent: ring)).ToArray();
        foreach (var body in bodies) body.Add(new Spring1ToKeepDistanceToNextSibling { maxForce = float.PositiveInfinity });
        // Leaves bodies 1, 2 and 4, so the even gap is 360 / 3 = 120. The springs are already in
        // place, so they must look past inactive siblings and count the members afresh.
        bodies[0].Active = bodies[3].Active = bodies[5].Active = false;
        RunFor(10);

        Near.Equal(120f, PositionOf(bodies[2]) - PositionOf(bodies[1]), 0.01f);
        Near.Equal(120f, PositionOf(bodies[4]) - PositionOf(bodies[2]), 0.01f);
    }

    [Fact]
    public void Resonance_keeps_a_damped_string_swinging()
    {
        // Both strings start 1 away from rest. The driven one aims for a speed of 10, the peak
        // speed of that swing without damping.
        var (plain, driven) = (Plucked(), Plucked().With(new StringResonance { targetSpeed = 10f, multiplier = 2f }));
        RunFor(20);

        Assert.InRange(Swing(plain), 0f, 0.01f);
        Assert.InRange(Swing(driven), 1f, 20f);

        static SceneObject Plucked() => Body(1f).With(new PhysicsTargetSpring1 { settings = new(100f, 0.05f) });
        // Scales the position by 10, the square root of the stiffness of 100, so that the result
        // is the peak speed at whatever point of the swing it is taken.
        static float Swing(SceneObject body) => new Vector2(PositionOf(body) * 10f, VelocityOf(body)).Length();
    }

    [Fact]
    public void A_hard_limit_bounces_without_a_slide_and_a_springy_one_only_pushes()
    {
        var (hard, soft) = (Body(-0.5f, -3f), Body(1.2f));
        hard.With(
            new Physics1Limit { targetObj = hard, constraint = PhysicsBoundConstraint.Min }, new PhysicsLimitHard { bounciness = 0.5f });
        soft.With(new Physics1Limit { targetObj = soft, position = 1f }, new PhysicsLimitSpring());

        // No frame has run since the limits were added. The hard one has moved the body from -0.5
        // to 0 and turned -3 into 3 * 0.5 = 1.5; the last value is moved too, or the body would be
        // drawn sliding there.
        Assert.Equal((0f, 0f, 1.5f), (PositionOf(hard), hard.Get<PhysicsPosition1>().lastValue, VelocityOf(hard)));
        // The springy one leaves the position alone and only changes the velocity: -0.2 * 100 *
        // 0.02 = -0.4.
        Near.Equal(new Vector2(1.2f, -0.4f), new Vector2(PositionOf(soft), VelocityOf(soft)));
        Assert.True(hard.Get<Physics1Limit>().isColliding && soft.Get<Physics1Limit>().isColliding);

        RunFor(1);
        Assert.False(hard.Get<Physics1Limit>().isColliding || soft.Get<Physics1Limit>().isColliding);
    }

    [Fact]
    public void A_slider_starts_where_it_was_placed_and_is_drawn_between_steps()
    {
        var slider = Body(0f, velocity: 50f);
        slider.Transform.LocalPosition2 = new Vector2(0.5f, 0.2f);
        slider.With(new ApplyPhysicsPositionToPosition1(), new Position1AsTranslation { initFromTranformOnEnable = true });

        // One step of 0.02 takes the slider from 0.5 to 1.5. The 0.01 left over is half a step, so
        // it is drawn halfway, at 1. The height of 0.2 is not kept.
        Host.Frame(0.03);
        Near.Equal(new Vector3(1f, 0f, 0f), slider.Transform.LocalPosition);
    }

    [Fact]
    public void Rigid_bodies_turn_to_their_joint_target_and_to_all_but_the_slowest_motion()
    {
        var pulled = Build(() => new SceneObject("pulled").With(
            new PointToTargetJointTargetOnEnable(), new TargetJoint { Target = new(-1f, 1f) }));
        // The direction (-1, 1) is at 135 degrees, and the body has it as soon as it is built,
        // before a frame is run.
        Near.Equal(135f, pulled.Get<RigidBody>().Rotation, 0.01f);

        var (fast, slow) = (Rising(1f), Rising(0.03f));
        RunFrames();
        // Moving straight up means 90 degrees. A speed of 0.03 is too slow to give a direction, so
        // that body keeps its rotation of 0.
        Near.Equal(new Vector2(90f, 0f), new Vector2(fast.Rotation, slow.Rotation), 0.01f);

        static RigidBody Rising(float speed) => new SceneObject("rising")
            .With(new RigidBody { GravityScale = 0f, Velocity = new(0f, speed) }, new RotateToVelocity()).Get<RigidBody>();
    }
}
