using static Vintermoor.Foundation.Input.CursorManager;

namespace Vintermoor.Foundation.Input;

/// <summary>Chooses the cursor over a scene object, or over a UI element and all below it.</summary>
public sealed class CursorChanger : Component
{
    public CursorType baseCursorType = CursorType.Point;
    public CursorType pressedCursorType = CursorType.Point;

    internal CursorType TypeWhen(bool isPressed) => isPressed ? pressedCursorType : baseCursorType;
}

/// <summary>Doubles the cursor's size on a tall screen.</summary>
[Requires<CursorManager>]
public sealed class CursorManagerAutoSize : Component
{
    /// <summary>The greatest screen height, in pixels, that keeps the small cursors.</summary>
    public float thresholdSize2x;

    protected override void OnUpdate() => Get<CursorManager>().activeMultiplier = Screen.Height > thresholdSize2x ? 2 : 1;
}

/// <summary>Makes the cursor point wherever it is, for a page that a click anywhere turns.</summary>
public sealed class CursorOverrideWhileActive : Component
{
    protected override void OnEnable() => CursorManager.instance?.overrideObjects.Add(Owner);

    protected override void OnDisable() => CursorManager.instance?.overrideObjects.Remove(Owner);
}

/// <summary>Hides the cursor for as long as any of these is enabled.</summary>
public sealed class HideCursor : Component
{
    private static int counter;

    protected override void OnEnable() => Cursor.IsVisible = ++counter == 0;

    protected override void OnDisable() => Cursor.IsVisible = --counter == 0;

    [StartupHook]
    private static void ResetCounter() => counter = 0;
}

/// <summary>Looks into the UI on a pointer's behalf.</summary>
public static class PointerUtils
{
    /// <summary>The topmost UI element at a screen pixel, if any.</summary>
    public static SceneObject? GetUIElementAtScreenPos(Vector2 screenPos) => UIInput.ObjectAt(screenPos);
}
