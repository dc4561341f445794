/*
 * Drives the components that react to a grab with simulated fingers and checks the motion, joints
 * and flags they leave behind. Some receivers sit on the touched disc and move it, while the
 * distributing ones pass the grab on to separate targets. Several tests break off a grab by
 * deactivating, destroying or delisting an object, because a handle left behind would keep
 * something held by a finger that is gone. Steps last 0.02 seconds, which the expected speeds and
 * distances rely on.
 */
namespace Vintermoor.Foundation.Tests.Input;

public sealed class GrabReceiverTests : PointerTest
{
    /// <summary>
    /// Without gravity the bodies move only through the grab, so positions can be compared
    /// directly.
    /// </summary>
    public GrabReceiverTests() => BodyWorld.Gravity = Vector2.Zero;

    [Fact]
    public void ACarriedBodyKeepsItsOffsetRefusesASecondFingerAndFliesOnWhenLetGo()
    {
        var body = Disc(new Grabbable2D()).Add<RigidBody>();
        Touch(0.5f, 0);
        Touch(-0.5f, 0, finger: 1);
        // The second finger also lies on the disc, but sliding it must not move a body that the
        // first one holds.
        Slide(-0.5f, 3, finger: 1);
        Near.Equal(Vector2.Zero, body.Position);
        Assert.Equal((BodyType.Kinematic, BodyInterpolation.None), (body.Type, body.Interpolation));

        // Ten slides of 0.1 take the finger from 0.5 to 1.5. It took hold 0.5 right of the centre,
        // so the body ends at 1. One slide per step is 5 units per second, and the range below
        // leaves room for a slower release.
        for (var i = 1; i <= 10; i++) Slide(0.5f + i * 0.1f, 0);
        Near.Equal(new Vector2(1, 0), body.Get<Grabbable2D>().lastObjectPos, 0.01f);
        Lift();
        Assert.Equal((BodyType.Dynamic, BodyInterpolation.Interpolate), (body.Type, body.Interpolation));
        Assert.InRange(body.Velocity.X, 3f, 5.1f);
    }

    /// <summary>
    /// The centre heads for the finger at 0.8. A limit of 1 unit per second allows 16 updates *
    /// 0.02 = 0.32, while 1000 is no limit at all.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0.8f)]
    [InlineData(1f, 0.32f)]
    public void WithoutOffsetTheObjectSlidesUnderTheFingerNoFasterThanAllowed(float maxSpeed, float expected)
    {
        var disc = Disc(new Grabbable2DWithoutOffset { maxSpeed = maxSpeed }, new PhysicsPosition2(), new IsFixed());
        Touch(0.8f, 0);

        // Sixteen updates in all: a new finger gets two in its first tick.
        RunFrames(14);
        Near.Equal(new Vector2(expected, 0), disc.Get<PhysicsPosition2>().value, 0.01f);
        Assert.True(disc.Get<IsFixed>().value);
    }

    /// <summary>
    /// With two fingers down the older component makes a joint for each, the newer one a single
    /// joint.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void AJointPullsTheTouchedPointToTheFingerAndGoesWithIt(bool isNew, int jointsUnderTwoFingers)
    {
        var disc = Disc(
            new RigidBody(), new GrabbableJointSettings { frequency = 5f, dampingRatio = 1f },
            isNew ? new Grabbable2DWithJointNew() : new Grabbable2DWithJoint());
        Touch(0.5f, 0);
        Slide(3, 0);
        RunFor(1);
        // The touched point lay 0.5 right of the centre, so a finger at 3 brings the centre to 2.5
        // once the spring has settled.
        Near.Equal(new Vector2(2.5f, 0), disc.Transform.Position2, 0.02f);

        Touch(2, 0, finger: 1);
        Assert.Equal(jointsUnderTwoFingers, disc.Components.ToArray().OfType<TargetJoint>().Count());
        Lift(finger: 1);
        Lift();
        Assert.False(disc.Has<TargetJoint>());
    }

