namespace Vintermoor.Engine.UI;

/// <summary>
/// Something that a <see cref="Canvas"/> draws in a rect: parents before children, siblings in order. One to an object.
/// </summary>
public abstract class UIGraphic : UILayoutPart
{
    [field: Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Whether its rect catches the pointer. Buttons and scroll views catch it regardless.</summary>
    [field: Authored] public bool BlocksPointer { get; set; }

    /// <summary>Whether the masks above it cut it.</summary>
    [field: Authored] public bool IsMasked { get; set; } = true;

    /// <summary>The material it is drawn with; shared with others of its kind until another is set.</summary>
    [field: Authored] public Material Material { get => field ?? PlainMaterial; set; }

    private protected abstract Material PlainMaterial { get; }

    /// <summary>The part of the rect's own space that it may paint, for culling.</summary>
    private protected abstract Rect PaintedArea { get; }

    internal void DrawIfVisible(in CanvasPen pen)
    {
        if (Color.A <= 0f) return;

        var matrix = pen.Squeeze is { } squeeze ? Transform.LocalToWorld * squeeze : Transform.LocalToWorld;
        if (pen.Shows(UIRect.BoxAround(PaintedArea, matrix), IsMasked)) Draw(pen, matrix);
    }

    private protected abstract void Draw(in CanvasPen pen, in Matrix4x4 matrix);
}
