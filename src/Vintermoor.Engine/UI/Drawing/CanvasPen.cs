namespace Vintermoor.Engine.UI;

/// <summary>What the canvas and the groups, masks and buttons above a graphic do to its draws.</summary>
internal struct CanvasPen(Canvas canvas)
{
    public float Alpha = 1f;
    public float Highlight;

    /// <summary>Shrinks a pressed button about its centre; applied after the object's own matrix.</summary>
    public Matrix4x4? Squeeze;

    // One depth for the whole canvas keeps its draws in the order of the hierarchy.
    private readonly float depth = canvas.Transform.Position.Z;
    private readonly bool isOverlay = canvas.IsOverlay;
    private readonly Camera? onlyFor = canvas.Mode == CanvasMode.Camera ? canvas.Camera : null;
    private Rect? clip;
    private RoundedRect? roundedClip;

    public float PixelsPerUnit { get; } = canvas.PixelsPerWorldUnit;

    /// <summary>All masks cut to their rects, but only the innermost rounded one to its corners.</summary>
    public void ClipTo(RoundedRect area)
    {
        var outer = clip ?? area.Rect;
        var min = Vector2.Max(outer.Min, area.Rect.Min);
        clip = Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(outer.Max, area.Rect.Max)));
        if (area.Radius > 0f) roundedClip = area;
    }

    /// <summary>Whether any of a box in the world could be seen.</summary>
    public readonly bool Shows(Rect box, bool masked) =>
        (!masked || clip is not { } visible || visible.Overlaps(box))
        && (!isOverlay || box.Overlaps(new Rect(Vector2.Zero, Screen.Size)));

    public readonly void Submit(DrawCall draw, UIGraphic graphic)
    {
        var color = graphic.Color;
        var isDark = 0.3f * color.R + 0.6f * color.G + 0.1f * color.B < 0.45f;
        draw.Tint = Color.Lerp(color, isDark ? Color.White : Color.Black, Highlight).WithAlpha(color.A * Alpha);
        if (graphic.IsMasked) (draw.Clip, draw.RoundedClip) = (clip, roundedClip);

        (draw.Order, draw.Depth, draw.Layer, draw.IsOverlay, draw.OnlyFor) =
            (canvas.SortOrder, depth, canvas.Owner.Layer, isOverlay, onlyFor);
        Drawing.Submit(draw);
    }
}
