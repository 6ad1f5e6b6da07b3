using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyvault.Server;

/// <summary>The outline of a JSON value, which is all that the server checks of what it stores.</summary>
internal enum JsonShape
{
    Other,

    /// <summary>An object.</summary>
    Record,

    /// <summary>An array without a null in it.</summary>
    List,
}

/// <summary>A JSON value that passes through the server as the text it came in.</summary>
[JsonConverter(typeof(Converter))]
internal sealed record RawJson(string Text)
{
    /// <summary>The outline of a value that came in; <see cref="JsonShape.Other"/> for one read from the store.</summary>
    public JsonShape Shape { get; private init; }

    private static JsonShape ShapeOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => JsonShape.Record,
        JsonValueKind.Array when value.EnumerateArray().All(item => item.ValueKind != JsonValueKind.Null) => JsonShape.List,
        _ => JsonShape.Other,
    };

    private sealed class Converter : JsonConverter<RawJson>
    {
        public override bool HandleNull => true;

        public override RawJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            using var value = JsonDocument.ParseValue(ref reader);
            return new RawJson(value.RootElement.GetRawText()) { Shape = ShapeOf(value.RootElement) };
        }

        public override void Write(Utf8JsonWriter writer, RawJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Text, skipInputValidation: true);
    }
}
