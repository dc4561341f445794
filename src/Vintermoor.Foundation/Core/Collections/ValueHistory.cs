namespace Vintermoor.Foundation.Core;

/// <summary>The last few values of something, newest first.</summary>
public sealed class ValueHistory<T>(int count) where T : struct
{
    public int valueCount;
    public readonly T[] values = count >= 0 ? new T[count] : throw new ArgumentOutOfRangeException(nameof(count));

    /// <summary>The entries that have been recorded.</summary>
    public ReadOnlySpan<T> Recorded => values.AsSpan(0, valueCount);
}

/// <summary>Records into a history and reads it back.</summary>
public static class ValueHistoryUtils
{
    /// <summary>Records a value; the oldest falls off when the history is full.</summary>
    public static void Add<T>(this ValueHistory<T> obj, T value) where T : struct
    {
        obj.values.AsSpan(..^1).CopyTo(obj.values.AsSpan(1));
        obj.values[0] = value;
        obj.valueCount = Math.Min(obj.valueCount + 1, obj.values.Length);
    }

    public static void Clear<T>(this ValueHistory<T> obj) where T : struct => obj.valueCount = 0;

    public static T GetMostRecent<T>(this ValueHistory<T> obj) where T : struct => obj.valueCount > 0 ? obj.values[0] : default;
}

/// <summary>Statistics of a history of numbers.</summary>
public static class ValueHistoryUtils_Float
{
    /// <summary>The sum of all but the oldest <paramref name="endSkipCount"/> entries.</summary>
    public static float GetCumulative(this ValueHistory<float> obj, int endSkipCount = 0) =>
        NativeArrayFloatUtils.GetSum(obj.Recorded[..^Scalar.Clamp(endSkipCount, 0, obj.valueCount)]);

    public static float GetMax(this ValueHistory<float> obj) => NativeArrayFloatUtils.GetMax(obj.Recorded);

    public static float GetMin(this ValueHistory<float> obj) => NativeArrayFloatUtils.GetMin(obj.Recorded);

    /// <summary>The entry farthest from zero; the lower of two equally far.</summary>
    public static float GetLargest(this ValueHistory<float> obj)
    {
        var (min, max) = (obj.GetMin(), obj.GetMax());
        return MathF.Abs(max) > MathF.Abs(min) ? max : min;
    }
}

/// <summary>Statistics of a history of plane vectors.</summary>
public static class ValueHistoryUtils_Float2
{
    /// <summary>The mean; NaN for an empty history.</summary>
    public static Vector2 GetAvg(this ValueHistory<Vector2> obj) =>
        obj.valueCount == 0 ? Vector2.NaN : NativeArrayFloat2Utils.Avg(obj.Recorded);
}

/// <summary>Statistics of a history of positions.</summary>
public static class ValueHistoryUtils_Vector3
{
    /// <summary>The way travelled over the last <paramref name="maxCount"/> steps, or over as many as were recorded.</summary>
    public static Vector3 GetOffset(this ValueHistory<Vector3> obj, int maxCount = int.MaxValue) =>
        obj.valueCount == 0 ? Vector3.Zero : obj.values[0] - obj.values[Math.Min(obj.valueCount - 1, maxCount)];
}
