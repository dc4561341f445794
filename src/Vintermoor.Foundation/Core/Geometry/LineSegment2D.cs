namespace Vintermoor.Foundation.Core;

/// <summary>The straight piece of line between two points.</summary>
public record struct LineSegment2D(Vector2 start, Vector2 end)
{
    public Vector2 start = start;
    public Vector2 end = end;
}

/// <summary>How two segments relate.</summary>
public static class LineLineUtils
{
    /// <summary>Where two segments cross, their ends included. Parallel segments never do.</summary>
    public static (bool intersects, Vector2 point) Intersection2D(LineSegment2D segment1, LineSegment2D segment2)
    {
        var along1 = segment1.end - segment1.start;
        var along2 = segment2.end - segment2.start;
        var offset = segment1.start - segment2.start;

        var denominator = MathUtils.Cross(along1, along2);
        var t = MathUtils.Cross(along2, offset) / denominator;
        var u = MathUtils.Cross(along1, offset) / denominator;
        return t is >= 0f and <= 1f && u is >= 0f and <= 1f ? (true, segment1.start + along1 * t) : (false, Vector2.Zero);
    }
}
