using System.Runtime.InteropServices;

namespace Vintermoor.Foundation.Core;

/// <summary>List operations that allocate nothing beyond the list's own growth.</summary>
public static class IListExtensions
{
    /// <summary>A view of the list's storage, good until its count changes.</summary>
    public static Span<T> AsSpan<T>(this List<T> list) => CollectionsMarshal.AsSpan(list);

    /// <summary>Cuts the list short or pads it with default values.</summary>
    public static void Resize<T>(this List<T> list, int count)
    {
        var oldCount = list.Count;
        CollectionsMarshal.SetCount(list, count);
        if (count > oldCount) list.AsSpan()[oldCount..].Clear();
    }

    public static void AddRangeNonAlloc<T>(this IList<T> list, IList<T> otherList)
    {
        for (int i = 0, count = otherList.Count; i < count; i++) list.Add(otherList[i]);
    }

    /// <summary>Fisher-Yates, drawing on the game's seeded <see cref="Rng"/>.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--) list.Swap(Rng.Range(0, n), n - 1);
    }

    public static void Swap<T>(this IList<T> list, int index1, int index2) =>
        (list[index1], list[index2]) = (list[index2], list[index1]);
}
