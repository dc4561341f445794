namespace Vintermoor.Foundation.Core;

/// <summary>Functions of a curve that is kept as equally spaced samples over 0..1.</summary>
/// <remarks>A function that writes a target runs over the target's length; the other spans must be at least as long.</remarks>
public static class NativeArrayFloatUtils
{
    public static void Add(Span<float> target, ReadOnlySpan<float> addValue) => Add(target, target, addValue);

    public static void Add(Span<float> target, ReadOnlySpan<float> values1, ReadOnlySpan<float> values2)
    {
        for (var i = 0; i < target.Length; i++) target[i] = values1[i] + values2[i];
    }

    public static void Mult(Span<float> target, ReadOnlySpan<float> values1, float value2)
    {
        for (var i = 0; i < target.Length; i++) target[i] = values1[i] * value2;
    }

    public static void Mult(Span<float> target, ReadOnlySpan<float> values1, ReadOnlySpan<float> values2)
    {
        for (var i = 0; i < target.Length; i++) target[i] = values1[i] * values2[i];
    }

    /// <summary>The larger of each pair; a NaN loses.</summary>
    public static void Max(Span<float> target, ReadOnlySpan<float> value1, ReadOnlySpan<float> value2)
    {
        for (var i = 0; i < target.Length; i++) target[i] = float.MaxNumber(value1[i], value2[i]);
    }

    /// <summary>Skips NaN; plus infinity when nothing is left.</summary>
    public static float GetMin(ReadOnlySpan<float> array)
    {
        var min = float.PositiveInfinity;
        foreach (var value in array) min = Scalar.Min(value, min);
        return min;
    }

    /// <summary>Skips NaN; minus infinity when nothing is left.</summary>
    public static float GetMax(ReadOnlySpan<float> array)
    {
        var max = float.NegativeInfinity;
        foreach (var value in array) max = Scalar.Max(value, max);
        return max;
    }

    /// <summary>False, with a zero range, when there are no samples.</summary>
    public static bool GetRange(ReadOnlySpan<float> values, out FloatRange range)
    {
        range = values.IsEmpty ? default : new(GetMin(values), GetMax(values));
        return !values.IsEmpty;
    }

    /// <summary>One damped semi-implicit Euler step of every sample, which uses up the accelerations.</summary>
    public static void Integrate(
        Span<float> positions, Span<float> velocities, Span<float> accelerations, float drag, float deltaTime)
    {
        var retained = MathF.Exp(-drag * deltaTime);
        for (var i = 0; i < accelerations.Length; i++)
        {
            velocities[i] = (velocities[i] + accelerations[i] * deltaTime) * retained;
            positions[i] += velocities[i] * deltaTime;
            accelerations[i] = 0f;
        }
    }

    public static float GetSum(ReadOnlySpan<float> values)
    {
        var sum = 0f;
        foreach (var value in values) sum += value;
        return sum;
    }

    public static float GetAverage(ReadOnlySpan<float> values) => values.IsEmpty ? 0f : GetSum(values) / values.Length;

    /// <summary>The mean height of the line through the samples, in which the two end samples count half.</summary>
    public static float GetAverageMidpoints(ReadOnlySpan<float> values)
    {
        if (values.Length < 2) return GetAverage(values);

        var sum = 0f;
        for (var i = 1; i < values.Length; i++) sum += (values[i - 1] + values[i]) * 0.5f;
        return sum / (values.Length - 1);
    }

    /// <summary>The area over a unit width, with samples below zero raised to it. Segments are not split where they cross.</summary>
    public static float GetAreaUnderCurvePositive(ReadOnlySpan<float> values)
    {
        if (values.Length < 2) return 0f;

        var sum = 0f;
        for (var i = 1; i < values.Length; i++) sum += (Scalar.Max(values[i - 1], 0f) + Scalar.Max(values[i], 0f)) * 0.5f;
        return sum / (values.Length - 1);
    }

    public static int GetCountGreater(ReadOnlySpan<float> values, int referenceValue)
    {
        var count = 0;
        foreach (var value in values)
        {
            if (value > referenceValue) count++;
        }

        return count;
    }

    /// <summary>The difference between each sample's neighbours (one-sided at the ends), not divided by their distance.</summary>
    public static void GetSlopes(Span<float> slopes, ReadOnlySpan<float> positions)
    {
        var last = positions.Length - 1;
        for (var i = 0; i <= last; i++) slopes[i] = positions[Math.Min(i + 1, last)] - positions[Math.Max(i - 1, 0)];
    }

    /// <summary>The height at a clamped parameter, the first sample being at 0 and the last at 1; 0 without samples.</summary>
    public static float GetValue(ReadOnlySpan<float> values, float lerp)
    {
        if (values.IsEmpty) return 0f;
        if (lerp <= 0f) return values[0];
        if (lerp >= 1f) return values[^1];
        return Interpolate(values, lerp * (values.Length - 1));
    }

    /// <summary>The height on a curve of period 1, whose last sample leads back to the first; 0 without samples.</summary>
    public static float GetValueWrapped(ReadOnlySpan<float> values, float lerp) =>
        values.IsEmpty ? 0f : Interpolate(values, (lerp - MathF.Floor(lerp)) * values.Length);

    /// <summary>The mean of each sample's neighbours; an end sample stands in for its own missing neighbour.</summary>
    public static void GetConnectedAverages(ReadOnlySpan<float> points, Span<float> result)
    {
        var last = result.Length - 1;
        for (var i = 0; i <= last; i++) result[i] = (points[Math.Max(i - 1, 0)] + points[Math.Min(i + 1, last)]) * 0.5f;
    }

    /// <summary>The mean of each sample's neighbours on a curve that runs straight on beyond its ends.</summary>
    public static void GetConnectedAveragesExtrapolated(ReadOnlySpan<float> points, Span<float> result)
    {
        // An end lies halfway between its real neighbour and the extrapolated one, so it is its own average.
        var last = points.Length - 1;
        for (var i = 0; i <= last; i++) result[i] = i == 0 || i == last ? points[i] : (points[i - 1] + points[i + 1]) * 0.5f;
    }

    /// <summary>The mean of each sample's neighbours on a closed ring.</summary>
    public static void GetConnectedAveragesWrapped(ReadOnlySpan<float> points, Span<float> result)
    {
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = (points[MathUtils.Repeat(i - 1, points.Length)] + points[MathUtils.Repeat(i + 1, result.Length)]) * 0.5f;
        }
    }

    private static float Interpolate(ReadOnlySpan<float> values, float index)
    {
        var (below, above) = (Scalar.FloorToInt(index), Scalar.CeilToInt(index));
        return Scalar.LerpUnclamped(values[below % values.Length], values[above % values.Length], index - below);
    }
}
