using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Vintermoor.Engine.Bodies;

/// <summary>Holds its body at an offset and an angle from the connected one, with limited strength.</summary>
public sealed class RelativeJoint : Joint
{
    private const float MaxTorque = 10000f;

    [Authored] private Vector2 linearOffset;
    [Authored] private float angularOffset;
    [Authored] private bool autoOffset = true;

    /// <summary>Where this body belongs, in metres along the connected body's axes.</summary>
    public Vector2 LinearOffset
    {
        get => linearOffset;
        set
        {
            autoOffset = false;
            Change(ref linearOffset, Interop.Finite(value, "An offset"));
        }
    }

    public bool AutoOffset { get => autoOffset; set => ChangeAndMeasure(ref autoOffset, value); }

    /// <summary>The share of the error, 0..1, that one step puts right.</summary>
    [field: Authored]
    public float CorrectionScale { get; set => Change(ref field, Scalar.Clamp01(value)); } = 0.3f;

    [field: Authored]
    public float MaxForce { get; set => Change(ref field, Scalar.Clamp(value, 0f, StrongestForce)); } = 10000f;

    private protected override void Measure()
    {
        if (!autoOffset) return;

        var apart = Body.Position - (ConnectedBody.Exists() ? ConnectedBody.Position : Vector2.Zero);
        linearOffset = Quaternion.FromAngle(-ConnectedRotation).Rotate(apart.WithZ(0f)).XY;
        angularOffset = Body.Rotation - ConnectedRotation;
    }

    private protected override SolverJoint Create(Body own, Body connected) => new MotorJoint(connected, own);

    private protected override void Apply(SolverJoint joint)
    {
        if (!HasChanged) return;

        // The short way round, however often either body has spun before.
        var angle = Body.Rotation - ConnectedRotation;
        angle += Scalar.DeltaAngle(angle, angularOffset);

        var motor = (MotorJoint)joint;
        (motor.LinearOffset, motor.AngularOffset) = (linearOffset.ToSolver(), angle * Scalar.DegToRad);
        (motor.MaxForce, motor.MaxTorque) = (MaxForce, MaxTorque);
        SetCorrectionFactor(motor, CorrectionScale);
    }

    // The solver has this setting but does not publish it.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_CorrectionFactor")]
    private static extern void SetCorrectionFactor(MotorJoint joint, float value);
}
