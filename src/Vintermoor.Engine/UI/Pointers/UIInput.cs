namespace Vintermoor.Engine.UI;

/// <summary>Carries the mouse and the fingers to the UI, before each frame's updates, and tells what lies under a pixel.</summary>
public static class UIInput
{
    // The first is the mouse, the others are the fingers by their index.
    private static readonly List<UIPointer> Pointers = [];
    private static readonly List<IUIPointerListener> WheelListeners = [];

    /// <summary>The topmost UI object that catches a pointer at a screen pixel.</summary>
    public static SceneObject? ObjectAt(Vector2 pixel)
    {
        SceneObject? top = null;
        var topRank = (IsOverlay: false, Order: int.MinValue, Nearness: 0f);
        foreach (var canvas in Canvas.All)
        {
            var rank = (canvas.IsOverlay, canvas.SortOrder, -canvas.Transform.Position.Z);
            if (rank.CompareTo(topRank) >= 0 && canvas.ObjectAt(pixel) is { } hit) (top, topRank) = (hit, rank);
        }

        return top;
    }

    /// <summary>The button that a click on a screen pixel would press.</summary>
    public static UIButton? ButtonAt(Vector2 pixel) => ButtonOf(ObjectAt(pixel));

    internal static UIButton? ButtonOf(SceneObject? target) =>
        target?.FindInParents<UIButton>() is { AcceptsClicks: true } button ? button : null;

    internal static void Update()
    {
        if (Mouse.IsPresent) Deliver(Mouse.Pointer, Mouse.Wheel);
        foreach (var finger in Touchscreen.Fingers) Deliver(finger, 0f);
    }

    internal static (bool Hovered, bool Held) AttentionOn(UIButton button)
    {
        var held = false;
        foreach (var pointer in Pointers) held |= pointer.PressedButton == button && pointer.HoveredButton == button;
        return (DeviceInput.LastPointer == Mouse.Pointer && Pointers[0].HoveredButton == button, held);
    }

    internal static void CollectListeners(SceneObject? target, List<IUIPointerListener> listeners)
    {
        listeners.Clear();
        for (; target is not null; target = target.Parent)
        {
            foreach (var component in target.Components)
            {
                if (component.IsActiveAndEnabled && component is IUIPointerListener listener) listeners.Add(listener);
            }
        }
    }

    private static void Deliver(PointerState device, float wheel)
    {
        while (Pointers.Count <= device.Index + 1) Pointers.Add(new UIPointer());
        try
        {
            Pointers[device.Index + 1].Follow(device);
            if (wheel == 0f) return;

            CollectListeners(ObjectAt(device.Position), WheelListeners);
            foreach (var listener in WheelListeners) Guard.Run(listener, wheel, static (each, notches) => each.OnWheel(notches));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "a UI pointer event");
        }
    }

    [StartupHook]
    private static void Reset()
    {
        WheelListeners.Clear();
        Pointers.Clear();
        Pointers.Add(new UIPointer());
    }
}
