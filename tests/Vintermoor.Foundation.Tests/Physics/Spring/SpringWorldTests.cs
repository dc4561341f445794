/*
 * Checks one-dimensional bodies, springs, bounds and ordered worlds by comparing positions,
 * velocities and logged errors with exact expected values. The base constructor puts the
 * simulation in place, so a test creates bodies, attaches components, runs frames and then reads
 * the results. The bounds test reads them without running a frame, because enabling is what it
 * checks. Expected numbers rest on a fixed step of 0.02 seconds, and those read through
 * AccelerationOf also need a body that started at rest and has had a single step.
 */
namespace Vintermoor.Foundation.Tests.Physics;

public sealed class SpringWorldTests : SpringTest
{
    /// <summary>
    /// Starting at 3 with a target distance of 1 from a body at 0, both 1 and -1 satisfy the
    /// length. With keepOrdered, bodyA has to end below bodyB, so it crosses over to -1.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void A_spring_settles_on_the_side_it_started_unless_it_keeps_order(bool keepOrdered, float rest)
    {
        var (a, b) = (Body(3f), Body(0f, isFixed: true));
        a.Add(new PhysicsSpring1 { bodyA = a, bodyB = b, targetDistance = 1f, keepOrdered = keepOrdered });
        RunFor(5);

        Near.Equal(rest, PositionOf(a));
        Assert.Equal((0f, 0f), (PositionOf(b), b.Get<Acceleration1>().value));
    }

    /// <summary>
    /// The spring gives 100 per unit of error, and two equal bodies take half each: at 3 with a
    /// target of 2 the error is 1, hence -50 and +50. Pull does nothing when the bodies are too
    /// close, Push nothing when they are too far apart. At distance 0 there is no side to read, and
    /// bodyA is expected to go up, with 2 * 100 / 2 = 100.
    /// </summary>
    [Theory]
    [InlineData(PhysicsSpring1.SpringDirection.Pull, 3f, -50f)]
    [InlineData(PhysicsSpring1.SpringDirection.Pull, -3f, 50f)]
    [InlineData(PhysicsSpring1.SpringDirection.Pull, 1f, 0f)]
    [InlineData(PhysicsSpring1.SpringDirection.Pull, -1f, 0f)]
    [InlineData(PhysicsSpring1.SpringDirection.Pull, 0f, 0f)]
    [InlineData(PhysicsSpring1.SpringDirection.Push, 3f, 0f)]
    [InlineData(PhysicsSpring1.SpringDirection.Push, -3f, 0f)]
    [InlineData(PhysicsSpring1.SpringDirection.Push, 1f, 50f)]
    [InlineData(PhysicsSpring1.SpringDirection.Push, -1f, -50f)]
    [InlineData(PhysicsSpring1.SpringDirection.Push, 0f, 100f)]
    public void One_way_springs_act_the_same_on_either_side(PhysicsSpring1.SpringDirection direction, float start, float expected)
    {
        var (a, b) = (Body(start), Body(0f));
        a.Add(new PhysicsSpring1 { bodyA = a, bodyB = b, targetDistance = 2f, direction = direction });
        RunFrames();

        Near.Equal(expected, AccelerationOf(a));
        Near.Equal(-expected, AccelerationOf(b));
    }

