/*
 * Each fixed step looks up the hinge and body afresh, turns the hinge's angle and its rate into a
 * spring acceleration, and applies that as a turn about the anchor. Without an enabled hinge and a
 * body the step does nothing. The drawing aids only read the hinge.
 */
namespace Vintermoor.Foundation.Physics;

/// <summary>Turns a hinged body back towards a rest angle.</summary>
public sealed class HingeSpring : Component
{
    private const float AidLength = 0.3f;

    [Transient] public HingeJoint? joint;
    [Transient] public RigidBody? rb;

    /// <summary>Degrees, growing as this body turns clockwise against the one it hangs on.</summary>
    public float targetAngle;

    public SpringSettings springSettings = new(100f, 1f);

    protected override void OnFixedStep()
    {
        (joint, rb) = (Find<HingeJoint>(), Find<RigidBody>());
        if (joint is not { Enabled: true } || rb is null) return;

        var connected = joint.ConnectedBody.Exists() ? joint.ConnectedBody : null;
        // The hinge angle grows as this body turns clockwise, so its rate is the connected body's
        // speed minus this one's.
        var speed = (connected?.AngularVelocity ?? 0f) - rb.AngularVelocity;
        var acceleration = SpringUtils.GetAcceleration1Angle(springSettings, joint.ReferenceAngle + joint.Angle, speed, targetAngle);

        // The step length goes in twice on purpose: springs are tuned to that.
        var torque = acceleration * Time.FixedStep * Time.Delta;
        var pivot = Transform.TransformPoint(joint.Anchor);
        // Two bodies take half each in opposite directions; a lone one takes it all.
        Turn(rb, connected is null ? -torque : -0.5f * torque, pivot);
        if (connected is not null) Turn(connected, 0.5f * torque, pivot);
    }

    protected override void OnDrawAids()
    {
        if (Find<HingeJoint>() is not { } hinge) return;

        var pivot = Transform.TransformPoint(hinge.Anchor.WithZ(0f));
        DrawArm(pivot, Transform.Angle, new Color(1f, 0f, 0f));
        DrawArm(pivot, Transform.Angle + hinge.ReferenceAngle + hinge.Angle, new Color(0f, 1f, 1f));
    }

    private static void Turn(RigidBody body, float torque, Vector2 pivot)
    {
        // AddTorqueAtPosition multiplies by the inertia, so dividing here cancels that; zero
        // inertia cannot be divided by.
        if (body.Inertia > 0f) body.AddTorqueAtPosition(torque / body.Inertia, pivot);
    }

    private static void DrawArm(Vector3 pivot, float degrees, Color color)
    {
        SceneAids.Color = color;
        SceneAids.Ray(pivot, Quaternion.FromAngle(degrees).Rotate(Vector3.UnitY * AidLength));
    }
}
