using nkast.Aether.Physics2D.Dynamics.Joints;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Vintermoor.Engine.Bodies;

/// <summary>Lets its body slide, without turning, along a line through the connected anchor.</summary>
public sealed class SliderJoint() : AnchoredJoint(autoConnectedAnchor: true)
{
    private float referenceAngle;

    /// <summary>The line's direction in degrees, in the connected body's space or the world's.</summary>
    [field: Authored]
    public float Angle { get; set => Change(ref field, Interop.Finite(value, "An angle")); }

    /// <summary>The range of <see cref="Translation"/>.</summary>
    [field: Authored]
    public JointLimits? Limits { get; set => Change(ref field, value); }

    /// <summary>How far along the line the own anchor is from the connected one.</summary>
    public float Translation => Vector2.Dot(WorldAnchor - WorldConnectedAnchor, WorldAxis);

    private Vector2 WorldAxis => Quaternion.FromAngle(ConnectedRotation + Angle).Rotate(Vector3.UnitX).XY;

    private protected override void Measure()
    {
        base.Measure();
        referenceAngle = Body.Rotation - ConnectedRotation;
    }

    private protected override SolverJoint Create(Body own, Body connected)
    {
        // A body that was disabled meanwhile has forgotten its full turns.
        referenceAngle += MathF.Round((Body.Rotation - ConnectedRotation - referenceAngle) / 360f) * 360f;
        return new PrismaticJoint(connected, own, default, default, WorldAxis.ToSolver(), false);
    }

    private protected override void Apply(SolverJoint joint)
    {
        var slider = (PrismaticJoint)joint;
        (slider.LocalAnchorA, slider.LocalAnchorB) = (SolverConnectedAnchor, SolverAnchor);
        if (!HasChanged) return;

        (slider.Axis, slider.ReferenceAngle) = (WorldAxis.ToSolver(), referenceAngle * Scalar.DegToRad);
        if (Limits is var (min, max)) slider.SetLimits(min, max);
        slider.LimitEnabled = Limits.HasValue;
    }
}
