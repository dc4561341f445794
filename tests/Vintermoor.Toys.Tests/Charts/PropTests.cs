namespace Vintermoor.Toys.Tests.Charts;

public sealed class PropTests : GameTest
{
    [Fact]
    public void AChainPaysOutOnlyAsFarAsItIsPulled()
    {
        Build(() => new SceneObject("world").With(new VerletPhysicsSystemInstance(), new VerletPhysicsSystemStepper()));
        var chain = new SceneObject("chain").With(new ChainElements());
        var links = chain.Get<ChainElements>().elements;
        for (var i = 0; i < 3; i++) links.Add(chain.AddChild("link").With(new VerletBody { gravityScale = 0f }));
        var releaser = chain.Add(new ChainReleaser { chainObj = chain });

        foreach (var (link, x, count) in new[] { (0, 0.4f, 1), (0, 0.6f, 2), (1, 0.6f, 3) })
        {
            Assert.False(releaser.isFullyReleased);
            links[link].Get<VerletBody>().ResetPosition(new Vector2(x, 0f));
            RunFrames(3);
            Assert.Equal(count, releaser.releaseCount);
            Assert.Equal(count, links.Count(each => !each.Get<VerletBody>().isPositionFixed));
        }

        Assert.True(releaser.isFullyReleased);
    }

    [Fact]
    public void AnOrbitLeavesABodyAtTheOriginAloneAndDrawsAnotherOntoItsCircle()
    {
        var body = new SceneObject("moon").With(
            new RigidBody { GravityScale = 0f, LinearDamping = 1f }, new OrbitForce()).Get<RigidBody>();
        RunFrames(3);
        Assert.Equal(Vector2.Zero, body.Position);

        body.Position = new Vector2(12f, 0f);
        RunFor(15);
        Near.Equal(10f, body.Position.Length(), 0.1f);
        Assert.True(MathUtils.Cross(body.Position, body.Velocity) > 0f);
    }

    [Fact]
    public void AFollowerRestartsFromWhereItIsAndOutlivesItsTarget()
    {
        var target = new SceneObject("target").With(new DestroyTimer());
        var follower = new SceneObject("follower").Add(
            new FollowWithSpring { target = target, offset = Vector3.UnitX, springSettings = new(100f, 1f) });
        RunFor(1.1);
        Assert.False(target.Exists());
        Near.Equal(Vector2.UnitX, follower.Transform.Position2, 0.01f);

        follower.Enabled = false;
        follower.Transform.Position2 = new Vector2(5f, 5f);
        follower.Enabled = true;
        RunFor(1);
        Near.Equal(new Vector2(5f, 5f), follower.Transform.Position2);
    }

    [Theory]
    [InlineData(2f, 2f, 3f)]
    [InlineData(2f, 10f, 6f)]
    [InlineData(32f, 2f, 9f)]
    public void TheCameraZoomsToThePaddedRectangle(float width, float height, float size)
    {
        Screen.Set(new ScreenMetrics(1600, 900));
        var area = new SceneObject("area").With(
            new RectValue { value = new Rect(0f, 0f, width, height) }, new PaddingComponent { padding = new() { top = 2f } });
        var camera = new SceneObject("camera").With(
            new Camera(), new CameraOrthoSizeFromBounds { container = area, minOrthoSize = 3f });
        RunFor(3);
        Near.Equal(size, camera.Get<Camera>().OrthographicSize, 0.01f);
    }
}
