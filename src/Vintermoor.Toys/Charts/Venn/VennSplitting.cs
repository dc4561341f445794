namespace Vintermoor.Toys.Charts;

/// <summary>Says whether the pairs below it may split; the <see cref="PrefabReference"/> beside it is what they split into.</summary>
public sealed class VennSplitManager : Component
{
    public bool allowSplit;
}

/// <summary>Allows splitting while a condition is true.</summary>
[Requires<VennSplitManager>]
public sealed class BoolToVennSplitManagerActive : Component
{
    public BoolValueLogicRef boolValue;

    protected override void OnUpdate() => Get<VennSplitManager>().allowSplit = boolValue.GetValue();
}

/// <summary>Replaces each end of the joint on its object by a pair of the next generation once they are pulled far apart.</summary>
[Requires<Generation>]
public sealed class VennSplitIfDistanceReached : Component
{
    private readonly List<RigidBody> rbs = [];

    public SoundDefinition? splitSound;
    public float distance = 4f;
    [Transient] public VennSplitManager? manager;

    protected override void OnEnable() => manager = Owner.FindInParents<VennSplitManager>();

    protected override void OnUpdate()
    {
        var joint = Get<AnchoredJoint>();
        if (!manager.Exists() || !manager.allowSplit || !joint.ConnectedBody.Exists()) return;
        if (Vector2.Distance(joint.WorldAnchor, joint.WorldConnectedAnchor) <= distance) return;

        var template = manager.Get<PrefabReference>().prefab;
        Replace(joint.Body, template);
        Replace(joint.ConnectedBody, template);
        AudioSystem.PlayDetached(splitSound, Owner);
    }

    private void Replace(RigidBody body, SceneObject template)
    {
        // Switched off and on again, for all that reads the generation when it is enabled.
        var pair = InstantiationUtils.InstantiateAndMatch(template, body.Owner, Transform.Parent);
        pair.Active = false;
        pair.Get<Generation>().generation = Get<Generation>().generation + 1;
        pair.Active = true;

        pair.FindAllInChildren(rbs);
        foreach (var offspring in rbs) offspring.Velocity = body.Velocity;
        body.Owner.Destroy();
    }
}

/// <summary>Brings a spring joint from the settings it starts with to lasting ones, some time after being enabled.</summary>
public sealed class VennSplitUpdateForces : Component
{
    public SpringJoint joint = null!;
    public float targetDist = 1f;
    public float targetFreq = 0.5f;
    public float fadeStartTime = 1f;
    public float fadeEndTime = 2f;
    [Transient] public float enabledTime;

    protected override void OnEnable()
    {
        enabledTime = 0f;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        // The fade is not a blend but the most that may change in one frame.
        enabledTime += Time.Delta;
        var step = Scalar.InverseLerp(fadeStartTime, fadeEndTime, enabledTime);
        joint.Distance = Scalar.MoveTowards(joint.Distance, targetDist, step);
        joint.Frequency = Scalar.MoveTowards(joint.Frequency, targetFreq, step);
    }
}

/// <summary>
/// Draws the two ends of the joint on its object towards level with each other, once one stands more than so steeply above
/// the other, so that a pair at rest sits more or less side by side and neither covers the other's face; not while either
/// of them is held.
/// </summary>
public sealed class VennPairLevelling : Component
{
    public AnchoredJoint joint = null!;

    /// <summary>Degrees from level that the pair may lean freely.</summary>
    public float lean = 30f;

    /// <summary>1/s²: how hard the two are drawn together in height, for each unit that they lean too far.</summary>
    public float stiffness = 40f;

    /// <summary>1/s: how much of their speed apart in height this takes away while they lean too far.</summary>
    public float damping = 8f;

    protected override void OnFixedStep()
    {
        if (!joint.Exists() || joint.ConnectedBody is not { } other || !other.Exists()) return;

        var own = joint.Body;
        if (IsHeld(own.Owner) || IsHeld(other.Owner)) return;

        var apart = other.Position - own.Position;
        var free = MathF.Abs(apart.X) * MathF.Tan(lean * MathF.PI / 180f);
        var over = MathF.Abs(apart.Y) - free;
        if (over <= 0f) return;

        var pull = 0.5f * (stiffness * MathF.CopySign(over, apart.Y) + damping * (other.Velocity.Y - own.Velocity.Y));
        own.AddForce(new Vector2(0f, pull * own.Mass));
        other.AddForce(new Vector2(0f, -pull * other.Mass));
    }

    private static bool IsHeld(SceneObject thing) =>
        thing.Find<GrabState>() is { isGrabbed: true } || thing.Find<GenericGrabbable>() is { isGrabbed: true };
}

/// <summary>Holds a new pair: hands its generation to its children, then leaves them to its parent and goes.</summary>
[Requires<Generation>]
public sealed class VennCircleGroup : Component
{
    protected override void OnEnable()
    {
        for (var i = Owner.ChildCount - 1; i >= 0; i--) Owner.GetChild(i).Get<Generation>().generation = Get<Generation>().generation;
    }

    protected override void OnFirstFrame()
    {
        for (var i = Owner.ChildCount - 1; i >= 0; i--) Owner.GetChild(i).SetParent(Owner.Parent);

        // Destruction waits for the end of the frame, and until then this would be counted among the circles.
        Owner.SetParent(null);
        Owner.Destroy();
    }
}
