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

/// <summary>
/// Each time a target joint of its body takes hold, moves the joint's target into a rect, so that the body comes to rest
/// at the nearest point of it rather than where it was.
/// </summary>
public sealed class TargetJointTakesHoldInRect : Component
{
    public TargetJoint joint = null!;

    /// <summary>In the space of the object's parent.</summary>
    public Rect rect;

    [Transient] public bool isHolding;

    // Late, so that a joint switched on during the frame has its target before the next step.
    protected override void OnLateUpdate()
    {
        if (!joint.Exists() || !joint.Enabled)
        {
            isHolding = false;
            return;
        }
        if (isHolding) return;

        isHolding = true;
        var parent = Transform.Parent;
        var here = parent?.InverseTransformPoint(joint.Body.Position.WithZ(0f)).XY ?? joint.Body.Position;
        var there = RectUtils.KeepInside(rect, here);
        joint.Target = parent?.TransformPoint(there.WithZ(0f)).XY ?? there;
    }
}
