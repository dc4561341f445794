namespace Vintermoor.Foundation.Core;

/// <summary>Functions of a run of points, taken as a polyline or as a closed ring.</summary>
public static class NativeArrayFloat2Utils
{
    public static void Add(Span<Vector2> target, Vector2 addValue)
    {
        foreach (ref var point in target) point += addValue;
    }

    /// <summary>The mean; zero without points.</summary>
    public static Vector2 Avg(ReadOnlySpan<Vector2> values)
    {
        var sum = Vector2.Zero;
        foreach (var value in values) sum += value;
        return values.IsEmpty ? sum : sum / values.Length;
    }

    /// <summary>Transforms every point in place, with the perspective divide.</summary>
    public static void MultiplyPoint(Span<Vector2> target, in Matrix4x4 matrix)
    {
        foreach (ref var point in target)
        {
            var moved = Vector4.Transform(point, matrix);
            point = new Vector2(moved.X, moved.Y) / moved.W;
        }
    }

    /// <summary>The length of the open polyline.</summary>
    public static float CalculateLength(ReadOnlySpan<Vector2> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++) length += Vector2.Distance(points[i - 1], points[i]);
        return length;
    }

    /// <summary>One smoothing pass over a closed ring.</summary>
    public static void Relax(Span<Vector2> points, float strength)
    {
        if (points.IsEmpty) return;

        // Not quite thirds, so each pass also draws the ring a little towards the origin. Outlines are tuned to that.
        var side = strength * 0.333f;
        var centre = 1f - strength * 0.667f;

        var (first, previous) = (points[0], points[^1]);
        for (var i = 0; i < points.Length; i++)
        {
            var current = points[i];
            var next = i + 1 < points.Length ? points[i + 1] : first;
            points[i] = previous * side + current * centre + next * side;
            previous = current;
        }
    }
}

/// <summary>Whole-array operations on samples of any type.</summary>
public static class NativeArrayUtils
{
    public static void Reverse<T>(Span<T> array) => array.Reverse();

    public static void Set<T>(Span<T> array, T value) => array.Fill(value);
}
