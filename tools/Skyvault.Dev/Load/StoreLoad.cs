/*
 * Measures the rate of saves on SQLite and the delay of rankings on SQLite and PostgreSQL, and
 * checks that two server processes on one PostgreSQL database agree on logins and saves. Every
 * check drives real ServerProcess instances through Caller clients and judges by their answers.
 * The two measurements first bring the server to a working state, by a warm-up or by filling the
 * rankings, and only then start their clocks. Helpers return counts or report directly, and no
 * state outlives a check.
 */
using System.Diagnostics;
using Skyvault.Server;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>How fast the server saves and ranks, and whether two of it can share a database.</summary>
internal static class StoreLoad
{
    private const int Savers = 128;
    private const int TargetSavesPerSecond = 2000;
    private const int TargetRankingMilliseconds = 20;
    private const int RankingQueries = 1000;
    private const int HighestScore = 5000;
    private const string Group = "weekly_gold";

    public static async Task MeasureSavesAsync(LoadRun run)
    {
        using var server = await ServerProcess.StartAsync(run.Folder.NewDatabase());
        var players = await Caller.LoginManyAsync(server.Address, Savers);
        // The counts of the warm-up are thrown away.
        await Task.WhenAll(players.Select(player => SaveForAsync(player, LoadRun.WarmUp)));

        var clock = Stopwatch.StartNew();
        var saves = await Task.WhenAll(players.Select(player => SaveForAsync(player, run.Duration)));
        // Divides by the time really taken, not by run.Duration, since each player finishes the
        // save it is in after the time is up.
        var rate = saves.Sum() / clock.Elapsed.TotalSeconds;
        run.Report(rate >= TargetSavesPerSecond,
            $"{rate:N0} durable saves a second on SQLite from {Savers} players (target {TargetSavesPerSecond:N0})");
    }

    public static async Task MeasureRankingsAsync(LoadRun run)
    {
        await MeasureRankingsAsync(run, "SQLite", run.Folder.NewDatabase());
        using var postgres = new ScratchPostgres();
        await MeasureRankingsAsync(run, "PostgreSQL", postgres.NewDatabase());
    }

    public static async Task CheckSharedPostgresAsync(LoadRun run)
    {
        using var postgres = new ScratchPostgres();
        var database = postgres.NewDatabase();
        // Both processes start at once on the same new database, so their start-up work there can
        // overlap too.
        var servers = await Task.WhenAll(ServerProcess.StartAsync(database), ServerProcess.StartAsync(database));
        using var first = servers[0];
        using var second = servers[1];

        var faults = new List<string>();
        var rounds = run.Scaled(1000);
        var earlier = await Caller.LoginAsync(first.Address, "traveller");
        for (var round = 1; round <= rounds; round++)
        {
            // Each login goes to the server that did not take the last one: the first was on
            // servers[0], round 1 uses servers[1], round 2 servers[0] again.
            var here = await Caller.LoginAsync(servers[round % 2].Address, "traveller");
            // The new login, aimed at the other server, which must accept it though it did not
            // issue it.
            var there = here with { Server = earlier.Server };
            // Both logins must reach the same player, and the older one must now be refused with
            // 401 by the very server that issued it.
            if (here.Uid != earlier.Uid || (await earlier.PostAsync("users/lobby")).Status != 401)
                faults.Add($"Round {round}: a login on one server did not replace the other's.");

            // The two saves carry opposite signs, to tell them apart, and name their parts in
            // opposite order, so that a server locking them as they come could deadlock.
            await Task.WhenAll(
                here.SaveAsync(("user", new { serial = round }), ("cards", new[] { round })),
                there.SaveAsync(("cards", new[] { -round }), ("user", new { serial = -round })));
            var (seenHere, seenThere) = (await here.LoadAsync(), await there.LoadAsync());
            var serial = (int)seenHere["user"]!["serial"]!;
            // Either save may win, but whole: in round 7 the profile and the cards must both be 7
            // or both -7, and the cards must read the same through both servers. Another magnitude
            // means that this round's saves were lost.
            if (Math.Abs(serial) != round || serial != (int)seenHere["cards"]![0]! || serial != (int)seenThere["cards"]![0]!)
                faults.Add($"Round {round}: two saves at once were mixed or lost.");
            earlier = here;
        }
        run.Report([.. faults, .. first.Errors, .. second.Errors], $"one player, {rounds:N0} rounds across two server processes");
    }

    /// <summary>Saves a profile and a card collection of their real size, about 2 KB, and counts the acknowledgements.</summary>
    private static async Task<int> SaveForAsync(Caller player, TimeSpan duration)
    {
        // Two bodies in turn, because SQLite does not write a page that has not changed.
        var bodies = Enumerable.Range(1, 2).Select(value => player.BodyOf(player.SaveOf(
            ("user", Enumerable.Range(0, 45).ToDictionary(field => $"field{field}", _ => 1000 * value)),
            ("cards", Enumerable.Range(10001, 46).Select(id => new { id, lv = value, exp = 120 }))))).ToArray();

        var saves = 0;
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < duration;)
        {
            // Only a 200 counts. It also moves on to the other body, so a refused save is tried
            // again with the same one.
            if ((await player.PostAsync("users/data/save", new ByteArrayContent(bodies[saves % 2]))).Status == 200)
                saves++;
        }
        return saves;
    }

    private static async Task MeasureRankingsAsync(LoadRun run, string kind, string database)
    {
        var rivals = run.Scaled(100_000);
        // Taken once, so that a run passing the end of a week keeps posting to one ranking.
        var week = RankingCalendar.WeekOf(DateTimeOffset.UtcNow);
        Task<Answer> PostScoreAsync(Caller caller) =>
            caller.PostAsync("rankings/weekly", new { key = Group, score = Random.Shared.Next(HighestScore), week });

        using var server = await ServerProcess.StartAsync(database);
        // Fills the ranking before any timing, with at most 128 rivals at once.
        await Parallel.ForAsync(0, rivals, new ParallelOptions { MaxDegreeOfParallelism = Savers },
            async (rival, _) => await PostScoreAsync(await Caller.LoginAsync(server.Address, $"rival {rival}")));

        var player = await Caller.LoginAsync(server.Address, "climber");
        var times = new List<double>();
        var isComplete = true;
        for (var query = 0; query < RankingQueries; query++)
        {
            var clock = Stopwatch.StartNew();
            var answer = await PostScoreAsync(player);
            times.Add(clock.Elapsed.TotalMilliseconds);
            // The climber is one more than the rivals, and posting again must not add another
            // entry: 100,000 rivals must give 100,001 each time. One wrong total fails the report,
            // however fast the answers were.
            isComplete &= (int)answer.Data["totalUserCount"]! == rivals + 1;
        }

        var (median, slow) = (LoadRun.Percentile(times, 50), LoadRun.Percentile(times, 99));
        run.Report(isComplete && slow <= TargetRankingMilliseconds,
            $"{rivals:N0} players on {kind}: median {median:F1} ms, p99 {slow:F1} ms (target {TargetRankingMilliseconds})");
    }
}
