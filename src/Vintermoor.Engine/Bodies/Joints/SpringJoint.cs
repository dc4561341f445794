using nkast.Aether.Physics2D.Dynamics.Joints;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Vintermoor.Engine.Bodies;

/// <summary>A damped spring that keeps its two anchors a distance apart.</summary>
public sealed class SpringJoint() : AnchoredJoint(autoConnectedAnchor: false)
{
    [Authored] private float distance = 1f;
    [Authored] private bool autoDistance = true;

    public float Distance
    {
        get => distance;
        set
        {
            autoDistance = false;
            Change(ref distance, Interop.Finite(value, "A spring's distance"));
        }
    }

    /// <summary>Swings a second, whatever the masses. At 0 the spring is a stiff rod.</summary>
    [field: Authored]
    public float Frequency { get; set => Change(ref field, Interop.Finite(value, "A frequency")); } = 1f;

    /// <summary>From 0, which swings on and on, to 1, which just fails to overshoot.</summary>
    [field: Authored]
    public float DampingRatio { get; set => Change(ref field, Interop.Finite(value, "A damping ratio")); }

    private protected override void Measure()
    {
        base.Measure();
        if (autoDistance) distance = Vector2.Distance(WorldAnchor, WorldConnectedAnchor);
    }

    private protected override SolverJoint Create(Body own, Body connected) => new DistanceJoint(connected, own, default, default);

    private protected override void Apply(SolverJoint joint)
    {
        var spring = (DistanceJoint)joint;
        (spring.LocalAnchorA, spring.LocalAnchorB) = (SolverConnectedAnchor, SolverAnchor);
        (spring.Length, spring.Frequency, spring.DampingRatio) = (Scalar.Max(distance, 0f), Frequency, DampingRatio);
    }
}
