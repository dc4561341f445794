namespace Vintermoor.Toys.Charts;

/// <summary>Destroys its object when its seconds have run out.</summary>
public sealed class DestroyTimer : Component
{
    public float timeRemaining = 1f;

    protected override void OnUpdate()
    {
        timeRemaining -= Time.Delta;
        if (timeRemaining < 0f) Owner.Destroy();
    }
}

/// <summary>Scales its object by the time it has left.</summary>
[Requires<DestroyTimer>]
public sealed class ScaleFromDestroyTimer : RefreshingComponent
{
    /// <summary>From seconds remaining to scale.</summary>
    public KeyframeCurve curve = null!;

    protected override void Refresh() => Transform.LocalScale = new Vector3(curve.Evaluate(Get<DestroyTimer>().timeRemaining));
}

/// <summary>Switches its object off in its first frame, after everything on it has woken.</summary>
public sealed class SetInactiveOnStart : Component
{
    protected override void OnFirstFrame() => Owner.Active = false;
}

/// <summary>Switches another object off whenever it is enabled.</summary>
public sealed class SetTargetInactiveOnEnable : Component
{
    public SceneObject target = null!;

    protected override void OnEnable() => target.Active = false;
}

/// <summary>Swaps the last active child of a container for another object, which is inactive until then.</summary>
public sealed class ReplaceLastInstanceByOther : Component
{
    public SceneObject replacement = null!;
    public SceneObject container = null!;

    protected override void OnUpdate()
    {
        if (replacement.Active || OnlyActiveChild() is not { } last) return;

        (replacement.Transform.Position, replacement.Transform.Rotation) = (last.Transform.Position, last.Transform.Rotation);
        replacement.Active = true;
        last.Destroy();
    }

    private SceneObject? OnlyActiveChild()
    {
        SceneObject? found = null;
        foreach (var child in container.Children)
        {
            if (!child.Active) continue;
            if (found is not null) return null;
            found = child;
        }

        return found;
    }
}
