namespace Vintermoor.Foundation.Core;

/// <summary>An interval of numbers. Nothing keeps <see cref="min"/> below <see cref="max"/>.</summary>
public record struct FloatRange(float min, float max)
{
    public float min = min;
    public float max = max;

    public override readonly string ToString() => FormattableString.Invariant($"min: {min}, max: {max}");
}

/// <summary>Reads, widens and slides a <see cref="FloatRange"/>.</summary>
public static class FloatRangeUtils
{
    /// <summary>The number at a fraction of the range, clamped to its ends.</summary>
    public static float GetValue(this FloatRange range, float value) => Scalar.Lerp(range.min, range.max, value);

    public static float GetLength(this FloatRange range) => MathF.Abs(range.max - range.min);

    /// <summary>Slides the range up, keeping its length, until it starts no lower than a value.</summary>
    public static FloatRange ConstrainMin(FloatRange innerRange, float minValue)
    {
        var min = Scalar.Max(minValue, innerRange.min);
        return new(min, min + innerRange.GetLength());
    }

    /// <summary>Slides the range down, keeping its length, until it ends no higher than a value.</summary>
    public static FloatRange ConstrainMax(FloatRange innerRange, float maxValue)
    {
        var max = Scalar.Min(maxValue, innerRange.max);
        return new(max - innerRange.GetLength(), max);
    }

    /// <summary>Slides a window into bounds. One that is held at both ends and cannot fit is centred on them.</summary>
    public static FloatRange KeepInside(FloatRange innerRange, FloatRange outerRange, bool constrainMin, bool constrainMax)
    {
        var length = innerRange.GetLength();
        if (constrainMin && constrainMax && length > outerRange.GetLength())
        {
            var centre = outerRange.GetValue(0.5f);
            return new(centre - length * 0.5f, centre + length * 0.5f);
        }

        if (constrainMin) innerRange = ConstrainMin(innerRange, outerRange.min);
        if (constrainMax) innerRange = ConstrainMax(innerRange, outerRange.max);
        return innerRange;
    }

    /// <summary>Widens the range to hold a value; NaN changes nothing.</summary>
    public static void Include(ref FloatRange range, float value)
    {
        if (value < range.min) range.min = value;
        if (value > range.max) range.max = value;
    }
}
