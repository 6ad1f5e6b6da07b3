using System.Globalization;

namespace Skyvault.Dev;

/// <summary><c>./dev load</c>: the server's figures, each measured on loopback and held against its target.</summary>
internal static class LoadCommand
{
    private static readonly (string Name, Func<LoadRun, Task> Measure)[] Trials =
    [
        ("rooms", RoomLoad.MeasureAsync),
        ("saves", StoreLoad.MeasureSavesAsync),
        ("rankings", StoreLoad.MeasureRankingsAsync),
        ("postgres", StoreLoad.CheckSharedPostgresAsync),
        ("kills", RobustnessLoad.CheckKillsAsync),
        ("mutations", RobustnessLoad.CheckMutationsAsync),
    ];

    /// <summary>Runs the named trials, or all of them. The result is 0 when every target was met.</summary>
    public static async Task<int> RunAsync(string[] args)
    {
        if (args is [BareRelay.Argument])
            return await BareRelay.ServeAsync();

        var scale = 1.0;
        if (args is [.. var rest, "--scale", var text] && double.TryParse(text, CultureInfo.InvariantCulture, out scale))
            args = rest;

        var names = Trials.Select(trial => trial.Name).ToList();
        if (scale is not (> 0 and <= 1) || !args.All(names.Contains))
        {
            Console.Error.WriteLine($"Usage: ./dev load [{string.Join("] [", names)}] [--scale FRACTION]");
            return 2;
        }

        using var run = new LoadRun(scale);
        foreach (var (name, measure) in Trials.Where(trial => args.Length == 0 || args.Contains(trial.Name)))
        {
            Console.WriteLine(name);
            await measure(run);
        }
        return run.HasMissed ? 1 : 0;
    }
}
