namespace Vintermoor.Foundation.Core;

/// <summary>Evaluates clamped B-splines of any degree. Beyond its ends a curve continues as its end span's polynomial.</summary>
public static class BSplineUtils
{
    public static int GetKnotCountForControlPoints(int numControlPoints, int degree) => numControlPoints + degree + 1;

    /// <summary>Writes uniform knots with repeated ends, so the parameter runs from 0 to the point count less the degree.</summary>
    public static void PrecomputeClampedKnots(int numControlPoints, int degree, Span<float> knots)
    {
        var count = GetKnotCountForControlPoints(numControlPoints, degree);
        for (var i = 0; i < count; i++) knots[i] = Scalar.Clamp(i - degree, 0, numControlPoints - degree);
    }

    /// <summary>The index of the knot that starts the span holding <paramref name="u"/>, or of the nearest span.</summary>
    public static int FindKnotSpan(ReadOnlySpan<Vector2> controlPoints, ReadOnlySpan<float> knots, int degree, float u)
    {
        var (low, high) = (degree, controlPoints.Length);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (u < knots[middle]) high = middle;
            else low = middle;
        }

        return low;
    }

    /// <summary>The point at <paramref name="u"/>; zero without control points.</summary>
    public static Vector2 GetPosition(ReadOnlySpan<Vector2> controlPoints, ReadOnlySpan<float> knots, int degree, float u)
    {
        if (controlPoints.IsEmpty) return Vector2.Zero;

        using var blended = DeBoor(controlPoints, knots, degree, u, rounds: degree);
        return blended.Span[degree];
    }

    /// <summary>The unit direction of rising <paramref name="u"/>; zero where the curve stands still.</summary>
    public static Vector2 GetTangent(ReadOnlySpan<Vector2> controlPoints, ReadOnlySpan<float> knots, int degree, float u)
    {
        if (controlPoints.IsEmpty || degree < 1) return Vector2.Zero;

        // The two points that the last round would blend lie on the tangent.
        using var blended = DeBoor(controlPoints, knots, degree, u, rounds: degree - 1);
        return (blended.Span[degree] - blended.Span[degree - 1]).Normalized;
    }

    private static Scratch<Vector2> DeBoor(
        ReadOnlySpan<Vector2> controlPoints, ReadOnlySpan<float> knots, int degree, float u, int rounds)
    {
        var span = FindKnotSpan(controlPoints, knots, degree, u);
        var first = span - degree;
        var blended = Scratch<Vector2>.CopyOf(controlPoints.Slice(first, degree + 1));
        var points = blended.Span;

        for (var round = 1; round <= rounds; round++)
        {
            for (var j = degree; j >= round; j--)
            {
                var alpha = MathUtils.InverseLerpUnclamped(knots[first + j], knots[span + j + 1 - round], u);
                points[j] = points[j - 1] * (1f - alpha) + points[j] * alpha;
            }
        }

        return blended;
    }
}
