/*
 * Delivers pointer and grab events to their listeners. The update of a handle calls the Send
 * methods synchronously, so listeners run in mid-update and see the handle as it stands at that
 * moment. Plain pointer events reach the receivers through InputEventSender and grabs through
 * GrabForwarding, before the matching static event is raised. Subscriptions belong to the type and
 * outlast any one manager; the startup hook Reset clears them.
 */
namespace Vintermoor.Foundation.Input;

// Who hears an event: first the receivers on its target, then the subscribers. The target is null over empty space.
public sealed partial class TouchInputManager
{
    public static event Action<SceneObject?, InputHandle>? OnPointerClick;
    public static event Action<SceneObject?, InputHandle>? OnPointerDown;
    public static event Action<SceneObject?, InputHandle>? OnPointerUp;
    public static event Action<SceneObject?, InputHandle>? OnPointerPressed;
    public static event Action<SceneObject?, InputHandle>? OnPointerOver;
    public static event Action<SceneObject?, InputHandle>? OnPointerOut;
    public static event Action<SceneObject?, InputHandle>? OnStartGrab;
    public static event Action<SceneObject?, InputHandle>? OnUpdateGrab;
    public static event Action<SceneObject?, InputHandle>? OnEndGrab;

    public static void SendPointerClickEvent(SceneObject? targetObject, InputHandle inputHandle)
    {
        // The lambda is static and gets the handle as an argument, so sending allocates no
        // closure.
        InputEventSender<ICustomPointerClickEvent>.Send(targetObject, inputHandle, static (to, handle) => to.OnPointerClicked(handle));
        OnPointerClick?.Invoke(targetObject, inputHandle);
    }

    /// <summary>
    /// Goes out before the grab is tried, so a receiver that changes its grabEnabled here affects
    /// whether the press takes hold.
    /// </summary>
    public static void SendPointerDownEvent(SceneObject? targetObject, InputHandle inputHandle)
    {
        InputEventSender<ICustomPointerDownEvent>.Send(targetObject, inputHandle, static (to, handle) => to.OnPointerDown(handle));
        OnPointerDown?.Invoke(targetObject, inputHandle);
    }

    public static void SendPointerUpEvent(SceneObject? targetObject, InputHandle inputHandle)
    {
        InputEventSender<ICustomPointerUpEvent>.Send(targetObject, inputHandle, static (to, handle) => to.OnPointerUp(handle));
        OnPointerUp?.Invoke(targetObject, inputHandle);
    }

    public static void SendPointerPressedEvent(SceneObject? targetObject, InputHandle inputHandle)
    {
        InputEventSender<ICustomPointerPressEvent>.Send(targetObject, inputHandle, static (to, handle) => to.OnPointerPressed(handle));
        OnPointerPressed?.Invoke(targetObject, inputHandle);
    }

    public static void SendPointerOverEvent(SceneObject? targetObject, InputHandle inputHandle)
    {
        InputEventSender<ICustomPointerOverEvent>.Send(targetObject, inputHandle, static (to, handle) => to.OnPointerOver(handle));
        OnPointerOver?.Invoke(targetObject, inputHandle);
    }

    /// <summary>
    /// When Hover sends this, currentPointerObj is already the newly entered object, or null; the
    /// one being left is in lastPointerObj.
    /// </summary>
    public static void SendPointerOutEvent(SceneObject? targetObject, InputHandle inputHandle)
    {
        InputEventSender<ICustomPointerOutEvent>.Send(targetObject, inputHandle, static (to, handle) => to.OnPointerOut(handle));
        OnPointerOut?.Invoke(targetObject, inputHandle);
    }

    /// <summary>
    /// DistributedGrab calls GrabForwarding directly for its targets, so subscribers hear of the
    /// object the pointer took, not of those the grab was passed on to.
    /// </summary>
    public static void SendStartGrabEvent(SceneObject? targetObject, InputHandle inputHandle)
    {
        GrabForwarding.Start(targetObject, inputHandle);
        OnStartGrab?.Invoke(targetObject, inputHandle);
    }

    public static void SendUpdateGrabEvent(SceneObject? targetObject, InputHandle inputHandle)
    {
        GrabForwarding.Update(targetObject, inputHandle);
        OnUpdateGrab?.Invoke(targetObject, inputHandle);
    }

    /// <summary>
    /// EndGrab clears grabbedObj only after this returns, so listeners can still read it from the
    /// handle.
    /// </summary>
    public static void SendEndGrabEvent(SceneObject? targetObject, InputHandle inputHandle)
    {
        GrabForwarding.End(targetObject, inputHandle);
        OnEndGrab?.Invoke(targetObject, inputHandle);
    }
}
