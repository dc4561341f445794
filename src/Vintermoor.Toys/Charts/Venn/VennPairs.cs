namespace Vintermoor.Toys.Charts;

/// <summary>Keeps two rigid bodies opposite each other about the world's origin, and draws both towards its own object.</summary>
public sealed class VennMirrorForce : Component
{
    public SceneObject? objA;
    public SceneObject? objB;
    public SpringSettings springSettingsCenter = new(100f, 0.5f);
    public SpringSettings springSettings = new(100f, 0.5f);

    protected override void OnFixedStep()
    {
        if (!objA.Exists() || !objB.Exists()) return;

        var (a, b) = (objA.Get<RigidBody>(), objB.Get<RigidBody>());
        var middle = (a.Position + b.Position) / 2f;
        Pull(a, middle);
        Pull(b, middle);
    }

    private void Pull(RigidBody body, Vector2 middle) => body.AddForce(
        SpringUtils.GetAcceleration2(springSettings, body.Position, body.Velocity, body.Position - middle)
        + SpringUtils.GetAcceleration2(springSettingsCenter, body.Position, body.Velocity, Transform.Position2));
}

/// <summary>Lets two colliders pass through each other from the moment it is enabled, for good.</summary>
public sealed class IgnoreCollision : Component
{
    public Collider colliderA = null!;
    public Collider colliderB = null!;

    protected override void OnEnable() => colliderA.Ignore(colliderB);
}

/// <summary>Names the other circle of a pair.</summary>
public sealed class VennRefToOtherObj : Component
{
    public SceneObject otherObj = null!;
}

/// <summary>Destroys the pairs in a container of which both circles have left a rect.</summary>
public sealed class ClearOutOfBoundsChildren : Component
{
    private readonly HashSet<SceneObject> toDelete = [];

    public SceneObject container = null!;
    public RectValueLogicRef rect;

    protected override void OnUpdate()
    {
        var bounds = rect.GetValue();
        toDelete.Clear();
        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            // A child without a partner is left alone: a new pair is still a single group in its first frame.
            var child = container.GetChild(i);
            if (bounds.Contains(child.Transform.Position2) || child.Find<VennRefToOtherObj>() is not { otherObj: var partner }) continue;
            if (!partner.Exists() || bounds.Contains(partner.Transform.Position2)) continue;

            toDelete.Add(child);
            toDelete.Add(partner);
        }

        foreach (var circle in toDelete) circle.Destroy();
    }
}
