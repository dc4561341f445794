namespace Vintermoor.Engine.Bodies;

/// <summary>A joint between one point on each of its two bodies.</summary>
public abstract class AnchoredJoint : Joint
{
    [Authored] private Vector2 connectedAnchor;
    [Authored] private bool autoConnectedAnchor;

    private protected AnchoredJoint(bool autoConnectedAnchor) => this.autoConnectedAnchor = autoConnectedAnchor;

    /// <summary>In the local space of the joint's own object.</summary>
    [field: Authored]
    public Vector2 Anchor { get; set => ChangeAndMeasure(ref field, Interop.Finite(value, "An anchor")); }

    /// <summary>In the connected body's local space, or in the world when there is none.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            autoConnectedAnchor = false;
            Change(ref connectedAnchor, Interop.Finite(value, "An anchor"));
        }
    }

    /// <summary>Puts the connected anchor where the own one is.</summary>
    public bool AutoConnectedAnchor { get => autoConnectedAnchor; set => ChangeAndMeasure(ref autoConnectedAnchor, value); }

    public Vector2 WorldAnchor => Body.PointToWorld(Anchor);

    public Vector2 WorldConnectedAnchor => ConnectedBody.Exists() ? ConnectedBody.PointToWorld(connectedAnchor) : connectedAnchor;

    private protected Aether.Common.Vector2 SolverAnchor => Body.PointToSolver(Anchor);

    private protected Aether.Common.Vector2 SolverConnectedAnchor =>
        ConnectedBody?.PointToSolver(connectedAnchor) ?? connectedAnchor.ToSolver();

    private protected override void Measure()
    {
        if (autoConnectedAnchor) connectedAnchor = ConnectedBody.Exists() ? ConnectedBody.PointToLocal(WorldAnchor) : WorldAnchor;
    }
}

/// <summary>The range in which a hinge may turn, in degrees, or a slider may travel, in metres.</summary>
public readonly record struct JointLimits(float Min, float Max);
