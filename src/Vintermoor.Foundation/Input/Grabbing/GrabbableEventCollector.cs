namespace Vintermoor.Foundation.Input;

/// <summary>Keeps one step's grab events for components that act in a fixed step of their own.</summary>
/// <remarks>It empties itself in its fixed step, so its readers must come before it in the order table.</remarks>
public sealed class GrabbableEventCollector : Component, ICustomPointerGrabEvent
{
    [Transient] public readonly List<InputHandle> startHandles = [];
    [Transient] public readonly List<InputHandle> updateHandles = [];
    [Transient] public readonly List<InputHandle> endHandles = [];

    [field: Authored]
    public bool grabEnabled { get; set; } = true;

    public void OnStartGrab(InputHandle handle) => startHandles.Add(handle);

    public void OnUpdateGrab(InputHandle handle) => updateHandles.Add(handle);

    public void OnEndGrab(InputHandle handle) => endHandles.Add(handle);

    public void ClearEvents()
    {
        startHandles.Clear();
        updateHandles.Clear();
        endHandles.Clear();
    }

    // The end of a grab on a deactivated object arrives after the disabling, and must not end a later grab.
    protected override void OnEnable() => ClearEvents();

    protected override void OnFixedStep() => ClearEvents();

    protected override void OnDisable() => ClearEvents();
}
