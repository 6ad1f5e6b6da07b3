/*
 * Checks what the challenge poster does when tapped: pay for an earlier day, open the challenge
 * window or only count down. AfterPlayingYesterday builds the common starting point, a record
 * dated one day back with or without a ranking entry. An unpaid earlier day has to be settled with
 * the server before the window may open. The countdown tests change the reward table before the
 * tab is shown, because the poster takes its days from there.
 */
namespace Skyvault.Game.Tests;

public sealed class ChallengeTabTests
{
    private static LobbyChallengeItem Poster => Scenes.FindAll<LobbyChallengeItem>().Single();

    [Fact]
    public void Yesterdays_place_is_paid_once_even_when_an_answer_comes_late()
    {
        using var game = AfterPlayingYesterday(isRanked: true);
        var prize = game.Player.GetChallengeRwardData(game.Player.Challenges[0].day, rank: 1)!;

        // The refresh and the click follow each other without running the game in between, so both
        // can ask about the same unpaid day before an answer arrives.
        LobbyUI.Instance!.Refresh();
        Poster.OnClickItem();
        game.Run(1);
        game.CloseWindows();

        Assert.False(Driver.Shows(TextOf(LanguageID.MSG_WEEKLY_RANK_TITLE)));
        game.TapAndWait(Poster);
        Assert.Single(Scenes.FindAll<ChallengePop>());
        var stored = game.Stored();
        var card = stored.cards!.Single(card => card.id == prize.reward_key);
        // A second payment would double the copies, so the exact count shows that the prize came
        // once.
        Assert.Equal((1, prize.count), (card.lv, card.exp));
        Assert.True(stored.challenges![0].rewarded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_stays_shut_until_the_earlier_day_is_settled(bool isRanked)
    {
        // Marking the day as paid keeps it from being settled while the lobby opens. The flag is
        // taken back below once the server is stopped, so the tap is the first attempt and has to
        // fail.
        using var game = AfterPlayingYesterday(isRanked, beforeLobby: session => session.Player.Challenges[0].rewarded = true);
        game.StopServer();
        game.Player.Challenges[0].rewarded = false;
        game.TapAndWait(Poster);
        Assert.True(Driver.Shows(TextOf(LanguageID.MSG_CHECK_NETWORK)));
        Assert.Empty(Scenes.FindAll<ChallengePop>());

        game.StartServer();
        game.CloseWindows();
        game.TapAndWait(Poster);

        // A ranked player sees the result first and no challenge window; an unranked one has
        // nothing to collect and gets the window directly.
        Assert.Equal(isRanked, Driver.Shows(TextOf(LanguageID.MSG_WEEKLY_RANK_TITLE)));
        Assert.Equal(isRanked ? 0 : 1, Scenes.FindAll<ChallengePop>().Count);
    }

    [Fact]
    public void On_a_day_off_it_counts_down_to_next_weeks_day_and_opens_nothing()
    {
        using var game = GameSession.InLobby();
        // Only Monday rows stay, so the session's own day has no challenge to open.
        SpecDataManager.Instance.ChallengeReward.RemoveAll(row => row.challenge_day != (int)DayOfWeek.Monday);
        game.ShowTab(LobbyTab.CHALLENGE);
        game.TapAndWait(Poster);

        Assert.True(Driver.Shows(TextOf(LanguageID.CHALLENGE_LOBBY_START_LEFT)));
        Assert.Empty(Scenes.FindAll<ChallengePop>());
    }

    /// <summary>
    /// Offsets count from today. For 3 and 1 the answer is 3, as the first later row wins over the
    /// nearer one. For -1 and -3 both days have passed, so the first row returns after 7 - 1 = 6
    /// days. For -2 and 2 the passed day is skipped, giving 2. An offset of 0 means a challenge is
    /// on today, and the countdown runs to its end at the next midnight, 1 day on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, 3)]
    [InlineData(new[] { -1, -3 }, 6)]
    [InlineData(new[] { -2, 2 }, 2)]
    [InlineData(new[] { 0, 2 }, 1)]
    public void The_countdown_runs_to_the_first_later_day_in_the_tables_order(int[] offsets, int daysToEnd)
    {
        using var game = GameSession.InLobby();
        var rows = SpecDataManager.Instance.ChallengeReward;
        // Fetched before the rows are removed, because the new rows borrow its type and group key.
        var template = rows.Find(row => row.challenge_type == (int)ChallengeId.TIME_ATTACK)!;
        var today = (int)NetworkManager.UtcNow.DayOfWeek;
        rows.RemoveAll(row => row.challenge_type == (int)ChallengeId.TIME_ATTACK);
        foreach (var offset in offsets)
        {
            // Adding 7 keeps the weekday from going negative: on day 0 an offset of -3 gives 4.
            rows.Add(new ChallengeReward
            {
                challenge_type = template.challenge_type,
                challenge_day = (today + offset + 7) % 7,
                group_key = template.group_key,
            });
        }
        game.ShowTab(LobbyTab.CHALLENGE);

        var poster = Scenes.Find<LobbyChallengeItem>()!;
        poster.UpdateState();
        Assert.Equal(NetworkManager.UtcNow.Date.AddDays(daysToEnd), poster.CountdownEnd);
    }

    /// <summary>
    /// Dates the record today and then moves the clock on by a day, which turns it into
    /// yesterday's. The ranking entry must be sent before the clock moves, and beforeLobby also
    /// runs before that, ahead of anything the lobby does with the record.
    /// </summary>
    private static GameSession AfterPlayingYesterday(bool isRanked, Action<GameSession>? beforeLobby = null)
    {
        var game = GameSession.Of(new Veteran());
        var record = game.Player.Challenges[0];
        (record.day, record.dateNumber) = ((int)NetworkManager.UtcNow.DayOfWeek, game.Player.UserTimeData.dateNumber);
        if (isRanked)
        {
            game.Ask<DailyRankingInfo?>(answer =>
                NetworkManager.Instance.UpdateDailyRanking("1001", 90, record.dateNumber, game.Player.GetRankInfo(), answer));
        }
        beforeLobby?.Invoke(game);
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.EnterLobby();
        game.CloseWindows();
        game.ShowTab(LobbyTab.CHALLENGE);
        return game;
    }
}
