/*
 * Puts bodies on joints and checks their motion against worked numbers. A test places its bodies,
 * adds a joint, lets time pass with the Run helpers, then reads positions, velocities or the
 * joint's own values. The numbers rest on steps of 0.02 s, a gravity of 9.81 and a default mass of
 * 1.
 */
namespace Vintermoor.Engine.Tests.Bodies;

public sealed class JointTests : BodyTest
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(false, 20f)]
    [InlineData(true, 1f)]
    [InlineData(true, 20f)]
    public void SpringsSwingAtTheirFrequencyWhateverTheMass(bool isTarget, float mass)
    {
        // Both joints come to rest at x = 2, so the ball swings with amplitude 1. A perfect 1 Hz
        // swing would reach 1 and then 3; stepping loses a little of it, hence 1.18 and 2.67.
        var ball = Ball(3, 0, gravity: 0f);
        ball.Mass = mass;
        ball.Owner.Add<Joint>(isTarget
            ? new TargetJoint { Target = new Vector2(2, 0), Frequency = 1f, DampingRatio = 0f }
            : new SpringJoint { Distance = 2f });

        RunFor(0.5);
        Near.Equal(1.18f, ball.Position.X, 0.05f);
        RunFor(0.5);
        Near.Equal(2.67f, ball.Position.X, 0.05f);
    }

    [Fact]
    public void ATargetJointWakesItsBodyAndPullsTheAnchorNoHarderThanAllowed()
    {
        var ball = Ball(gravity: 0f);
        ball.Transform.LocalScale = new Vector3(2f);
        var joint = ball.Owner.Add(new TargetJoint { Anchor = new Vector2(0.25f, 0), MaxForce = 50f });
        RunUntil(() => ball.IsAsleep);

        joint.Target = new Vector2(3, 0);
        RunFrames();
        // One step of 0.02 s at the full 50 on a mass of 1 gives a speed of 1.
        Near.Equal(new Vector2(1, 0), ball.Velocity);
        RunFor(3);
        // The scale puts the anchor 0.25 * 2 = 0.5 from the centre, which therefore stops at 3 -
        // 0.5.
        Near.Equal(new Vector2(2.5f, 0), ball.Position, 0.01f);
    }

    [Fact]
    public void AHangingBodyIsCarriedByItsJointUntilTheOtherEndGoes()
    {
        Joint[] joints = [new SpringJoint { DampingRatio = 1f }, new HingeJoint(), new RelativeJoint(), new SliderJoint()];
        foreach (var joint in joints)
        {
            var (hook, ball) = (Place(new RigidBody { Type = BodyType.Kinematic }, 1, 5), Ball(1, 3));
            ball.Mass = 2f;
            ball.Owner.Add(joint).ConnectedBody = hook;
            RunFor(2);
            // The joint carries the whole weight, 2 * 9.81.
            Near.Equal(new Vector2(0, 19.62f), joint.ReactionForce, 0.1f);
            Near.Equal(new Vector2(1, 3), ball.Position, 0.3f);

            hook.Owner.Destroy();
            RunFor(1);
            Assert.True(ball.Position.Y < 0f);
            ball.Owner.DestroyNow();
        }
    }

    [Fact]
    public void AHingeTurnsAsFarAsItsLimit()
    {
        var arm = Body(new BoxCollider(), 1, 0, gravity: 0f);
        arm.Rotation = 170f;
        var hinge = arm.Owner.Add(new HingeJoint { Limits = new JointLimits(-60f, 10f) });
        (arm.AngularDamping, arm.AngularVelocity) = (0f, 90f);
        RunFor(0.5);
        // The angle counts from the starting pose and against the body's rotation: 45 degrees
        // turned reads -45, and the limit of -60 stops the arm at 170 + 60 = 230.
        Near.Equal(-45f, hinge.Angle, 0.5f);
        RunFor(1);
        Near.Equal(230f, arm.Rotation, 2.5f);
    }

    [Fact]
    public void ASliderRunsDownItsLineToItsLimit()
    {
        var ball = Ball(1, 1);
        var slider = ball.Owner.Add(new SliderJoint { Angle = 45f, Limits = new JointLimits(-2f, 1f) });
        RunFor(2);
        Near.Equal(-2f, slider.Translation, 0.02f);
        // Two units down a 45 degree line take the square root of 2 off each coordinate.
        Near.Equal(new Vector2(1f - MathF.Sqrt(2f)), ball.Position, 0.02f);
    }

    [Fact]
    public void ARelativeJointWithFullCorrectionSnapsIntoPlaceInOneStep()
    {
        var (slot, plug) = (Place(new RigidBody { Type = BodyType.Kinematic }, 2, 0), Ball(2.3f, 0.2f));
        plug.Owner.Add(new RelativeJoint { ConnectedBody = slot, LinearOffset = Vector2.Zero, CorrectionScale = 1f });
        RunFrames();
        Near.Equal(slot.Position, plug.Position, 1e-3f);
    }
}
