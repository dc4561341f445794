/*
 * Plays two slingshot components through pulling, release, collision, cancelling and reset, and
 * checks the speed limiter and the grab-dependent stroke width beside them. Rig builds the parts
 * that both slingshots share, and Particle adds what the fuller one needs on top. Pull then puts a
 * body into a drawn position, and the tests run time forward and read the state machine. Pull runs
 * its frames before it changes anything, so a test must run more frames itself to see the effect.
 */
using State = Vintermoor.Toys.Charts.DestroyAfterSpringRelease.State;

namespace Vintermoor.Toys.Tests.Charts;

public sealed class SlingshotTests : GameTest
{
    [Fact]
    public void AShotWaitsForTheFingerAndThenVanishesWithItsTwin()
    {
        var (shot, twin) = (Particle(0f, type: 2), Particle(3f, type: 2));
        // Held in a local because the burst is counted after the shot that refers to it has ceased
        // to exist.
        var feathers = shot.particles;
        Pull(shot, held: true);
        RunFor(1);
        Assert.Equal(State.ReadyToRelease, shot.fsm.currentState);

        Pull(shot, held: false);
        RunUntil(() => !shot.Exists());
        Assert.False(twin.Exists());
        Assert.Equal(5, feathers.Get<ParticleEmitter>().Count);
    }

    /// <summary>
    /// Each row leaves one way to end the flight. With the stranger at 3, the 120 second limit is
    /// far beyond the 2 second timeout, so only the collision can end it. At -30 the stranger lies
    /// behind a shot that flies towards positive x, so the half second must run out.
    /// </summary>
    [Theory]
    [InlineData(3f, 120f)]
    [InlineData(-30f, 0.5f)]
    public void AShotThatMeetsAStrangerOrNothingReturnsToItsSling(float strangerAt, float flightTime)
    {
        var (shot, stranger) = (Particle(0f, type: 2), Particle(strangerAt, type: 1));
        shot.autoResetTime = flightTime;
        Pull(shot, held: false);
        RunUntil(() => shot.fsm.currentState == State.Dying, timeout: 2);
        RunFor(1);

        Assert.Equal((State.Waiting, State.Waiting), (shot.fsm.currentState, stranger.fsm.currentState));
        // A damping of 1 is the value Rig starts with, so this shows that the flight's changes to
        // the body were undone as well as its position.
        Assert.Equal((Vector2.Zero, 1f), (shot.Get<RigidBody>().Position, shot.Get<RigidBody>().LinearDamping));
        Assert.True(shot.inputCollider.Active && shot.shape.Active && !shot.Get<TargetSpeed>().Enabled);
    }

    [Fact]
    public void AHitOnTheBandCancelsTheShot()
    {
        var shot = Particle(0f, type: 0);
        Pull(shot, held: false);
        // The flag is set by hand in place of a real collision. Pull has run no frame since the
        // release, so the flag is already there when the slingshot first sees itself let go.
        shot.didCollideOnSides = true;
        RunFrames();
        Assert.Equal((State.Cancel, 10f), (shot.fsm.currentState, shot.Get<RigidBody>().LinearDamping));
        RunFor(1);
        Assert.Equal(State.Waiting, shot.fsm.currentState);
    }

    [Fact]
    public void TheSimplerSlingshotCanBePlayedAgainAfterBeingDisabled()
    {
        var shot = Build(() => Rig(0f, new DestroyAfterSpringRelease2()));
        // The second round shows that switching the component off and on restores more than the
        // two visible flags: the state machine must be able to reach Released again.
        for (var round = 0; round < 2; round++)
        {
            Pull(shot, held: false);
            RunUntil(() => shot.fsm.currentState == DestroyAfterSpringRelease2.State.Released);
            Assert.Equal((false, true), (shot.inputCollider.Active, shot.Get<TargetSpeed>().Enabled));

            shot.Enabled = false;
            shot.Enabled = true;
            Assert.Equal((true, false), (shot.inputCollider.Active, shot.Get<TargetSpeed>().Enabled));
        }
    }

