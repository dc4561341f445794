namespace Vintermoor.Game.Adapters;

/// <summary>Switches an object by a condition, by default the one on its own object.</summary>
public sealed class BoolToObjectEnabled : Component
{
    public SceneObject? boolObj;
    public SceneObject? target;
    public bool invert;

    protected override void OnUpdate()
    {
        if (target.Exists() && boolObj.Or(Owner).Find<BoolValue>() is { } condition) target.Active = condition.isTrue != invert;
    }
}

/// <summary>Switches a component by a condition, by default the one on its own object.</summary>
public sealed class BoolToComponentEnabled : Component
{
    public SceneObject? boolObj;
    public Component target = null!;
    public bool inverse;

    protected override void OnUpdate()
    {
        if (boolObj.Or(Owner).Find<BoolValue>() is { } condition) target.Enabled = condition.isTrue != inverse;
    }
}

/// <summary>Moves its object under another, or to the top of the scene, while a condition is true.</summary>
public sealed class BoolToSetParent : Component
{
    public SceneObject? parent;
    public SceneObject boolObj = null!;

    protected override void OnUpdate()
    {
        if (boolObj.GetValue<BoolValue>().isTrue) Owner.SetParent(parent.Exists() ? parent : null);
    }
}

/// <summary>Destroys an object, by default its own, once its own condition is true.</summary>
public sealed class BoolToDestroy : Component
{
    public SceneObject? destroyTarget;

    protected override void OnUpdate()
    {
        // A target that has gone already must not turn this on its own object.
        if (Get<BoolValue>().isTrue) (destroyTarget ?? Owner).Destroy();
    }
}

/// <summary>Destroys some objects when it is enabled.</summary>
public sealed class DestroyObjectsOnEnable : Component
{
    public List<SceneObject?> targets = [];

    protected override void OnEnable()
    {
        foreach (var target in targets) target?.Destroy();
    }
}

/// <summary>Turns a flag that anything may raise into exactly one frame of true.</summary>
[Requires<BoolValue>]
public sealed class BoolTrigger : Component
{
    public bool trigger;

    protected override void OnUpdate() => (Get<BoolValue>().isTrue, trigger) = (trigger, false);
}

/// <summary>Keeps an object active only while it can be seen: in play, for a preview, and in its first frame.</summary>
public sealed class IsIngameOrJustLoadedToObjectActive : Component
{
    public SceneObject targetObject = null!;
    public bool hasBeenVisible;

    protected override void OnLateUpdate()
    {
        targetObject.Active = !hasBeenVisible || UIManager.CurrentState == UIState.Game
            || UIManager.Current.mainCameraCapturer.Get<MainCameraCapturer>().updateRequested;
        hasBeenVisible = true;
    }
}
