/*
 * Tests how player data travels from the game to the server's store: queued, merged, retried,
 * refused, or flushed when the game is left. Most tests change the player, call SaveData, and then
 * compare what the server has stored. Where the requests themselves matter, a Wiretap sits between
 * game and server to record, falsify or delay them; the last test instead runs the server as a
 * separate process it can kill. Many tests share the Earn helper, which adds coins and asks for a
 * save without waiting for it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Skyvault.Server;

namespace Skyvault.Game.Tests;

public sealed class SavingTests
{
    /// <summary>
    /// The end of the request path, by which the Wiretap picks out saves.
    /// </summary>
    private const string Save = "users/data/save";

    [Fact]
    public void Saves_go_one_at_a_time_and_carry_the_state_of_their_moment()
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        // Drops the requests made while the session was set up, so the counts below start from
        // zero.
        wire.Forget();

        // This save leaves at once. The later ones find it unanswered and merge into a single
        // second request.
        Earn(game, 1);
        game.Player.SaveData(DataType.Quest | DataType.Time);
        Earn(game, 10);
        Earn(game, 100);
        // No SaveData follows this change, so it must stay out of the waiting save, although that
        // save has not left yet.
        game.Player.UserData.tuto = 1;
        Http.WaitForAnswers();
        // The first answer is in, yet the game has run no frame since, so the second save is still
        // waiting.
        Assert.Single(wire.To(Save));

        var stored = game.Stored().user!;
        // 1 + 10 + 100 coins arrive in full, and tuto keeps the 0 it had at the last SaveData.
        Assert.Equal((111, 0), (stored.coin, stored.tuto));
        Assert.Equal(["user", "user time quests"], wire.To(Save).Select(save => save.Categories));
    }

    /// <summary>
    /// Overload statuses and a 200 whose body is not JSON are treated alike: none of them proves
    /// that the save was stored.
    /// </summary>
    [Theory]
    [InlineData(503, "")]
    [InlineData(429, "")]
    [InlineData(200, "<html>")]
    public void A_save_that_may_not_have_arrived_is_repeated_and_the_player_told(int status, string body)
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        wire.Answer(Save, status, body);
        game.Player.UserTimeData.attDay = 3;
        game.Player.SaveData(DataType.Time | DataType.User);
        Earn(game, 5);
        // One second of failure is not yet worth a notice; it has to appear only as the failures
        // go on.
        game.Run(1);
        Assert.False(Driver.Shows(Ui.TextOf(LanguageID.MSG_CHECK_NETWORK)));

        game.RunUntil(() => Driver.Shows(Ui.TextOf(LanguageID.MSG_CHECK_NETWORK)));
        // From here the real server answers, so the repeated save can get through with both
        // categories.
        wire.Mend();

        var stored = game.Stored();
        Assert.Equal((5, 3), (stored.user!.coin, stored.time!.attDay));
        // The 200 case has no failing status to be logged.
        if (status != 200)
            game.ExpectError($"{status}");
    }

    [Fact]
    public void A_save_that_reaches_the_server_after_a_newer_one_overwrites_nothing()
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        wire.Forget();
        // The first save is answered with 504 and held back, so the server does not see it until
        // DeliverStalled.
        wire.Stall(Save);
        game.Player.UserTimeData.attDay = 2;
        game.Player.SaveData(DataType.Time | DataType.User);
        Earn(game, 7);
        game.RunUntil(() => !SaveQueue.IsAnyPending);
        // Two requests suffice: the stalled one, and one that carries its time data together with
        // the newer coins.
        Assert.Equal(2, wire.To(Save).Count);
        game.ExpectError("504");

        // The late save is answered with 200 although it holds 0 coins. The store must still show
        // 7 coins and day 2 afterwards.
        Assert.Equal([200], wire.DeliverStalled());
        var stored = game.Stored();
        Assert.Equal((7, 2), (stored.user!.coin, stored.time!.attDay));

        // The next login starts its saves anew.
        game.Relaunch();
        game.SignIn();
        Earn(game, 1);
        // 7 + 1: were the new login's first save taken for an outdated one, this would remain 7.
        Assert.Equal(8, game.Stored().user!.coin);
    }

    /// <summary>
    /// A refusal can come as the HTTP status or as a code inside a 200 reply; both must have the
    /// same effect.
    /// </summary>
    [Theory]
    [InlineData(413, "")]
    [InlineData(200, "{\"code\": 413}")]
    public void A_refused_save_is_reported_and_blocks_no_other(int status, string body)
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        wire.Answer(Save, status, body);
        game.Player.SaveData(DataType.Purchase);
        game.WaitForSaves();
        Assert.True(Driver.Shows(Ui.TextOf(LanguageID.MSG_TRY_LATER)));
        game.ExpectError("413");

        wire.Mend();
        Earn(game, 5);

        Assert.Equal(5, game.Stored().user!.coin);
        // The refused purchases are not sent along again: the last save holds the user data alone.
        Assert.Equal("user", wire.To(Save)[^1].Categories);
    }

    [Theory]
    [InlineData(413, "")]
    [InlineData(400, "")]
    [InlineData(200, "{\"code\": 400}")]
    public void A_refused_category_costs_no_other_of_its_save(int status, string body)
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        // Refuses just those saves that include purchases. The other two categories can get
        // through only if they are sent again without them.
        wire.Answer(Save, status, body, when: save => save.Categories.Contains("purchases"));
        game.Player.AddPurchaseRecord(PurchaseProductID.sv_daily_coin_01);
        game.Player.UserTimeData.attDay = 4;
        game.Player.AddCoin(12_345, CurrencyLocation.NONE);
        game.Player.SaveData(DataType.User | DataType.Time | DataType.Purchase);
        game.WaitForSaves();
        Assert.True(Driver.Shows(Ui.TextOf(LanguageID.MSG_TRY_LATER)));
        // The log has to name the category that was given up, not merely the status.
        game.ExpectError("refused to save the purchases");
        if (status != 200)
            game.ExpectError($"{status}");

        var stored = game.Stored();
        Assert.Equal((12_345, 4), (stored.user!.coin, stored.time!.attDay));
        // The purchase record does not reach the server, which is the whole cost of the refusal.
        Assert.Empty(stored.purchases!);
    }

    [Fact]
    public void A_free_pack_taken_every_day_for_years_keeps_the_saves_small()
    {
        using var game = GameSession.Of(new Veteran { Coins = 20_000 });
        for (var day = 0; day < 5_000; day++)
        {
            game.Player.AddPurchaseRecord(PurchaseProductID.sv_daily_coin_01);
            // Moves on a day after each record, so when the loop ends the last coin pack was taken
            // yesterday.
            game.Clock.Advance(TimeSpan.FromDays(1));
        }
        // Recorded after the last advance of the clock, hence today, unlike the coin pack.
        game.Player.AddPurchaseRecord(PurchaseProductID.sv_daily_jewel_01);
        game.Player.AddCoin(12_345, CurrencyLocation.NONE);
        game.Player.SaveData(DataType.User | DataType.Purchase);

        var stored = game.Stored();
        Assert.Equal(32_345, stored.user!.coin);
        // 5,000 coin packs leave one stored record, so the size grows with the number of products
        // and not with the days.
        Assert.Equal(["sv_daily_coin_01", "sv_daily_jewel_01"], stored.purchases!.Select(purchase => purchase.id));
        Assert.True(game.Player.HasPurchaseRecordToday(PurchaseProductID.sv_daily_jewel_01));
        Assert.False(game.Player.HasPurchaseRecordToday(PurchaseProductID.sv_daily_coin_01));
    }

    [Fact]
    public void A_login_elsewhere_ends_this_one_and_nothing_of_it_is_saved()
    {
        using var game = GameSession.Of(new Veteran { Coins = 50 });
        var login = new AuthLoginRequest { auth_id = Preference.LoadPreference(Pref.GUEST_ID, ""), auth_platform = "guest" };
        // Logs in with the same guest id behind the game's back, which makes the session the game
        // still holds invalid.
        Http.PostJson(NetworkManager.Instance.GetApiURL("auth/login"), GameJson.Serialize(login));
        game.Step();

        Earn(game, 1);
        game.RunUntil(() => Driver.Shows("Reconnection is required."));
        // A further save while the notice is up must not open a second box.
        Earn(game, 1);
        game.Run(1);
        Assert.Single(Scenes.FindAll<MessagePop>());
        game.Tap("OKAY");

        Assert.Equal(SplashUI.SceneName, Scenes.Current);
        game.SignIn();
        // Neither of the two coins earned after the other login was stored.
        Assert.Equal(50, game.Player.Coin);
        game.ExpectError("401");
    }

    [Fact]
    public void Of_two_connection_notices_only_the_weightier_shows()
    {
        using var game = GameSession.InLobby();
        // Counts only boxes that are showing, since the scene may still hold others.
        string[] Notices() => [.. Scenes.FindAll<MessagePop>().Where(box => box.Showing).Select(box => box.Message)];
        var offline = Ui.TextOf(LanguageID.MSG_CHECK_NETWORK);
        const string NeedLogin = "Reconnection is required.";
        var login = new AuthLoginRequest { auth_id = Preference.LoadPreference(Pref.GUEST_ID, ""), auth_platform = "guest" };
        Http.PostJson(NetworkManager.Instance.GetApiURL("auth/login"), GameJson.Serialize(login));
        game.Step();

        game.Platform.IsNetworkReachable = false;
        game.StayAway(TimeSpan.FromMinutes(1));
        game.Run(1);
        // Without a network the game cannot learn of the other login, so the offline notice comes
        // first.
        Assert.Equal([offline], Notices());

        game.Platform.IsNetworkReachable = true;
        game.RunUntil(() => Notices().Contains(NeedLogin));
        game.ExpectError("401");
        game.Run(1);
        // The login notice has taken the place of the offline one instead of lying on top of it.
        Assert.Equal([NeedLogin], Notices());
        // The restart waits for the player's tap.
        Assert.Equal(nameof(Scene.Lobby), Scenes.Current);

        game.Platform.IsNetworkReachable = false;
        game.StayAway(TimeSpan.FromMinutes(1));
        // Raised while the game is offline again and the same notice is already up: it must
        // neither double nor give way.
        ServerNotice.NeedLogin(then: DontDestroyObject.Restart);
        game.Run(1);
        Assert.Equal([NeedLogin], Notices());

        game.Platform.IsNetworkReachable = true;
        game.Tap("OKAY");
        Assert.Equal(SplashUI.SceneName, Scenes.Current);
    }

    [Fact]
    public void Being_offline_does_not_restart_the_game_over_a_pending_save()
    {
        using var game = GameSession.NewPlayer();
        var player = game.Player;
        game.Platform.IsNetworkReachable = false;
        Earn(game, 9);
        game.StayAway(TimeSpan.FromMinutes(1));
        Assert.NotNull(Scenes.Find<MessagePop>());

        // Dismisses the notice and stays offline for 30 more seconds with the save still unsent.
        game.CloseWindows();
        game.Run(30);
        game.Platform.IsNetworkReachable = true;

        // A restart would have created another player object, so identity shows that there was
        // none.
        Assert.Same(player, game.Player);
        Assert.Equal(9, game.Stored().user!.coin);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Leaving_waits_a_few_seconds_for_what_is_pending(bool quits, bool serverReturns)
    {
        using var game = GameSession.NewPlayer();
        // Quitting ends the application, while a restart leads back to the splash scene; either
        // counts as having left.
        bool HasLeft() => App.HasQuit || Scenes.Current == SplashUI.SceneName;
        game.StopServer();
        Earn(game, 9);
        if (quits)
            App.Quit();
        else
            DontDestroyObject.Restart();
        game.Run(1);
        // A second after the request the game still waits, because the 9 coins are unsaved.
        Assert.False(HasLeft());

        if (serverReturns)
            game.StartServer();
        // The wait is bounded: the game leaves within 4 more seconds even if the server stays
        // down.
        game.RunUntil(HasLeft, seconds: 4);

        game.StartServer();
        game.Relaunch();
        game.SignIn();
        // The coins survive only if the server came back during the wait; otherwise the new login
        // finds 0.
        Assert.Equal(serverReturns ? 9 : 0, game.Player.Coin);
    }

    [Fact]
    public void Closing_or_minimising_the_window_saves_what_nobody_has_saved()
    {
        using var game = GameSession.NewPlayer();
        // AddCrown is not followed by SaveData, so leaving the window has to trigger the save by
        // itself.
        game.Player.AddCrown(3);
        game.StayAway(TimeSpan.FromSeconds(10));
        Assert.Equal(3, game.Stored().user!.crown);

        game.Player.AddCrown(4);
        App.Quit();
        game.RunUntil(() => App.HasQuit);
        // 3 + 4: quitting saves the second change just as minimising saved the first.
        Assert.Equal(7, game.Stored().user!.crown);
    }

    [Fact]
    public void A_save_that_waits_behind_another_leaves_while_the_window_is_minimised()
    {
        using var game = GameSession.NewPlayer();
        Earn(game, 1);
        Earn(game, 10);

        App.SetPaused(true);
        // One round per save. The first answer releases the waiting save, the second completes it,
        // and TickPaused handles both because no normal frames run.
        for (var answers = 0; answers < 2; answers++)
        {
            Http.WaitForAnswers();
            App.TickPaused();
        }

        Assert.False(SaveQueue.IsAnyPending);
        game.Relaunch();
        game.SignIn();
        Assert.Equal(11, game.Player.Coin);
    }

    [Fact]
    public void A_killed_server_loses_neither_an_acknowledged_save_nor_a_pending_one()
    {
        using var server = new ServerProcess();
        using var game = GameSession.NewPlayer(new SessionOptions { RemoteServer = server.Address });
        game.Player.UserTimeData.attDay = 5;
        game.Player.SaveData(DataType.Time);
        // Makes the time data an acknowledged save before the kill; the coins below are still
        // pending when the server returns.
        game.WaitForSaves();

        server.Kill();
        Earn(game, 42);
        game.Run(5);
        // Starts on the same address and database file, so the acknowledged day is still there and
        // the game's retries find the server.
        server.Start();

        var stored = game.Stored();
        Assert.Equal((5, 42), (stored.time!.attDay, stored.user!.coin));
        game.ExpectError("Error: ");
    }

    private static void Earn(GameSession game, int coins)
    {
        game.Player.AddCoin(coins, CurrencyLocation.NONE);
        game.Player.SaveData(DataType.User);
    }

    /// <summary>The server as a program of its own, which can be killed outright.</summary>
    private sealed class ServerProcess : IDisposable
    {
        /// <summary>
        /// Holds the database. It outlives Kill, so a restarted server finds the earlier saves, and
        /// goes only in Dispose.
        /// </summary>
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("skyvault-server-");
        private Process process = null!;

        public ServerProcess()
        {
            // Port 0 lets the system choose a free port. The probe is closed before the server
            // starts, since both cannot listen on it, and the address then stays the same for
            // every restart.
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                Address = new Uri($"http://{probe.LocalEndpoint}");
            }
            Start();
        }

        public Uri Address { get; }

        public void Start()
        {
            string[] arguments =
                [typeof(SkyvaultServer).Assembly.Location, "--urls", Address.OriginalString, "--database", $"{folder}/server.db"];
            // The output is redirected so that the read below can block until the server reports
            // its address; Start therefore returns once it is listening.
            process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;

            // Its first line says where it listens.
            Assert.Contains(Address.OriginalString, process.StandardOutput.ReadLine());
        }

        public void Kill()
        {
            process.Kill();
            // Kill only requests the end. Waiting for it frees the port and the database file for
            // the next Start or for deletion.
            process.WaitForExit();
        }

        public void Dispose()
        {
            Kill();
            folder.Delete(recursive: true);
        }
    }
}
