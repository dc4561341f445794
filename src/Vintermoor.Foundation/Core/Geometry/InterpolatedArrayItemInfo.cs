namespace Vintermoor.Foundation.Core;

/// <summary>A place between two elements of an array: the fraction <see cref="lerp"/> from one index to the other.</summary>
public record struct InterpolatedArrayItemInfo(int id1, int id2, float lerp)
{
    public static readonly InterpolatedArrayItemInfo Invalid = new(-1, -1, 0f);

    public int id1 = id1;
    public int id2 = id2;
    public float lerp = lerp;

    public override readonly string ToString() => FormattableString.Invariant($"id1={id1} id2={id2} lerp={lerp}");
}

/// <summary>Turns an <see cref="InterpolatedArrayItemInfo"/> back into a point.</summary>
public static class NativeArrayLerpUtils
{
    public static Vector2 Lerp(ReadOnlySpan<Vector2> array, InterpolatedArrayItemInfo segmentInfo) =>
        array[segmentInfo.id1].LerpClamped(array[segmentInfo.id2], segmentInfo.lerp);

    public static Vector2 LerpUnclamped(ReadOnlySpan<Vector2> array, InterpolatedArrayItemInfo segmentInfo) =>
        array[segmentInfo.id1] + (array[segmentInfo.id2] - array[segmentInfo.id1]) * segmentInfo.lerp;
}
