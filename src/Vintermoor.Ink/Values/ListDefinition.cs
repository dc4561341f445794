namespace Vintermoor.Ink.Values;

/// <summary>A LIST declaration.</summary>
internal sealed class ListDefinition
{
    public ListDefinition(string name, IEnumerable<(string Name, int Number)> items) =>
        (Name, Items) = (name, [.. items.Select(item => new ListItem(this, item.Name, item.Number))]);

    public string Name { get; }

    /// <summary>Orders lists as a dictionary would, whatever the culture: "_" first, and small letters first on a tie.</summary>
    public string SortKey => field ??=
        $"{Name.ToLowerInvariant().Replace('_', '!')} {string.Concat(Name.Select(letter => char.IsUpper(letter) ? '1' : '0'))}";

    public ListItem[] Items { get; }

    public ListItem? Numbered(long number) => Array.Find(Items, item => item.Number == number);
}

/// <summary>One entry of a LIST declaration. Items compare by reference.</summary>
internal sealed class ListItem(ListDefinition origin, string name, int number)
{
    public ListDefinition Origin => origin;

    public string Name => name;

    public int Number => number;
}
