namespace Vintermoor.Foundation.Core;

/// <summary>How a point relates to a segment.</summary>
public static class LinePointUtils
{
    /// <summary>Where a point lies for someone walking along a segment.</summary>
    public enum PointSide { Left, Right, OutsideAtStart, OutsideAtEnd, On }

    /// <summary>The point's projection: 0 at the start and 1 at the end, not clamped. NaN for a segment without length.</summary>
    public static float GetNormalizedPositionOnLineSegment(LineSegment2D lineSegment, Vector2 testPoint)
    {
        var along = lineSegment.end - lineSegment.start;
        return Vector2.Dot(along, testPoint - lineSegment.start) / along.LengthSquared();
    }

    public static Vector2 GetClosestPoint(LineSegment2D lineSegment, Vector2 point) =>
        Vector2.DistanceSquared(lineSegment.start, lineSegment.end) == 0f
            ? lineSegment.start
            : lineSegment.start.LerpClamped(lineSegment.end, GetNormalizedPositionOnLineSegment(lineSegment, point));

    public static float DistancePointToLineSegment(LineSegment2D lineSegment, Vector2 point) =>
        Vector2.Distance(point, GetClosestPoint(lineSegment, point));

    /// <summary>A point beyond either end is neither left nor right.</summary>
    public static PointSide GetPointSide(Vector2 point, Vector2 lineStart, Vector2 lineEnd)
    {
        var along = lineEnd - lineStart;
        if (Vector2.Dot(point - lineStart, along) < 0f) return PointSide.OutsideAtStart;
        if (Vector2.Dot(point - lineEnd, along) > 0f) return PointSide.OutsideAtEnd;

        return MathUtils.Cross(along, point - lineStart) switch
        {
            > 0f => PointSide.Left,
            < 0f => PointSide.Right,
            _ => PointSide.On,
        };
    }
}
