/*
 * Spends each allowance of the server in one go and then counts the answers by status. The calls
 * go through callers that have logged in, through the stranger who has not, or through plain HTTP
 * requests where a header matters. Most tests then count rows by way of CountAsync, which reads
 * the database itself, so that a refused call is also shown to have stored nothing. The proxy and
 * log tests start servers of their own, as they need other options or a log to read.
 */
using Dapper;
using Microsoft.Extensions.Logging;

namespace Skyvault.Server.Tests;

/// <summary>What one address or one account may take of the server, as a script would try it.</summary>
public sealed class LimitTests : ServerTest
{
    /// <summary>
    /// Has to equal the burst that the server grants for battle logs and for new accounts alike,
    /// because the assertions below count exact numbers.
    /// </summary>
    private const int Burst = 20;

    [Fact]
    public async Task ABattleLogIsSmallAndSentOnceABattle()
    {
        var ann = await LoginAsync("ann");
        var bob = await LoginAsync("bob");
        var log = new { data = new { mode = 2, win = 1, deck = new[] { 10001, 10002, 10003, 10004, 10005 } } };

        // Bob sends the oversized log, so that it takes nothing from the burst that ann is about
        // to spend.
        var oversized = await bob.PostAsync("logs/battle", new { data = new { padding = new string('x', 20 * 1024) } });
        // Thirty calls at once, with the test's clock left alone between them: 20 are answered 200
        // and 10 are answered 429.
        var flood = await Task.WhenAll(Enumerable.Range(0, Burst + 10).Select(_ => ann.PostAsync("logs/battle", log)));

        Assert.Equal(413, oversized.Status);
        Assert.Equal((Burst, 10), (flood.Count(answer => answer.Status == 200), flood.Count(answer => answer.Status == 429)));
        Assert.Equal(200, (await bob.PostAsync("logs/battle", log)).Status);
        // Twenty rows are ann's and one is bob's. Neither the 413 nor the ten 429s left a row.
        Assert.Equal(Burst + 1, await CountAsync("battle_logs"));
    }

    [Fact]
    public async Task OneAddressMakesFewNewAccountsAndEveryoneMayComeBack()
    {
        var players = await Caller.LoginManyAsync(Server.Address, Burst);

        var refused = await Stranger.PostAsync("auth/login", new { auth_id = "one too many", auth_platform = "guest" });
        // A login to an account that exists is not counted as a new one, so it passes although the
        // burst of this address is spent.
        var back = await LoginAsync("player 0");

        Assert.Equal((429, 429), (refused.Status, refused.Code));
        Assert.Equal((players[0].Uid, 200), (back.Uid, (await back.PostAsync("users/lobby")).Status));
        Assert.Equal(Burst, await CountAsync("accounts"));
    }

    /// <summary>
    /// New accounts from the proxy's clients, three to an address, and from a stranger beside the proxy that says each call
    /// comes from somewhere else. Only the proxy that the server names is believed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task BehindAProxyTheLimitsCountTheClientsThatItNames(bool isTrusted)
    {
        const int Accounts = 3;
        var options = new ServerOptions { Database = NewDatabase(), Content = Folder.Root, Clock = Clock };
        (options.Limits.NewAccountBurst, options.Limits.NewAccountsPerHour) = (Accounts, 1);
        if (isTrusted)
            options.TrustedProxies.AddRange(["192.0.2.0/24", "127.0.0.1"]);
        await using var server = await SkyvaultServer.StartAsync(options);
        using var stranger = new LoopbackAddress(2);
        async Task<int[]> SignUpAsync(HttpClient through, params string[] clients) => await Task.WhenAll(
            clients.Select(async client =>
            {
                // A fresh id for each call makes each login ask for a new account, which is what
                // the limit counts.
                var id = new { auth_id = Guid.NewGuid().ToString(), auth_platform = "guest" };
                using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, "emberline/auth/login"))
                {
                    Content = new ByteArrayContent(new Caller(server.Address).BodyOf(id)),
                };
                request.Headers.Add("X-Forwarded-For", $"198.51.100.9, {client}");
                using var response = await through.SendAsync(request);
                return (int)response.StatusCode;
            }));

        var ann = await SignUpAsync(Caller.Http, [.. Enumerable.Repeat("203.0.113.1", Accounts + 1)]);
        var bob = await SignUpAsync(Caller.Http, "203.0.113.2");
        var forged = await SignUpAsync(stranger.Http, [.. Enumerable.Range(10, Accounts + 1).Select(n => $"203.0.113.{n}")]);

        Assert.Equal(Accounts, ann.Count(status => status == 200));
        // Has to follow ann's four sign-ups. With a trusted proxy bob has an allowance of his own.
        // Without one he shares the proxy's address, whose three accounts ann has used up.
        Assert.Equal(isTrusted ? 200 : 429, bob.Single());
        // Four clients are named. Were the stranger believed, all four would pass, but three show
        // that its own address was counted.
        Assert.Equal(Accounts, forged.Count(status => status == 200));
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
        // The week and the day are the current ones, so that only the key can decide the answer.
        var (week, day) = (RankingCalendar.WeekOf(Clock.GetUtcNow()), RankingCalendar.DayOf(Clock.GetUtcNow()));

        var answer = await ann.PostAsync(call, new { key, score = 5, update = 1, week, day });

        Assert.Equal(status, answer.Status);
        // Only an accepted post leaves a row. A search stores nothing, whatever its status.
        Assert.Equal(status == 200 && !call.EndsWith("search", StringComparison.Ordinal) ? 1 : 0, await CountAsync("scores"));
    }

    [Fact]
    public async Task AFloodOfRefusalsTakesAFewLinesOfTheLog()
    {
        var lines = new LineCollector();
        await using var server = await StartLoggingAsync(lines);
        var ann = await Caller.LoginAsync(server.Address, "ann");

        // Of 220 calls 20 are accepted and 200 refused. Five refusals get a line each and the
        // other 195 share one, which makes six.
        await Task.WhenAll(Enumerable.Range(0, Burst + 200).Select(_ => ann.PostAsync("logs/battle", new { data = new { } })));
        // The shared line is written only after some time has passed, so the clock must move
        // before the lines are read.
        Clock.Advance(TimeSpan.FromSeconds(10));

        var refusals = lines.Where(line => line.Contains("logs/battle 429", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, refusals.Count);
        Assert.Contains("Refused 195 more of /emberline/logs/battle 429", refusals[^1], StringComparison.Ordinal);
        Assert.Single(lines, line => line.Contains($"player {ann.Uid} signed in from 127.0.0.1", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains(ann.Token!, StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks into the database of the base class's server, not that of a server which a test
    /// started itself. The table name becomes part of the SQL, as a name cannot be a parameter, so
    /// pass only constants.
    /// </summary>
    private async Task<int> CountAsync(string table)
    {
        using var database = await Database.OpenAsync(Server.Options.Database);
        return await database.ReadAsync(connection => connection.QuerySingleAsync<int>($"SELECT COUNT(*) FROM {table}"));
    }
}
