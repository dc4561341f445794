namespace Vintermoor.Ink.Code;

/// <summary>A loaded story: its containers laid flat as instructions, with every path and name looked up.</summary>
/// <param name="Declarations">The code that gives the global variables their first values.</param>
internal sealed record Script(
    StoryContainer Root,
    Instruction[] Code,
    int ContainerCount,
    Target? Declarations,
    IReadOnlyDictionary<string, Symbol> Symbols,
    IReadOnlyDictionary<string, ListDefinition> Lists);

/// <summary>A name used as a variable. There is one per spelling, so names compare by reference.</summary>
internal sealed class Symbol(string name, int id, ListValue? listItem)
{
    public string Name => name;

    public int Id => id;

    /// <summary>What the name stands for when it is that of an item in a LIST.</summary>
    public ListValue? ListItem => listItem;
}
