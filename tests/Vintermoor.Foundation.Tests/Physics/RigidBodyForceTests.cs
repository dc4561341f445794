/*
 * Checks the components that push rigid bodies about: flocking, hinge springs and random forces.
 * Flock and Member build a flock whose members are children of its object, which is the only link
 * between them. With gravity switched off, a change in velocity comes from the component under
 * test, so most tests run a frame and read the force off the velocity.
 */
namespace Vintermoor.Foundation.Tests.Physics;

public sealed class RigidBodyForceTests : GameTest
{
    public RigidBodyForceTests() => BodyWorld.Gravity = Vector2.Zero;

    /// <summary>
    /// The neighbour is 2 away and moves at (0, 7). Aligning uses only its direction: (0, 1) - (1,
    /// 0) = (-1, 1). Cohesion pulls by the offset to it, (2, 0), and separation pushes away from it
    /// by 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, -1f, 1f)]
    [InlineData(0f, 1f, 0f, 2f, 0f)]
    [InlineData(0f, 0f, 1f, -0.5f, 0f)]
    public void EachRuleSteersByTheNeighboursWithinItsReach(float align, float cohere, float separate, float x, float y)
    {
        var flock = Flock(new Flocking
        {
            speedReachMultiplier = 0f,
            distances = new() { separationDistance = 4f },
            forceWeights = new() { alignForceMultiplier = align, cohesionForceMultiplier = cohere, separationForceMultiplier = separate },
        });
        var member = Member(flock, Vector2.Zero, Vector2.UnitX);
        Member(flock, new Vector2(2, 0), new Vector2(0, 7));
        // At 50 away it is out of reach of the others and must keep its velocity.
        var loner = Member(flock, new Vector2(0, 50), -Vector2.UnitY);

        RunFrames();
        // Dividing the gain in velocity by the step gives back the acceleration, which the rows
        // state.
        Near.Equal(new Vector2(x, y), (member.Velocity - Vector2.UnitX) / Time.FixedStep);
        Near.Equal(-Vector2.UnitY, loner.Velocity);
    }

    /// <summary>
    /// A member at rest has no direction to speed up in and is sent off along x at 10. One at 5
    /// gains a little in its own direction, and one already at 20 is not slowed down.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(5f, 0f, 5.05f)]
    [InlineData(20f, 0f, 20f)]
    public void ALoneMemberIsBroughtUpToSpeed(float startY, float x, float y)
    {
        var member = Member(Flock(new Flocking()), Vector2.Zero, new Vector2(0, startY));
        RunFrames();
        Near.Equal(new Vector2(x, y), member.Velocity);
    }

    [Fact]
    public void TheFlockAimsAheadOfAMovingTargetWithBoundedForce()
    {
        var target = new SceneObject("target").Add(new RigidBody { Velocity = new Vector2(0, 2) });
        // The aim is the offset (3, 0) plus two seconds of the target's motion, (0, 4). The spring
        // would pull with 10 * 5 = 50, which the limit cuts to 5 in the same direction: (3, 4).
        var flock = Flock(new Flocking { speedReachMultiplier = 0f, followTarget = true, targetSpringForce = 10f, targetMaxForce = 5f });
        (flock.targetObject, flock.targetPosition, flock.extrapolation) = (target.Owner, new Vector2(3, 0), 2f);
        var member = Member(flock, Vector2.Zero, Vector2.Zero);
        RunFrames();
        Near.Equal(new Vector2(3, 4) * Time.FixedStep, member.Velocity);
    }

    [Fact]
    public void ThreadsChangeNothingAboutAFlightAndAllocateNothing()
    {
        // Flies a flock from a fresh start. The two flights can only be compared if Restart also
        // makes the Rng draws repeat.
        Vector2[] Fly(int parallelFrom)
        {
            Restart();
            var flock = Flock(
                new Flocking { parallelFrom = parallelFrom, randomForce = 1f, usePerlinRandomForce = true, perlinRandomForce = 2f });
            for (var i = 0; i < 150; i++) Member(flock, Rng.InsideUnitCircle * 20f, Rng.InsideUnitCircle);

            // The thread pool may yet start a thread or lengthen its queue; Parallel.For would take this much in every step.
            Assert.InRange(BytesAllocatedByFrames(50) / 50, 0, 1000);
            return [.. flock.bodies.Select(body => body.Position)];
        }

        // Compared exactly: int.MaxValue keeps the flock off the threaded path and 0 puts it on.
        // Float sums depend on their order, so each member's must not depend on how the work is
        // divided.
        Assert.Equal(Fly(int.MaxValue), Fly(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHingeSpringTurnsItsHingeToTheTargetAngle(bool onFreeBody)
    {
        var other = onFreeBody ? new SceneObject("other").With(new BoxCollider()).Add<RigidBody>() : null;
        var hinge = new SceneObject("flap").With(new BoxCollider()).Add(new HingeJoint { ConnectedBody = other });
        hinge.Owner.Add(new HingeSpring { targetAngle = 40f });
        RunFor(15);
        Near.Equal(40f, hinge.Angle, 1.5f);
        // Two equal free boxes share the turn, 20 degrees each in opposite directions. Against the
        // world the flap makes the whole turn alone.
        Near.Equal(onFreeBody ? -20f : -40f, hinge.Body.Rotation, 1.5f);
    }

    [Fact]
    public void ARandomForceWandersSmoothly()
    {
        // Damping this strong wipes out earlier velocity in every step. With a multiplier of the
        // same size, the velocity left over is about the current force before scaling.
        var body = new SceneObject("mote").Add(new RigidBody { LinearDamping = 1e6f });
        body.Owner.Add(new RandomForce2D { forceMultiplier = 1e6f });
        var forces = Enumerable.Range(0, 200).Select(_ =>
        {
            RunFrames();
            return body.Velocity;
        }).ToList();

        // The lower bound rules out a force that is hardly there, and the pairs below rule out
        // jumps between frames.
        Assert.InRange(forces.Max(force => force.Length()), 0.4f, 1.5f);
        Assert.All(forces.Zip(forces.Skip(1)), pair => Near.Equal(pair.First, pair.Second, 0.2f));
    }

    [Fact]
    public void ForcesFromPreSimulationDoNotPileUpIntoAKick()
    {
        var body = Build(() => new SceneObject("mote").With(new RandomForce2D(), new Presimulator()).Add<RigidBody>());
        RunFrames();
        // Allows one step's worth of the largest force, 1.5. Forces kept from all the steps run
        // ahead would add up to far more.
        Assert.InRange(body.Velocity.Length(), 0f, 1.5f * Time.FixedStep);
    }

    private static Flocking Flock(Flocking settings) => new SceneObject("flock").Add(settings);

    private static RigidBody Member(Flocking flock, Vector2 position, Vector2 velocity) =>
        flock.Owner.AddChild("member", position).Add(new RigidBody { Velocity = velocity });
}
