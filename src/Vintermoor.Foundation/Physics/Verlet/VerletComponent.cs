namespace Vintermoor.Foundation.Physics;

/// <summary>The scene's side of one object in the verlet world.</summary>
/// <remarks>
/// It creates that object on waking, copies its own fields into it when enabled, when disabled and at every fixed
/// step, and removes it when destroyed.
/// </remarks>
public abstract class VerletComponent<T> : Component where T : class
{
    private VerletPhysicsSystemInternal? world;

    /// <summary>Null before the component has woken and after it is destroyed.</summary>
    public T? internalObj { get; private set; }

    /// <summary>The world's object, for callers that cannot do without it.</summary>
    public T Simulated => internalObj ??
        throw new InvalidOperationException($"The {GetType().Name} on \"{Owner.Name}\" has not woken yet, or has been destroyed.");

    /// <summary>Copies the fields into the world now, ahead of the next fixed step.</summary>
    public void UpdateInternalProps()
    {
        if (internalObj != null) CopyTo(internalObj);
    }

    protected abstract T Create(VerletPhysicsSystemInternal world);

    protected abstract void CopyTo(T target);

    protected abstract void Remove(VerletPhysicsSystemInternal world, T target);

    protected override void OnWake()
    {
        world = VerletPhysicsSystemInstance.instance?.internalObj ?? throw new InvalidOperationException(
            $"The {GetType().Name} on \"{Owner.Name}\" woke before there was a {nameof(VerletPhysicsSystemInstance)}.");
        internalObj = Create(world);
    }

    protected override void OnEnable() => UpdateInternalProps();

    protected override void OnFixedStep() => UpdateInternalProps();

    protected override void OnDisable() => UpdateInternalProps();

    protected override void OnDestroy()
    {
        if (world != null && internalObj != null) Remove(world, internalObj);
        internalObj = null;
    }
}
