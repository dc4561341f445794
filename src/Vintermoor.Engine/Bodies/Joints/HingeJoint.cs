using nkast.Aether.Physics2D.Dynamics.Joints;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Vintermoor.Engine.Bodies;

/// <summary>Pins its two anchors together and lets the bodies turn about them.</summary>
/// <remarks>Angles are the connected body's turn as this body sees it, so they grow as this body turns clockwise.</remarks>
public sealed class HingeJoint() : AnchoredJoint(autoConnectedAnchor: true)
{
    /// <summary>The range of <see cref="Angle"/>.</summary>
    [field: Authored]
    public JointLimits? Limits { get; set => Change(ref field, value); }

    /// <summary>The angle between the bodies when they were joined.</summary>
    public float ReferenceAngle { get; private set; }

    /// <summary>How far the hinge has turned since then.</summary>
    public float Angle => ConnectedRotation - Body.Rotation - ReferenceAngle;

    private protected override float ReactionSign => -1f;

    private protected override void Measure()
    {
        base.Measure();
        ReferenceAngle = ConnectedRotation - Body.Rotation;
    }

    private protected override SolverJoint Create(Body own, Body connected)
    {
        // A body that was disabled meanwhile has forgotten its full turns.
        ReferenceAngle += MathF.Round(Angle / 360f) * 360f;
        return new RevoluteJoint(own, connected, default, default, false);
    }

    private protected override void Apply(SolverJoint joint)
    {
        var hinge = (RevoluteJoint)joint;
        (hinge.LocalAnchorA, hinge.LocalAnchorB) = (SolverAnchor, SolverConnectedAnchor);

        // These setters wake both bodies, so the hinge could never come to rest if they ran in every step.
        if (!HasChanged) return;

        hinge.ReferenceAngle = ReferenceAngle * Scalar.DegToRad;
        hinge.LimitEnabled = Limits.HasValue;
        if (Limits is var (min, max)) hinge.SetLimits(min * Scalar.DegToRad, max * Scalar.DegToRad);
    }
}
