namespace Vintermoor.Toys.Curves;

/// <summary>A rigid body that is drawn into any free slot it overlaps, and fastened there for good.</summary>
/// <remarks>Either its collider or the slot's must be a trigger. Keep slots apart: a fastened plug takes a second one too.</remarks>
public sealed class ConnectionPlug : Component, ITriggerListener
{
    [Transient] public SceneObject? targetSlot;
    [Transient] public RelativeJoint? joint;

    /// <summary>Seconds for which it ignores slots after being enabled.</summary>
    public float delay = 1f;
    public float remainingDelay;

    /// <summary>How near the two bodies must come to be fastened.</summary>
    public float thresholdDistance = 0.1f;
    public SpringSettings springSettings = SpringSettings.Default;

    public void OnTriggerStay(Collider other)
    {
        if (!Enabled || remainingDelay > 0f) return;
        if (other.Find<ConnectionSlot>() is not { IsActiveAndEnabled: true } slot || slot.connectedObj.Exists()) return;

        var body = Get<RigidBody>();
        var slotBody = other.Body ?? throw new InvalidOperationException($"{slot} does not belong to a rigid body.");
        var pull = SpringUtils.GetAcceleration2(springSettings, body.Position, body.Velocity - slotBody.Velocity, slotBody.Position);
        slotBody.AddForce(pull * -0.5f);
        body.AddForce(pull * 0.5f);
        if (Vector2.Distance(body.Position, slotBody.Position) >= thresholdDistance) return;

        (targetSlot, slot.connectedObj) = (slot.Owner, Owner);
        joint = Owner.Add(new RelativeJoint
        {
            ConnectedBody = slotBody,
            AutoOffset = false,
            LinearOffset = Vector2.Zero,
            CorrectionScale = 1f,
        });
    }

    protected override void OnEnable() => remainingDelay = delay;

    protected override void OnFixedStep() => remainingDelay -= Time.FixedStep;
}

/// <summary>Marks a collider of a rigid body as the place for one <see cref="ConnectionPlug"/>.</summary>
public sealed class ConnectionSlot : Component
{
    [Transient] public SceneObject? connectedObj;
}

/// <summary>When enabled, enables the plug of the last active child that has one.</summary>
public sealed class MakeLastActiveChildPluggable : Component
{
    public SceneObject container = null!;

    protected override void OnEnable()
    {
        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            if (container.GetChild(i) is not { Active: true } child || !child.TryGet<ConnectionPlug>(out var plug)) continue;

            plug.Enabled = true;
            return;
        }
    }
}
