namespace Vintermoor.Foundation.Physics;

/// <summary>Turns its rigid body to face the point that its target joint pulls it to, when enabled.</summary>
[Requires<RigidBody>, Requires<TargetJoint>]
public sealed class PointToTargetJointTargetOnEnable : Component
{
    protected override void OnEnable()
    {
        var body = Get<RigidBody>();
        body.Rotation = MathUtils.VectorToAngle(Get<TargetJoint>().Target - body.Position);
    }
}

/// <summary>Keeps its rigid body facing the way it moves.</summary>
[Requires<RigidBody>]
public sealed class RotateToVelocity : Component
{
    private const float SlowestSpeedSquared = 0.001f;

    protected override void OnFixedStep()
    {
        var body = Get<RigidBody>();
        if (body.Velocity.LengthSquared() > SlowestSpeedSquared) body.Rotation = MathUtils.VectorToAngle(body.Velocity);
    }
}
