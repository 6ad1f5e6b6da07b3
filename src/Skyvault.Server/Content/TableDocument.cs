using System.Buffers;
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;
using Skyvault.Tables;

namespace Skyvault.Server;

/// <summary>The game's tables joined into one JSON object, with a version that changes whenever a byte does.</summary>
public sealed class TableDocument
{
    private const uint VersionCount = 999_999_999;

    private TableDocument(byte[] bytes, Dictionary<string, JsonElement> tables)
    {
        Bytes = bytes;
        ChallengeIds = tables.TryGetValue("Challenge", out var challenges)
            ? challenges.EnumerateArray().Select(row => row.TryGetProperty("id", out var id) ? id.ToString() : "").ToHashSet()
            : [];
        // Never 0, which is the version of an empty cache.
        Version = (int)(BinaryPrimitives.ReadUInt32BigEndian(SHA256.HashData(bytes)) % VersionCount) + 1;
    }

    public ReadOnlyMemory<byte> Bytes { get; }

    public int Version { get; }

    /// <summary>The ids of the daily challenges, each of which has a daily ranking under its id in digits.</summary>
    public IReadOnlySet<string> ChallengeIds { get; }

    /// <summary>Each <c>Key.json</c> of the folder holds an array, which becomes the document's <c>Key</c>.</summary>
    public static TableDocument Join(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        var buffer = new ArrayBufferWriter<byte>();
        var tables = new Dictionary<string, JsonElement>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var file in files.Order(StringComparer.Ordinal))
                tables[Path.GetFileNameWithoutExtension(file)] = WriteTable(writer, file);
            writer.WriteEndObject();
        }
        Refuse(TableCheck.Problems(tables));
        return new TableDocument(buffer.WrittenSpan.ToArray(), tables);
    }

    /// <summary>Throws, naming each table, row and field at fault, when the game could not play the tables.</summary>
    private static void Refuse(List<string> problems)
    {
        if (problems.Count == 0)
            return;
        throw new InvalidDataException($"The tables cannot be played:\n{TableCheck.Summary(problems)}");
    }

    private static JsonElement WriteTable(Utf8JsonWriter writer, string file)
    {
        var rows = File.ReadAllText(file).Trim();
        if (!rows.StartsWith('['))
            throw new InvalidDataException($"{file} must hold an array of rows.");

        try
        {
            // The game refuses a document with a row that is no object, so such a table would keep every player out.
            using var table = JsonDocument.Parse(rows);
            if (table.RootElement.EnumerateArray().Any(row => row.ValueKind != JsonValueKind.Object))
                throw new InvalidDataException($"{file} must hold an array of rows, each an object.");

            writer.WritePropertyName(Path.GetFileNameWithoutExtension(file));
            writer.WriteRawValue(rows);
            return table.RootElement.Clone();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file} is not valid JSON: {error.Message}", error);
        }
    }
}
