using System.Diagnostics;

namespace Skyvault.Dev;

/// <summary>The checkout that the tools were built in, and the programs they run in it.</summary>
internal static class Repository
{
    /// <summary>The folder that holds the solution, found upwards from the tools' own.</summary>
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    /// <summary>Runs a program to its end, its output shown, and stops the tool if it fails.</summary>
    public static void Run(string program, params string[] arguments)
    {
        if (!TryRun([], program, arguments))
            throw new StartupException($"{program} {string.Join(' ', arguments)} failed.");
    }

    /// <summary>Runs a program to its end with more settings in its environment, its output shown.</summary>
    public static bool TryRun(Dictionary<string, string> environment, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = Root };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var process = Process.Start(start) ?? throw new StartupException($"{program} would not start.");
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private static string FindRoot(string folder)
    {
        for (var at = new DirectoryInfo(folder); at != null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "Skyvault.slnx")))
                return at.FullName;
        }
        throw new StartupException("The tools are not inside a checkout of the game.");
    }
}
