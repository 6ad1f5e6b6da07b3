/*
 * Runs one set of tests on two databases: StoreTests holds the tests, and a subclass for each kind
 * decides by NewDatabase where they run. The tests act through the server's calls and, where an
 * answer cannot show enough, open the same database beside it to read or alter rows. Several stop
 * the server and start another on its database, to see what was kept or brought up to date. The
 * Postgres class adds what needs its own tools: two servers at once, query plans and the shape of
 * indexes.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Dapper;
using Npgsql;

namespace Skyvault.Server.Tests;

/// <summary>
/// Adds no tests and keeps the database that ServerTest provides.
/// </summary>
public sealed class SqliteStoreTests : StoreTests;

/// <summary>
/// The fixture is shared by all tests of the class, while each test gets a database of its own from
/// it.
/// </summary>
public sealed class PostgresStoreTests(ScratchPostgres postgres) : StoreTests, IClassFixture<ScratchPostgres>
{
    [Fact]
    public async Task TwoServersStartedTogetherServeOnePlayer()
    {
        var database = NewDatabase();
        // Started together on an empty database, so both find their tables missing and must not
        // trip over each other.
        var servers = await Task.WhenAll(StartAsync(database), StartAsync(database));
        await using var first = servers[0];
        await using var second = servers[1];

        // Even calls go to the first server and odd ones to the second. However they interleave,
        // they must end up with one account.
        var logins = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Caller.LoginAsync(servers[i % 2].Address, "ann")));
        // Each login ends the token before it, and which of the eight came last is unknown. This
        // one is surely the latest.
        var ann = await Caller.LoginAsync(first.Address, "ann");
        // Saved through the second server and loaded through the first, so neither may rely on
        // what it remembers.
        await (ann with { Server = second.Address }).SaveAsync(("user", new { coin = 3 }));

        Assert.All(logins, login => Assert.Equal(ann.Uid, login.Uid));
        Assert.Equal(3, (int)(await ann.LoadAsync())["user"]!["coin"]!);
    }

    /// <summary>
    /// A new server, and each new week, begins with a table that has no statistics yet. Every read of a ranking must then
    /// still go straight to its places, not through every score of the board: fifty thousand of them, spread over a million
    /// points, and some 500 pages, here.
    /// </summary>
    [Fact]
    public async Task ARankingReadsOnlyItsPlacesBeforeTheTableHasStatistics()
    {
        const int Rivals = 50_000;
        // Well above what a direct read of the places takes and well below the 500 or so pages of
        // the whole board.
        const int MostPagesAScan = 200;
        var database = NewDatabase();
        postgres.LogPlans(database);
        await using var server = await StartAsync(database);
        var ann = await Caller.LoginAsync(server.Address, "ann");
        // Gives ann the one account and the one score that the SQL below multiplies into her
        // rivals.
        await PostAsync(ann, 2_500);

        await using (var connection = new NpgsqlConnection(database))
        {
            // Autovacuum would also gather statistics and so end the state under test. Multiplying
            // by 7919 modulo a million scatters the scores without a repeat, as the two share no
            // factor: rival 1 has 7919 and rival 127 has 5713.
            await connection.ExecuteAsync($"""
                ALTER TABLE scores SET (autovacuum_enabled = false);
                INSERT INTO accounts (uid, login_hash, token_hash, nickname, seen_at)
                    SELECT uid + rival, login_hash || rival, token_hash || rival, 'rival', seen_at
                    FROM accounts, generate_series(1, {Rivals}) rival;
                INSERT INTO scores (board, period, division, uid, score, reached_at)
                    SELECT board, period, division, uid + rival, rival * 7919 % 1000000, reached_at + rival
                    FROM scores, generate_series(1, {Rivals}) rival;
                """);
        }

        // Plans logged before this point belong to the set-up, so reading starts here.
        var logged = new FileInfo(postgres.LogFile).Length;
        for (var read = 0; read < 10; read++)
            Assert.Equal(Rivals + 1, (int)(await PostAsync(ann, 2_500 + read)).Data["totalUserCount"]! + Rivals);

        // Keeps the scans of scores made by queries that read. The server's own writes are logged
        // too but are not under test.
        var scans = ReadPlans(postgres.LogFile, logged)
            .Where(plan => ((string)plan["Query Text"]!).StartsWith("SELECT", StringComparison.Ordinal))
            .SelectMany(plan => ScansOf(plan["Plan"]!, (string)plan["Query Text"]!))
            .Where(scan => (string?)scan.Node["Relation Name"] == "scores")
            .ToList();
        // Assert.All passes on an empty list, so without this a log with no plans would count as a
        // success.
        Assert.NotEmpty(scans);
        // Hits are pages found in the cache and reads are pages fetched into it. Their sum does
        // not depend on how warm the cache is.
        Assert.All(scans, scan => Assert.True((int)scan.Node["Shared Hit Blocks"]! + (int)scan.Node["Shared Read Blocks"]!
            <= MostPagesAScan, $"{scan.Node}\nin {scan.Query}"));
    }

    [Fact]
    public async Task ScoresOfAnOlderServerAreKeyedAnewAndKept()
    {
        var database = NewDatabase();
        await using (var connection = new NpgsqlConnection(database))
        {
            // The table as the older server had it, with the uid last in its key, made before the
            // server first opens the database.
            await connection.ExecuteAsync("""
                CREATE TABLE scores (board TEXT NOT NULL, period INTEGER NOT NULL, uid INTEGER NOT NULL, division TEXT NOT NULL,
                    score INTEGER NOT NULL, reached_at BIGINT NOT NULL, level INTEGER, win_rate REAL,
                    PRIMARY KEY (board, period, uid));
                CREATE INDEX scores_in_order ON scores (board, period, division, score DESC, reached_at, uid);
                INSERT INTO scores VALUES ('weekly', 1, 100001, 'weekly_gold', 40, 1, 3, 0.5);
                """);
        }

        // Starting is what converts the table, so the checks can follow at once.
        await using (var server = await StartAsync(database))
        await using (var connection = new NpgsqlConnection(database))
        {
            var key = await connection.QuerySingleAsync<string>(
                "SELECT pg_get_indexdef(indexrelid) FROM pg_index WHERE indrelid = 'scores'::regclass AND indisprimary");
            var indexes = await connection.QueryAsync<string>("SELECT indexname FROM pg_indexes WHERE tablename = 'scores'");
            Assert.EndsWith("(uid, board, period)", key, StringComparison.Ordinal);
            // The old scores_in_order must be gone, not merely joined by the new index.
            Assert.Equal(["scores_by_place", "scores_pkey"], indexes.Order());
            Assert.Equal(40, await connection.QuerySingleAsync<int>("SELECT score FROM scores WHERE uid = 100001"));
        }
    }

    protected override string NewDatabase() => postgres.NewDatabase();

    private Task<Answer> PostAsync(Caller player, int score) =>
        player.PostAsync("rankings/weekly",
            new { key = "weekly_gold", score, update = 1, week = RankingCalendar.WeekOf(Clock.GetUtcNow()) });

    /// <summary>
    /// Walks down to the nodes without children, which are the ones that read tables. Their
    /// parents' page counts include those of the children and would count pages twice. The query
    /// goes along for the failure message.
    /// </summary>
    private static IEnumerable<(JsonNode Node, string Query)> ScansOf(JsonNode node, string query) =>
        node["Plans"] is JsonArray inner
            ? inner.SelectMany(child => ScansOf(child!, query))
            : [(node, query)];

    // Each plan is a line of its own, followed by its JSON on lines that begin with a tab.
    private static IEnumerable<JsonNode> ReadPlans(string log, long from)
    {
        // Postgres still has the log open for writing, so the file must be shared for that too.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // Moves the stream before the reader has filled its buffer. After a first read the reader
        // would go on from the old position.
        reader.BaseStream.Seek(from, SeekOrigin.Begin);
        var text = reader.ReadToEnd();
        // The piece before the first mark is no plan and is skipped.
        foreach (var start in text.Split("plan:\n").Skip(1))
        {
            var lines = start.Split('\n').TakeWhile(line => line.StartsWith('\t') || line.Length == 0);
            yield return JsonNode.Parse(string.Join('\n', lines))!;
        }
    }
}

/// <summary>Everything that the database answers for, run once on each kind.</summary>
public abstract partial class StoreTests : ServerTest
{
    [Fact]
    public async Task ALoginFindsTheSameAccountAndEndsItsOlderToken()
    {
        var earlier = await LoginAsync("ann");
        var later = await LoginAsync("ann");
        // The platform is part of who an account is: the same id from another platform is another
        // player.
        var onAPlatform = await Stranger.PostAsync("auth/login", new { auth_id = "ann", auth_platform = "desktop" });

        Assert.Equal(earlier.Uid, later.Uid);
        Assert.NotEqual(later.Uid, (int)onAPlatform.Data["uid"]!);
        // The second login made the first one's token worthless.
        Assert.Equal(401, (await earlier.PostAsync("users/lobby")).Status);
        Assert.Empty(await later.LoadAsync());
    }

    [Fact]
    public async Task SavesComeBackAsSentAndOutliveTheServer()
    {
        var ann = await LoginAsync("ann");
        var bob = await LoginAsync("bob");
        await ann.SaveAsync(("user", new { coin = 1 }), ("lvRewards", new[] { 1, 2 }));
        // Replaces the user data alone, so the lvRewards of the first save must survive. The
        // number is too large for a double to hold exactly, and the name has a quote and a null
        // character that a careless store would break or cut.
        await ann.SaveAsync(("user", new { coin = long.MaxValue, nickName = "별'\0" }));
        await bob.SaveAsync(("user", new { coin = 5 }));

        await Server.DisposeAsync();
        await using var restarted = await StartAsync(Server.Options.Database);

        var expected = JsonNode.Parse("""{"user":{"coin":9223372036854775807,"nickName":"별'\u0000"},"lvRewards":[1,2]}""");
        // Ann does not log in again, so her token has outlived the server as well.
        Assert.True(JsonNode.DeepEquals(expected, await (ann with { Server = restarted.Address }).LoadAsync()));
    }

    [Fact]
    public async Task ASaveThatArrivesAfterAHigherNumberOfItsLoginIsLeftAside()
    {
        var ann = await LoginAsync("ann");
        async Task<int> StoredCoin() => (int)(await ann.LoadAsync())["user"]!["coin"]!;
        async Task SaveCoin(Caller caller, int seq, int coin)
        {
            var save = new { seq, data_list = new[] { new { uid = caller.Uid, category = "user", data = new { coin } } } };
            // A save that is left aside is answered like any other, so only the stored coin shows
            // the difference.
            Assert.Equal(200, (await caller.PostAsync("users/data/save", save)).Status);
        }

        (int Seq, int Coin, int Stored)[] saves = [(2, 2, 2), (1, 1, 2), (2, 3, 2), (3, 3, 3), (0, 4, 4), (1, 5, 4)];
        // Only a number above the highest so far is stored: after 2, both 1 and another 2 are left
        // aside, and 3 is taken. A save numbered 0 is stored regardless and does not reset the
        // count, so the 1 after it is still too low.
        foreach (var (seq, coin, stored) in saves)
        {
            await SaveCoin(ann, seq, coin);
            Assert.Equal((seq, coin, stored), (seq, coin, await StoredCoin()));
        }

        // Numbers count within one login, so after a new one 1 is high enough again.
        ann = await LoginAsync("ann");
        await SaveCoin(ann, 1, 6);
        Assert.Equal(6, await StoredCoin());
    }

    [Fact]
    public async Task AFailedWriteLeavesNothingAndSparesThoseBesideIt()
    {
        using var database = await Database.OpenAsync(Server.Options.Database);
        // Forty writes are under way together, and each odd one fails after its row was inserted.
        // Its row must go without taking the rows of its neighbours along.
        var writes = Enumerable.Range(0, 40).Select(uid => database.WriteAsync(async connection =>
        {
            await connection.ExecuteAsync("INSERT INTO saves VALUES (@uid, 'user', '{}')", new { uid });
            return uid % 2 == 0 ? uid : throw new InvalidDataException();
        })).ToList();
        // WhenAll ends only once all the writes have, even if some fail early, so the read below
        // sees the final state.
        await Assert.ThrowsAsync<InvalidDataException>(() => Task.WhenAll(writes));

        var stored = await database.ReadAsync(connection => connection.QueryAsync<int>("SELECT uid FROM saves ORDER BY uid"));
        Assert.Equal(Enumerable.Range(0, 20).Select(half => 2 * half), stored);
    }

    [Fact]
    public async Task NeitherLoginIdNorTokenIsStored()
    {
        var ann = await LoginAsync("a secret id");

        using var database = await Database.OpenAsync(Server.Options.Database);
        // A Dapper row is also a dictionary, which lets the test look at each column without
        // naming it.
        IDictionary<string, object> row =
            await database.ReadAsync(connection => connection.QuerySingleAsync("SELECT * FROM accounts"));
        var stored = string.Join(' ', row.Values);
        Assert.DoesNotContain("a secret id", stored);
        Assert.DoesNotContain(ann.Token!, stored);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ABannedPlayerIsToldSoAndCanDoNothing(bool bySetting)
    {
        var ann = await LoginAsync("ann");
        using var database = await Database.OpenAsync(Server.Options.Database);
        // Ann already holds a token, so the ban must reach a player who is logged in. The update
        // needs no WHERE, as hers is the only account.
        if (bySetting)
            Server.Options.Banned.Add(ann.Uid);
        else
            await database.WriteAsync(connection => connection.ExecuteAsync("UPDATE accounts SET banned = 1"));

        Assert.Equal(401, (await ann.SaveAsync(("user", new { }))).Status);
        var login = (await Stranger.PostAsync("auth/login", new { auth_id = "ann", auth_platform = "guest" })).Data;
        // A banned player still learns the uid but gets no token.
        Assert.Equal((1, ann.Uid, null), ((int)login["isBanned"]!, (int)login["uid"]!, (string?)login["token"]));
    }

    [Fact]
    public async Task WhatAServerIsStartedWithReachesEveryServerOnItsDatabase()
    {
        var ann = await LoginAsync("ann");
        // Gathers what each setting shows: the status for version 1500, the lowest version, one
        // configuration value, and whether ann may still call.
        async Task<(int, int, string?, int)> AskAsync()
        {
            var version = (await Stranger.PostAsync("version", new { v = 1500 })).Data;
            var config = (await Stranger.PostAsync("config")).Data["config"]!.AsArray();
            return ((int)version["status"]!, (int)version["app_version"]!,
                (string?)config.Single(entry => (string?)entry!["key"] == "auto_ai_time")!["value"],
                (await ann.PostAsync("users/lobby")).Status);
        }
        Assert.Equal((0, 0, "12", 200), await AskAsync());

        // A process of its own, given its settings on the command line. Port 0 lets the system
        // pick a free one.
        using var other = await ServerProcess.StartAsync(typeof(SkyvaultServer).Assembly, "--urls", "http://127.0.0.1:0",
            "--database", Server.Options.Database, "--maintenance", "true", "--lowestversion", "2000",
            "--banned:0", $"{ann.Uid}", "--config:auto_ai_time", "3");
        // The first server takes up settings from the database only after a while, so its clock
        // has to move before each new question.
        Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal((3, 2000, "3", 401), await AskAsync());

        using (var database = await Database.OpenAsync(Server.Options.Database))
        {
            await database.WriteAsync(connection =>
                connection.ExecuteAsync("UPDATE settings SET value = 'false' WHERE name = 'maintenance'"));
        }
        Clock.Advance(TimeSpan.FromSeconds(5));

        // With maintenance over, the version decides: 1500 is below 2000, hence 1. The other
        // settings stay.
        Assert.Equal((1, 2000, "3", 401), await AskAsync());

        // A ban lifted in the table is lifted on the server that was started with it too, or the two would disagree.
        using (var database = await Database.OpenAsync(Server.Options.Database))
        {
            await database.WriteAsync(connection => connection.ExecuteAsync(
                "UPDATE settings SET value = 'false' WHERE name = @name", new { name = $"banned:{ann.Uid}" }));
        }
        Clock.Advance(TimeSpan.FromSeconds(5));

        // The other process reads the table on its own clock, which is the real one.
        var onOther = ann with { Server = other.Address };
        var waited = Stopwatch.StartNew();
        // Waits at most ten seconds of real time. If the ban is never lifted there, the assertion
        // below fails.
        while ((await onOther.PostAsync("users/lobby")).Status != 200 && waited.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(100);
        Assert.Equal((200, 200), ((await ann.PostAsync("users/lobby")).Status, (await onOther.PostAsync("users/lobby")).Status));
    }

    [Fact]
    public async Task NicknamesAreCheckedAndUnique()
    {
        var ann = await LoginAsync("ann");
        var bob = await LoginAsync("bob");
        (Caller Player, string Name, bool IsAccepted)[] attempts =
        [
            (ann, "Ann", true),
            (ann, "Ann", true),
            (bob, "Ann", false),
            (bob, "aNN", false),
            (bob, "PLAYER", false),
            (bob, "", false),
            (bob, "two\nlines", false),
            (bob, new string('x', 17), false),
            (bob, new string('별', 16), true),
            (ann, "O'Ann", true),
            (bob, "Ann", true),
        ];

        // The order matters, as each attempt builds on those before. Ann may save her own name
        // again, and bob gets "Ann" only once she has become "O'Ann". Sixteen Korean letters pass
        // and seventeen plain ones do not, so length is counted in characters, not bytes.
        foreach (var (player, nickname, isAccepted) in attempts)
        {
            var answer = await player.PostAsync("users/nickname/save", new { nickname });
            Assert.Equal((nickname, 200, isAccepted), (nickname, answer.Status, answer.Code == 200));
        }
    }

    /// <summary>
    /// A server once kept a nickname's key as the name in upper case alone, so a full-width name and its plain look-alike
    /// were two names. Of two that now share a key, both keep their names, and the older account the key.
    /// </summary>
    [Fact]
    public async Task NicknameKeysOfAnOlderServerAreMadeAnew()
    {
        // Oldest first, so that the full-width Ann is the older of the two Anns.
        var players = (await Caller.LoginManyAsync(Server.Address, 4)).OrderBy(player => player.Uid).ToArray();
        // For the first three players. The fourth stays without a name of this list and tries to
        // take them later.
        string[] names = ["Ａｎｎ", "Ann", "ｂｏｂ"];
        // Nicknames get their new keys when a server starts, so this one must be gone before the
        // old keys are put in.
        await Server.DisposeAsync();
        using (var database = await Database.OpenAsync(Server.Options.Database))
        {
            await database.WriteAsync(async connection =>
            {
                // Only the uid counter stays, together with keys in upper case alone, which is the
                // state that an older server left.
                await connection.ExecuteAsync("DELETE FROM counters WHERE name <> 'uid'");
                // Dapper runs the statement once for each element. The full-width name keeps a
                // full-width key here, so the two Anns do not clash yet.
                return await connection.ExecuteAsync(
                    "UPDATE accounts SET nickname = @Name, nickname_key = @Key WHERE uid = @Uid",
                    names.Select((name, index) => new { players[index].Uid, Name = name, Key = name.ToUpperInvariant() }));
            });
        }

        await using var restarted = await StartAsync(Server.Options.Database);
        var back = players.Select(player => player with { Server = restarted.Address }).ToArray();
        var (ann, newcomer) = (back[0], back[3]);
        async Task<bool> RenameAsync(Caller player, string nickname) =>
            (await player.PostAsync("users/nickname/save", new { nickname })).Code == 200;

        // Both names are refused for their full-width holders, which shows that the keys were made
        // anew.
        Assert.False(await RenameAsync(newcomer, "Bob"));
        Assert.False(await RenameAsync(newcomer, "ANN"));
        Assert.Equal(names, await Task.WhenAll(back[..3].Select(async player =>
            (string)(await player.PostAsync("users/lobby")).Data["nickname"]!)));

        // The later of the two blocks nobody: once the other has let the name go, it may be taken.
        Assert.True(await RenameAsync(ann, "Zed"));
        // Works although the second player is still called "Ann", because only the older account
        // held the key.
        Assert.True(await RenameAsync(newcomer, "ａｎｎ"));
    }

    [Fact]
    public async Task OfManyWhoAskAtOnceOneGetsTheNickname()
    {
        var players = await Caller.LoginManyAsync(Server.Address, 12);

        var answers = await Task.WhenAll(
            players.Select(player => player.PostAsync("users/nickname/save", new { nickname = "Ace" })));

        Assert.All(answers, answer => Assert.Equal(200, answer.Status));
        // The eleven others also get status 200, but with another code. Checking and taking the
        // name must be one step, or two players could both find it free.
        Assert.Single(answers, answer => answer.Code == 200);
    }
}
