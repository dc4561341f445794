/*
 * Carries one handle through its update. UpdateHandle reads the device, finds the object under the
 * pointer, and reports in a fixed order: out and over, down and grab start, then either pressed
 * and grab update, or up, click and grab end. The hovered and grabbed objects are kept on the
 * handle between updates. The tick sets inputPlane and the camera beforehand, since Locate relies
 * on them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vintermoor.Foundation.Input;

// When each event happens, and for which object.
public sealed partial class TouchInputManager
{
    /// <summary>Only the object's first grab receiver is asked.</summary>
    public static bool IsGrabbable([NotNullWhen(true)] SceneObject? obj) =>
        obj.Exists() && obj.Find<ICustomPointerGrabEvent>() is { grabEnabled: true } && !ShouldRelease(obj);

    public static bool ShouldRelease(SceneObject? obj) =>
        obj.Exists() && obj.Find<CustomPointerGrabReleaseTrigger>() is { isReleaseTriggered: true };

    public static bool DoGrabOnPressed(SceneObject? obj) =>
        obj.Exists() && obj.Find<ICustomPointerGrabEventSettings>() is { grabOnPressed: true };

    private static void Hover(InputHandle handle, SceneObject? target)
    {
        if (target == handle.currentPointerObj) return;

        (handle.lastPointerObj, handle.currentPointerObj) = (handle.currentPointerObj, target);
        if (handle.lastPointerObj is { } left) SendPointerOutEvent(left, handle);
        if (handle.currentPointerObj is { } entered) SendPointerOverEvent(entered, handle);
    }

    private static void Press(InputHandle handle)
    {
        handle.RecordPress();
        SendPointerDownEvent(handle.currentPointerObj, handle);
        TryStartGrab(handle);
    }

    private static void LetGo(InputHandle handle)
    {
        SendPointerUpEvent(handle.currentPointerObj, handle);
        // Judged after the up event, so a receiver can still call CancelClick from it. Pressing on
        // A and lifting over B is no click; two nulls match, so empty space can be clicked.
        var isClick = handle.pointerDownObj == handle.currentPointerObj && !handle.ignoreNextClickEvent && !handle.Device.WasCancelled;
        if (isClick) SendPointerClickEvent(handle.currentPointerObj, handle);
        EndGrab(handle);
        handle.ignoreNextClickEvent = false;
    }

    private static void TryStartGrab(InputHandle handle)
    {
        if (handle.grabbedObj is not null || !IsGrabbable(handle.currentPointerObj)) return;

        handle.grabbedObj = handle.currentPointerObj;
        SendStartGrabEvent(handle.grabbedObj, handle);
    }

    private static void EndGrab(InputHandle handle)
    {
        if (handle.grabbedObj is { } grabbed) SendEndGrabEvent(grabbed, handle);
        handle.grabbedObj = null;
    }

    private void UpdateHandle(InputHandle handle)
    {
        handle.ReadPressed();
        Hover(handle, Locate(handle));

        if (handle.IsPointerDown) Press(handle);
        // Applies even while the pointer stays down; Hold may then grab another object in the same
        // update.
        if (handle.grabbedObj is { ActiveInHierarchy: false } || ShouldRelease(handle.grabbedObj)) EndGrab(handle);

        if (handle.IsPointerPressed)
        {
            Hold(handle);
            return;
        }

        if (handle.IsPointerUp) LetGo(handle);
        // A lifted finger's handle is queued and leaves at the next tick; the mouse keeps its
        // handle so that it can hover unpressed.
        if (handle.inputId != InputHandle.MouseId) DestroyInput(handle);
    }

    private void Hold(InputHandle handle)
    {
        SendPointerPressedEvent(handle.currentPointerObj, handle);
        if (!ignorePressedGrab && DoGrabOnPressed(handle.currentPointerObj)) TryStartGrab(handle);
        // Read after the attempt to grab, so a grab begun just now gets its first update at once.
        if (handle.grabbedObj is { } grabbed) SendUpdateGrabEvent(grabbed, handle);
    }

    /// <summary>Moves the handle to where its device is and returns the object under it.</summary>
    private SceneObject? Locate(InputHandle handle)
    {
        handle.inputPosition = GetScreenPosition(handle);
        if (cam.Exists()) handle.mouseRay = PointerRay.Through(cam, handle.inputPosition);
        handle.RecordPosition(handle.mouseRay.Crossing(inputPlane));
        return cam.Exists() ? HitTest(handle.mouseRay) : null;
    }

    private Vector2 GetScreenPosition(InputHandle handle)
    {
        var pixel = handle.Device.Position;
        if (!rect.Exists()) return pixel;

        // With a 200 by 100 rect and an 800 by 600 picture, local point (50, 50) gives (0.25, 0.5)
        // and so (200, 300). A rect of zero size gives no finite fraction, and the raw pixel is
        // used.
        var fraction = rect.Transform.InverseTransformPoint(pixel) / rect.Size;
        return fraction.AllFinite ? fraction * (cam.Exists() ? cam.PixelRect.Size : Screen.Size) : pixel;
    }

    private SceneObject? HitTest(PointerRay ray)
    {
        if (raycastMode != RaycastMode.Raycast2D) return null;
        if (ColliderQueries.Pick(ray.Origin, ray.Direction, new ContactFilter(layerMask)) is not { } collider) return null;

        // A collider that belongs to a body counts as the body's owner, so colliders on its child
        // objects act as one target.
        var hit = collider.Body?.Owner ?? collider.Owner;
        if (hit.Find<InputRedirect>() is not { Enabled: true } redirect) return hit;
        // An enabled redirect without a living target hides the hit instead of falling back to it.
        return redirect.target.Exists() ? redirect.target : null;
    }
}
