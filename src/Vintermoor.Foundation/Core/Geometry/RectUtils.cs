namespace Vintermoor.Foundation.Core;

/// <summary>Builds, grows and blends rectangles.</summary>
public static class RectUtils
{
    public static void Expand(ref Rect rect, Vector2 expand) => rect = new(rect.Min - expand, rect.Size + expand * 2f);

    public static void Expand(ref Rect rect, Padding expand) => rect = new(
        rect.X - expand.left,
        rect.Y - expand.bottom,
        rect.Width + expand.left + expand.right,
        rect.Height + expand.top + expand.bottom);

    public static void EncapsulatePoint(ref Rect rect, Vector2 point) =>
        rect = Rect.FromMinMax(Vector2.MinNumber(rect.Min, point), Vector2.MaxNumber(rect.Max, point));

    /// <summary>The bounds of the points; all zero when there are none.</summary>
    public static Rect FromPoints(ReadOnlySpan<Vector2> points) => FromPointsWithOffset(points, Vector2.Zero);

    public static Rect FromPointsWithOffset(ReadOnlySpan<Vector2> points, Vector2 offset)
    {
        if (points.IsEmpty) return default;

        var (min, max) = (points[0], points[0]);
        foreach (var point in points) (min, max) = (Vector2.MinNumber(min, point), Vector2.MaxNumber(max, point));
        return Rect.FromMinMax(min + offset, max + offset);
    }

    public static Rect AroundPoint(Vector2 point, float padding) => AroundPoint(point, new Vector2(padding));

    public static Rect AroundPoint(Vector2 point, Vector2 padding) => new(point - padding, padding * 2f);

    /// <summary>The nearest point of the rectangle. Where its size is negative, its minimum wins.</summary>
    public static Vector2 KeepInside(Rect rect, Vector2 pointToClamp) =>
        Vector2.MaxNumber(rect.Min, Vector2.MinNumber(rect.Max, pointToClamp));

    public static void ScaleAroundCenter(ref Rect rect, float scale) => ScaleAroundCenter(ref rect, new Vector3(scale));

    public static void ScaleAroundCenter(ref Rect rect, Vector3 scale) => rect = Rect.FromCenter(rect.Center, rect.Size * scale.XY);

    /// <summary>Interpolates with the fraction clamped to 0..1.</summary>
    public static Rect Lerp(Rect r1, Rect r2, float lerp) =>
        new(r1.Min.LerpClamped(r2.Min, lerp), r1.Size.LerpClamped(r2.Size, lerp));

    /// <summary>One critically damped frame. The velocity holds the position's in X and Y, the size's in Z and W.</summary>
    public static Rect SmoothDamp(Rect r1, Rect r2, ref Vector4 velocity, float smoothTime)
    {
        var (moving, growing) = (new Vector2(velocity.X, velocity.Y), new Vector2(velocity.Z, velocity.W));
        var position = Smoothing.SmoothDamp(r1.Min, r2.Min, ref moving, smoothTime, Time.Delta);
        var size = Smoothing.SmoothDamp(r1.Size, r2.Size, ref growing, smoothTime, Time.Delta);
        velocity = new(moving, growing.X, growing.Y);
        return new(position, size);
    }

    public static Vector2 NormalizedToPointUnclamped(Rect rectangle, Vector2 normalizedRectCoordinates) =>
        rectangle.PointAt(normalizedRectCoordinates);

    /// <summary>Replaces the list with the corners, counter-clockwise from the lower left.</summary>
    public static void GetCorners(Rect rect, List<Vector2> corners)
    {
        corners.Clear();
        corners.Add(rect.Min);
        corners.Add(new(rect.XMax, rect.Y));
        corners.Add(rect.Max);
        corners.Add(new(rect.X, rect.YMax));
    }

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public static bool Overlaps(Rect rect2, Rect rect1) => rect2.Overlaps(rect1);
}
