using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyvault.Engine;

/// <summary>The key-value preference store: integers, floats and texts in one file of the data folder.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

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

    public static string GetString(string key, string fallback) => store.Strings.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(store.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(store.Floats, key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(store.Strings, key, value);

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
        try
        {
            store = JsonSerializer.Deserialize<Store>(File.ReadAllBytes(path), Json) ?? throw new JsonException("It is empty.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            // It may hold the only copy of a guest's login, so it is never overwritten.
            var aside = $"{path}.unreadable-{Guid.NewGuid():N}";
            File.Move(path, aside);
            Log.Warning($"The preferences were unreadable and are set aside as {aside}.");
        }
    }

    private static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        if (values.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        store.Ints.Remove(key);
        store.Floats.Remove(key);
        store.Strings.Remove(key);
        values[key] = value;
        isChanged = true;
    }

    private sealed class Store
    {
        public Dictionary<string, int> Ints { get; init; } = [];
        public Dictionary<string, float> Floats { get; init; } = [];
        public Dictionary<string, string> Strings { get; init; } = [];
    }
}
