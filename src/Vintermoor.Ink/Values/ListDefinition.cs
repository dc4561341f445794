namespace Vintermoor.Ink.Values;

/// <summary>A LIST declaration.</summary>
internal sealed class ListDefinition
{
    private Dictionary<long, ListItem>? numbered;

    public ListDefinition(string name, IEnumerable<(string Name, int Number)> items)
    {
        (Name, Items) = (name, [.. items.Select(item => new ListItem(this, item.Name, item.Number))]);
        All = new ListValue(Items);
    }

    public string Name { get; }

    /// <summary>Orders lists as a dictionary would, whatever the culture: "_" first, and small letters first on a tie.</summary>
    public string SortKey => field ??=
        $"{Name.ToLowerInvariant().Replace('_', '!')} {string.Concat(Name.Select(letter => char.IsUpper(letter) ? '1' : '0'))}";

    public ListItem[] Items { get; }

    /// <summary>Every item of the list, made once: LIST_ALL is often asked for in a loop.</summary>
    public ListValue All { get; }

    /// <summary>The first item with that number, as the declaration lists them.</summary>
    public ListItem? Numbered(long number)
    {
        if (numbered is null)
        {
            numbered = [];
            foreach (var item in Items) numbered.TryAdd(item.Number, item);
        }

        return numbered.GetValueOrDefault(number);
    }
}

/// <summary>One entry of a LIST declaration. Items compare by reference.</summary>
internal sealed class ListItem(ListDefinition origin, string name, int number)
{
    public ListDefinition Origin => origin;

    public string Name => name;

    public int Number => number;
}