    [Fact]
    public void AnObjectDeactivatedInMidGrabComesBackFree()
    {
        var disc = Disc(new RigidBody(), new Grabbable2DWithJointNew());
        Touch(0, 0);
        disc.Active = false;
        // The finger lifts while the disc is inactive, so nothing of the grab may be waiting when
        // the disc returns.
        Lift();
        disc.Active = true;
        RunFrames();
        Assert.False(disc.Has<TargetJoint>());
        Assert.Empty(disc.Get<GrabHandles>().activeHandles);
    }

    [Fact]
    public void ADistributedGrabGivesEachTargetOnePointerAndEndsEvenThoseDroppedMeanwhile()
    {
        var (kept, dropped, locked) = (Target(0), Target(0), Target(0));
        locked.grabEnabled = false;
        var grab = Disc().Add(new DistributedGrab { targets = [kept.Owner, dropped.Owner, locked.Owner] });
        Touch(0, 0);
        Touch(0, 0, finger: 1);
        Assert.Equal([1, 1, 0], [kept.grabbingHandles.Count, dropped.grabbingHandles.Count, locked.grabbingHandles.Count]);

        // The dropped target leaves the list while finger 1 still holds it. Its grab must end all
        // the same, and finger 0 must keep its hold on the other target.
        grab.targets.Remove(dropped.Owner);
        Lift(finger: 1);
        Assert.True(kept.value);
        Lift();
        Assert.False(kept.value || dropped.value);
    }

    [Fact]
    public void AGrabGoesToTheNearestTargetThatWillHaveIt()
    {
        GenericGrabbable[] targets = [Target(3), Target(0), Target(1), Target(1)];
        // The nearest target refuses, so the grab falls to the two at distance 1, and the earlier
        // in the list wins the tie.
        targets[1].grabEnabled = false;
        Disc(new DistributedGrabToClosest { targets = [.. targets.Select(target => target.Owner)] });
        Touch(0, 0);
        Assert.Equal([false, false, true, false], targets.Select(target => target.isGrabbed));
        Lift();
        Assert.False(targets[2].isGrabbed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATargetIsLetGoWhenTheObjectThatPassedTheGrabOnIsDestroyed(bool toClosest)
    {
        var target = Target(0);
        var disc = Disc(
            toClosest ? new DistributedGrabToClosest { targets = [target.Owner] } : new DistributedGrab { targets = [target.Owner] });
        Touch(0);
        Assert.True(target.isGrabbed);

        // The finger stays down throughout, so the release has to come from the destruction
        // itself.
        disc.Destroy();
        RunFrames();
        Assert.False(target.isGrabbed);
        Assert.Null(target.Find<DistributedGrabTarget>()?.activeHandle);
    }

    [Fact]
    public void StirringPushesEveryBodyAlongAndTheNearerOneHarder()
    {
        new SceneObject("verlet").Add<VerletPhysicsSystemStepper>();
        var pool = new SceneObject("pool");
        var near = VerletSceneUtils.CreateBodyObject(new Vector2(0, 1), pool).Get<VerletBody>();
        var far = VerletSceneUtils.CreateBodyObject(new Vector2(0, 4), pool).Get<VerletBody>();
        Disc(new ApplyForceToClosest { container = pool, grabEnabled = true });
        Touch(0);
        Slide(0.1f);

        Assert.True(far.GetVelocity().X > 0f);
        // The bodies lie 1 and 4 units from the finger; a speed ratio near 4 means the push
        // weakens in proportion to distance.
        Assert.InRange(near.GetVelocity().X / far.GetVelocity().X, 3.9f, 4.1f);
    }

    private static SceneObject Disc(params Component[] components) =>
        new SceneObject("disc").With(new CircleCollider { Radius = 1f }).With(components);

    /// <summary>
    /// It has no collider, so a finger cannot hit it and a grab reaches it only through a
    /// distributor.
    /// </summary>
    private static GenericGrabbable Target(float x) =>
        new SceneObject("target") { Transform = { Position2 = new(x, 0) } }.Add<GenericGrabbable>();
}
