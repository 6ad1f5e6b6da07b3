/*
 * Reads and writes typed values in Prefs under the key that EnumNames gives for a Pref. Booleans
 * travel as integers, and the typed writes all end in one private Save that sets the value and
 * flushes it.
 */
namespace Skyvault.Game;

/// <summary>The device's own settings. Every write reaches the disk at once; a missing value reads as the default.</summary>
public static class Preference
{
    /// <summary>
    /// Booleans are stored as 1 or 0, and any stored number above 0 reads as true.
    /// </summary>
    public static bool LoadPreference(Pref pref, bool defaultValue) => LoadPreference(pref, defaultValue ? 1 : 0) > 0;

    public static int LoadPreference(Pref pref, int defaultValue) => Prefs.GetInt(EnumNames.Of(pref), defaultValue);

    public static float LoadPreference(Pref pref, float defaultValue) => Prefs.GetFloat(EnumNames.Of(pref), defaultValue);

    public static string LoadPreference(Pref pref, string defaultValue) => Prefs.GetString(EnumNames.Of(pref), defaultValue);

    public static void SavePreference(Pref pref, bool value) => SavePreference(pref, value ? 1 : 0);

    public static void SavePreference(Pref pref, int value) => Save(Prefs.SetInt, pref, value);

    public static void SavePreference(Pref pref, float value) => Save(Prefs.SetFloat, pref, value);

    public static void SavePreference(Pref pref, string value) => Save(Prefs.SetString, pref, value);

    /// <summary>
    /// Bypasses the private Save, so it flushes for itself; the DATA_ entries and GUEST_ID go along
    /// with the settings.
    /// </summary>
    public static void Clear()
    {
        Prefs.DeleteAll();
        Prefs.Save();
    }

    private static void Save<T>(Action<string, T> set, Pref pref, T value)
    {
        set(EnumNames.Of(pref), value);
        Prefs.Save();
    }
}
