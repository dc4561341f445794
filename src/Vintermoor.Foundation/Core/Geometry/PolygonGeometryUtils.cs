namespace Vintermoor.Foundation.Core;

/// <summary>Area, clipping, hulls, normals and hit tests of polygons, whose last point always leads back to the first.</summary>
public static class PolygonGeometryUtils
{
    private const float SmallestNormalFloat = 1.1754944e-38f;

    /// <summary>The area, positive for either winding.</summary>
    public static float CalculatePolygonArea(ReadOnlySpan<Vector2> points) => MathF.Abs(SignedArea(points));

    /// <summary>Of a loop that crosses itself, whether more of its area is wound clockwise. False without any area.</summary>
    public static bool IsClockwise(ReadOnlySpan<Vector2> points) => SignedArea(points) < 0f;

    /// <summary>Fills the span counter-clockwise from +x; the last point is one step short of the first.</summary>
    public static void GenerateCirclePoints(Span<Vector2> points, float radius, Vector2 center)
    {
        for (var i = 0; i < points.Length; i++) points[i] = center + MathUtils.AngleToVector(360f * i / points.Length) * radius;
    }

    /// <summary>Fills the span evenly from start to end; a single point is the start.</summary>
    public static void GenerateLinePoints(Span<Vector2> points, Vector2 start, Vector2 end)
    {
        var steps = Math.Max(points.Length - 1, 1);
        for (var i = 0; i < points.Length; i++) points[i] = start.LerpClamped(end, (float)i / steps);
    }

    /// <summary>Replaces the result with what lies inside a convex, counter-clockwise polygon (Sutherland-Hodgman).</summary>
    public static void ClipPolygon(ReadOnlySpan<Vector2> subjectPolygon, ReadOnlySpan<Vector2> clipPolygon, List<Vector2> result)
    {
        result.Clear();
        result.AddRange(subjectPolygon);
        for (var i = 0; i < clipPolygon.Length && result.Count > 0; i++)
        {
            ClipAgainstEdge(result, clipPolygon[i], clipPolygon[(i + 1) % clipPolygon.Length]);
        }
    }

    /// <summary>Cuts off what lies right of a line. A corner on the line that is next to one cut off stands twice.</summary>
    public static void ClipAgainstEdge(List<Vector2> inputPolygon, Vector2 edgeStart, Vector2 edgeEnd)
    {
        if (inputPolygon.Count == 0) return;

        using var original = Scratch<Vector2>.CopyOf(inputPolygon.AsSpan());
        inputPolygon.Clear();

        var previous = original.Span[^1];
        var previousDepth = CrossProduct(edgeStart, edgeEnd, previous);
        foreach (var current in original.Span)
        {
            // Interpolating by depth stays between the two corners even where the side all but runs along the line.
            var depth = CrossProduct(edgeStart, edgeEnd, current);
            if ((depth >= 0f) != (previousDepth >= 0f))
            {
                inputPolygon.Add(Vector2.Lerp(previous, current, previousDepth / (previousDepth - depth)));
            }

            if (depth >= 0f) inputPolygon.Add(current);
            (previous, previousDepth) = (current, depth);
        }
    }

    /// <summary>True left of the edge's line or on it.</summary>
    public static bool IsInside(Vector2 point, Vector2 edgeStart, Vector2 edgeEnd) => CrossProduct(edgeStart, edgeEnd, point) >= 0f;

    /// <summary>Where two endless lines meet; not finite when they are parallel.</summary>
    public static Vector2 ComputeIntersection(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2) =>
        p1 + (p2 - p1) * (MathUtils.Cross(q1 - p1, q2 - q1) / MathUtils.Cross(p2 - p1, q2 - q1));

    /// <summary>
    /// Replaces the list with the hull, counter-clockwise from the lowest point (Graham scan). The points may be a view of
    /// that very list. With fewer than three points the list is left as it is.
    /// </summary>
    public static void CreateConvexHull(ReadOnlySpan<Vector2> points, List<Vector2> hullPoints)
    {
        if (points.Length < 3) return;

        var order = new PolarAngleComparer { anchor = Lowest(points) };
        using var sorted = Scratch<Vector2>.CopyOf(points);
        using var keys = new Scratch<(double, double)>(points.Length);
        for (var i = 0; i < points.Length; i++) keys.Span[i] = order.SortKey(points[i]);
        keys.Span.Sort(sorted.Span);

        hullPoints.Clear();
        foreach (var point in sorted.Span)
        {
            while (hullPoints.Count >= 2 && CrossProduct(hullPoints[^2], hullPoints[^1], point) <= 0f)
            {
                hullPoints.RemoveAt(hullPoints.Count - 1);
            }

            hullPoints.Add(point);
        }
    }

    /// <summary>Positive when a, b, c turn left.</summary>
    public static float CrossProduct(Vector2 a, Vector2 b, Vector2 c) => MathUtils.Cross(b - a, c - a);

    /// <summary>Replaces the list with the normal at every corner.</summary>
    public static void GetNormals(ReadOnlySpan<Vector2> positions, List<Vector2> normals)
    {
        normals.Clear();
        for (var i = 0; i < positions.Length; i++) normals.Add(GetPolygonNormal(positions, i));
    }

    public static Vector2 GetPolygonNormal(ReadOnlySpan<Vector2> positions, int id) => GetNormal(
        positions[MathUtils.CircularModulo(id - 1, positions.Length)],
        positions[id],
        positions[MathUtils.CircularModulo(id + 1, positions.Length)]);

    /// <summary>The unit bisector to the right of travel, which is outward on a counter-clockwise polygon.</summary>
    public static Vector2 GetNormal(Vector2 pIn, Vector2 pCorner, Vector2 pOut) =>
        MathUtils.normal2D_cw(DirectionOrRight(DirectionOrRight(pOut - pCorner) - DirectionOrRight(pIn - pCorner)));

    /// <summary>The even-odd rule. Of an upright square, the left and lower edges are inside.</summary>
    public static bool IsPointInPolygon(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            var spansPoint = (point.Y < a.Y) != (point.Y < b.Y);
            if (spansPoint && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)) inside = !inside;
        }

        return inside;
    }

    /// <summary>The index at which the nearest edge starts, the lowest of equals; -1 for an empty polygon.</summary>
    public static int GetClosestSegmentId(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var (closest, best) = (-1, float.MaxValue);
        for (var i = 0; i < polygon.Length; i++)
        {
            var distance = DistanceSqPointToSegment(point, polygon[i], polygon[(i + 1) % polygon.Length]);
            if (distance < best) (closest, best) = (i, distance);
        }

        return closest;
    }

    public static float DistanceSqPointToSegment(Vector2 point, Vector2 p1, Vector2 p2) =>
        Vector2.DistanceSquared(point, LinePointUtils.GetClosestPoint(new(p1, p2), point));

    private static Vector2 Lowest(ReadOnlySpan<Vector2> points)
    {
        var lowest = points[0];
        foreach (var point in points)
        {
            if (point.Y < lowest.Y || (point.Y == lowest.Y && point.X < lowest.X)) lowest = point;
        }

        return lowest;
    }

    private static Vector2 DirectionOrRight(Vector2 v) => v.LengthSquared() > SmallestNormalFloat ? v / v.Length() : Vector2.UnitX;

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var twiceArea = 0f;
        for (var i = 2; i < points.Length; i++) twiceArea += CrossProduct(points[0], points[i - 1], points[i]);
        return twiceArea * 0.5f;
    }
}
