using System.Text.Json;
using Skyvault.Game;

namespace Torvale;

/// <summary>Reads and writes records, and arrays in the form <c>{"items":[...]}</c>.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Indented = new(GameJson.Options) { WriteIndented = true };

    /// <summary>The record, or the default when the text is no such record.</summary>
    public static T? FromJson<T>(string? json) => GameJson.TryParse<T>(json, out var record) ? record : default;

    public static string ToJson<T>(T obj, bool prettyPrint = false) =>
        JsonSerializer.Serialize(obj, prettyPrint ? Indented : GameJson.Options);

    public static T[] ListFromJson<T>(string? json) => FromJson<Wrapper<T>>(json)?.items ?? [];

    public static string ListToJson<T>(T[] array, bool prettyPrint = false) =>
        ToJson(new Wrapper<T> { items = array }, prettyPrint);

    /// <summary>Turns a bare JSON array into a document that <see cref="ListFromJson"/> reads.</summary>
    public static string FixJson(string value) => $$"""{"items":{{value}}}""";

    /// <summary>The record around an array.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? items;
    }
}
