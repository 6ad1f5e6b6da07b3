namespace Skyvault.Game;

/// <summary>The names of enumeration values, for paths that must not allocate.</summary>
public static class EnumNames
{
    /// <summary>The member's name, or the decimal digits of a value that has no member.</summary>
    public static string Of<T>(T value) where T : struct, Enum
    {
        if (!Cache<T>.Names.TryGetValue(value, out var name))
            Cache<T>.Names[value] = name = value.ToString();
        return name;
    }

    private static class Cache<T> where T : struct, Enum
    {
        public static readonly Dictionary<T, string> Names = [];
    }
}
