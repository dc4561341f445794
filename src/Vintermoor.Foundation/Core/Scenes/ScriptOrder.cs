namespace Vintermoor.Foundation.Core;

/// <summary>The execution order of the component types that the order table names.</summary>
public static class ScriptOrder
{
    private static Dictionary<Type, int>? orderDict;

    [StartupHook]
    public static void Init() => orderDict = null;

    /// <summary>Read on first use. Names that match no component type are left out.</summary>
    public static IReadOnlyDictionary<Type, int> GetDict() => orderDict ??= Read();

    private static Dictionary<Type, int> Read()
    {
        Dictionary<Type, int> table = [];
        if (ScriptOrderDB.Load() is not { } asset)
        {
            Log.Error("no script order asset found at 'order', please create one.");
            return table;
        }

        foreach (var item in asset.order)
        {
            if (GameTypes.FindComponent(item.type) is { } type && !table.TryAdd(type, item.order))
                throw new AssetException($"The order table lists {item.type} twice.");
        }

        return table;
    }
}
