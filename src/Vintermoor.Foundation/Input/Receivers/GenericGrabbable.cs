namespace Vintermoor.Foundation.Input;

/// <summary>Records which pointers hold its object, and leaves it to others to act on that.</summary>
public sealed class GenericGrabbable : Component, ICustomPointerGrabEvent
{
    [Transient] public readonly List<InputHandle> grabbingHandles = [];

    /// <summary><see cref="isGrabbed"/> as of the latest start or end of a grab.</summary>
    [Transient] public bool value;

    [field: Authored]
    public bool grabEnabled { get; set; } = true;

    public bool isGrabbed => grabbingHandles.Count > 0;

    public void OnStartGrab(InputHandle handle)
    {
        grabbingHandles.Add(handle);
        value = isGrabbed;
    }

    public void OnUpdateGrab(InputHandle handle) { }

    public void OnEndGrab(InputHandle handle)
    {
        grabbingHandles.Remove(handle);
        value = isGrabbed;
    }
}
