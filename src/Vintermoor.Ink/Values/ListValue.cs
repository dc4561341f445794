namespace Vintermoor.Ink.Values;

/// <summary>An immutable set of list items. The order they were added in settles ties and random picks.</summary>
/// <param name="originsWhenEmpty">An emptied list still knows what it was a list of, for LIST_ALL and LIST_INVERT.</param>
internal sealed class ListValue(ListItem[] items, ListDefinition[]? originsWhenEmpty = null)
{
    public static readonly ListValue Empty = new([]);

    public ListItem[] Items => items;

    public bool IsEmpty => items.Length == 0;

    public ListItem? Lowest => items.MinBy(item => item.Number);

    public ListItem? Highest => items.MaxBy(item => item.Number);

    private ListDefinition[] Origins => IsEmpty ? originsWhenEmpty ?? [] : [.. items.Select(item => item.Origin).Distinct()];

    private IEnumerable<ListItem> Sorted =>
        items.OrderBy(item => item.Number).ThenBy(item => item.Origin.SortKey, StringComparer.Ordinal);

    public static ListValue Of(ListItem? item) => item is null ? Empty : new ListValue([item]);

    public ListValue All() => new([.. Origins.SelectMany(origin => origin.Items).Distinct()]);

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
    public bool Has(ListValue other) => !other.IsEmpty && other.Items.All(items.Contains);

    public bool IsSameAs(ListValue other) => items.Length == other.Items.Length && (IsEmpty || Has(other));

    public bool IsAbove(ListValue other) => !IsEmpty && (other.IsEmpty || Lowest!.Number > other.Highest!.Number);

    public bool IsAtLeast(ListValue other) =>
        !IsEmpty && (other.IsEmpty || (Lowest!.Number >= other.Lowest!.Number && Highest!.Number >= other.Highest!.Number));

    public override string ToString() => string.Join(", ", Sorted.Select(item => item.Name));

    private ListValue Derived(IEnumerable<ListItem> kept) => kept.ToArray() is { Length: > 0 } some ? new ListValue(some) : Emptied();
}
