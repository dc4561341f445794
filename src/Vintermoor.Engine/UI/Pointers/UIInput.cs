namespace Vintermoor.Engine.UI;

/// <summary>Carries the mouse and the fingers to the UI, before each frame's updates, and tells what lies under a pixel.</summary>
public static class UIInput
{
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

    internal static UIButton? ButtonOf(SceneObject? target) => target?.FindInParents<UIButton>() is { AcceptsClicks: true } button ? button : null;

    internal static void Update()
    {
        // The first pointer is the mouse, the others are the fingers by their index.
        if (Mouse.IsPresent) Pointers[0].Follow(Mouse.Pointer);
        foreach (var finger in Touchscreen.Fingers)
        {
            while (Pointers.Count <= finger.Index + 1) Pointers.Add(new UIPointer());
            if (finger.IsDown || Pointers[finger.Index + 1].IsPressed) Pointers[finger.Index + 1].Follow(finger);
        }

        if (Mouse.Wheel == 0f) return;
        CollectListeners(ObjectAt(Mouse.Pointer.Position), WheelListeners);
        foreach (var listener in WheelListeners) listener.OnWheel(Mouse.Wheel);
        WheelListeners.Clear();
    }

    internal static (bool Hovered, bool Held) AttentionOn(UIButton button)
    {
        var held = false;
        foreach (var pointer in Pointers) held |= pointer.PressedButton == button && pointer.HoveredButton == button;
        return (DeviceInput.LastPointer == Mouse.Pointer && Pointers[0].HoveredButton == button, held);
    }

    internal static void CollectListeners(SceneObject? target, List<IUIPointerListener> listeners)
    {
        for (; target is not null; target = target.Parent)
        {
            foreach (var component in target.Components)
            {
                if (component.IsActiveAndEnabled && component is IUIPointerListener listener) listeners.Add(listener);
            }
        }
    }

    [StartupHook]
    private static void Reset()
    {
        Pointers.Clear();
        Pointers.Add(new UIPointer());
    }
}
