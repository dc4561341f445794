namespace Vintermoor.Foundation.Core;

/// <summary>Relates UI rects to one another and to the game's world.</summary>
public static class RectTransformUtils
{
    /// <summary>The heights, in the content's own space, between which a viewport shows it.</summary>
    public static (float bottom, float top) GetVisibleYRangeLocal(UIRect viewport, UIRect content) => (
        content.Transform.InverseTransformPoint(viewport.WorldPoint(Anchor.BottomLeft)).Y,
        content.Transform.InverseTransformPoint(viewport.WorldPoint(Anchor.TopRight)).Y);

    /// <summary>The world point at which an element appears.</summary>
    /// <param name="worldCamera">The main camera unless given. With neither, an element on the screen gives zero.</param>
    public static Vector2 UIElementToWorldPos(UIRect element, Camera? worldCamera = null)
    {
        var canvas = element.Canvas ?? throw new InvalidOperationException($"{element} is not on a canvas.");
        var camera = worldCamera.Exists() ? worldCamera : Camera.Main;
        return canvas.Mode switch
        {
            CanvasMode.World => element.Transform.Position2,
            CanvasMode.Overlay or CanvasMode.Camera =>
                camera?.ScreenToWorld(canvas.WorldToScreen(element.Transform.Position)).XY ?? Vector2.Zero,
            _ => throw new ArgumentOutOfRangeException(nameof(element), canvas.Mode, "Its canvas has an unknown mode."),
        };
    }
}
