/*
 * Follows a player's saved state through a login: what is read, how it is merged with the tables
 * and a new player's values, and what is saved back. Damaged or outdated state gets in by one of
 * three ways: handed straight to the player, rewritten in the lobby reply by a Wiretap, or changed
 * in the server's database. The outcome is read from the live player, from game.Stored() and from
 * the saves that the Wiretap recorded. LogInAgain is the usual round trip between change and
 * check. The test of the record keys needs no session at all.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Skyvault.Game.Tests;

public sealed class MergeTests
{
    private const string Save = "users/data/save";
    /// <summary>
    /// No table may have a row with this id: the tests use it for cards, quests, season rewards and
    /// guide missions whose row is gone.
    /// </summary>
    private const int Unknown = 99999;

    [Fact]
    public void A_new_player_is_saved_whole_and_a_later_login_saves_only_what_it_changed()
    {
        // The tap comes before the session because the session is built from its options; being
        // declared first, it is also disposed last.
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        var stored = game.Stored();
        Assert.Equal([10001, 10002, 10003, 10004, 10005], stored.user!.deck3);
        // The comparison is in order: the cards at level 1 without experience are exactly those of
        // deck1, so a new player owns nothing beyond that deck.
        Assert.Equal(stored.user.deck1, stored.cards!.Where(card => card is { lv: 1, exp: 0 }).Select(card => card.id));
        Assert.Equal((1, "weekly_newbie"), (stored.user.level, stored.user.weeklyGKey));
        Assert.Equal(NetworkManager.Instance.UID, stored.user.uid);
        Assert.Equal((100, 2), (game.Player.GetStartStar(), stored.challenges![0].ticket));

        // Two logins are needed to see the saves settle: the first still writes cards and
        // specialShop, the second is down to the user alone.
        LogInAgain(game);
        LogInAgain(game);

        // One entry per save, in the order sent. A login that split its changes over two requests
        // would add an entry and fail, as would one that saved an unchanged category.
        Assert.Equal(
            [
                "user cards season time purchases quests specialShop winRewards guideMission upgrades lvRewards challenges",
                "user cards specialShop",
                "user",
            ],
            wire.To(Save).Select(save => save.Categories));
    }

    [Fact]
    public void A_stored_player_is_brought_in_line_with_the_tables()
    {
        using var game = GameSession.NewPlayer();
        var tables = SpecDataManager.Instance;
        var season = game.Player.Season.id;
        var step = tables.SeasonRewards[1].id;

        // The save is partial on purpose: what it leaves out, such as time or challenges, has to
        // be filled in, and its lists mix ids that have a row with one that has none.
        game.Player.SetServerData(Lobby(new UserServerData
        {
            user = new UserData { coin = 5, accSeasonTrophy = 70 },
            cards = [new() { id = Unknown, lv = 3 }, new() { id = 10002, lv = 99, exp = 4 }, new() { id = 10001, lv = 1 }],
            quests = [new() { id = Unknown, cur = 2 }, new() { id = tables.Quests[2].id, rewarded = true }],
            season = new() { id = season, rewards = [new() { id = Unknown }, new() { id = step, norRewarded = true }] },
            guideMission = new() { id = Unknown },
        }));

        var stored = game.Stored();
        Assert.Equal((5, 70, "EN", "us"), (game.Player.Coin, stored.user!.accSeasonTrophy, stored.user.lan, stored.user.region));
        // Cards are treated more strictly than quests: the unknown card is gone from the save too,
        // and each row of the table has its one card, owned or not.
        Assert.Equal(tables.Cards.Select(row => row.id).Order(), stored.cards!.Select(card => card.id).Order());
        // Level 99 of card 10002 is cut to the max_level of its row while its 4 experience stays.
        // The third card was not in the save and comes in at level 0.
        Assert.Equal(
            [(tables.GetCardMeta(10002)!.max_level, 4), (1, 1), (0, 0)],
            stored.cards!.Take(3).Select(card => (card.lv, card.exp)));

        // What has lost its row is out of the rules' sight, and still in the save.
        Assert.Equal(tables.Quests.Select(row => row.id).Order(), game.Player.Quests.Select(quest => quest.MetaData.id).Order());
        Assert.Contains(stored.quests!, quest => quest is { id: Unknown, cur: 2 });
        Assert.Single(stored.quests!, quest => quest.rewarded);
        // The one extra entry in the save is the reward with the unknown id, which the live season
        // leaves out.
        Assert.Equal(game.Player.Season.rewards.Count + 1, stored.season!.rewards.Count);
        Assert.Equal(step, game.Player.Season.rewards.Single(reward => reward.norRewarded).MetaData.id);
        // A guide mission whose id has no row leaves nothing to go on to, rather than starting the
        // missions over.
        Assert.False(MissionManager.Instance.HasNextGuideMission());
    }

    [Fact]
    public void An_old_save_that_holds_every_purchase_keeps_the_last_of_each_product()
    {
        using var game = GameSession.NewPlayer();
        // Taken once, so that the expected records built at the end carry the same times as those
        // put in.
        var now = NetworkManager.UtcNow;
        PurchaseData Taken(string product, int daysAgo) =>
            new() { id = product, time = now.AddDays(-daysAgo).ToString("u", CultureInfo.InvariantCulture) };
        // Runs from 3000 days ago down to yesterday, oldest first. Index i therefore holds the
        // purchase of 3000 - i days ago, and the insert at 2600 puts the starter pack beside the
        // coins of 400 days ago, in order of time.
        var purchases = Enumerable.Range(1, 3_000).Reverse().Select(daysAgo => Taken("sv_daily_coin_01", daysAgo)).ToList();
        purchases.Insert(2_600, Taken("sv_package_starter", 400));
        purchases.Add(Taken("sv_daily_jewel_01", 0));

        game.Player.SetServerData(Lobby(new UserServerData { user = new UserData(), purchases = purchases }));

        // Of 3002 records three remain, the latest of each product, ordered by time. The comparer
        // looks at id and time and leaves the receipt out.
        Assert.Equal(
            [Taken("sv_package_starter", 400), Taken("sv_daily_coin_01", 1), Taken("sv_daily_jewel_01", 0)],
            game.Stored().purchases!, (one, other) => (one.id, one.time) == (other.id, other.time));
        Assert.True(game.Player.HasPurchaseRecord(PurchaseProductID.sv_package_starter));
        Assert.True(game.Player.HasPurchaseRecordToday(PurchaseProductID.sv_daily_jewel_01));
        Assert.False(game.Player.HasPurchaseRecordToday(PurchaseProductID.sv_daily_coin_01));
    }

    [Fact]
    public void What_the_game_cannot_read_of_its_stored_state_gives_way_to_a_new_players_and_the_rest_is_kept()
    {
        using var wire = new Wiretap();
        // Each number differs from a new player's, so a check can tell a value that was kept from
        // one that was replaced.
        var veteran = new Veteran { Coins = 300, Jewels = 40, Trophies = 450, CardLevel = 3 };
        using var game = GameSession.Of(veteran, wire.Options);
        // Two cards, one to damage and one to show that its neighbour keeps its level.
        var (first, second) = (game.Player.CurrentDeck[0], game.Player.CurrentDeck[1]);
        (string Category, Action<JsonObject> Change, Action<DataManager> Check)[] cases =
        [
            ("quests", stored => stored["quests"]!.AsArray().Insert(1, null), player =>
            {
                // The null is dropped without shifting the rest: there is still one quest per row,
                // and the quest at index 1, behind the null, keeps its progress.
                Assert.Equal(SpecDataManager.Instance.Quests.Count, player.Quests.Count);
                Assert.Equal(1, player.Quests[1].cur);
            }),
            ("user", stored => stored["user"]!["coin"] = "three hundred", player =>
                Assert.Equal((0, 40, 450), (player.Coin, player.Jewel, player.UserData.trophy))),
            ("user", stored => stored["user"]!["deck1"] = new JsonArray(first, "second", null, 10004, 10005), player =>
                Assert.Equal([10001, 10002, 10003, 10004, 10005], player.CurrentDeck)),
            ("cards", stored => Card(stored, first)["lv"] = "three", player =>
                Assert.Equal((1, 3), (player.GetCard(first)!.Lv, player.GetCard(second)!.Lv))),
            ("time", stored => stored["time"] = 5, player =>
                Assert.Equal((300, 0), (player.Coin, player.UserTimeData.attDay))),
            ("user", stored => stored["user"] = new JsonArray(), player =>
                Assert.Equal((0, 3), (player.Coin, player.GetCard(second)!.Lv))),
        ];
        // The cases show how far the damage spreads. An unreadable coin costs only the coins, an
        // unreadable level only that card's level, but one bad entry gives up the whole deck1, and
        // a user that is no record gives way as a whole while the cards stay.
        foreach (var (category, change, check) in cases)
        {
            // Gives the quest some progress to lose; the case that puts a null among the quests
            // checks for it.
            game.Player.Quests[1].cur = 1;
            game.Player.SaveData(DataType.Quest);
            // Alters the reply on its way to the game and not the server's own copy, so the damage
            // lasts until Mend.
            wire.Rewrite("users/lobby", reply => change(reply["data"]!["UserData"]!.AsObject()));
            // The quest save must be through before Forget clears the record, or it would be
            // counted below, where Single allows just one save.
            game.WaitForSaves();
            wire.Forget();
            LogInAgain(game);
            wire.Mend();
            check(game.Player);

            // The login saves what it put right, so that the server holds it whole again.
            Assert.Contains(category, wire.To(Save).Single().Categories.Split(' '));

            // A player who is new again plays the tutorial first.
            if (game.Player.UserData.tuto == 1)
            {
                game.EnterLobby();
                Assert.Equal(nameof(Scene.Lobby), Scenes.Current);
            }
            // Reads the repaired state back through an unaltered reply before Become puts the
            // veteran's values in place for the next case.
            LogInAgain(game);
            game.Become(veteran);
        }

        static JsonNode Card(JsonObject stored, int id) => stored["cards"]!.AsArray().First(card => (int)card!["id"]! == id)!;
    }

    [Fact]
    public void A_player_of_whom_nothing_can_be_read_starts_anew_and_the_server_keeps_the_old_state_aside()
    {
        using var game = GameSession.Of(new Veteran { Coins = 300, Trophies = 450 });
        // A save still on its way would overwrite the rows that are about to be damaged.
        game.WaitForSaves();
        // Without pooling, disposing the connection really closes the database file instead of
        // keeping a handle on it.
        using var store = new SqliteConnection($"Data Source={game.Server.Options.Database};Pooling=false");

        // Each record stored as a list and each list as a record, and one that is not even JSON.
        store.Execute("""
            UPDATE saves
                SET data = CASE WHEN substr(data, 1, 1) = '{' THEN '[' || data || ']' ELSE '{"list": ' || data || '}' END;
            UPDATE saves SET data = '{"coin": 3' WHERE category = 'time';
            """);
        // Taken after the damage and before the login, so it is the exact text that has to turn up
        // in kept_aside, category by category.
        var unreadable = store.Query<(string, string)>("SELECT category, data FROM saves ORDER BY category").ToList();
        var warnings = Warnings.During(() =>
        {
            game.Relaunch();
            game.SignIn();
        });
        // The new player's state has to reach the server before the second login, which must find
        // something readable there.
        game.WaitForSaves();

        Assert.Equal((0, 0, 0), (game.Player.UserData.tuto, game.Player.UserData.trophy, game.Stored().user!.trophy));
        Assert.Contains(warnings, warning => warning.Contains("user") && warning.Contains("cards"));
        Assert.Equal(unreadable, store.Query<(string, string)>("SELECT category, data FROM kept_aside ORDER BY category"));

        // The new player is what the next login reads, and keeps nothing more aside.
        game.Relaunch();
        game.SignIn();
        // An unchanged count shows that the second login found nothing unreadable; a new player
        // saved in a bad form would add rows here.
        Assert.Equal(unreadable.Count, store.ExecuteScalar<int>("SELECT count(*) FROM kept_aside"));
        game.PressStart();
        Assert.NotEqual(nameof(Scene.Main), Scenes.Current);
    }

    [Fact]
    public void A_number_stored_as_its_digits_is_read_as_that_number()
    {
        using var wire = new Wiretap();
        using var game = GameSession.Of(new Veteran { Coins = 300, Trophies = 450, CardLevel = 3 }, wire.Options);
        var first = game.Player.CurrentDeck[0];
        wire.Rewrite("users/lobby", reply =>
        {
            // Text in place of numbers is damage only if it cannot be read as one: "300" gives 300
            // here, where "three hundred" in the test above gives 0.
            var stored = reply["data"]!["UserData"]!;
            (stored["user"]!["coin"], stored["user"]!["trophy"], stored["user"]!["tuto"]) = ("300", "450", "1");
            stored["cards"]!.AsArray().First(card => (int)card!["id"]! == first)!["lv"] = "3";
        });
        LogInAgain(game);
        wire.Mend();

        var player = game.Player;
        Assert.Equal((300L, 450, 1), (player.Coin, player.UserData.trophy, player.UserData.tuto));
        Assert.Equal(3, player.GetCard(first)!.Lv);
        // The save holds the values as numbers again, so the text form does not live on.
        Assert.Equal((300L, 450), (game.Stored().user!.coin, game.Stored().user!.trophy));
    }

    [Fact]
    public void The_weekly_group_is_recomputed_only_for_a_newbie()
    {
        using var game = GameSession.NewPlayer();
        (string Stored, int Trophies, string Merged, RankingGroup Ranked)[] cases =
        [
            ("weekly_newbie", 199, "weekly_newbie", RankingGroup.weekly_newbie),
            ("weekly_newbie", 200, "weekly_broze", RankingGroup.weekly_broze),
            ("WEEKLY_NEWBIE", 0, "weekly_broze", RankingGroup.weekly_broze),
            ("", 0, "weekly_broze", RankingGroup.weekly_broze),
            ("77", 0, "weekly_broze", RankingGroup.weekly_broze),

            // A number or a list of names is no group's name, though it may stand for one.
            ("3", 0, "weekly_broze", RankingGroup.weekly_broze),
            ("weekly_gold, weekly_silver", 0, "weekly_broze", RankingGroup.weekly_broze),
            ("Weekly_Gold", 0, "Weekly_Gold", RankingGroup.weekly_gold),
        ];
        // A newbie stays one up to 199 trophies and leaves at 200. The name of another group is
        // kept as written, even in other capitals, and ranks by what it names. What is no group's
        // name ends in weekly_broze at 0 trophies.
        foreach (var (stored, trophies, merged, ranked) in cases)
        {
            game.Player.SetUserData(new UserData { weeklyGKey = stored, trophy = trophies });
            Assert.Equal((merged, ranked), (game.Player.UserData.weeklyGKey, game.Player.RankedGroup));
        }
    }

    [Fact]
    public void A_new_season_starts_from_nothing_and_the_last_one_goes_on()
    {
        // The veteran starts with 80 season trophies and the first reward taken, so that both can
        // be seen to go when the season changes.
        using var game = GameSession.Of(new Veteran { Also = Progress });
        var first = game.Player.Season.id;

        // Moves the clock to the very moment of the end, which already counts as over.
        game.Clock.Advance(game.Player.Season.MetaData.end - NetworkManager.UtcNow);
        Assert.True(game.Player.IsSeasonOver);
        LogInAgain(game);
        Assert.Equal((first + 1, 0, false), Standing(game.Stored()));

        // Far past the end of the last row. The first reset leads to the last season, the progress
        // is made there, and the second reset must leave it alone because no later season exists.
        game.Clock.Advance(TimeSpan.FromDays(365 * 100));
        game.Player.ResetSeasonData();
        Progress(game.Player);
        game.Player.SaveData(DataType.All);
        game.Player.ResetSeasonData();
        LogInAgain(game);
        Assert.False(game.Player.IsSeasonOver);
        Assert.Equal((SpecDataManager.Instance.Seasons[^1].id, 80, true), Standing(game.Stored()));

        // Serves twice: as the veteran's extra set-up and, later, as the progress made in the last
        // season.
        static void Progress(DataManager player) =>
            (player.UserData.accSeasonTrophy, player.Season.rewards[0].norRewarded) = (80, true);

        static (int, int, bool) Standing(UserServerData stored) =>
            (stored.season!.id, stored.user!.accSeasonTrophy, stored.season.rewards[0].norRewarded);
    }

    [Fact]
    public void The_records_keep_the_keys_that_the_server_holds_and_read_what_is_missing_as_new()
    {
        // The records are written without a game: only the fields count, never a row or a derived value.
        (object Record, string Keys)[] cases =
        [
            (new CardData { id = 1, Lv = 3, Exp = 2 }, "id lv exp"),
            (new SpecialShopData(), "items resetCount finishTime openPoint"),
            (new SpeicalShopItem(), "id amount cardPickId purchased"),
            (new SeasonData(), "id rewards"),
            (new SeasonRewardData(), "id norRewarded vipRewarded"),
            (new QuestData(), "id cur rewarded"),
            (new GuideMissionData(), "id count rewarded"),
            (new UpgradeData(), "id lv"),
            (new WinRewardData(), "id rewarded"),
            (new LevelRewardData(), "id bNor bVip"),
            (new ChallengeData(), "id day dateNumber rewarded score adC jewelC ticket"),
            (new PurchaseData(), "id time receipt"),
            (new TimePackage(), "id endTime"),
            (new GameInfo(), "type isGameOver isWinner isFriendly isSurrender trophy coin crown"),
            (new RewardData(), "reward_type reward_key count isNew"),
            (new TimeData(),
                "nFCT latLogin latWeekIndex dateNumber lastRWeek accLogin attDay bAttR nReviewT legendPacks revengePack d1Pack"),
            (new UserData(),
                "uid level exp ver createdTime nickName rank bRank trophy bTrophy accWeekTrophy weeklyGKey accSeasonTrophy " +
                "weekIndex crown bCrown victory wStreak lStreak defeat panelty coin jewel party deck deck1 deck2 deck3 tuto " +
                "gameInfo crownOpen freeOpen pvpC partyC upCoinC upJewelC region lan accGetJewel accUseJewel cset1 cset2 cset3 " +
                "nVersion"),
        ];
        foreach (var (record, keys) in cases)
        {
            // Names are joined in the order written, so a renamed, added, dropped or moved key
            // fails. A key that changes here would no longer match what is already stored.
            using var json = System.Text.Json.JsonDocument.Parse(GameJson.Serialize(record));
            Assert.Equal(keys, string.Join(' ', json.RootElement.EnumerateObject().Select(key => key.Name)));
        }

        // A live card level reaches the stored one only when the cards are saved.
        Assert.Equal("""{"id":1,"lv":0,"exp":0}""", GameJson.Serialize(new CardData { id = 1, Lv = 3 }));
        // Missing fields take a new player's values and not zero: 2 tickets, rank 1 and best rank
        // 1. An unknown key is passed over, unlike in the strict read of the tables.
        Assert.True(GameJson.TryParse<ChallengeData>("""{"id":1}""", out var challenge));
        Assert.True(GameJson.TryParse<UserData>("""{"uid":7,"unknown":1}""", out var user));
        Assert.Equal((2, 7, 1, 1), (challenge.ticket, user.uid, user.rank, user.bRank));
    }

    private static LobbyInfo Lobby(UserServerData stored) => new() { UserData = stored };

    /// <summary>
    /// The order matters: saves still under way must land before the relaunch, or the login would
    /// read the state from before them.
    /// </summary>
    private static void LogInAgain(GameSession game)
    {
        game.WaitForSaves();
        game.Relaunch();
        game.SignIn();
    }
}
