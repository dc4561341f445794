/*
 * Checks small, mostly independent components that move, scale, switch or replace scene objects.
 * Each test builds its own objects, runs a set number of frames or seconds and compares the
 * outcome with a value worked out by hand. Several also cover the case where there is nothing to
 * act on, such as a body at the orbit's centre, a destroyed target or an empty container. Frame
 * counts matter where timing is tested: 50 frames make one second.
 */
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

        // The first link is free from the start. Pulling the last free link to 0.4 releases
        // nothing, while 0.6 releases the next one, so the limit lies in between. A released link
        // is one whose position is no longer fixed.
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
        // At the centre there is no direction to push in, so the body must stay exactly at zero.
        RunFrames(3);
        Assert.Equal(Vector2.Zero, body.Position);

        body.Position = new Vector2(12f, 0f);
        RunFor(15);
        Near.Equal(10f, body.Position.Length(), 0.1f);
        // A positive cross product of position and velocity means that the orbit runs
        // counterclockwise.
        Assert.True(MathUtils.Cross(body.Position, body.Velocity) > 0f);
    }

    [Fact]
    public void AFollowerRestartsFromWhereItIsAndOutlivesItsTarget()
    {
        var target = new SceneObject("target").With(new DestroyTimer());
        var follower = new SceneObject("follower").Add(
            new FollowWithSpring { target = target, offset = Vector3.UnitX, springSettings = new(100f, 1f) });
        // Long enough for the timer to destroy the target. The follower has by then settled at the
        // offset, one unit to the right.
        RunFor(1.1);
        Assert.False(target.Exists());
        Near.Equal(Vector2.UnitX, follower.Transform.Position2, 0.01f);

        // Moved while disabled, the follower must take up its new place when enabled again, rather
        // than spring back to where it was before.
        follower.Enabled = false;
        follower.Transform.Position2 = new Vector2(5f, 5f);
        follower.Enabled = true;
        RunFor(1);
        Near.Equal(new Vector2(5f, 5f), follower.Transform.Position2);
    }

    /// <summary>
    /// The size is half the visible height. A height of 2 plus 2 of padding needs only 2, so the
    /// minimum of 3 applies; 10 plus 2 gives 6. A width of 32 at 16:9 needs a height of 18, hence
    /// 9.
    /// </summary>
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

    /// <summary>
    /// The share is 0.5 + 0.5 × sin(pi × t), with t in seconds at 50 frames each. One frame gives
    /// 0.5314, and 25 frames reach the full 1. Y runs from 4 down to 0, so it shrinks while X
    /// swells.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5314f)]
    [InlineData(25, 1f)]
    [InlineData(50, 0.5f)]
    [InlineData(75, 0f)]
    public void APulseStartsHalfWayAndSwellsToItsMostAfterAQuarterTurn(int frames, float share)
    {
        var pulse = new SceneObject("pulse").Add(new Pulsate { frequency = 0.5f, minScale = new(1f, 4f, 0f), maxScale = new(3f, 0f, 0f) });
        RunFrames(frames);

        Near.Equal(new Vector3(1f + 2f * share, 4f - 4f * share, 0f), pulse.Transform.LocalScale, 0.001f);
    }

    [Fact]
    public void ADelayHoldsItsTargetOffUntilItHasRunOutAndThenOn()
    {
        var target = new SceneObject("target").Add<Rotate2D>();
        new SceneObject("delay").Add(new EnableComponentAfterDelay { targetComponent = target, remainingDelay = 0.5f });
        // The delay of 0.5 seconds lasts 25 frames. Enabling the target after 10 is overruled, and
        // at frame 24 it is still off.
        RunFrames(10);
        target.Enabled = true;
        RunFrames(14);
        Assert.False(target.Enabled);

        RunFrames(2);
        Assert.True(target.Enabled);
        // Once the delay is over the target is held on, so switching it off lasts only until the
        // next frame.
        target.Enabled = false;
        RunFrames();
        Assert.True(target.Enabled);
    }

    [Fact]
    public void TheLastActiveInstanceIsSwappedOnceForItsReplacement()
    {
        var container = new SceneObject("container");
        var children = Enumerable.Range(0, 3).Select(i => container.AddChild($"child {i}", new Vector2(i, 1f))).ToArray();
        children[1].Transform.Angle = 30f;
        var replacement = new SceneObject("replacement");
        replacement.Active = false;
        new SceneObject("swap").Add(new ReplaceLastInstanceByOther { replacement = replacement, container = container });
        // Three children are active, so nothing may happen yet.
        RunFrames(2);
        Assert.False(replacement.Active);

        // An inactive child and a destroyed one both stop counting, which leaves child 1 as the
        // last. The replacement takes over its position and angle, and child 1 is destroyed.
        children[0].Active = false;
        children[2].Destroy();
        RunFrames(2);
        Assert.Equal((true, false), (replacement.Active, children[1].Exists()));
        Near.Equal(new Vector2(1f, 1f), replacement.Transform.Position2);
        Assert.Equal(30f, replacement.Transform.Angle, 0.01f);

        // Child 0 is now the only active one, but the swap has been used up and must not take it
        // too.
        children[0].Active = true;
        RunFrames(2);
        Assert.True(children[0].Exists());
    }

    [Fact]
    public void AnObjectKeepsToTheMiddleOfAContainersChildrenAndStaysPutWithoutThem()
    {
        var container = new SceneObject("container");
        var middle = new SceneObject("middle").Add(new MoveToCenterOfChildren { container = container });
        middle.Transform.Position = new Vector3(5f, 5f, 5f);
        // With no children there is no mean to take, so the position must stay untouched.
        RunFrames();
        Assert.Equal(new Vector3(5f, 5f, 5f), middle.Transform.Position);

        container.AddChild("a", new Vector2(0f, 0f));
        // AddChild takes only X and Y, so the depth is set separately to show that Z is averaged
        // as well.
        container.AddChild("b", new Vector2(2f, 4f)).Transform.Position = new Vector3(2f, 4f, 2f);
        RunFrames();
        Near.Equal(new Vector3(1f, 2f, 1f), middle.Transform.Position);
    }

    [Fact]
    public void ACapsuleIsStretchedBetweenItsTwoPointsAndKeepsItsThickness()
    {
        var (a, b) = (new SceneObject("a"), new SceneObject("b"));
        (a.Transform.Position, b.Transform.Position) = (new Vector3(1f, 1f, 2f), new Vector3(-2f, 5f, 2f));
        var band = Build(() => new SceneObject("band").With(
            new CapsuleCollider { Size = new(1f, 0.3f) }, new CapsuleOrientation { pointA = a, pointB = b }));
        RunFrames();

        // The points differ by (-3, 4), so the length is 5 and the centre lies halfway at (-0.5,
        // 3). Only the length is replaced; the thickness of 0.3 stays.
        Near.Equal(new Vector3(-0.5f, 3f, 2f), band.Transform.Position);
        Assert.Equal(MathF.Atan2(4f, -3f) * Scalar.RadToDeg, band.Transform.Angle, 0.01f);
        Near.Equal(new Vector2(5f, 0.3f), band.Get<CapsuleCollider>().Size);
    }

    /// <summary>
    /// A normal segment has its caption at 1.36, or 0.68 of the radius of 2, and a thin one only
    /// shrinks it. The row for 270 degrees lies halfway to the whole circle: 0.68 is half of 1.36,
    /// and 1.25 is midway between 1 and the whole scale of 1.5.
    /// </summary>
    [Theory]
    [InlineData(12f, 1.36f, 0.5f)]
    [InlineData(90f, 1.36f, 1f)]
    [InlineData(270f, 0.68f, 1.25f)]
    [InlineData(360f, 0f, 1.5f)]
    public void ACaptionRidesInsideTheTipOfItsSegmentShrinksOnAThinOneAndMovesToTheMiddleOfAWholeOne(
        float span, float distance, float scale)
    {
        var segment = new SceneObject("segment").With(
            new Arc { radius = 2f, startAngle = 30f, endAngle = 30f + span }, new BezierArcShape());
        var caption = segment.AddChild("caption").Add(new RideOnSegment { wholeScale = 1.5f });
        RunFrames();

        // The caption sits on the segment's middle angle, which is the start of 30 degrees plus
        // half the span.
        Near.Equal(MathUtils.AngleToVector(30f + span / 2f) * distance, caption.Transform.LocalPosition2, 0.01f);
        Near.Equal(new Vector3(scale), caption.Transform.LocalScale, 0.01f);
    }
}
