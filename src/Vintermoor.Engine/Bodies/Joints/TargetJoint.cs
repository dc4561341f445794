using nkast.Aether.Physics2D.Dynamics.Joints;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Vintermoor.Engine.Bodies;

/// <summary>Pulls a point of its body towards a point in the world with a damped spring, as a finger would.</summary>
public sealed class TargetJoint : Joint
{
    [Authored] private Vector2 target;
    [Authored] private bool autoTarget = true;

    /// <summary>The point that is pulled, in the object's local space.</summary>
    [field: Authored]
    public Vector2 Anchor { get; set => ChangeAndMeasure(ref field, Interop.Finite(value, "An anchor")); }

    public Vector2 Target
    {
        get => target;
        set
        {
            autoTarget = false;
            Change(ref target, Interop.Finite(value, "A joint's target"));
        }
    }

    /// <summary>Swings a second, whatever the mass.</summary>
    [field: Authored]
    public float Frequency { get; set => Change(ref field, Interop.Finite(value, "A frequency")); } = 5f;

    /// <summary>From 0, which swings on and on, to 1, which just fails to overshoot.</summary>
    [field: Authored]
    public float DampingRatio { get; set => Change(ref field, Interop.Finite(value, "A damping ratio")); } = 1f;

    [field: Authored]
    public float MaxForce { get; set => Change(ref field, Scalar.Clamp(value, 0f, StrongestForce)); } = 1000f;

    private protected override void Measure()
    {
        if (autoTarget) target = Body.PointToWorld(Anchor);
    }

    private protected override SolverJoint Create(Body own, Body connected) => new FixedMouseJoint(own, own.Position);

    private protected override void Apply(SolverJoint joint)
    {
        var pull = (FixedMouseJoint)joint;
        pull.LocalAnchorA = Body.PointToSolver(Anchor);

        // With no frequency or no mass the solver would turn the spring into a brake.
        pull.MaxForce = Body.Type == BodyType.Dynamic && Frequency > 0f ? MaxForce : 0f;
        if (HasChanged) (pull.WorldAnchorB, pull.Frequency, pull.DampingRatio) = (target.ToSolver(), Frequency, DampingRatio);
    }
}
