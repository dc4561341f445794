namespace Vintermoor.Foundation.Input;

/// <summary>Passes each grab on to all of its targets that no other pointer holds through it.</summary>
public sealed class DistributedGrab : Component, ICustomPointerGrabEvent
{
    public List<SceneObject> targets = [];

    // Kept apart from the targets, which may change in mid-grab.
    private readonly List<DistributedGrabTarget> held = [];

    public bool grabEnabled => Enabled && targets.Exists(static target => TouchInputManager.IsGrabbable(target));

    public void OnStartGrab(InputHandle handle)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            if (!TouchInputManager.IsGrabbable(targets[i])) continue;

            var target = targets[i].GetOrAdd<DistributedGrabTarget>();
            if (target.activeHandle.Exists()) continue;

            target.activeHandle = handle;
            held.Add(target);
            if (target.Owner.Active) GrabForwarding.Start(target.Owner, handle);
        }
    }

    public void OnUpdateGrab(InputHandle handle)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target.Exists() && target.Find<DistributedGrabTarget>()?.activeHandle == handle)
                GrabForwarding.Update(target, handle);
        }
    }

    public void OnEndGrab(InputHandle handle)
    {
        for (var i = 0; i < held.Count; i++)
        {
            if (held[i].activeHandle == handle) LetGo(i--);
        }
    }

    // A destroyed object is sent no end of its grab, and the targets may outlive it.
    protected override void OnDestroy()
    {
        while (held.Count > 0) LetGo(0);
    }

    private void LetGo(int index)
    {
        var target = held[index];
        held.RemoveAt(index);
        if (target.activeHandle is { } handle) GrabForwarding.End(target.Owner, handle);
        target.activeHandle = null;
    }
}

/// <summary>Marks the pointer that holds an object through a <see cref="DistributedGrab"/>.</summary>
public sealed class DistributedGrabTarget : Component
{
    [Transient] public InputHandle? activeHandle;
}

/// <summary>Passes each grab on to the nearest of its targets that can be grabbed.</summary>
public sealed class DistributedGrabToClosest : Component, ICustomPointerGrabEvent
{
    public List<SceneObject> targets = [];
    [Transient] public readonly Dictionary<InputHandle, SceneObject> activeTargets = [];

    [field: Authored]
    public bool grabEnabled { get; set; } = true;

    public void OnStartGrab(InputHandle handle)
    {
        SceneObject? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var target in targets)
        {
            if (!TouchInputManager.IsGrabbable(target)) continue;

            var distance = Vector2.DistanceSquared(target.Transform.Position2, handle.position.XY);
            if (distance < least) (nearest, least) = (target, distance);
        }

        if (nearest is null) return;

        activeTargets.Add(handle, nearest);
        GrabForwarding.Start(nearest, handle);
    }

    public void OnUpdateGrab(InputHandle handle)
    {
        if (activeTargets.TryGetValue(handle, out var target)) GrabForwarding.Update(target, handle);
    }

    public void OnEndGrab(InputHandle handle)
    {
        if (activeTargets.Remove(handle, out var target)) GrabForwarding.End(target, handle);
    }

    // A destroyed object is sent no end of its grab, and the targets may outlive it.
    protected override void OnDestroy()
    {
        foreach (var (handle, _) in activeTargets) OnEndGrab(handle);
    }
}
