using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vintermoor.Engine.Scenes;

/// <summary>The table that orders components' callbacks, read from the resource "order".</summary>
public sealed partial class ScriptOrderDB
{
    public List<OrderItem> order = [];

    /// <summary>The table, or null when there is no such resource.</summary>
    public static ScriptOrderDB? Load()
    {
        if (AssetStore.FindResource("order") is not { } path) return null;
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), Json.Default.ScriptOrderDB);
        }
        catch (JsonException exception)
        {
            throw new AssetException($"The order table {path} cannot be read: {exception.Message}", exception);
        }
    }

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
