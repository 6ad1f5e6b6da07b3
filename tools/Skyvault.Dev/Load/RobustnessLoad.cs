/*
 * Puts the server, the room logic and the saved game through kills, mutated input and forged
 * events, and reports what broke. Each public method is a check of its own: it picks the sizes,
 * mostly through run.Scaled, runs one or more trials, and hands their faults to run.Report with a
 * line of figures. The judging happens inside the trials, so a check passes or fails by the faults
 * they return. Nothing is kept here between checks, so they need no order among themselves.
 */
using Skyvault.Harness;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>The trials that try to break the server and the saved game, at full length.</summary>
internal static class RobustnessLoad
{
    /// <summary>
    /// The most kills that one GameKillTrial takes before the next one starts with a data folder of
    /// its own.
    /// </summary>
    private const int KillsPerPlayer = 10;

    /// <summary>Enough waves, each spawned whole, to fill a road many times over.</summary>
    private const int SteppedWaves = 3;

    public static async Task CheckServerKillsAsync(LoadRun run)
    {
        var kills = run.Scaled(100);
        var (saves, faults) = await KillTrial.RunAsync(run.Folder.NewDatabase(), kills);
        run.Report(faults, $"{kills} kills among {saves:N0} acknowledged saves");
    }

    public static async Task CheckGameKillsAsync(LoadRun run)
    {
        var kills = run.Scaled(100);
        using var server = await ServerProcess.StartAsync(run.Folder.NewDatabase());
        var trials = new List<GameKillTrial>();
        // Counts down in steps of ten, and the last trial takes what is left: 25 kills give trials
        // of 10, 10 and 5 in game-25, game-15 and game-5. As left falls each time, no two trials
        // share a folder, though they all save to the same server.
        for (var left = kills; left > 0; left -= KillsPerPlayer)
        {
            trials.Add(new GameKillTrial(server.Address, Path.Combine(run.Folder.Root, $"game-{left}")));
            await trials[^1].RunAsync(Math.Min(left, KillsPerPlayer));
        }
        // The server's errors are read only after the last trial, so that one report covers the
        // trouble seen on either side.
        run.Report(
            [.. trials.SelectMany(trial => trial.Faults), .. server.Errors],
            $"{kills} kills among {trials.Sum(trial => trial.Changes):N0} acknowledged saves and preference writes");
    }

    public static async Task CheckMalformedAsync(LoadRun run)
    {
        var (faults, figures) = await MalformedTrial.RunAsync();
        run.Report(faults, $"{figures}");
    }

    public static async Task CheckMutationsAsync(LoadRun run)
    {
        var messages = run.Scaled(100_000);
        var sockets = run.Scaled(10_000);
        // This one server takes the mutated calls and later the socket messages, so the sockets
        // meet a process that has already been through the calls.
        using var server = await ServerProcess.StartAsync(run.Folder.NewDatabase());
        run.Report(await MutationTrial.CallsAsync(server, messages), $"{messages:N0} mutated calls on SQLite");
        // Takes no server: the messages go straight into the room logic, which is tried with ten
        // times as many as go over the sockets below.
        run.Report(MutationTrial.RoomFramesInProcess(messages), $"{messages:N0} mutated room messages into the room logic");
        run.Report(await MutationTrial.RoomSocketsAsync(server, sockets), $"{sockets:N0} mutated room messages over sockets");

        using var postgres = new ScratchPostgres();
        // Declared after the database it uses, because using declarations are disposed in reverse:
        // the server stops before its PostgreSQL goes.
        using var onPostgres = await ServerProcess.StartAsync(postgres.NewDatabase());
        run.Report(await MutationTrial.CallsAsync(onPostgres, messages), $"{messages:N0} mutated calls on PostgreSQL");
    }

    /// <summary>Forged events from the other player of a live duel, through the server's real sockets.</summary>
    private static string Dropped(KeyValuePair<EventCode, int> code) => $"{code.Value:N0} {code.Key}";

    /// <summary>
    /// Runs wholly on the caller's thread and returns only when both modes are done. The completed
    /// task merely gives it the shape of the other checks.
    /// </summary>
    public static Task CheckHostilePeerAsync(LoadRun run)
    {
        var events = run.Scaled(10_000);
        foreach (var mode in new[] { GameModeType.PVP, GameModeType.PARTY })
        {
            var report = HostileTrial.Run(events, seed: 1, overHub: true, mode);
            run.Report(report.Faults, $"{events:N0} forged events over sockets into a live {mode} battle");
            var dropped = $"{report.Dropped:N0} dropped as forged or malformed in {report.DropLines:N0} lines of the log";
            LoadRun.Note($"{report.Received:N0} arrived, {dropped}, {report.RealSeconds:F0} s");
            // Sorted by event code, so that notes of two runs can be compared whatever order the
            // dictionary gives.
            var byCode = string.Join(", ", report.DroppedBy.OrderBy(pair => pair.Key).Select(Dropped));
            LoadRun.Note($"dropped {byCode}; at most {report.MostSenderObjects:N0} field objects on the sender's board");
        }
        CheckMasterRole(run);
        return Task.CompletedTask;
    }

    /// <summary>The other player takes the master's role as the receiver glances away, and abuses it.</summary>
    private static void CheckMasterRole(LoadRun run)
    {
        // MasterRoleTrial.Run takes one amount whose unit depends on the abuse: forged events for
        // Ends, seconds for Pauses and waves for Waves. Mixing these two up would compile and run
        // a trial of the wrong size.
        var (events, seconds) = (run.Scaled(2_000), run.Scaled(120));
        foreach (var mode in new[] { GameModeType.PVP, GameModeType.PARTY })
        {
            var (ends, still) = MasterRoleTrial.Run(MasterAbuse.Ends, events, seed: 1, overHub: true, mode);
            run.Report(ends.Faults, $"{events:N0} forged ends and spawns from the master of a live {mode} battle");
            var (arrived, dropped) = (ends.Received, ends.Dropped);
            LoadRun.Note($"{arrived:N0} arrived, {dropped:N0} dropped, the battle still in {still:P0} of its frames");
            var (pauses, frozen) = MasterRoleTrial.Run(MasterAbuse.Pauses, seconds, seed: 1, overHub: true, mode);
            run.Report(pauses.Faults, $"{seconds} s of a master away as long as it may at a time, in a live {mode} battle");
            // Two sent events make one absence, so 240 sent are reported as 120.
            var (absences, realSeconds) = (pauses.Sent / 2, pauses.RealSeconds);
            LoadRun.Note($"{absences:N0} absences, the battle still in {frozen:P0} of its frames, {realSeconds:F0} s");
            var (waves, _) = MasterRoleTrial.Run(MasterAbuse.Waves, SteppedWaves, seed: 1, overHub: true, mode);
            run.Report(waves.Faults, $"{SteppedWaves} waves stepped on at once by the master of a live {mode} battle");
            LoadRun.Note($"{waves.Sent:N0} sent, {waves.Dropped:N0} dropped, {waves.RealSeconds:F0} s");
        }
    }
}
