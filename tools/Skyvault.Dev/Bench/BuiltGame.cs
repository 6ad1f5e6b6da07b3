namespace Skyvault.Dev;

/// <summary>The game as a program: the one built beside the tools, or the published one that SKYVAULT_PUBLISHED names.</summary>
public static class BuiltGame
{
    /// <summary>The program, and the arguments that come before the game's own.</summary>
    public static string[] Command { get; } = Environment.GetEnvironmentVariable("SKYVAULT_PUBLISHED") is { Length: > 0 } path
        ? [path]
        : ["dotnet", Path.Combine(AppContext.BaseDirectory, "Skyvault.Desktop.dll")];
}
