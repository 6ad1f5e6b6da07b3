/*
 * Drives a lobby session across midnight, a week change, a season end and the special shop's
 * closed hours by moving the session's clock. Clock.Advance only shifts the time, so a Run or a
 * relaunch has to follow before the lobby's reaction can be checked. Results are mostly read from
 * game.Stored(), which shows what was saved and not just what memory holds. Tests of failing
 * requests put a Wiretap in the session's options and let it answer 500 for one path.
 */
namespace Skyvault.Game.Tests;

public sealed class CalendarTests
{
    private const string Search = "rankings/weekly/search";
    private const int FirstPlaceInBronze = 300;

    // From the Wednesday on which a session starts to the Monday after.
    private static readonly TimeSpan IntoNextWeek = TimeSpan.FromDays(5);

    /// <summary>
    /// Eleven hours after the start the day is still the old one, and the twelfth crosses midnight.
    /// The party count then goes from 0 to 5 and the daily quest back to 0, while the 40 weekly
    /// trophies and the weekly quest's 1 stay. The relaunch falls on the same day, so accLogin must
    /// remain 2.
    /// </summary>
    [Fact]
    public void Midnight_refills_the_day_once_and_leaves_the_week_alone()
    {
        using var game = GameSession.InLobby(new Veteran { Also = SpendTheDay });

        // Stops an hour short of midnight, so a refill that came too early would show as a party
        // count other than 0.
        game.Clock.Advance(TimeSpan.FromHours(11));
        game.Run(1);
        Assert.Equal(0, game.Player.UserData.party);
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Run(1);

        Assert.NotNull(Scenes.Find<AttendancePop>());
        var stored = game.Stored();
        Assert.Equal((5, 40), (stored.user!.party, stored.user.accWeekTrophy));
        Assert.Equal((2, false), (stored.time!.accLogin, stored.time.bAttR));
        Assert.Equal(NumberConst.DEFAULT_CHALLENGE_TICKET, stored.challenges![0].ticket);
        Assert.Equal((0, 1), (Quest(game, QuestTerm.DAILY).cur, Quest(game, QuestTerm.WEEKLY).cur));
        game.RelaunchIntoLobby();
        Assert.Equal(2, game.Player.UserTimeData.accLogin);
    }

    /// <summary>
    /// Both buttons are tapped in the same window. The lobby must still exist in either case, so
    /// leaving sets App.HasQuit without tearing the lobby down first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_attendance_calendar_closes_or_leaves_the_game(bool leaves)
    {
        using var game = GameSession.InLobby();
        var calendar = AttendancePop.ShowPopup();
        game.Run(1);
        game.TapIn<AttendancePop>(leaves ? LanguageID.INGAME_TEXT_RESULT_EXIT : LanguageID.COMMON_CLOSE);
        game.RunUntil(() => leaves ? App.HasQuit : calendar.IsDestroyed);

        Assert.Equal((leaves, true), (App.HasQuit, LobbyUI.Instance != null));
    }

    /// <summary>
    /// Each simulated day gets its own Run, so the lobby sees three separate midnights and has
    /// three chances to stack another calendar on the open one.
    /// </summary>
    [Fact]
    public void A_game_left_open_for_days_shows_one_calendar()
    {
        using var game = GameSession.InLobby();

        for (var day = 0; day < 3; day++)
        {
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Run(1);
        }

        Assert.Single(Scenes.FindAll<AttendancePop>());
    }

    /// <summary>
    /// The week may turn under an open lobby or between two launches. The balance starts at 0, so
    /// exactly 300 jewels after a further relaunch proves a single payment; a second one would give
    /// 600.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_week_pays_the_old_group_once_and_starts_afresh(bool staysInLobby)
    {
        using var game = RankedFirstAndPromoted();

        game.Clock.Advance(IntoNextWeek);
        if (staysInLobby)
        {
            // Two checks in direct succession, with no frame between them, must still lead to one
            // reward window and one payment.
            LobbyUI.Instance.CheckRankingNumbers();
            LobbyUI.Instance.CheckRankingNumbers();
        }
        else
        {
            game.RelaunchIntoLobby();
        }
        game.Run(1);

        Assert.Single(Scenes.FindAll<WeeklyRankingRewardPop>());
        Assert.Equal(0, Quest(game, QuestTerm.WEEKLY).cur);
        game.RelaunchIntoLobby();
        var user = game.Stored().user!;
        Assert.Equal((FirstPlaceInBronze, 0, "weekly_silver"), (user.jewel, user.accWeekTrophy, user.weeklyGKey));
    }

    /// <summary>
    /// The 25 trophies are won after the week has turned but before the reward search succeeds. The
    /// final 25 shows two things: the old week's 50 are gone, and the late payment does not reset
    /// the new week's count a second time.
    /// </summary>
    [Fact]
    public void A_failed_search_is_made_again_without_costing_the_running_week()
    {
        using var wiretap = new Wiretap();
        using var game = RankedFirstAndPromoted(wiretap.Options);
        wiretap.Answer(Search, 500);
        game.Clock.Advance(IntoNextWeek);
        game.Run(1);
        game.ExpectError("500");
        Assert.Equal(0, game.Player.Jewel);
        game.Player.ChangeTrophy(25);
        game.Player.SaveData(DataType.User);

        wiretap.Mend();
        game.RelaunchIntoLobby();

        var user = game.Stored().user!;
        Assert.Equal((FirstPlaceInBronze, 25), (user.jewel, user.accWeekTrophy));
    }