    /// <summary>
    /// The limits are deliberately reversed, with a minimum of 3 above a maximum of 1. Without the
    /// flag they apply as given: 2 is below the minimum and rises to 3, although it also exceeds
    /// the maximum, while 5 passes the minimum and is cut to 1. With the flag, a resting body and a
    /// fast one both end at 3.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 3f)]
    [InlineData(5f, true, 3f)]
    [InlineData(2f, false, 3f)]
    [InlineData(5f, false, 1f)]
    public void TargetSpeedOnlyOrdersItsLimitsWhenAFlagIsSet(float speed, bool flag, float expected)
    {
        var body = Build(() => new SceneObject("body")
            .With(new TargetSpeed { minSpeed = 3f, maxSpeed = 1f, useMinSpeed = flag, useMaxSpeed = false, damping = 0f })
            .Add(new RigidBody { GravityScale = 0f, Velocity = new Vector2(speed, 0f) }));
        RunFrames();
        Assert.Equal(expected, body.Velocity.Length(), 0.001f);
    }

    [Fact]
    public void AHeldLineThickensOnceByItsMultiplierAndItsCapGrowsWithIt()
    {
        var (line, cap) = Build(() =>
        {
            var line = new SceneObject("line").With(new Shape { ShapeData = { StrokeWidth = 0.1f } }, new GrabState());
            line.Add(new StrokeWidthIfGrabbed { grabbableObj = line, grabbedMultiplier = 3f });
            var cap = line.AddChild("cap").With(new ScaleFromStrokeWidth { shapeObj = line, baseScale = new Vector3(2f) });
            return (line, cap);
        });
        line.Get<GrabState>().isGrabbed = true;
        // Five frames tell a single multiplication from one per frame: 0.1 · 3 is 0.3, while
        // repeating it would give 24.3. The cap follows as 2 · 0.3 = 0.6.
        RunFrames(5);
        Near.Equal(0.3f, line.Get<Shape>().ShapeData.StrokeWidth);
        Near.Equal(new Vector3(0.6f), cap.Transform.LocalScale);

        line.Get<GrabState>().isGrabbed = false;
        RunFrames();
        Near.Equal(0.1f, line.Get<Shape>().ShapeData.StrokeWidth);
    }

    /// <summary>
    /// Places the body one unit left of the origin at rest, so it suits only a shot whose sling is
    /// at x = 0. With held false the body is drawn and already released.
    /// </summary>
    private void Pull(SlingshotBody shot, bool held)
    {
        RunFrames();
        shot.Get<GrabState>().isGrabbed = held;
        (shot.Get<RigidBody>().Position, shot.Get<RigidBody>().Velocity) = (new Vector2(-1f, 0f), Vector2.Zero);
    }

    private DestroyAfterSpringRelease Particle(float x, int type) => Build(() =>
    {
        var shot = Rig(x, new DestroyAfterSpringRelease { thresholdForce = 15f });
        // The parent is the rest object that Rig created; it carries the particle's type and
        // colour, while the body below it moves.
        var (body, particle) = (shot.Owner, shot.Owner.Parent!);
        particle.With(new ScatterParticle { type = type }, new ColorValue());
        (shot.particles, shot.capsuleDragCollider) = (body.AddChild("burst").With(new ParticleEmitter()), body.AddChild("capsule"));
        body.With(
            new ScatterParticleReference { particleObj = particle },
            new ResetFollowerOnCollision { followerObj = shot.follower },
            new CreateCollisionFeedback { obj = particle.AddChild("flash") });
        return shot;
    });

    /// <summary>
    /// Builds a resting object with the moving body as its child. The line and follower hang on the
    /// resting object and so do not travel with the body, whereas the shape and input collider do.
    /// </summary>
    private static T Rig<T>(float x, T shot) where T : SlingshotBody
    {
        var rest = new SceneObject("rest");
        rest.Transform.Position2 = new Vector2(x, 0f);
        // The joint's anchor repeats the resting x and its length is 0, so the spring pulls the
        // body back to where it began. Equal speed limits of 5 would hold the flight at one speed,
        // but they start disabled until the slingshot turns them on.
        var body = rest.AddChild("body").With(
            new RigidBody { GravityScale = 0f, LinearDamping = 1f },
            new CircleCollider { Radius = 0.3f, IsTrigger = true },
            new SpringJoint { ConnectedAnchor = new Vector2(x, 0f), Distance = 0f },
            new GrabState(),
            new GrabHandles(),
            new TargetSpeed { minSpeed = 5f, maxSpeed = 5f, Enabled = false },
            shot);
        (shot.line, shot.follower) = (rest.AddChild("line"), rest.AddChild("follower").With(new FollowWithSpring()));
        (shot.shape, shot.inputCollider) = (body.AddChild("shape"), body.AddChild("input"));
        return shot;
    }
}
