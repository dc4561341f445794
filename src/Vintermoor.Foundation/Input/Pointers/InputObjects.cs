namespace Vintermoor.Foundation.Input;

/// <summary>Keeps a copy of a template for each pressed pointer.</summary>
public sealed class InputObjects : Component
{
    /// <summary>Carries a <see cref="PointerObject"/>.</summary>
    public SceneObject template = null!;

    [Transient] public readonly Dictionary<InputHandle, SceneObject> instances = [];

    protected override void OnEnable()
    {
        TouchInputManager.OnPointerDown += Spawn;
        TouchInputManager.OnPointerUp += Remove;
    }

    protected override void OnDisable()
    {
        TouchInputManager.OnPointerDown -= Spawn;
        TouchInputManager.OnPointerUp -= Remove;
    }

    private void Spawn(SceneObject? target, InputHandle handle)
    {
        // One is left over when this component was disabled during the pointer's last release.
        Remove(target, handle);

        var copy = template.Clone(handle.position, Quaternion.Identity, Owner);
        copy.Get<PointerObject>().handle = handle;
        copy.Active = true;
        instances.Add(handle, copy);
    }

    private void Remove(SceneObject? target, InputHandle handle)
    {
        if (instances.Remove(handle, out var copy)) copy.Destroy();
    }
}

/// <summary>Names the pointer that an object was made for.</summary>
public sealed class PointerObject : Component
{
    [Transient] public InputHandle? handle;
}

/// <summary>Keeps a pointer object under its pointer.</summary>
[Requires<PointerObject>]
public sealed class PointerObjectFollowHandle : Component
{
    protected override void OnEnable() => Follow();

    protected override void OnFixedStep() => Follow();

    private void Follow()
    {
        // The copy of an active template is enabled before it has been given its handle.
        if (Get<PointerObject>().handle is { } handle) Transform.Position = handle.position;
    }
}
