namespace Vintermoor.Foundation.Core;

/// <summary>The point at which two segments of a path cross.</summary>
public record struct PathIntersection(int segmentId1, int segmentId2, Vector2 point)
{
    public int segmentId1 = segmentId1;
    public int segmentId2 = segmentId2;
    public Vector2 point = point;

    public readonly (int, int) id => (segmentId1, segmentId2);
}

/// <summary>Orders crossings by their first segment, then by their second.</summary>
public sealed class IntersectionSorter : IComparer<PathIntersection>
{
    public int Compare(PathIntersection a, PathIntersection b) => a.id.CompareTo(b.id);
}

/// <summary>Finds where a path crosses itself. Crossings are appended in the order of <see cref="IntersectionIdSorter"/>.</summary>
public static class PathIntersectionUtils
{
    public static readonly IntersectionSorter IntersectionIdSorter = new();

    /// <summary>The crossings of an open polyline, leaving out the corners at which neighbouring segments meet.</summary>
    public static void GetIntersections(ReadOnlySpan<Vector2> points, List<PathIntersection> intersections)
    {
        if (points.IsEmpty) return;

        using var segments = new Scratch<LineSegment2D>(points.Length - 1);
        for (var i = 1; i < points.Length; i++) segments.Span[i - 1] = new(points[i - 1], points[i]);
        GetIntersections(segments.Span, intersections, ignoreAdjacentSegments: true);
    }

    public static void GetIntersections(
        ReadOnlySpan<LineSegment2D> segments, List<PathIntersection> intersections, bool ignoreAdjacentSegments)
    {
        var gap = ignoreAdjacentSegments ? 2 : 1;
        for (var i = 0; i < segments.Length; i++)
        {
            for (var j = i + gap; j < segments.Length; j++)
            {
                if (LineLineUtils.Intersection2D(segments[i], segments[j]) is (true, var point)) intersections.Add(new(i, j, point));
            }
        }
    }
}
