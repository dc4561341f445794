namespace Vintermoor.Ink.Values;

/// <summary>An immutable set of list items. The order they were added in settles ties and random picks.</summary>
/// <remarks>
/// A story may hold lists of many thousands of items and test them in a loop, so every operation takes time in
/// proportion to the lists' lengths: none looks through one list for each item of another.
/// </remarks>
/// <param name="originsWhenEmpty">An emptied list still knows what it was a list of, for LIST_ALL and LIST_INVERT.</param>
internal sealed class ListValue(ListItem[] items, ListDefinition[]? originsWhenEmpty = null)
{
    // Below this many items, looking through them is quicker than building a set.
    private const int FewestForSet = 8;

    public static readonly ListValue Empty = new([]);

    private ListDefinition[]? origins;
    private HashSet<ListItem>? members;

    public ListItem[] Items => items;

    public bool IsEmpty => items.Length == 0;

    public ListItem? Lowest => items.MinBy(item => item.Number);

    public ListItem? Highest => items.MaxBy(item => item.Number);

    private ListDefinition[] Origins => origins ??=
        IsEmpty ? originsWhenEmpty ?? [] : [.. items.Select(item => item.Origin).Distinct()];

    private IEnumerable<ListItem> Sorted =>
        items.OrderBy(item => item.Number).ThenBy(item => item.Origin.SortKey, StringComparer.Ordinal);

    public static ListValue Of(ListItem? item) => item is null ? Empty : new ListValue([item]);

    public ListValue All() =>
        Origins is [var only] ? only.All : new([.. Origins.SelectMany(origin => origin.Items).Distinct()]);

    public ListValue Inverse() => new([.. All().Items.Except(items)]);

    public ListValue Emptied() => new([], Origins);

    public ListValue Union(ListValue other) => Derived(items.Union(other.Items));

    public ListValue Without(ListValue other) => Derived(items.Except(other.Items));

    public ListValue Intersect(ListValue other) => new([.. items.Intersect(other.Items)]);

    public ListValue Between(long lowest, long highest) =>
        IsEmpty ? Empty : Derived(Sorted.Where(item => item.Number >= lowest && item.Number <= highest));

    /// <summary>Moves every item along its own list; those that find no item there are lost.</summary>
    public ListValue Shifted(long steps) =>
        new([.. items.Select(item => item.Origin.Numbered(item.Number + steps)).OfType<ListItem>().Distinct()]);

    /// <summary>No list has the empty list.</summary>
    public bool Has(ListValue other) => !other.IsEmpty && other.Items.All(Contains);

    public bool IsSameAs(ListValue other) => items.Length == other.Items.Length && (IsEmpty || Has(other));

    public bool IsAbove(ListValue other) => !IsEmpty && (other.IsEmpty || Lowest!.Number > other.Highest!.Number);

    public bool IsAtLeast(ListValue other) =>
        !IsEmpty && (other.IsEmpty || (Lowest!.Number >= other.Lowest!.Number && Highest!.Number >= other.Highest!.Number));

    public bool Contains(ListItem item)
    {
        if (items.Length < FewestForSet) return Array.IndexOf(items, item) >= 0;
        return (members ??= [.. items]).Contains(item);
    }

    public override string ToString() => string.Join(", ", Sorted.Select(item => item.Name));

    private ListValue Derived(IEnumerable<ListItem> kept) => kept.ToArray() is { Length: > 0 } some ? new ListValue(some) : Emptied();
}
