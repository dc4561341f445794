using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vintermoor.Engine.Scenes;

/// <summary>The table that orders components' callbacks, read from the asset <c>order.json</c> once a run.</summary>
public sealed partial class ScriptOrderDB
{
    public const string FileName = "order.json";

    public List<OrderItem> order = [];

    /// <summary>The table of this run, read as it started.</summary>
    public static ScriptOrderDB Current { get; private set; } = new();

    /// <summary>Reads the table. Without it components would run in creation order and quietly misbehave, so it must exist.</summary>
    public static ScriptOrderDB Load()
    {
        var path = AssetStore.PathOf(FileName);
        ScriptOrderDB? table;
        try
        {
            table = JsonSerializer.Deserialize(File.ReadAllBytes(path), Json.Default.ScriptOrderDB);
        }
        catch (JsonException exception)
        {
            throw new AssetException($"The order table {path} cannot be read: {exception.Message}", exception);
        }

        if (table is null) throw new AssetException($"The order table {path} is empty.");
        if (table.order.GroupBy(item => item.type).FirstOrDefault(names => names.Count() > 1) is { } twice)
            throw new AssetException($"The order table {path} lists {twice.Key} twice.");
        return table;
    }

    internal static ScriptOrderDB LoadForRun() => Current = Load();

    /// <summary>A component type's name and its place; lower runs first.</summary>
    public struct OrderItem
    {
        public string type;
        public int order;
    }

    [JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
    [JsonSerializable(typeof(ScriptOrderDB))]
    private sealed partial class Json : JsonSerializerContext;
}
