using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>The trials that try to break the server, at full length.</summary>
internal static class RobustnessLoad
{
    public static async Task CheckKillsAsync(LoadRun run)
    {
        var kills = run.Scaled(100);
        var (saves, faults) = await KillTrial.RunAsync(run.Folder.NewDatabase(), kills);
        run.Report(faults, $"{kills} kills among {saves:N0} acknowledged saves");
    }

    public static async Task CheckMutationsAsync(LoadRun run)
    {
        var messages = run.Scaled(100_000);
        var sockets = run.Scaled(10_000);
        using var server = await ServerProcess.StartAsync(run.Folder.NewDatabase());
        run.Report(await MutationTrial.CallsAsync(server, messages), $"{messages:N0} mutated calls on SQLite");
        run.Report(MutationTrial.RoomFramesInProcess(messages), $"{messages:N0} mutated room messages into the room logic");
        run.Report(await MutationTrial.RoomSocketsAsync(server, sockets), $"{sockets:N0} mutated room messages over sockets");

        using var postgres = new ScratchPostgres();
        using var onPostgres = await ServerProcess.StartAsync(postgres.NewDatabase());
        run.Report(await MutationTrial.CallsAsync(onPostgres, messages), $"{messages:N0} mutated calls on PostgreSQL");
    }
}
