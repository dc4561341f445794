using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vintermoor.Game.App;

/// <summary>The form of a record on disk: compact JSON of its fields, in the order in which they are declared.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(GameSaveData.Data), TypeInfoPropertyName = "Game")]
[JsonSerializable(typeof(RunStatsData.Data), TypeInfoPropertyName = "RunStats")]
[JsonSerializable(typeof(SessionSaveData.Data), TypeInfoPropertyName = "Session")]
[JsonSerializable(typeof(SettingsData.Data), TypeInfoPropertyName = "Settings")]
[JsonSerializable(typeof(StatsData.Data), TypeInfoPropertyName = "Stats")]
internal sealed partial class RecordJson : JsonSerializerContext
{
    private static readonly RecordJson Format = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // "Unsafe" only inside HTML.
        Converters = { new AbsentTextAsEmpty(), new FiniteSingle() },
    });

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, InfoOf<T>());

    /// <exception cref="JsonException">The text is not an object of the record's shape.</exception>
    public static T Read<T>(string text) where T : struct => JsonSerializer.Deserialize(text, InfoOf<T>());

    private static JsonTypeInfo<T> InfoOf<T>() => (JsonTypeInfo<T>)Format.Options.GetTypeInfo(typeof(T));

    /// <summary>Refuses a number that would read as infinite (such as 1e39), which could never be written back.</summary>
    private sealed class FiniteSingle : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var value = reader.GetSingle();
            if (float.IsFinite(value)) return value;
            throw new JsonException($"The number {AppLogger.Quote(Encoding.UTF8.GetString(reader.ValueSpan))} is out of range.");
        }

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    private sealed class AbsentTextAsEmpty : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
