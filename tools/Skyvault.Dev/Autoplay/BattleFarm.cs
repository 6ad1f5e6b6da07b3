using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Skyvault.Dev;

/// <summary>
/// Plays battles side by side. A process holds one engine, so each worker is a copy of this program that reads orders
/// and writes reports, a line of JSON each.
/// </summary>
internal sealed class BattleFarm(int workers) : IDisposable
{
    public const string WorkerOption = "--worker";

    private readonly Process?[] processes = new Process?[Math.Max(1, workers)];

    /// <summary>Is a worker, until the input ends.</summary>
    public static void Work()
    {
        GameSession? game = null;
        OnlineTable? table = null;
        while (Console.ReadLine() is { } line)
        {
            var order = JsonSerializer.Deserialize<BattleOrder>(line)!;
            var report = order.IsOnline
                ? (table ??= new OnlineTable()).Autoplay(order)
                : (game ??= GameSession.Of(new Veteran())).Autoplay(order);
            Console.WriteLine(JsonSerializer.Serialize(report));
        }
        game?.Dispose();
        table?.Dispose();
    }

    /// <summary>The reports, in the order asked for.</summary>
    public BattleReport[] Play(IEnumerable<BattleOrder> orders)
    {
        var waiting = new ConcurrentQueue<(int Index, BattleOrder Order)>(orders.Index());
        var reports = new BattleReport[waiting.Count];
        Task.WaitAll(Enumerable.Range(0, processes.Length).Select(worker => Task.Factory.StartNew(() =>
        {
            while (waiting.TryDequeue(out var next))
                reports[next.Index] = Ask(worker, next.Order);
        }, TaskCreationOptions.LongRunning)));
        return reports;
    }

    public void Dispose()
    {
        for (var worker = 0; worker < processes.Length; worker++)
            Dismiss(worker);
    }

    private BattleReport Ask(int worker, BattleOrder order)
    {
        var process = processes[worker] ??= Hire();
        process.StandardInput.WriteLine(JsonSerializer.Serialize(order));
        if (process.StandardOutput.ReadLine() is { } answer)
            return JsonSerializer.Deserialize<BattleReport>(answer)!;

        Dismiss(worker);
        return new BattleReport(order.Settled()) { Faults = ["The worker died."] };
    }

    private static Process Hire() =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(BattleFarm).Assembly.Location, "autoplay", WorkerOption])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,

            // Every core has a worker, so there is none to spare for collecting garbage in the background.
            Environment = { ["DOTNET_gcConcurrent"] = "0" },
        })!;

    private void Dismiss(int worker)
    {
        using var process = processes[worker];
        processes[worker] = null;
        process?.StandardInput.Close();
        process?.WaitForExit();
    }
}