    /// <summary>
    /// The stretch is 1, so the full force is 100. With ignoreMass the free body gets its half, 50,
    /// even though the partner can't move; otherwise it takes all 100, which maxForce then cuts to
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(true, float.PositiveInfinity, -50f)]
    [InlineData(false, float.PositiveInfinity, -100f)]
    [InlineData(false, 30f, -30f)]
    public void A_fixed_partner_leaves_the_whole_force_only_when_mass_counts(bool ignoreMass, float maxForce, float expected)
    {
        var a = Body(1f);
        a.Add(new PhysicsSpring1 { bodyA = a, bodyB = Body(0f, isFixed: true), ignoreMass = ignoreMass, maxForce = maxForce });
        RunFrames();

        Near.Equal(expected, AccelerationOf(a));
    }

    /// <summary>
    /// Force grows from the nearer limit: 0.5 is 0.5 short of the minimum, giving 50, and 3 is 1
    /// past the maximum, giving -100. At 2.0005 the same rate would give -0.05, yet no force is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50f)]
    [InlineData(1.5f, 0f)]
    [InlineData(2.0005f, 0f)]
    [InlineData(3f, -100f)]
    public void A_range_spring_is_slack_inside_its_range(float start, float expected)
    {
        var b = Body(start);
        b.Add(new PhysicsSpring1MinMax { bodyA = Body(0f, isFixed: true), bodyB = b, minDistance = 1f, maxDistance = 2f });
        RunFrames();

        Near.Equal(expected, AccelerationOf(b));
    }

    [Fact]
    public void Two_springs_on_one_object_each_act_until_disabled()
    {
        var body = Body(0f);
        var down = body.Add(new PhysicsSpring1 { bodyA = body, bodyB = Body(-1f, isFixed: true) });
        body.Add(new PhysicsSpring1 { bodyA = body, bodyB = Body(3f, isFixed: true) });
        RunFor(5);
        // Equal springs balance halfway between their anchors: (-1 + 3) / 2 = 1.
        Near.Equal(1f, PositionOf(body));

        down.Enabled = false;
        RunFor(5);
        Near.Equal(3f, PositionOf(body));
    }

    [Fact]
    public void Drag_and_the_speed_limit_apply_after_the_force()
    {
        // The force adds 50 * 0.02 = 1, making the speed 2, and drag then scales it by exp(-50 *
        // 0.02) = 1/e. Drag applied first would leave 1/e + 1.
        var dragged = Body(0f, 1f).With(new Drag { value = 50f }, new ConstantForce1 { force = 50f });
        // The force takes the speed from -1 to -2, the limit brings it back to -1.5, and the
        // position moves by -1.5 * 0.02 = -0.03. Moving before the limit would give -0.04.
        var limited = Body(0f, -1f).With(new MaxSpeed { value = 1.5f }, new ConstantForce1 { force = -50f });
        RunFrames();

        Near.Equal(2f / MathF.E, VelocityOf(dragged));
        Near.Equal(-0.03f, PositionOf(limited));
    }

    [Fact]
    public void Members_of_a_world_meet_inelastically_and_give_way_to_fixed_ones()
    {
        var world = new SceneObject("world").With(new Physics1World());
        // Creation order sets the order in the world, so fast should stay below slow but starts
        // above it. The inactive body between them must be skipped.
        var (fast, hidden, slow) = (Body(2f, 3f, parent: world), Body(-50f, parent: world), Body(0f, 1f, parent: world));
        var (stopped, wall) = (Body(11f, 5f, parent: world), Body(10f, isFixed: true, parent: world));
        hidden.Active = false;
        RunFrames();

        // One step takes the pair to 2.06 and 0.02; both then land on the mean, 1.04, and share
        // the mean velocity, 2.
        Near.Equal(new Vector2(1.04f), new Vector2(PositionOf(fast), PositionOf(slow)));
        Assert.Equal((2f, 2f), (VelocityOf(fast), VelocityOf(slow)));
        // A fixed neighbour takes no share, so the body beyond it goes back to 10 and loses all
        // its speed.
        Assert.Equal((10f, 0f, 10f), (PositionOf(stopped), VelocityOf(stopped), PositionOf(wall)));
    }

    [Fact]
    public void A_ring_keeps_its_last_member_behind_the_first_ones_next_lap()
    {
        var ring = new SceneObject("ring").With(new Physics1World(), new Physics1WorldWrap());
        var (first, last) = (Body(-20f, parent: ring), Body(350f, parent: ring));
        RunFrames();

        // A lap is 360, so the first body's next lap starts at 340, which the last one has passed
        // by 10. Each gives way by 5, and -15 + 360 = 345.
        Assert.Equal((-15f, 345f), (PositionOf(first), PositionOf(last)));
    }

    /// <summary>
    /// Default limits are 0 and 360. Collide puts the body on the limit and turns its speed round
    /// at half strength, -4 to 2. Spring leaves the position alone and changes the speed by 1 * 100
    /// * 0.02 = 2.
    /// </summary>
    [Theory]
    [InlineData(-1f, -4f, PhysicsBoundsMode.Collide, 0f, 2f, CollisionState.CollidingAtMin)]
    [InlineData(400f, 4f, PhysicsBoundsMode.Collide, 360f, -2f, CollisionState.CollidingAtMax)]
    [InlineData(361f, 0f, PhysicsBoundsMode.Spring, 361f, -2f, CollisionState.CollidingAtMax)]
    [InlineData(400f, 4f, PhysicsBoundsMode.None, 400f, 4f, CollisionState.NotColliding)]
    public void Bounds_act_as_soon_as_they_are_enabled(
        float x, float v, PhysicsBoundsMode mode, float endX, float endV, CollisionState state)
    {
        var body = Body(x, v);
        var bounds = body.Add(new PhysicsBounds1
        {
            targetObj = body,
            bounciness = 0.5f,
            minMode = mode,
            maxMode = mode,
            springSettings = SpringSettings.Default,
        });

        Assert.Equal((endX, endV, state), (PositionOf(body), VelocityOf(body), bounds.collisionState));
    }

    [Fact]
    public void A_body_without_a_manager_or_a_spring_without_a_body_says_so()
    {
        Body(0f).Add(new PhysicsSpring1());
        RunFrames();
        Assert.Contains("unset or destroyed", Assert.Single(TakeLogged(Severity.Error)));

        // Restart drops the simulation that the base constructor made, so the next body finds no
        // manager and reports it without a frame being run.
        Restart();
        Body(0f);
        Assert.Contains(nameof(Physics1Manager), Assert.Single(TakeLogged(Severity.Error)));
    }

    [Fact]
    public void Springs_that_lose_a_body_go_slack_while_the_rest_moves_on()
    {
        var (body, lost) = (Body(0f, velocity: 1f), Body(5f));
        // The lost body is bodyB in one spring and bodyA in the other, so both ends are covered.
        // The survivor keeps its speed of 1.
        body.With(new PhysicsSpring1 { bodyA = body, bodyB = lost }, new PhysicsSpring1MinMax { bodyA = lost, bodyB = body });
        lost.DestroyNow();
        RunFrames(10);

        Near.Equal(10 * Time.FixedStep, PositionOf(body));
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        var ring = new SceneObject("ring").With(new Physics1World(), new Physics1WorldWrap());
        ring.Add(new DistributePressure1BodiesFromActiveChildren { container = ring });
        for (var i = 0; i < 3; i++)
        {
            var body = Body(i, parent: ring).With(new Spring1ToKeepDistanceToNextSibling(), new RandomForce1(), new SineForce1());
            body.With(new PhysicsSpring1 { bodyA = body, bodyB = Body(0f) }, new PhysicsBounds1 { targetObj = body });
            body.With(new ApplyPhysicsPositionToPosition1(), new Position1AsRotation());
        }

        Assert.Equal(0, BytesAllocatedByFrames());
    }
}
