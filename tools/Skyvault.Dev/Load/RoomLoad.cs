/*
 * Measures loss, order, delay and processor use of room events under an even load. The public
 * method runs the same private measurement twice, first on a bare relay and then on the server,
 * one after the other so that they do not compete for the machine. Each measurement joins the
 * players, warms up, raises timed events, waits for stragglers and sums up in a Figures. The
 * processor target is relative to the relay; loss, order and delay are judged on the server's own
 * figures.
 */
using System.Diagnostics;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>Many battles' worth of events through the room service, and the same through a bare relay.</summary>
internal static class RoomLoad
{
    private const int EventsPerSecond = 30;
    private const int TargetMilliseconds = 20;
    private const double TargetCpuRatio = 1.5;

    /// <summary>
    /// Bounds the wait after the last event. A delivery still missing by then counts as lost.
    /// </summary>
    private static readonly TimeSpan StragglerLimit = TimeSpan.FromSeconds(10);

    private delegate Task<LoadPlayer> Join(Uri server, string room, int seat);

    public static async Task MeasureAsync(LoadRun run)
    {
        var rooms = run.Scaled(1000);
        var bare = await MeasureAsync(await BareRelay.StartAsync(), BareRelay.JoinAsync, rooms, run.Duration);
        var ours = await MeasureAsync(
            await ServerProcess.StartAsync(run.Folder.NewDatabase()), HubLoadPlayer.JoinAsync, rooms, run.Duration);

        LoadRun.Note($"{rooms:N0} rooms, each player raising {EventsPerSecond} events a second to both");
        run.Report(ours is { Lost: 0, OutOfOrder: 0 },
            $"{ours.Due:N0} deliveries: {ours.Lost} lost, {ours.OutOfOrder} reordered");
        run.Report(ours.Slow < TargetMilliseconds,
            $"p99 {ours.Slow:F1} ms, the bare relay's {bare.Slow:F1} ms (target {TargetMilliseconds})");
        run.Report(ours.Cores <= TargetCpuRatio * bare.Cores,
            $"{ours.Cores:F2} cores, {ours.Cores / bare.Cores:F2} times the bare relay's (target {TargetCpuRatio})");
    }

    private static async Task<Figures> MeasureAsync(ServerProcess started, Join join, int rooms, TimeSpan duration)
    {
        // Takes over the server that the caller started, and disposes it when the measurement ends
        // or throws.
        using var server = started;
        var players = new LoadPlayer[rooms * LoadPlayer.Seats];
        await Parallel.ForAsync(0, rooms, async (room, _) =>
        {
            // Lays the array out seat by seat: with 1,000 rooms, room 7 has its first player at 7
            // and its second at 1007. Raising in array order thus visits every room before
            // returning to one. Each room writes only its own slots, so the parallel joins need no
            // lock.
            for (var seat = 0; seat < LoadPlayer.Seats; seat++)
                players[seat * rooms + room] = await join(server.Address, $"{room}", seat);
        });

        await RaiseForAsync(players, LoadRun.WarmUp, isTimed: false);
        // Read after the joins and the warm-up, to keep their cost out of the cores.
        var processorTime = server.ProcessorTime;
        await RaiseForAsync(players, duration, isTimed: true);

        // Each event is due at every seat of its room, the sender's included.
        var due = players.Sum(player => player.Sent) * LoadPlayer.Seats;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < StragglerLimit && players.Sum(player => player.Received) < due;)
            await Task.Delay(10);

        // Processor time over wall time: 30 s of work in a 20 s run is 1.5 cores.
        var cores = (server.ProcessorTime - processorTime) / duration;
        var lost = due - players.Sum(player => player.Received);
        await Task.WhenAll(players.Select(player => player.DisposeAsync().AsTask()));
        return new Figures(due, lost, players.Sum(player => player.OutOfOrder),
            LoadRun.Percentile(players.SelectMany(player => player.Latencies.ToArray()), 99), cores);
    }

    /// <summary>Has the players take turns at an even pace, on a thread of its own that no backlog can starve.</summary>
    private static Task RaiseForAsync(LoadPlayer[] players, TimeSpan duration, bool isTimed) => Task.Factory.StartNew(() =>
    {
        var perSecond = (double)players.Length * EventsPerSecond;
        var clock = Stopwatch.StartNew();
        for (var raised = 0; raised < perSecond * duration.TotalSeconds; raised++)
        {
            // Event n is due n / perSecond seconds after the start: 2,000 players make 60,000 a
            // second, so event 600 waits until 10 ms. A late loop skips the sleep and catches up,
            // so delays do not lower the number raised.
            while (raised > perSecond * clock.Elapsed.TotalSeconds)
                Thread.Sleep(1);
            players[raised % players.Length].Raise(isTimed);
        }
    }, TaskCreationOptions.LongRunning);

    /// <summary>
    /// Slow is the 99th percentile of the delays in milliseconds.
    /// </summary>
    private sealed record Figures(int Due, int Lost, int OutOfOrder, double Slow, double Cores);
}
