namespace Vintermoor.Foundation.Input;

/// <summary>Makes the mouse cursor show what a press would do.</summary>
public sealed class CursorManager : SingleComponent<CursorManager>
{
    /// <summary>An arrow, a pointing hand, an open hand and a closed one.</summary>
    public enum CursorType { Normal, Point, PrepareGrab, Grabbed }

    public CursorSet? normalCursor;
    public CursorSet? pointCursor;
    public CursorSet? prepareGrabCursor;
    public CursorSet? grabbedCursor;

    /// <summary>Alternates the chosen cursor with the system's, to compare their hotspots.</summary>
    public bool debug;

    /// <summary>2 selects the double-size images.</summary>
    public int activeMultiplier;

    /// <summary>While there are any, the cursor points.</summary>
    [Transient] public readonly List<SceneObject> overrideObjects = [];

    protected override void OnUpdate()
    {
        if (!Mouse.IsPresent) return;

        activeMultiplier = Scalar.Clamp(activeMultiplier, 1, 2);
        Show(TypeOverUI() ?? TypeOverScene());
        if (debug && Time.FrameCount % 2 == 0) Cursor.Image = null;
    }

    private static CursorType TypeOverScene()
    {
        if (TouchInputManager.instance is null || TouchInputManager.firstInput is not { } handle) return CursorType.Normal;
        if (handle.grabbedObj is not null) return CursorType.Grabbed;
        if (handle.currentPointerObj?.Find<CursorChanger>() is { } changer) return changer.TypeWhen(handle.IsPointerPressed);
        var receiver = handle.currentPointerObj?.Find<ICustomPointerGrabEvent>();
        return receiver is { grabEnabled: true } ? CursorType.PrepareGrab : CursorType.Normal;
    }

    private CursorType? TypeOverUI()
    {
        var element = PointerUtils.GetUIElementAtScreenPos(Mouse.Pointer.Position);
        if (overrideObjects.Count > 0 || element?.FindInParents<UIButton>() is { AcceptsClicks: true }) return CursorType.Point;
        return element?.FindInParents<CursorChanger>()?.TypeWhen(Mouse.Pointer.IsDown);
    }

    private void Show(CursorType type)
    {
        var set = type switch
        {
            CursorType.Normal => normalCursor,
            CursorType.Point => pointCursor,
            CursorType.PrepareGrab => prepareGrabCursor,
            CursorType.Grabbed => grabbedCursor,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        } ?? throw new InvalidOperationException($"{this} has no cursor set for {type}.");

        var data = activeMultiplier == 2 && set.cursor2x.texture is not null ? set.cursor2x : set.cursor1x;
        var isShown = Cursor.Image is { } image && image.Path == data.texture && image.Hotspot == data.hotspot;
        if (data.texture is not null && !isShown) Cursor.Image = new CursorImage(data.texture, data.hotspot);
    }
}

/// <summary>One cursor in its two sizes. Without an image the previous cursor stays.</summary>
public sealed class CursorSet : Asset
{
    public CursorData cursor1x;
    public CursorData cursor2x;
}

/// <summary>A cursor's PNG file in the assets folder, if it has one, and its hotspot in pixels from the top left.</summary>
public readonly record struct CursorData(string? texture, Vector2 hotspot);
