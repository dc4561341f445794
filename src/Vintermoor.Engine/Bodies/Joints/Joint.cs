using Body = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Vintermoor.Engine.Bodies;

/// <summary>Ties its object's rigid body to another one, or to the world. Two joined bodies do not collide.</summary>
/// <remarks>
/// Lengths, targets and offsets that were given no value, and those whose "Auto" switch is on, are measured from where
/// the bodies stand when the joint is enabled or connected anew. Giving a value turns the switch off.
/// </remarks>
[Requires<RigidBody>]
public abstract class Joint : Component
{
    /// <summary>Stands in for an unlimited force, which the solver cannot square.</summary>
    private protected const float StrongestForce = 1e12f;

    private SolverJoint? native;
    private (Body? Own, Body? Connected) link;
    private bool isLive;

    private protected Joint() { }

    public RigidBody Body => field ??= Get<RigidBody>();

    /// <summary>The other end; the world when there is none. While that body is disabled or gone, the joint does nothing.</summary>
    [field: Authored]
    public RigidBody? ConnectedBody { get; set => ChangeAndMeasure(ref field, value); }

    /// <summary>The force that the joint put on its own body in the latest step, in newtons.</summary>
    public Vector2 ReactionForce =>
        native is { World: not null } ? native.GetReactionForce(1f / Time.FixedStep).ToEngine() * ReactionSign : Vector2.Zero;

    /// <summary>The solver reports the force on a joint's second body.</summary>
    private protected virtual float ReactionSign => 1f;

    /// <summary>Whether the solver's joint is new, or a setting differs from the last step's.</summary>
    private protected bool HasChanged { get; private set; }

    private protected float ConnectedRotation => ConnectedBody.Exists() ? ConnectedBody.Rotation : 0f;

    internal void PrepareStep()
    {
        var connected = ConnectedBody is null ? BodyWorld.Ground : ConnectedBody.Native;
        var newLink = (Body.Native, connected);
        if (newLink != link) Release();
        link = newLink;
        if (Body.Native is not { } own || connected is null || connected == own) return;

        if (native is null)
        {
            native = Create(own, connected);
            BodyWorld.Solver.Add(native);
            HasChanged = true;
        }

        // Applied in every step, because anchors follow the scale of their objects.
        Apply(native);
        if (HasChanged) own.Awake = connected.Awake = true;
        HasChanged = false;
    }

    // Found while it is sure to be there: a joint whose body is destroyed later just does nothing.
    protected sealed override void OnWake() => _ = Body;

    protected sealed override void OnEnable()
    {
        isLive = true;
        BodyWorld.Joints.Add(this);
        Measure();
    }

    protected sealed override void OnDisable()
    {
        isLive = false;
        BodyWorld.Joints.Remove(this);
        Release();
    }

    /// <summary>Works out the automatic settings from where the bodies stand.</summary>
    private protected abstract void Measure();

    private protected abstract SolverJoint Create(Body own, Body connected);

    private protected abstract void Apply(SolverJoint joint);

    private protected void Change<T>(ref T setting, T value)
    {
        HasChanged |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }

    private protected void ChangeAndMeasure<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        Change(ref setting, value);
        if (isLive) Measure();
    }

    private void Release()
    {
        // The solver has already dropped the joints of a body that left it.
        if (native is { World: not null }) BodyWorld.Solver.Remove(native);
        (native, link) = (null, default);
    }
}
