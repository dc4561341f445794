namespace Vintermoor.Toys.Curves;

/// <summary>A spring on the angle that three rigid bodies make. It rests while any of them is missing.</summary>
public sealed class LineAngleJoint : Component
{
    private const float ShortestArm = 0.01f;

    public RigidBody? inBody;

    /// <summary>The body on its own object, unless set.</summary>
    public RigidBody? centerBody;
    public RigidBody? outBody;

    /// <summary>Degrees counter-clockwise from the arm of <see cref="inBody"/> to that of <see cref="outBody"/>.</summary>
    public float targetAngle = 180f;
    public float maxTorque = float.PositiveInfinity;

    /// <summary>Per degree. The damping reads the outer bodies' own spin, so it does nothing if they cannot turn.</summary>
    public SpringSettings springSettings = SpringSettings.Default;

    protected override void OnWake() => centerBody ??= Find<RigidBody>();

    protected override void OnFixedStep()
    {
        if (!inBody.Exists() || !centerBody.Exists() || !outBody.Exists()) return;

        var angle = (inBody.Position - centerBody.Position).SignedAngleTo(outBody.Position - centerBody.Position);
        var spin = outBody.AngularVelocity - inBody.AngularVelocity;
        var torque = SpringUtils.GetAcceleration1(springSettings, Scalar.DeltaAngle(targetAngle, angle), spin, 0f);
        var half = MathUtils.ClampMagnitude(torque, maxTorque) * 0.5f;
        Swing(inBody, centerBody, -half);
        Swing(outBody, centerBody, half);
    }

    private static void Swing(RigidBody end, RigidBody pivot, float torque)
    {
        var arm = end.Position - pivot.Position;
        if (arm.Length() <= ShortestArm) return;

        var force = arm.Perpendicular * (torque / arm.LengthSquared());
        end.AddForceAt(force, end.Position);
        pivot.AddForceAt(-force, pivot.Position);
    }
}

/// <summary>Keeps the arms of its <see cref="LineAngleJoint"/> on the siblings before and after it, while those are active.</summary>
[Requires<LineAngleJoint>]
public sealed class LineAngleJointFromSiblings : Component
{
    protected override void OnFixedStep()
    {
        if (Owner.Parent is not { } parent) return;

        var (joint, index) = (Get<LineAngleJoint>(), Owner.SiblingIndex);
        (joint.inBody, joint.outBody) = (BodyOf(parent, index - 1), BodyOf(parent, index + 1));
    }

    private static RigidBody? BodyOf(SceneObject parent, int index) =>
        index >= 0 && index < parent.ChildCount && parent.GetChild(index) is { Active: true } child ? child.Find<RigidBody>() : null;
}
