/*
 * Holds side widths that RectUtils.Expand adds outward, so negative ones shrink the rectangle.
 */
namespace Vintermoor.Foundation.Core;

/// <summary>A margin for each side of a rectangle.</summary>
public record struct Padding(float top, float bottom, float left, float right)
{
    public static readonly Padding zero = default;

    /// <summary>
    /// Declaring the fields replaces the record's generated properties; they still count in
    /// equality.
    /// </summary>
    public float top = top;
    public float bottom = bottom;
    public float left = left;
    public float right = right;

    public override readonly string ToString() =>
        FormattableString.Invariant($"top: {top}, bottom: {bottom}, left: {left}, right: {right}");
}
