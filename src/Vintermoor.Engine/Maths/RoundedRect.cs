/*
 * Tests a point by its distance from the nearest corner's centre.
 */
namespace Vintermoor.Engine.Maths;

/// <summary>An upright rectangle whose corners are quarter circles.</summary>
public readonly record struct RoundedRect(Rect Rect, float Radius)
{
    public bool Contains(Vector2 point)
    {
        // Positive on both axes only beyond a corner's centre; negative parts count as zero.
        var pastCornerCenter = Vector2.Abs(point - Rect.Center) - Rect.Size * 0.5f + new Vector2(Radius);
        return Rect.Contains(point) && Vector2.Max(pastCornerCenter, Vector2.Zero).LengthSquared() <= Radius * Radius;
    }
}
