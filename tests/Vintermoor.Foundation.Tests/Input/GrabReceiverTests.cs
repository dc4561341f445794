namespace Vintermoor.Foundation.Tests.Input;

public sealed class GrabReceiverTests : GameTest
{
    private readonly Camera camera;

    public GrabReceiverTests()
    {
        BodyWorld.Gravity = Vector2.Zero;
        camera = new SceneObject("camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        new SceneObject("input").Add<TouchInputManager>();
    }

    [Fact]
    public void ACarriedBodyKeepsItsOffsetRefusesASecondFingerAndFliesOnWhenLetGo()
    {
        var body = Disc(new Grabbable2D()).Add<RigidBody>();
        Press(1, 0.5f, 0);
        Press(2, -0.5f, 0);
        Move(2, -0.5f, 3);
        Near.Equal(Vector2.Zero, body.Position);
        Assert.Equal((BodyType.Kinematic, BodyInterpolation.None), (body.Type, body.Interpolation));

        for (var i = 1; i <= 10; i++) Move(1, 0.5f + i * 0.1f, 0);
        Near.Equal(new Vector2(1, 0), body.Get<Grabbable2D>().lastObjectPos, 0.01f);
        Release(1);
        Assert.Equal((BodyType.Dynamic, BodyInterpolation.Interpolate), (body.Type, body.Interpolation));
        Assert.InRange(body.Velocity.X, 3f, 5.1f);
    }

    [Theory]
    [InlineData(1000f, 0.8f)]
    [InlineData(1f, 0.32f)]
    public void WithoutOffsetTheObjectSlidesUnderTheFingerNoFasterThanAllowed(float maxSpeed, float expected)
    {
        var disc = Disc(new Grabbable2DWithoutOffset { maxSpeed = maxSpeed }, new PhysicsPosition2(), new IsFixed());
        Press(1, 0.8f, 0);

        // Sixteen updates in all: a new finger gets two in its first tick.
        RunFrames(14);
        Near.Equal(new Vector2(expected, 0), disc.Get<PhysicsPosition2>().value, 0.01f);
        Assert.True(disc.Get<IsFixed>().value);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void AJointPullsTheTouchedPointToTheFingerAndGoesWithIt(bool isNew, int jointsUnderTwoFingers)
    {
        var disc = Disc(
            new RigidBody(), new GrabbableJointSettings { frequency = 5f, dampingRatio = 1f },
            isNew ? new Grabbable2DWithJointNew() : new Grabbable2DWithJoint());
        Press(1, 0.5f, 0);
        Move(1, 3, 0);
        RunFor(1);
        Near.Equal(new Vector2(2.5f, 0), disc.Transform.Position2, 0.02f);

        Press(2, 2, 0);
        Assert.Equal(jointsUnderTwoFingers, disc.Components.ToArray().OfType<TargetJoint>().Count());
        Release(2);
        Release(1);
        Assert.False(disc.Has<TargetJoint>());
    }

    [Fact]
    public void AnObjectDeactivatedInMidGrabComesBackFree()
    {
        var disc = Disc(new RigidBody(), new Grabbable2DWithJointNew());
        Press(1, 0, 0);
        disc.Active = false;
        Release(1);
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
        Press(1, 0, 0);
        Press(2, 0, 0);
        Assert.Equal([1, 1, 0], [kept.grabbingHandles.Count, dropped.grabbingHandles.Count, locked.grabbingHandles.Count]);

        grab.targets.Remove(dropped.Owner);
        Release(2);
        Assert.True(kept.value);
        Release(1);
        Assert.False(kept.value || dropped.value);
    }

    [Fact]
    public void AGrabGoesToTheNearestTargetThatWillHaveIt()
    {
        GenericGrabbable[] targets = [Target(3), Target(0), Target(1), Target(1)];
        targets[1].grabEnabled = false;
        Disc(new DistributedGrabToClosest { targets = [.. targets.Select(target => target.Owner)] });
        Press(1, 0, 0);
        Assert.Equal([false, false, true, false], targets.Select(target => target.isGrabbed));
        Release(1);
        Assert.False(targets[2].isGrabbed);
    }

    private static SceneObject Disc(params Component[] components) =>
        new SceneObject("disc").With(new CircleCollider { Radius = 1f }).With(components);

    private static GenericGrabbable Target(float x) => new SceneObject("target") { Transform = { Position2 = new(x, 0) } }.Add<GenericGrabbable>();

    private void Press(int finger, float x, float y)
    {
        DeviceInput.PressFinger(finger, camera.WorldToScreen(new Vector3(x, y, 0)));
        RunFrames();
    }

    private void Move(int finger, float x, float y)
    {
        DeviceInput.MoveFinger(finger, camera.WorldToScreen(new Vector3(x, y, 0)));
        RunFrames();
    }

    private void Release(int finger)
    {
        DeviceInput.ReleaseFinger(finger);
        RunFrames(2);
    }
}
