/*
 * Measures how two figures lie to each other, treating each run as a chain of segments thickened
 * by its radius. Containment and outline contact are tested separately, since a figure wholly
 * inside another may come nowhere near its outline. Overlap stops at the first contact it finds,
 * while Signed visits every pair of segments and, once the bare outlines cross or one contains the
 * other, switches to depths along edge normals.
 */
namespace Vintermoor.Engine.Bodies;

/// <summary>Overlap and signed distance between two figures.</summary>
internal static class FigureDistance
{
    public static bool Overlap(Figure a, Figure b) =>
        a.Extent.Meets(b.Extent) && (AnyRunInside(a, b) || AnyRunInside(b, a) || OutlinesTouch(a, b));

    /// <summary>The gap between two figures, or minus the depth of their overlap; infinite when either is empty.</summary>
    /// <remarks>The depth is exact for convex figures and is that of the hulls for others.</remarks>
    public static float Signed(Figure a, Figure b)
    {
        var gap = float.PositiveInfinity;
        // Containment has to be known apart from the gap: a small figure deep inside a large one
        // has a positive distance between outlines.
        var crossed = AnyRunInside(a, b) || AnyRunInside(b, a);
        foreach (var runA in a.Runs)
        {
            foreach (var runB in b.Runs)
            {
                var squared = SquaredBetweenRuns(a, runA, b, runB);
                crossed |= squared == 0f;
                gap = Scalar.Min(gap, MathF.Sqrt(squared) - runA.Radius - runB.Radius);
            }
        }

        if (!crossed) return gap;

        // Two circles about one centre have no edge to part along.
        var depth = Scalar.Min(ShortestWayOut(a, b), ShortestWayOut(b, a));
        return float.IsFinite(depth) ? -depth : gap;
    }

    public static float SquaredToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // Clamping keeps the nearest point on the segment, and a segment of no length falls back
        // to its start. For (5,1) against (0,0)-(4,0), t is 20/16, cut to 1, so the result is 2.
        var t = along.LengthSquared() is var squared and > 0f ? Scalar.Clamp01(Vector2.Dot(point - from, along) / squared) : 0f;
        return Vector2.DistanceSquared(point, from + along * t);
    }

    /// <summary>Whether two segments cross away from their ends, and at what fraction of the first.</summary>
    public static bool Cross(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1, out float fraction)
    {
        var (alongA, alongB) = (a1 - a0, b1 - b0);
        var (before, after) = (Vector2.Cross(alongB, a0 - b0), Vector2.Cross(alongB, a1 - b0));
        // Strict signs leave out shared ends and collinear overlap; SquaredBetweenSegments still
        // gets 0 for those from its end distances.
        var crosses = before * after < 0f && Vector2.Cross(alongA, b0 - a0) * Vector2.Cross(alongA, b1 - a0) < 0f;
        // Opposite signs keep the divisor from being zero. Sides of 3 and -1 give 3/4.
        fraction = crosses ? before / (before - after) : 0f;
        return crosses;
    }

    private static float SquaredBetweenSegments(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1) => Cross(a0, a1, b0, b1, out _)
        ? 0f
        : Scalar.Min(
            Scalar.Min(SquaredToSegment(a0, b0, b1), SquaredToSegment(a1, b0, b1)),
            Scalar.Min(SquaredToSegment(b0, a0, a1), SquaredToSegment(b1, a0, a1)));

    /// <summary>
    /// Ignores both radii, so callers must allow for them.
    /// </summary>
    private static float SquaredBetweenRuns(Figure a, in Figure.Run runA, Figure b, in Figure.Run runB)
    {
        var least = float.PositiveInfinity;
        for (var i = 0; i < runA.SegmentCount; i++)
        {
            var (a0, a1) = a.Segment(runA, i);
            for (var j = 0; j < runB.SegmentCount; j++)
            {
                var (b0, b1) = b.Segment(runB, j);
                least = Scalar.Min(least, SquaredBetweenSegments(a0, a1, b0, b1));
            }
        }

        return least;
    }

    private static bool AnyRunInside(Figure inner, Figure outer)
    {
        foreach (var run in inner.Runs)
        {
            // One point speaks for the whole run, because a run lying partly inside must cross the
            // outline, which the callers check themselves.
            if (outer.Encloses(inner.Points[run.Start])) return true;
        }

        return false;
    }

    private static bool OutlinesTouch(Figure a, Figure b)
    {
        foreach (var run in a.Runs)
        {
            for (var i = 0; i < run.SegmentCount; i++)
            {
                var (from, to) = a.Segment(run, i);
                if (SegmentTouches(from, to, run.Radius, b)) return true;
            }
        }

        return false;
    }

    private static bool SegmentTouches(Vector2 a0, Vector2 a1, float radius, Figure figure)
    {
        var extent = Extent.Around(a0, a1).Grown(radius);
        if (!extent.Meets(figure.Extent)) return false;

        foreach (var run in figure.Runs)
        {
            // Both radii go into this box, so it can be held against the bare extents of the other
            // segments.
            var (near, reach) = (extent.Grown(run.Radius), radius + run.Radius);
            for (var i = 0; i < run.SegmentCount; i++)
            {
                var (b0, b1) = figure.Segment(run, i);
                if (near.Meets(Extent.Around(b0, b1)) && SquaredBetweenSegments(a0, a1, b0, b1) <= reach * reach) return true;
            }
        }

        return false;
    }

    /// <summary>The least move across one of <paramref name="a"/>'s edges that parts the two figures.</summary>
    private static float ShortestWayOut(Figure a, Figure b)
    {
        var least = float.PositiveInfinity;
        foreach (var run in a.Runs)
        {
            for (var i = 0; i < run.SegmentCount; i++)
            {
                var (from, to) = a.Segment(run, i);
                var axis = (to - from).Normalized.Perpendicular;
                if (axis == Vector2.Zero) continue;

                // Trying both directions makes the winding irrelevant. If a reaches 2 along the
                // axis and b starts at 1.5, the sum is 2 - 1.5 = 0.5.
                least = Scalar.Min(least, Farthest(a, axis) + Farthest(b, -axis));
                least = Scalar.Min(least, Farthest(a, -axis) + Farthest(b, axis));
            }
        }

        return least;
    }

    private static float Farthest(Figure figure, Vector2 direction)
    {
        var farthest = float.NegativeInfinity;
        foreach (var run in figure.Runs)
        {
            // Adding the radius unscaled relies on a direction of unit length.
            foreach (var point in figure.PointsOf(run)) farthest = Scalar.Max(farthest, Vector2.Dot(point, direction) + run.Radius);
        }

        return farthest;
    }
}
