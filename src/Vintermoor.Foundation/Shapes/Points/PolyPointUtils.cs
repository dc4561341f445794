namespace Vintermoor.Foundation.Shapes;

/// <summary>Builds, cuts, smooths and mirrors lists of outline points.</summary>
public static class PolyPointUtils
{
    /// <summary>Refills a list with the part of a polyline between two arc lengths; handles are dropped.</summary>
    /// <remarks>
    /// A start below zero extends the first segment backwards, but an end beyond the line stops at its last point.
    /// </remarks>
    public static void GetRangeAssumingLinearPoints(ReadOnlySpan<PolyPoint> points, FloatRange displayRange, List<PolyPoint> output)
    {
        output.Clear();
        if (points.Length < 2)
        {
            return;
        }

        using var scratch = new Scratch<float>(points.Length);
        var distances = scratch.Span;
        GetDistancesLinear(points, distances);
        var start = Locate(distances, displayRange.min);
        var end = Locate(distances, displayRange.max);
        if (start is null && end is null)
        {
            return;
        }

        var (first, firstFraction) = start ?? (0, 0f);
        output.Add(PointOnSegment(points, first, firstFraction));
        for (var i = first + 1; i <= (end?.Segment ?? points.Length - 1); i++)
        {
            output.Add(new PolyPoint(points[i].position, points[i].type));
        }

        if (end is var (last, lastFraction))
        {
            output.Add(PointOnSegment(points, last, lastFraction));
        }
    }

    /// <summary>Writes each point's distance from the first along straight segments, and returns the whole length.</summary>
    public static float GetDistancesLinear(ReadOnlySpan<PolyPoint> points, Span<float> distances)
    {
        var length = distances[0] = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            distances[i] = length += Vector2.Distance(points[i - 1].position, points[i].position);
        }

        return length;
    }

    /// <summary>
    /// One smoothing pass over a closed ring; at strength 1 a point becomes about the mean of itself and its neighbours.
    /// </summary>
    public static void Relax(List<PolyPoint> list, float strength)
    {
        var ring = list.AsSpan();
        using var positions = new Scratch<Vector2>(ring.Length);
        for (var i = 0; i < ring.Length; i++) positions.Span[i] = ring[i].position;
        NativeArrayFloat2Utils.Relax(positions.Span, strength);
        for (var i = 0; i < ring.Length; i++) ring[i].position = positions.Span[i];
    }

    /// <summary>Refills a list with the outline of one layer of a height field, where its surface rises above zero.</summary>
    /// <remarks>Empty <paramref name="baseValues"/> stand for a base at zero.</remarks>
    public static void SetLayeredShapePoints(
        ReadOnlySpan<float> surfaceValues, ReadOnlySpan<float> baseValues, float width, List<PolyPoint> points, bool smooth)
    {
        points.Clear();
        var count = surfaceValues.Length;
        var (first, last) = (count, -1);
        for (var i = 0; i < count; i++)
        {
            if (surfaceValues[i] > 0f)
            {
                (first, last) = (Math.Min(first, i), i);
            }
        }

        if (last < 0)
        {
            return;
        }

        (first, last) = (Math.Max(first - 1, 0), Math.Min(last + 1, count - 1));
        for (var i = first; i <= last; i++)
        {
            Add(i, surfaceValues[i]);
        }

        for (var i = last; i >= first; i--)
        {
            Add(i, baseValues.IsEmpty ? 0f : baseValues[i]);
        }

        void Add(int i, float height) => points.Add(new PolyPoint(
            new Vector2(Scalar.InverseLerp(0f, count - 1, i) * width, height),
            smooth && i != first && i != last ? ShapePointType.Smooth : ShapePointType.Corner));
    }

    public static PolyPoint MirrorY(PolyPoint point) => Scale(point, new Vector2(1f, -1f));

    public static PolyPoint ReverseTangents(PolyPoint point) =>
        point with { inTangent = point.outTangent, outTangent = point.inTangent };

    /// <summary>Completes half an outline by appending its mirror image, walked backwards.</summary>
    public static void AppendMirroredX(List<PolyPoint> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            list.Add(ReverseTangents(Scale(list[i], new Vector2(-1f, 1f))));
        }
    }

    private static PolyPoint Scale(PolyPoint point, Vector2 scale) =>
        new(point.position * scale, point.inTangent * scale, point.outTangent * scale, point.type);

    private static (int Segment, float Fraction)? Locate(ReadOnlySpan<float> distances, float distance)
    {
        for (var i = 0; i < distances.Length - 1; i++)
        {
            if (distances[i + 1] >= distance)
            {
                var length = distances[i + 1] - distances[i];
                return (i, length > 0f ? (distance - distances[i]) / length : 0f);
            }
        }

        return null;
    }

    private static PolyPoint PointOnSegment(ReadOnlySpan<PolyPoint> points, int segment, float fraction) =>
        new(Vector2.Lerp(points[segment].position, points[segment + 1].position, fraction), points[segment].type);
}
