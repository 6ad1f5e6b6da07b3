/*
 * Tests the calls that NetworkManager makes to the server: the exact text of the requests, the
 * reading of replies, rankings, server time and the version check on return. A Wiretap records or
 * fakes the traffic where the wire format or an invented reply matters, and a real local server
 * answers where its behaviour does. Ask takes a method that expects a callback and gives back the
 * answer passed to it. The calendar test changes static time state, which it has to restore.
 */
using Skyvault.Server;

namespace Skyvault.Game.Tests;

public sealed class ServerCallTests
{
    private static NetworkManager Network => NetworkManager.Instance;

    [Fact]
    public void Requests_have_the_form_that_the_server_is_promised()
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        var uid = Network.UID;
        // The fields that each request but the time one repeats. They are compared as text, so
        // their order matters as well.
        var sender = $"\"v\":{NumberUtil.GetVersionAsNumber()},\"p\":\"android\",\"d\":\"headless\"";
        // Turns up as "week":7 in the weekly ranking request, although the caller does not pass
        // it.
        game.Player.UserTimeData.latWeekIndex = 7;

        game.Ask<VersionInfo?>(Network.CheckVersion);
        game.Ask<RankingNumber?>(Network.GetRankingNumbers);
        game.Ask<WeeklyRankingInfo?>(answer => Network.UpdateWeeklyRanking("weekly_gold", -4, null, answer));
        game.Player.SaveData(DataType.GuideMission);
        game.WaitForSaves();

        (string Path, bool HasToken, string Body)[] expected =
        [
            ("time", false, "{}"),
            ("version", false, $"{{\"uid\":0,{sender}}}"),
            ("weekly/number", true, $"{{\"uid\":0,{sender}}}"),
            ("rankings/weekly", true,
                $$"""{"uid":{{uid}},{{sender}},"key":"weekly_gold","score":-4,"update":0,"week":7,"data":null}"""),
            ("data/save", true,
                $$"""{"uid":{{uid}},{{sender}},"data_list":[{"uid":{{uid}},"category":"guideMission","data":"""
                + """{"id":1,"count":0,"rewarded":false}}],"seq":2}"""),
        ];
        // Compares the latest request to each path. The time and version calls must carry no
        // token, and the version and number calls send uid 0 even though the player is logged in.
        foreach (var (path, hasToken, body) in expected)
        {
            var request = wire.To(path)[^1];
            Assert.Equal(body, request.Body);
            Assert.Equal(hasToken ? $"Bearer {Network.Token}" : null, request.Authorization);
        }
    }

    [Fact]
    public void Only_the_ranking_calls_mind_the_replys_code()
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        // Each path ends with the empty string, so this one answer serves all calls.
        wire.Answer("", 200, """{"code": 201, "data": {}}""");

        // The same reply with code 201 is accepted here, but makes the ranking call below give
        // null.
        Assert.NotNull(game.Ask<LobbyInfo?>(Network.LobbyInfo));
        Assert.Null(game.Ask<WeeklyRankingInfo?>(answer => Network.GetWeeklyRanking("weekly", answer)));
    }

    [Fact]
    public void Nicknames_rankings_and_battle_logs_reach_the_real_server()
    {
        using var server = new LocalServer();
        var options = new SessionOptions { Server = server };
        // Leaves a player with 60 trophies on the shared server and ends that session before the
        // second player starts.
        using (var rival = GameSession.Of(new Veteran { Name = "Rival" }, options))
            rival.Player.ChangeTrophy(60);

        using var game = GameSession.Of(new Veteran { Victories = 2, Defeats = 1 }, options);
        // Refused because the first player already bears that name.
        Assert.False(game.Ask<bool>(answer => Network.ChangeNickName("Rival", answer)));

        game.Player.ChangeTrophy(30);
        game.Step(2);
        (UserRankingInfo? Mine, List<UserRankingInfo>? All) weekly = default;
        // No frame runs before the check below, so the callback has to come within this call.
        game.Player.UpdateRankingData((mine, all) => weekly = (mine, all), forceUpdate: false);
        // 30 trophies rank behind 60, and 2 wins in 3 battles round to 0.67.
        Assert.Equal((2, 30, 0.67f), (weekly.Mine!.rank, weekly.Mine.score, weekly.Mine.data!.wRate));
        Assert.Equal(["Rival", "Aria"], weekly.All!.Select(row => row.nickName));

        var today = game.Ask<RankingNumber?>(Network.GetRankingNumbers)!.dateNumber;
        var challenge = $"{(int)ChallengeId.TIME_ATTACK}";
        DailyRankingInfo? Post(double score, RankInfo? info) =>
            game.Ask<DailyRankingInfo?>(answer => Network.UpdateDailyRanking(challenge, score, today, info, answer));
        Post(61_500, game.Player.GetRankInfo());
        // A score of 0 does not replace the 61,500 posted before; the reply still shows the better
        // one.
        Assert.Equal(61_500, Post(0, null)!.myInfo!.score);
        Assert.NotNull(game.Ask<DailyRankingInfo?>(answer => Network.GetDailyRanking(challenge, answer)));

        Network.BattleLog(new BattleLogData { mode = "PVP", mDeck = [new DeckData(10001, 1)] });
        game.Step(2);
    }

    [Fact]
    public void The_calendar_is_the_servers_and_is_set_again_on_every_return()
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        var today = NetworkManager.NowDays;
        var midnight = NetworkManager.Tommorrow;
        // The faked server time is the coming midnight, the first moment of the next day.
        var time = new TimeInfo { serverTime = new DateTimeOffset(midnight).ToUnixTimeSeconds() };
        wire.Answer("time", 200, GameJson.Serialize(new TimeInfoResponse { data = time }));

        // A single second away is enough for the time to be asked again.
        game.StayAway(TimeSpan.FromSeconds(1));
        game.Run(0.5);

        // Both the day number and the next midnight move on by exactly one day.
        Assert.Equal((today + 1, midnight.AddDays(1)), (NetworkManager.NowDays, NetworkManager.Tommorrow));
        Assert.False(UEPopup.HasPopup);
        // The server time is static and would otherwise stay a day ahead for later tests.
        NetworkManager.SetServerTime(game.Clock.GetUtcNow().ToUnixTimeSeconds());
    }

    [Theory]
    [InlineData(VersionStatus.NeedLoginOnResume, false, "Reconnection is required.", "restart")]
    [InlineData(VersionStatus.Maintenance, false, "currently being checked", "quit")]
    [InlineData(VersionStatus.NeedUpdate, false, "Please update.", "store")]
    [InlineData(VersionStatus.NeedLoginAtStart, true, "Restart to apply", "restart")]
    public void Coming_back_checks_the_version_again(VersionStatus status, bool hasOldTables, string message, string outcome)
    {
        using var game = GameSession.NewPlayer();
        // Set only after the session has begun, so the first login succeeds and the status is met
        // on the return.
        game.Server.Options.ForcedStatus = status;
        // The restart message for new tables needs an older table version on record.
        if (hasOldTables)
            Preference.SavePreference(Pref.SPEC_VERSION, 1);

        game.StayAway(TimeSpan.FromHours(1));
        game.RunUntil(() => Driver.Shows(message));
        game.Tap("OKAY");
        game.Step(5);

        // Comparing all three outcomes at once also shows that the other two did not happen.
        Assert.Equal(
            (outcome == "restart", outcome == "quit", outcome == "store"),
            (Scenes.Current == SplashUI.SceneName, App.HasQuit, game.Platform.OpenedUrls.Contains(StringConst.StorePage)));
    }
}
