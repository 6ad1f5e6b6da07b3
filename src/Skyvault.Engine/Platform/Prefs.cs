/*
 * Holds settings in three typed dictionaries in memory and mirrors them in one JSON file. Open
 * sets the path and loads the store, so it has to come before the other calls; getters and setters
 * then work on memory alone. Save writes the whole store, and only when something has changed.
 * When the file cannot be read or parsed, Open moves it aside and goes on with the values that
 * Salvage still finds in it.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyvault.Engine;

/// <summary>The key-value preference store: integers, floats and texts in one file of the data folder.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// Respecting nullability makes a section that is null in the file throw a JsonException, so
    /// Open salvages the rest instead of ending up with a null dictionary.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static Store store = new();
    private static string path = "";
    private static bool isChanged;

    public static int GetInt(string key, int fallback) => store.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback) => store.Floats.GetValueOrDefault(key, fallback);

    /// <summary>
    /// The fallback also covers a null stored under the key, because the serializer's null check
    /// does not reach the values inside a dictionary.
    /// </summary>
    public static string GetString(string key, string fallback) => store.Strings.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(store.Ints, key, value);

    /// <summary>
    /// JSON has no number for NaN or infinity, and the serializer would throw an exception that
    /// Save does not catch, so such values become 0.
    /// </summary>
    public static void SetFloat(string key, float value) => Set(store.Floats, key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(store.Strings, key, value);

    /// <summary>
    /// Empties memory only; the file keeps its old values until the next Save.
    /// </summary>
    public static void DeleteAll()
    {
        store = new Store();
        isChanged = true;
    }

    public static void Save()
    {
        if (!isChanged)
            return;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(store, Json));
            // Cleared only after the write has succeeded, so a failed save is tried again by the
            // next call.
            isChanged = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal static void Open(string folder)
    {
        path = Path.Combine(folder, FileName);
        store = new Store();
        isChanged = false;
        if (!File.Exists(path))
            return;
        // Stays empty if the read itself fails; Salvage then returns an empty store.
        byte[] content = [];
        try
        {
            content = File.ReadAllBytes(path);
            store = JsonSerializer.Deserialize<Store>(content, Json) ?? throw new JsonException("It is empty.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(Salvage(content));
        }
    }

    // The damaged file may hold the only copy of a guest's login, so it is kept as it is, and every value that can
    // still be read from it is kept too.
    private static void SetAside(Store salvaged)
    {
        var aside = $"{path}.unreadable-{Guid.NewGuid():N}";
        try
        {
            File.Move(path, aside);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences are unreadable and could not be set aside: {exception.Message}");
            return;
        }
        store = salvaged;
        var kept = salvaged.Ints.Count + salvaged.Floats.Count + salvaged.Strings.Count;
        Log.Warning($"The preferences were unreadable and are set aside as {aside}; {kept} values could still be read.");
        if (kept == 0)
            return;
        // The path has no file any more, so the salvaged values are marked as changed to get past
        // the early return in Save.
        isChanged = true;
        Save();
    }

    /// <summary>The values of the typed sections up to the first fault, skipping values of another type.</summary>
    private static Store Salvage(byte[] content)
    {
        // Filled while reading, so a fault loses only what follows it:
        // {"Ints":{"a":1,"b":2},"Floats":[} still yields a and b. Comments, which the serializer
        // rejects, are skipped here.
        var salvaged = new Store();
        var reader = new Utf8JsonReader(content, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return salvaged;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var section = reader.GetString();
                if (!reader.Read())
                    break;
                if (reader.TokenType == JsonTokenType.StartObject)
                    SalvageSection(ref reader, section, salvaged);
                else
                    reader.Skip();
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // The rest is lost; what was read before the fault stays.
        }
        return salvaged;
    }

    /// <summary>
    /// The reader is a struct and goes by reference; with a copy, the caller would stand at the
    /// section's start again. On a normal end it rests on the section's closing brace, from where
    /// the caller reads the next name.
    /// </summary>
    private static void SalvageSection(ref Utf8JsonReader reader, string? section, Store salvaged)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            if (!reader.Read())
                return;
            switch (section, reader.TokenType)
            {
                // A number such as 3.5 fails the guard and falls through to the default case,
                // which drops it.
                case (nameof(Store.Ints), JsonTokenType.Number) when reader.TryGetInt32(out var number):
                    salvaged.Ints[key] = number;
                    break;
                case (nameof(Store.Floats), JsonTokenType.Number) when reader.TryGetSingle(out var number)
                    && float.IsFinite(number):
                    salvaged.Floats[key] = number;
                    break;
                case (nameof(Store.Strings), JsonTokenType.String):
                    salvaged.Strings[key] = reader.GetString()!;
                    break;
                default:
                    // Steps over a nested object or array as a whole, so that its inner names are
                    // not taken for keys of this section; on a plain value it does nothing.
                    reader.Skip();
                    break;
            }
        }
    }

    private static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        // An equal value leaves the flag alone, which spares the next Save a write.
        if (values.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        // A key lives in one section at a time: after SetInt("a", 1) and SetString("a", "x"),
        // GetInt("a", 5) returns 5.
        store.Ints.Remove(key);
        store.Floats.Remove(key);
        store.Strings.Remove(key);
        values[key] = value;
        isChanged = true;
    }

    /// <summary>
    /// The property names are the section names in the file, and SalvageSection matches them too.
    /// After a rename, that section of existing files would be ignored.
    /// </summary>
    private sealed class Store
    {
        public Dictionary<string, int> Ints { get; init; } = [];
        public Dictionary<string, float> Floats { get; init; } = [];
        public Dictionary<string, string> Strings { get; init; } = [];
    }
}
