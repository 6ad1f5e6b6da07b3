using System.Text.Json;

namespace Skyvault.Tables;

/// <summary>How the check reads and shows the values of a row.</summary>
internal static class RowReading
{
    public const string Id = "id";

    private const int ShownLength = 40;

    /// <summary>A field's whole number, or none when it is missing or no such number.</summary>
    public static long? NumberIn(JsonElement row, string field) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(field, out var value)
        && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number)
            ? number
            : null;

    /// <summary>Where a row stands: its place in the table, counted from 1, and its id when it has one.</summary>
    public static string At(string table, int index, JsonElement row) =>
        $"{table}, row {index + 1}{(NumberIn(row, Id) is { } id ? $" (id {id})" : "")}";

    /// <summary>A value as it is written, cut short when it is long.</summary>
    public static string Shown(JsonElement value)
    {
        var text = value.GetRawText();
        return text.Length <= ShownLength ? text : $"{text[..ShownLength]}...";
    }
}
