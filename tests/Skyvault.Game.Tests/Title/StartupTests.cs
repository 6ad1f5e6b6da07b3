/*
 * Follows the start of the game from the version check through the tables, config and login to the
 * lobby data, and breaks it at each step. Most tests prepare an account or a cache in one session,
 * then call Relaunch and drive the title again, since much of what is checked concerns a second
 * start. Wiretap counts, replaces or rewrites server answers, and Mend restores them to prove that
 * a fresh start recovers. Captions are matched as the player reads them, so a changed text breaks
 * these tests as well.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Skyvault.Server;

namespace Skyvault.Game.Tests;

public sealed class StartupTests
{
    private const string TryAgain = "Please try again.";
    private const string Guest = "Play as Guest";
    /// <summary>
    /// Matches the table download by the ending of its address when requests are counted or
    /// answered on the wire.
    /// </summary>
    private const string Tables = ".json";

    [Fact]
    public void Escape_on_the_title_quits_once_no_window_lies_over_it()
    {
        using var game = GameSession.NewPlayer();
        game.Relaunch();
        game.RunUntil(() => Driver.Shows(Guest));
        game.Tap(Guest);
        // Pressed while the login is under way. The window over the title has to take the key, so
        // the game must not quit yet.
        game.Press(Key.Escape);
        Assert.False(App.HasQuit);

        game.RunUntil(() => game.Player.IsDataLoaded);
        game.CloseWindows();
        game.Press(Key.Escape);
        game.RunUntil(() => App.HasQuit);
    }

    [Fact]
    public void A_second_login_cannot_overtake_one_that_is_under_way()
    {
        using var game = GameSession.NewPlayer();
        game.Relaunch();
        game.RunUntil(() => Driver.Shows(Guest));
        // Holds the first login back for 3 seconds. Requests sent after the reset to 0 are
        // answered before it, which is how a second login could overtake.
        Http.AddedLatency = 3;
        game.Tap(Guest);

        // As on coming back to the game: the answer takes the loading window down.
        Http.AddedLatency = 0;
        NetworkManager.Instance.UpdateServerTime(null);
        game.Tap(Guest);
        // Longer than the 3 seconds of delay, so the first answer has arrived before the users are
        // compared.
        game.Run(5);

        Assert.Equal(game.Player.UserData.uid, game.Stored().user!.uid);
    }

    [Theory]
    [InlineData(Language.EN, "START", "us")]
    [InlineData(Language.KR, "시작 하기", "kr")]
    [InlineData(Language.JP, "開始", "asia")]
    [InlineData(Language.TC, "開始", "asia")]
    [InlineData(Language.SC, "开始", "asia")]
    public void A_guest_reaches_the_start_button_and_is_found_again(Language language, string start, string region)
    {
        using var game = GameSession.NewPlayer(new SessionOptions { Language = language });
        var user = game.Player.UserData;
        Assert.Equal(($"{language}", region), (user.lan, user.region));
        Assert.True(Driver.Shows(start));

        // Neither the system culture nor the local language setting may win over the account:
        // after the relaunch the start button still reads in the language chosen at first.
        game.Platform.SystemCulture = new CultureInfo("de-DE");
        Preference.SavePreference(Pref.LANGUAGE, (int)Language.EN);
        game.Relaunch();
        game.SignIn();

        Assert.Equal((user.uid, user.createdTime), (game.Player.UserData.uid, game.Player.UserData.createdTime));
        Assert.True(Driver.Shows(start));
    }

    [Theory]
    [InlineData("whole", 0)]
    [InlineData("outdated", 1)]
    [InlineData("", 1)]
    [InlineData("{\"Card\": [", 1)]
    [InlineData("{}", 1)]
    [InlineData("{\"Card\": null}", 1)]
    [InlineData("{\"Card\": [null]}", 1)]
    [InlineData("{\"Card\": [{\"id\": 10001}], \"Wave\": null}", 1)]
    public void The_tables_are_downloaded_unless_the_cache_will_do(string cache, int downloads)
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        // Keeps the good document, so that the end can prove a damaged cache was replaced by
        // exactly this text.
        var document = Preference.LoadPreference(Pref.SPEC_DATA, "");
        // An outdated cache keeps its document and gets an old version number. The damaged ones
        // keep the current number, so the fault has to be found in the document itself. The last
        // case has a filled Card table but a null Wave, so one good table is not enough.
        if (cache == "outdated")
            Preference.SavePreference(Pref.SPEC_VERSION, 1);
        else if (cache != "whole")
            Preference.SavePreference(Pref.SPEC_DATA, cache);

        wire.Forget();
        game.Relaunch();
        game.SignIn();

        Assert.Equal(downloads, wire.To(Tables).Count);
        Assert.Equal(document, Preference.LoadPreference(Pref.SPEC_DATA, ""));
        Assert.Equal(SpecDataManager.Instance.SpecVersion, Preference.LoadPreference(Pref.SPEC_VERSION, 0));
    }

    /// <summary>
    /// A step can fail by its HTTP status, by a body that is not JSON, by an error code inside a
    /// 200 answer, or by data that is missing or of the wrong shape. The lobby case with status 500
    /// has a good-looking body, so the status must count by itself.
    /// </summary>
    [Theory]
    [InlineData("version", 500, "")]
    [InlineData("version", 200, "<html>")]
    [InlineData(Tables, 404, "")]
    [InlineData(Tables, 200, "<html>")]
    [InlineData("config", 503, "")]
    [InlineData("auth/login", 500, "")]
    [InlineData("auth/login", 200, "{\"code\": 200}")]
    [InlineData("users/lobby", 500, "{\"code\": 200, \"data\": {}}")]
    [InlineData("users/lobby", 200, "{\"code\": 500, \"data\": null}")]
    [InlineData("users/lobby", 200, "{\"code\": 200, \"data\": {\"UserData\": {\"user\": 7}}}")]
    public void A_failed_step_offers_a_fresh_start_and_costs_the_player_nothing(string step, int status, string body)
    {
        using var wire = new Wiretap();
        using var game = GameSession.Of(new Veteran { Coins = 777 }, wire.Options);
        // Without a cached document the tables are requested, which the two table cases need to
        // fail at all.
        Preference.SavePreference(Pref.SPEC_DATA, "");
        wire.Forget();
        wire.Answer(step, status, body);

        game.Relaunch();
        // Steps before the login bring up the retry message directly. The login and lobby steps
        // are reached only after the guest button is tapped.
        game.RunUntil(() => Driver.Shows(TryAgain) || Driver.Shows(Guest));
        if (Driver.Shows(Guest))
            game.Tap(Guest);
        game.RunUntil(() => Driver.Shows(TryAgain));
        game.Run(1);

        Assert.False(LoadingPop.IsOpen);
        // The version request is tried three times before the game gives up, every other step
        // once.
        Assert.Equal(step == "version" ? 3 : 1, wire.To(step).Count);
        // A save sent from a half-loaded start could overwrite the stored 777 coins.
        Assert.Empty(wire.To("users/data/save"));
        Assert.DoesNotContain("<html>", Preference.LoadPreference(Pref.SPEC_DATA, ""));
        if (status != 200)
            game.ExpectError($"{status}");

        // Held on to so that the end can prove that the restart built a new manager instead of
        // reusing the one from the failed start.
        var staleManager = game.Player;
        wire.Mend();
        game.Press(Key.Escape);
        game.RunUntil(() => Scenes.Current == SplashUI.SceneName);
        game.SignIn();

        Assert.NotSame(staleManager, game.Player);
        Assert.Equal(777, game.Player.Coin);
    }

    /// <summary>Tables that the server should have refused: the log names what is wrong, and the player is told so.</summary>
    [Theory]
    [InlineData("Package", 0, "card_4", "x", "Package, row 1 (id 10201), field card_4")]
    [InlineData("League", 19, "tier", 6, "League, row 20 (id 20), field tier")]
    public void Tables_that_cannot_be_played_are_named_in_the_log_and_go_no_further(
        string table, int row, string field, object value, string named)
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        Preference.SavePreference(Pref.SPEC_DATA, "");
        wire.Forget();
        // The index counts from 0 and the log from 1, so index 19 is reported as row 20.
        wire.Rewrite(Tables, document => document[table]![row]![field] = JsonValue.Create(value));

        game.Relaunch();
        game.RunUntil(() => Driver.Shows("cannot be read"));
        game.Run(1);

        game.ExpectError(named);
        // Trying again would fetch the same tables, so neither the retry message nor the login may
        // be offered.
        Assert.False(Driver.Shows(TryAgain) || Driver.Shows(Guest));
        Assert.False(SpecDataManager.Instance.IsDataLoaded);
        // The start ends at the tables: config is not requested, and the unusable document is not
        // cached, which would carry the fault into the next start.
        Assert.Empty(wire.To("config"));
        Assert.Equal("", Preference.LoadPreference(Pref.SPEC_DATA, ""));

        wire.Mend();
        game.Press(Key.Escape);
        game.RunUntil(() => Scenes.Current == SplashUI.SceneName);
        game.SignIn();
        Assert.True(SpecDataManager.Instance.IsDataLoaded);
    }

    [Fact]
    public void A_server_that_answers_the_third_version_request_is_in_time()
    {
        using var game = GameSession.Launch();
        game.StopServer();
        // The loading window marks the start of the version request. The next 1.5 seconds let the
        // first attempts fail before the server is back for the third.
        game.RunUntil(() => LoadingPop.IsOpen);
        game.Run(1.5);
        game.StartServer();

        game.SignIn();

        Assert.False(Driver.Shows(TryAgain));
    }

    [Fact]
    public void Without_a_server_the_retry_message_stays_within_reach()
    {
        using var game = GameSession.Launch();
        game.StopServer();
        game.RunUntil(() => Driver.Shows(TryAgain));
        // Leaves time for anything that might cover or remove the message before it is tapped.
        game.Run(5);

        // A point in the corner, well away from any button: a tap anywhere has to lead back to the
        // splash scene.
        game.Tap(new Vector2(20, 20));

        game.RunUntil(() => Scenes.Current == SplashUI.SceneName, seconds: 1);
        Assert.False(NetworkManager.Loaded);
    }

    [Theory]
    [InlineData(VersionStatus.NeedLoginAtStart, "Reconnection is required.", true)]
    [InlineData(VersionStatus.Maintenance, "currently being checked", true)]
    [InlineData(VersionStatus.NeedUpdate, "Please update.", false)]
    public void The_servers_verdict_stops_the_start(VersionStatus status, string message, bool quits)
    {
        using var game = GameSession.Launch();
        game.Server.Options.ForcedStatus = status;
        game.RunUntil(() => Driver.Shows(message));
        game.Run(1);
        // Escape must not dismiss the verdict, or the OKAY button tapped next would be gone.
        game.Press(Key.Escape);
        game.Run(1);

        game.Tap("OKAY");

        Assert.Equal(quits, App.HasQuit);
        // An outdated game opens the store page and keeps running, while the other verdicts quit
        // without opening anything.
        Assert.Equal(quits ? [] : [StringConst.StorePage], game.Platform.OpenedUrls);
        Assert.False(SpecDataManager.Instance.IsDataLoaded);
    }

    /// <summary>A desktop opens no store: a game too old goes to the server's page, says where, and can still quit.</summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, null)]
    [InlineData(true, "https://play.example.com/get-skyvault")]
    public void A_game_too_old_opens_the_servers_page_and_can_still_quit(bool opens, string? storePage)
    {
        using var game = GameSession.Launch();
        game.Server.Options.ForcedStatus = VersionStatus.NeedUpdate;
        if (storePage != null)
            game.Server.Options.StorePage = storePage;
        game.Platform.CanOpenLinks = opens;
        game.RunUntil(() => Driver.Shows("Please update."));

        game.Tap("OKAY");
        game.Run(1);

        // Without an address of its own the server points to update.html under its content
        // address, so the null cases check that fallback.
        var page = storePage ?? $"{GameSettings.Current.ContentUrl}update.html";
        // The attempt is recorded even when the platform refuses it. Only then must the address
        // also be shown and copied.
        Assert.Equal([page], game.Platform.OpenedUrls);
        Assert.Equal(!opens, Driver.Shows(page));
        Assert.Equal(opens ? "" : page, game.Platform.Clipboard);
        if (!opens)
        {
            // The update box, which cannot be closed, comes back only once the address has been read.
            var link = Assert.Single(Scenes.FindAll<LinkPop>());
            var confirm = link.Object.GetAllInChildren<Label>()
                .Find(label => label.Text == LanguageManager.Instance.GetConfirmText());
            Assert.True(Driver.CanTap(confirm!), "the update box came back over the window with the address");
            game.Tap(confirm!);
            game.Run(1);
            Assert.True(Driver.Shows("Please update."));
        }
        if (storePage == null)
        {
            // Only the server's own page can be fetched here; the address set in the third case is
            // not served by the test server. Fetching it proves that the link leads to a real
            // page.
            using var http = new HttpClient();
            using var answer = http.Send(new HttpRequestMessage(HttpMethod.Get, page));
            using var reader = new StreamReader(answer.Content.ReadAsStream());
            Assert.Contains("A newer Skyvault is needed", reader.ReadToEnd());
        }

        // Reached with the update box in front in every case, so quitting must work both after a
        // link that opened and after one that did not.
        game.Tap("QUIT");
        game.Run(1);
        Assert.True(App.HasQuit);
    }

    [Fact]
    public void A_banned_player_can_only_write_to_support()
    {
        using var game = GameSession.NewPlayer();
        var uid = game.Player.UserData.uid;
        game.Server.Options.Banned.Add(uid);
        game.Relaunch();
        game.Tap(Guest);
        // The suspension message takes the place of the login button, so a banned player cannot
        // simply try again.
        Assert.False(Driver.Shows(Guest));

        game.Tap("Contact us");
        game.Run(1);

        Assert.True(Driver.Shows("Your account has been suspended.") && !Driver.Shows(Guest));
        Assert.False(game.Player.IsDataLoaded);
        // The whole address is compared because the text is percent-encoded: %20 is a space, %0A a
        // line break and %3A a colon. The user id has to be in it although no player data was
        // loaded.
        Assert.Equal(
            $"mailto:{GameSettings.Current.SupportAddress}?subject=Skyvault%20Contact"
            + "&body=Please%20fill%20in%20the%20content%20here."
            + $"%0A%0A%0A%0A________UID%20%3A%20{uid}%0A%0AVER%20%3A%20{StringConst.VERSION}"
            + "%0A%0ADevice%20Model%20%3A%20Headless%0A%0ADevice%20OS%20%3A%20None%0A%0A________",
            Assert.Single(game.Platform.OpenedUrls));
    }

    [Fact]
    public void A_banned_player_whose_computer_cannot_open_the_mail_reads_its_address_and_comes_back_to_the_suspension()
    {
        using var game = GameSession.NewPlayer();
        game.Server.Options.Banned.Add(game.Player.UserData.uid);
        game.Relaunch();
        game.Platform.CanOpenLinks = false;
        game.Tap(Guest);

        game.Tap("Contact us");
        game.Run(1);

        var link = Assert.Single(Scenes.FindAll<LinkPop>());
        var confirm = link.Object.GetAllInChildren<Label>()
            .Find(label => label.Text == LanguageManager.Instance.GetConfirmText());
        // Being visible is not enough: the button must be reachable, which a suspension box lying
        // over the address would prevent.
        Assert.True(Driver.CanTap(confirm!), "the suspension came back over the window with the address");
        game.Tap(confirm!);
        game.Run(1);

        Assert.Null(Scenes.Find<LinkPop>());
        Assert.False(App.HasQuit);
        Assert.True(Driver.Shows("Your account has been suspended.") && !Driver.Shows(Guest));
        // The suspension has to come back once, not as a second box on top of the first.
        Assert.Single(Scenes.FindAll<MessagePop>());
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_patch_notes_open_unless_turned_off_or_missing(bool isTurnedOff, bool hasNotes, bool opens)
    {
        // The notes count as turned off when the version stored with the player equals the running
        // one. Any other value, such as 0.9.0, lets them open.
        var dismissed = isTurnedOff ? StringConst.VERSION : "0.9.0";
        using var game = GameSession.Of(new Veteran { Also = player => player.UserData.nVersion = dismissed });
        game.Relaunch();
        game.RunUntil(() => Driver.Shows(Guest));
        // Done only once the title is up, because the tables are loaded by then and a later load
        // would undo the change. With the version set to 0 the entry no longer counts as notes for
        // this version.
        if (!hasNotes)
            SpecDataManager.Instance.GetPatchNoteData(NumberUtil.GetVersionAsNumber())!.version = 0;

        game.Tap(Guest);
        game.RunUntil(() => game.Player.IsDataLoaded);

        Assert.Equal(opens, Scenes.Find<NoticePop>() != null);
    }

    [Fact]
    public void A_double_click_logs_in_once()
    {
        using var wire = new Wiretap();
        using var game = GameSession.Launch(wire.Options);
        // Gives the title time to appear, since the label is looked up directly and Single throws
        // if it is not there yet.
        game.Run(4);
        var button = Driver.ScreenPointOf(Scenes.FindAll<Label>().Single(label => label.Text == Guest));

        // The first click is only posted, with no step run in between, so the tap that follows
        // arrives before the login can cover the button.
        Input.PostPointerDown(button);
        Input.PostPointerUp(button);
        game.Tap(button);
        game.RunUntil(() => game.Player.IsDataLoaded);

        Assert.Single(wire.To("auth/login"));
    }

    [Fact]
    public void Any_return_to_the_first_scene_drops_the_managers()
    {
        using var game = GameSession.NewPlayer();
        // With game time stopped, dropping the managers and signing in again must not depend on
        // scaled time.
        Time.Scale = 0;

        // Loads the first scene by its index, without going through a message or the Escape key as
        // the other tests do.
        Scenes.Load(0);
        game.Step();

        Assert.False(DataManager.Loaded);
        game.SignIn();
    }
}
