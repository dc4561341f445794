namespace Vintermoor.Engine.UI;

/// <summary>Distances inward from the four edges of a rectangle.</summary>
public record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical) : this(horizontal, horizontal, vertical, vertical) { }

    /// <summary>The width and height that the insets take up together.</summary>
    public readonly Vector2 Total => new(Left + Right, Top + Bottom);

    public readonly Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
