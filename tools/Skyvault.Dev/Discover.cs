namespace Skyvault.Dev;

/// <summary>Finds the tool's commands, shots and benchmarks, so that no list of them has to be kept.</summary>
internal static class Discover
{
    public static List<T> All<T>() =>
    [
        .. typeof(Discover).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
