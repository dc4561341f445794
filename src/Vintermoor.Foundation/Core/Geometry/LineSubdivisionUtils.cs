namespace Vintermoor.Foundation.Core;

/// <summary>Finds places on a polyline by the distance travelled along it.</summary>
public static class LineSubdivisionUtils
{
    /// <summary>Writes the distance travelled up to each point and returns the whole length.</summary>
    public static float CreateDistancesList(ReadOnlySpan<Vector2> inPoints, Span<float> distances)
    {
        var total = 0f;
        if (!distances.IsEmpty) distances[0] = 0f;
        for (var i = 1; i < inPoints.Length; i++) distances[i] = total += Vector2.Distance(inPoints[i - 1], inPoints[i]);
        return total;
    }

    /// <summary>Where a value lies among ascending ones, clamped to their ends; invalid when there are none.</summary>
    public static InterpolatedArrayItemInfo GetInterpolated(ReadOnlySpan<float> valuesSorted, float searchValue)
    {
        if (valuesSorted.IsEmpty) return InterpolatedArrayItemInfo.Invalid;
        if (searchValue <= valuesSorted[0]) return Start(valuesSorted);

        for (var i = 1; i < valuesSorted.Length; i++)
        {
            if (searchValue <= valuesSorted[i]) return Between(valuesSorted, i - 1, searchValue);
        }

        return End(valuesSorted);
    }

    /// <summary>
    /// Appends places a <paramref name="count"/>th of the length apart. Rounding decides whether one more lands on the very
    /// end. A line without a measurable length gets <paramref name="count"/> places at its start.
    /// </summary>
    public static void SpaceEqually(ReadOnlySpan<float> distancesSorted, List<InterpolatedArrayItemInfo> outPoints, int count)
    {
        if (distancesSorted.IsEmpty || count < 1) return;

        var total = distancesSorted[^1];
        var step = total / count;
        if (distancesSorted.Length < 2 || !(step > 0f && float.IsFinite(step)))
        {
            for (var i = 0; i < count; i++) outPoints.Add(Start(distancesSorted));
            return;
        }

        var (segment, travelled) = (0, 0f);
        for (var placed = 0; placed <= count && travelled <= total; placed++, travelled += step)
        {
            while (travelled > distancesSorted[segment + 1]) segment++;
            outPoints.Add(Between(distancesSorted, segment, travelled));
        }
    }

    /// <summary>As <see cref="SpaceEqually"/>, then the end point, which therefore may stand twice.</summary>
    public static void SpaceEquallyNoLoop(ReadOnlySpan<float> distancesSorted, List<InterpolatedArrayItemInfo> outPoints, int count)
    {
        SpaceEqually(distancesSorted, outPoints, count);
        if (!distancesSorted.IsEmpty) outPoints.Add(End(distancesSorted));
    }

    private static InterpolatedArrayItemInfo Start(ReadOnlySpan<float> values) => new(0, Math.Min(1, values.Length - 1), 0f);

    private static InterpolatedArrayItemInfo End(ReadOnlySpan<float> values) =>
        new(Math.Max(values.Length - 2, 0), values.Length - 1, 1f);

    private static InterpolatedArrayItemInfo Between(ReadOnlySpan<float> values, int first, float value) =>
        new(first, first + 1, Scalar.InverseLerp(values[first], values[first + 1], value));
}
