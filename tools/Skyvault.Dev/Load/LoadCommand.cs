namespace Skyvault.Dev;

/// <summary><c>./dev load</c>: the server's figures, each measured on loopback and held against its target.</summary>
internal sealed class LoadCommand : Command
{
    private static readonly (string Name, Func<LoadRun, Task> Measure)[] Trials =
    [
        ("rooms", RoomLoad.MeasureAsync),
        ("saves", StoreLoad.MeasureSavesAsync),
        ("rankings", StoreLoad.MeasureRankingsAsync),
        ("postgres", StoreLoad.CheckSharedPostgresAsync),
        ("server-kills", RobustnessLoad.CheckServerKillsAsync),
        ("game-kills", RobustnessLoad.CheckGameKillsAsync),
        ("mutations", RobustnessLoad.CheckMutationsAsync),
        ("malformed", RobustnessLoad.CheckMalformedAsync),
        ("hostile", RobustnessLoad.CheckHostilePeerAsync),
        ("abuse", run => AbuseTrial.RunAsync(run, run.Server)),
    ];

    public override string Usage =>
        $"load [{string.Join('|', Trials.Select(trial => trial.Name))}...] [--percent N] [--server {AbuseTrial.DefaultServer}]";

    public override string Summary => "Measures the server against its targets, at full size or a percentage of it.";

    public override bool Run(CommandLine line) => RunAsync(line).GetAwaiter().GetResult();

    private async Task<bool> RunAsync(CommandLine line)
    {
        if (line.Words is [BareRelay.Argument])
        {
            await BareRelay.ServeAsync();
            return true;
        }

        if (line.Words is [SavingGame.Argument, var server, var dataFolder])
        {
            SavingGame.Run(new Uri(server), dataFolder);
            return false;
        }

        var chosen = Trials.Where(trial => IsChosen(trial.Name, line)).ToList();
        var percent = line.Number("--percent", 100);
        if (chosen.Count == 0 || percent is < 1 or > 100)
            throw new StartupException($"Name a trial, and a percentage from 1 to 100. Usage: {Usage}");

        using var run = new LoadRun(percent / 100.0) { Server = line["--server"] };
        foreach (var (name, measure) in chosen)
        {
            Console.WriteLine(name);
            await measure(run);
        }
        return !run.HasMissed;
    }
}