    /// <summary>
    /// The session is created without entering the lobby, because the week numbers are requested on
    /// the way in. Three requests are made before the message appears, and the loading window must
    /// not stay open over it.
    /// </summary>
    [Fact]
    public void Week_numbers_that_never_come_end_in_the_retry_message()
    {
        using var wiretap = new Wiretap();
        using var game = GameSession.Of(new Veteran(), wiretap.Options);
        wiretap.Answer("rankings/weekly/number", 500);

        game.PressStart();
        game.RunUntil(() => Driver.Shows(LanguageManager.Instance.GetTryAgainText()));

        game.ExpectError("500");
        Assert.Equal(3, wiretap.To("rankings/weekly/number").Count);
        Assert.False(LoadingPop.IsOpen);
    }

    [Fact]
    public void Week_numbers_that_fail_at_midnight_leave_the_player_in_the_lobby()
    {
        using var wiretap = new Wiretap();
        using var game = GameSession.InLobby(new Veteran { Also = SpendTheDay }, options: wiretap.Options);
        // Entering the lobby may already have asked for the numbers, so the three tries at
        // midnight are counted from here.
        var asked = wiretap.To("rankings/weekly/number").Count;
        wiretap.Answer("rankings/weekly/number", 500);

        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Run(5);

        game.ExpectError("500");
        Assert.Equal(asked + 3, wiretap.To("rankings/weekly/number").Count);
        Assert.False(Driver.Shows(LanguageManager.Instance.GetTryAgainText()));
        Assert.NotNull(LobbyUI.Instance);
        // The daily refill does not depend on the week numbers: the party count is back at 5
        // although the requests failed.
        Assert.Equal(5, game.Stored().user!.party);
    }

    [Fact]
    public void The_next_season_starts_while_the_lobby_is_open()
    {
        using var game = GameSession.InLobby(new Veteran { Also = player => player.UserData.accSeasonTrophy = 216 });
        var season = game.Player.Season.MetaData;
        // Leaves ten seconds of the season. Nine seconds of running must keep the old id, and six
        // more pass the end by five. The season's data is fetched beforehand because
        // game.Player.Season changes at that moment.
        game.Clock.Advance(season.end - NetworkManager.UtcNow - TimeSpan.FromSeconds(10));
        game.Run(9);
        Assert.Equal(season.id, game.Player.Season.id);

        game.Run(6);

        var stored = game.Stored();
        Assert.Equal((season.id + 1, 0), (stored.season!.id, stored.user!.accSeasonTrophy));
        Assert.True(Driver.Shows(game.Player.Season.MetaData.GetName()));
    }

    /// <summary>
    /// finishTime counts seconds, so 11 hours move it back by 39,600 and 12 hours by 43,200. Eleven
    /// keep the shop closed, and twelve are already enough to open it.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void The_special_shop_returns_after_twelve_hours_and_is_stored(int hoursClosed, bool returns)
    {
        using var game = GameSession.InLobby(
            new Veteran { Also = player => player.SpecialShopData.finishTime -= hoursClosed * TimeSpan.SecondsPerHour });

        Assert.Equal(returns, game.Stored().specialShop!.IsOpen);
        Assert.Equal(returns, Scenes.Find<SpecialShop>() != null);
    }

    private static void SpendTheDay(DataManager player)
    {
        (player.UserData.party, player.UserData.accWeekTrophy, player.Challenges[0].ticket) = (0, 40, 0);
        foreach (var quest in player.Quests.Where(quest => quest.MetaData.qid == QuestID.BATTLE_PLAY))
            quest.cur = 1;
    }

    /// <summary>
    /// The daily and the weekly quest share one qid, so the term has to tell them apart. This reads
    /// the player in memory, not the stored copy.
    /// </summary>
    private static QuestData Quest(GameSession game, QuestTerm term) =>
        game.Player.Quests.First(quest => quest.MetaData.qid == QuestID.BATTLE_PLAY && quest.MetaData.term == term);

    /// <summary>
    /// Leaves a player in the bronze group with 50 weekly trophies, 40 from SpendTheDay and 10
    /// added here, and no jewels, so that a later balance is the payout itself. The caller disposes
    /// of the session.
    /// </summary>
    private static GameSession RankedFirstAndPromoted(SessionOptions? options = null)
    {
        var game = GameSession.InLobby(new Veteran { Jewels = 0, Also = SpendTheDay }, options: options);
        game.Player.UserData.weeklyGKey = nameof(RankingGroup.weekly_broze);
        game.Player.ChangeTrophy(10);
        game.Player.SaveData(DataType.User);
        // The saves must be through before a test moves the clock or makes requests fail, or the
        // old week's standing might not be on the server yet.
        game.WaitForSaves();
        return game;
    }
}
