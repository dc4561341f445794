namespace Vintermoor.Foundation.Core;

/// <summary>List operations that allocate nothing and shift nothing.</summary>
public static class ListUtils<T>
{
    public static void AddRangeNonAlloc(List<T> list, IReadOnlyList<T> other)
    {
        for (var i = 0; i < other.Count; i++)
        {
            list.Add(other[i]);
        }
    }

    /// <summary>Moves the last element into the place of an item, which must be in the list.</summary>
    public static void RemoveBySwap(List<T> list, T item)
    {
        list[list.IndexOf(item)] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
