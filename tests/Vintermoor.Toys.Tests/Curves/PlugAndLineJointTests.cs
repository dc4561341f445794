/*
 * Covers the parts that pull bodies into place: plugs that seek a slot, joints that straighten a
 * row, targets on a circle, and markers where a line crosses itself. Ball supplies most of the
 * bodies; without gravity and with trigger colliders, they move only by what a test or the tested
 * component does to them. Tests with bodies set up the scene, run it for a time or a single step,
 * and compare positions or velocities.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class PlugAndLineJointTests : GameTest
{
    [Fact]
    public void APlugWaitsThenSettlesIntoAFreeSlotWhichTakesNoOther()
    {
        var (first, second, slot) = Build(() =>
        {
            var socket = Ball(Vector2.Zero).With(new ConnectionSlot());
            socket.Get<RigidBody>().Type = BodyType.Kinematic;

            // So tight a fit is only reached by a spring that loses energy.
            return (
                Ball(new(0.6f, 0f)).Add(new ConnectionPlug { thresholdDistance = 0.001f }),
                Ball(new(0f, 0.6f)).Add(new ConnectionPlug { delay = 5f }),
                socket);
        });
        first.Get<RigidBody>().Velocity = new Vector2(0f, 0.1f);
        RunFor(0.9);
        // The plug's own delay is still running, so x must be exactly unchanged; the start
        // velocity acts on y alone.
        Assert.Equal(0.6f, first.Get<RigidBody>().Position.X);

        // This also outlasts the second plug's delay of 5, so that one stays put because the slot
        // is taken and not because it still waits.
        RunFor(5);
        Assert.Equal((slot, first.Owner), (first.targetSlot, slot.Get<ConnectionSlot>().connectedObj));
        Assert.Equal((null, 0.6f), (second.targetSlot, second.Get<RigidBody>().Position.Y));

        // A knock must not free the plug: the spring has to bring it back within half a second.
        first.Get<RigidBody>().AddForce(Vector2.One, ForceMode.Impulse);
        RunFor(0.5);
        Assert.InRange(first.Get<RigidBody>().Position.Length(), 0f, 0.01f);
    }

    [Fact]
    public void OnlyTheLastActivePlugIsArmed()
    {
        var box = new SceneObject("box");
        var plugs = new[] { true, true, false }
            .Select(active => box.AddChild("plug", active).Add(new ConnectionPlug { Enabled = false })).ToArray();
        // The last active child has no plug, so the search must go on to the one before it. No
        // frame is run, so adding the component has to be enough.
        box.AddChild("no plug").Add(new MakeLastActiveChildPluggable { container = box });
        Assert.Equal([false, true, false], plugs.Select(plug => plug.Enabled));
    }

    /// <summary>
    /// At 180 degrees the row is straight. At 170 it lacks 10, and with stiffness 1 the last link
    /// gets half of that torque, 5; at -170 the sign turns. At 90 the torque is cut to the limit of
    /// 5, which leaves 2.5. Without an active first link the middle one lacks a neighbour and
    /// nothing turns.
    /// </summary>
    [Theory]
    [InlineData(180f, 1000f, true, 0f)]
    [InlineData(170f, 1000f, true, 5f)]
    [InlineData(-170f, 1000f, true, -5f)]
    [InlineData(90f, 5f, true, 2.5f)]
    [InlineData(170f, 1000f, false, 0f)]
    public void ABentRowOfSiblingsIsStraightenedTheShortWay(float angle, float maxTorque, bool isFirstActive, float torqueOnLast)
    {
        var arm = MathUtils.AngleToVector(angle) * 2f;
        var links = Build(() =>
        {
            var row = new SceneObject("row");
            return new[] { Vector2.UnitX, Vector2.Zero, arm }.Select(at => Ball(at, row)
                .With(new LineAngleJoint { springSettings = new(1f, 0f), maxTorque = maxTorque }, new LineAngleJointFromSiblings())
                .Get<RigidBody>()).ToArray();
        });
        links[0].Owner.Active = isFirstActive;
        RunFrames();

        // For a unit mass starting at rest, arm × velocity / step is the torque about the middle
        // link.
        Assert.Equal(torqueOnLast, MathUtils.Cross(arm, links[2].Velocity) / Time.FixedStep, 0.01f);
        // The pushes must cancel out, or the joint would set the whole row drifting.
        Assert.InRange((links[0].Velocity + links[1].Velocity + links[2].Velocity).Length(), 0f, 0.0001f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ACircleStartsFromTheFarthestAndKeepsTheWinding(float up)
    {
        var ring = new SceneObject("ring");
        // The second ball is the farthest and keeps its direction. The others follow in child
        // order at quarter turns, going round the way they already do: anticlockwise for up = 1,
        // clockwise for -1.
        Vector2[] places = [new(1f, 0.3f * up), new(0f, 5f * up), new(-1f, 0f), new(0.2f, -up)];
        var joints = places.Select(at => Ball(at, ring).Add(new TargetJoint { Enabled = false })).ToArray();
        ring.Add(new MoveObjectsToCircle { container = ring, targetRadius = 2f });
        RunFrames();

        Vector2[] expected = [new(2f, 0f), new(0f, 2f * up), new(-2f, 0f), new(0f, -2f * up)];
        Assert.All(joints, (joint, i) => Assert.True(joint.Enabled && Vector2.Distance(expected[i], joint.Target) < 0.001f));
    }

    [Fact]
    public void MarkersComeAndGoWithTheCrossings()
    {
        var line = new SceneObject("line").Add<Points2D>();
        var tester = line.Owner.Add(
            new IntersectionTester { lineObj = line.Owner, prefab = new SceneObject("marker", active: false) });
        // The third segment crosses the first at (3, 0) and the fifth crosses it at (1, 0). The
        // first two only share the corner (4, 0), which must not count.
        line.points.AddRange([new(0f, 0f), new(4f, 0f), new(3f, 1f), new(3f, -1f), new(1f, -1f), new(1f, 1f)]);
        RunFrames();
        Assert.Equal([new(3f, 0f), new(1f, 0f)],
            tester.instances.Where(marker => marker.Active).Select(marker => marker.Transform.Position2));

        // Three points remain, so two segments that merely touch. Their markers must leave the
        // line's children, not just be hidden.
        line.points.RemoveRange(3, 3);
        RunFrames();
        Assert.Equal(0, line.Owner.ChildCount);
    }

    private static SceneObject Ball(Vector2 at, SceneObject? parent = null)
    {
        var ball = new SceneObject("ball", parent);
        ball.Transform.Position2 = at;
        return ball.With(new RigidBody { GravityScale = 0f }, new CircleCollider { Radius = 0.5f, IsTrigger = true });
    }
}
