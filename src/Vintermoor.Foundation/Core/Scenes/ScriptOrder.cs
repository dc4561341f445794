namespace Vintermoor.Foundation.Core;

/// <summary>The execution order of the component types that the order table names.</summary>
public static class ScriptOrder
{
    private static Dictionary<Type, int>? orderDict;

    [StartupHook]
    public static void Init() => orderDict = null;

    /// <summary>Built on first use from the table that the run read as it started. Names that match no component type are left out.</summary>
    public static IReadOnlyDictionary<Type, int> GetDict() => orderDict ??= Read();

    private static Dictionary<Type, int> Read()
    {
        Dictionary<Type, int> table = [];
        foreach (var item in ScriptOrderDB.Current.order)
        {
            if (GameTypes.FindComponent(item.type) is { } type) table.Add(type, item.order);
        }

        return table;
    }
}
