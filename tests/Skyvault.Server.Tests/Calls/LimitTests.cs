using Dapper;
using Microsoft.Extensions.Logging;

namespace Skyvault.Server.Tests;

/// <summary>What one address or one account may take of the server, as a script would try it.</summary>
public sealed class LimitTests : ServerTest
{
    private const int Burst = 20;

    [Fact]
    public async Task ABattleLogIsSmallAndSentOnceABattle()
    {
        var ann = await LoginAsync("ann");
        var bob = await LoginAsync("bob");
        var log = new { data = new { mode = 2, win = 1, deck = new[] { 10001, 10002, 10003, 10004, 10005 } } };

        var oversized = await bob.PostAsync("logs/battle", new { data = new { padding = new string('x', 20 * 1024) } });
        var flood = await Task.WhenAll(Enumerable.Range(0, Burst + 10).Select(_ => ann.PostAsync("logs/battle", log)));

        Assert.Equal(413, oversized.Status);
        Assert.Equal((Burst, 10), (flood.Count(answer => answer.Status == 200), flood.Count(answer => answer.Status == 429)));
        Assert.Equal(200, (await bob.PostAsync("logs/battle", log)).Status);
        Assert.Equal(Burst + 1, await CountAsync("battle_logs"));
    }

    [Fact]
    public async Task OneAddressMakesFewNewAccountsAndEveryoneMayComeBack()
    {
        var players = await Caller.LoginManyAsync(Server.Address, Burst);

        var refused = await Stranger.PostAsync("auth/login", new { auth_id = "one too many", auth_platform = "guest" });
        var back = await LoginAsync("player 0");

        Assert.Equal((429, 429), (refused.Status, refused.Code));
        Assert.Equal((players[0].Uid, 200), (back.Uid, (await back.PostAsync("users/lobby")).Status));
        Assert.Equal(Burst, await CountAsync("accounts"));
    }

    [Theory]
    [InlineData("rankings/weekly", "weekly_gold", 200)]
    [InlineData("rankings/weekly", "weekly", 200)]
    [InlineData("rankings/weekly", "made up", 400)]
    [InlineData("rankings/weekly/search", "1001", 400)]
    [InlineData("rankings/daily", "1001", 200)]
    [InlineData("rankings/daily", "weekly_gold", 400)]
    [InlineData("rankings/daily/search", "99999", 400)]
    public async Task RankingsAreOnlyThoseThatTheGameKeeps(string call, string key, int status)
    {
        var ann = await LoginAsync("ann");
        var (week, day) = (RankingCalendar.WeekOf(Clock.GetUtcNow()), RankingCalendar.DayOf(Clock.GetUtcNow()));

        var answer = await ann.PostAsync(call, new { key, score = 5, update = 1, week, day });

        Assert.Equal(status, answer.Status);
        Assert.Equal(status == 200 && !call.EndsWith("search", StringComparison.Ordinal) ? 1 : 0, await CountAsync("scores"));
    }

    [Fact]
    public async Task AFloodOfRefusalsTakesAFewLinesOfTheLog()
    {
        var lines = new LineCollector();
        await using var server = await StartLoggingAsync(lines);
        var ann = await Caller.LoginAsync(server.Address, "ann");

        await Task.WhenAll(Enumerable.Range(0, Burst + 200).Select(_ => ann.PostAsync("logs/battle", new { data = new { } })));
        Clock.Advance(TimeSpan.FromSeconds(10));

        var refusals = lines.Where(line => line.Contains("logs/battle 429", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, refusals.Count);
        Assert.Contains("Refused 195 more of /emberline/logs/battle 429", refusals[^1], StringComparison.Ordinal);
        Assert.Single(lines, line => line.Contains($"player {ann.Uid} signed in from 127.0.0.1", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains(ann.Token!, StringComparison.Ordinal));
    }

    private async Task<int> CountAsync(string table)
    {
        using var database = await Database.OpenAsync(Server.Options.Database);
        return await database.ReadAsync(connection => connection.QuerySingleAsync<int>($"SELECT COUNT(*) FROM {table}"));
    }
}
