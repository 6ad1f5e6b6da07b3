using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Skyvault.Game;

/// <summary>The JSON form of every record the game stores or sends: its public fields, under their declared names.</summary>
public static class GameJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
    };

    public static string Serialize(object? record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a record; false when the text is missing, malformed or the JSON null.</summary>
    public static bool TryParse<T>(string? json, [NotNullWhen(true)] out T? record)
    {
        try
        {
            record = string.IsNullOrEmpty(json) ? default : JsonSerializer.Deserialize<T>(json, Options);
            return !string.IsNullOrEmpty(json) && record is not null;
        }
        catch (JsonException)
        {
            record = default;
            return false;
        }
    }

    // Properties are conveniences derived from the fields or from a table row, and have no place in a save.
    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i].AttributeProvider is PropertyInfo)
                type.Properties.RemoveAt(i);
        }
    }
}
