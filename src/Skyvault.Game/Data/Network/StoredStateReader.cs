using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyvault.Game;

/// <summary>
/// Reads the stored categories as far as they can be read. The server keeps whatever it was sent, so a value of the wrong
/// type, a null in a list or a number that names no member must cost the player that value alone: in its place stands what
/// a new record holds, the rest of the record and of the category is taken as stored, and the log names what was passed over.
/// </summary>
public sealed class StoredStateReader : JsonConverter<UserServerData>
{
    private const int PathsLogged = 10;

    private static readonly ConditionalWeakTable<JsonSerializerOptions, JsonSerializerOptions> LenientOptions = [];

    public override UserServerData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var unread = new List<string>();
        if (!TryRead(document.RootElement, typeof(UserServerData), "", unread, options, out var stored))
            throw new JsonException("The stored state is no object.");
        var state = (UserServerData)stored!;
        state.Repaired = unread.Select(path => path.Split('.', '[')[0]).ToHashSet();
        if (unread.Count > 0)
        {
            Debug.LogWarning($"{unread.Count} stored values could not be read, and a new player's stand in for them: "
                + string.Join(", ", unread.Take(PathsLogged)) + (unread.Count > PathsLogged ? ", …" : "."));
        }

        // Of a state that holds something, but nothing that can be read, the reply more likely broke on its way than the
        // store did, and a new player must not be saved over it. What the store itself holds unreadable the server keeps
        // aside and leaves out of the reply.
        if (unread.Count > 0 && !state.HoldsAnything)
            throw new JsonException("Nothing of the stored state can be read.");
        return state;
    }

    public override void Write(Utf8JsonWriter writer, UserServerData value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var field in FieldsOf(typeof(UserServerData)))
        {
            writer.WritePropertyName(field.Name);
            JsonSerializer.Serialize(writer, field.GetValue(value), field.FieldType, options);
        }
        writer.WriteEndObject();
    }

    private static bool TryRead(
        JsonElement value, Type type, string path, List<string> unread, JsonSerializerOptions options, out object? read)
    {
        read = null;
        if (ItemTypeOf(type) is { } itemType)
            return value.ValueKind == JsonValueKind.Array && TryReadList(value, type, itemType, path, unread, options, out read);
        if (IsRecord(type))
            return value.ValueKind == JsonValueKind.Object && TryReadRecord(value, type, path, unread, options, out read);

        try
        {
            read = value.Deserialize(type, Lenient(options));
        }
        catch (JsonException)
        {
            return false;
        }
        return !type.IsEnum || type.IsDefined(typeof(FlagsAttribute)) || Enum.IsDefined(type, read!);
    }

    private static bool TryReadRecord(
        JsonElement value, Type type, string path, List<string> unread, JsonSerializerOptions options, out object? read)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in FieldsOf(type))
        {
            if (!value.TryGetProperty(field.Name, out var stored))
                continue;
            var fieldPath = path.Length == 0 ? field.Name : $"{path}.{field.Name}";

            // A null is read where a new record holds one too, and nowhere else.
            if (stored.ValueKind == JsonValueKind.Null && field.GetValue(record) == null)
                continue;
            if (stored.ValueKind != JsonValueKind.Null
                && TryRead(stored, field.FieldType, fieldPath, unread, options, out var item))
                field.SetValue(record, item);
            else
                unread.Add(fieldPath);
        }
        read = record;
        return true;
    }

    private static bool TryReadList(
        JsonElement value, Type type, Type itemType, string path, List<string> unread, JsonSerializerOptions options,
        out object? read)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var (index, stored) in value.EnumerateArray().Index())
        {
            var itemPath = $"{path}[{index}]";
            if (stored.ValueKind != JsonValueKind.Null && TryRead(stored, itemType, itemPath, unread, options, out var item))
                list.Add(item);
            else
                unread.Add(itemPath);
        }
        read = list;
        return true;
    }

    // A number kept as its digits, as a tool that fears for the precision of 64-bit numbers writes it, is still the number:
    // the player's coins are not to be lost over the quotes around them.
    private static JsonSerializerOptions Lenient(JsonSerializerOptions options) => LenientOptions.GetValue(options,
        strict => new JsonSerializerOptions(strict) { NumberHandling = JsonNumberHandling.AllowReadingFromString });

    private static Type? ItemTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) != null;

    private static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.IsInitOnly);
}
