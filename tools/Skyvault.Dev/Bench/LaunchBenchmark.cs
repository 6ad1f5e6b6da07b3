/*
 * Starts the built game three times, each with an empty temporary data folder, and judges the
 * medians of two start-up times and of the memory. Launch waits until the log shows the title,
 * takes its figures from the log and the process, then ends the game and removes the folder. The
 * window handed to Run plays no part.
 */
using System.Diagnostics;

namespace Skyvault.Dev;

/// <summary>Starts the game as a process of its own, each time for a new player, and reads the times from its log.</summary>
internal sealed class LaunchBenchmark : Benchmark
{
    private const int Launches = 3;
    private const string TitleReady = "The title offers the login.";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public override string Name => "launch";

    public override bool Run(ToolWindow window)
    {
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch()).ToList();
        // Each figure gets its own median, so the three may come from different launches. 3 / 2 is
        // 1, the middle of three sorted values.
        double Median(Func<Figures, double> figure) => launches.Select(figure).Order().ElementAt(Launches / 2);
        Console.WriteLine($"  the median of {Launches} launches of {BuiltGame.Command[^1]}");
        return AtMost("ms to the first frame", Median(launch => launch.FirstFrame), 1000)
            & AtMost("ms from the splash's end to the title's buttons", Median(launch => launch.Title), 1000)
            & AtMost("MB at the title", Median(launch => launch.Megabytes), MemoryLimit);
    }

    private static Figures Launch()
    {
        var folder = Directory.CreateTempSubdirectory("skyvault-");
        string[] arguments = [.. BuiltGame.Command[1..], "--data", folder.FullName, "--size", $"{PixelSize.Design}"];
        // Subtracting DateTime values ignores their kind, so the log's times have to be in UTC as
        // well.
        var launched = DateTime.UtcNow;
        using var game = Process.Start(BuiltGame.Command[0], arguments);
        try
        {
            var log = new GameLog(folder.FullName);
            // The log goes into the message because the folder is deleted on the way out.
            if (!log.Awaits(TitleReady, Patience))
                throw new StartupException($"The game did not reach its title.\n{log.Text}");
            // Drops cached process data, so that the working set is the one at the title.
            game.Refresh();
            return new Figures(
                (log.TimeOf("The first frame") - launched).TotalMilliseconds,
                (log.TimeOf(TitleReady) - log.TimeOf("The splash ends.")).TotalMilliseconds,
                game.WorkingSet64 / Megabyte);
        }
        finally
        {
            // Runs after a failure too. Kill does not wait for the end, and a game still running
            // could hold files in the folder.
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    private sealed record Figures(double FirstFrame, double Title, double Megabytes);
}
