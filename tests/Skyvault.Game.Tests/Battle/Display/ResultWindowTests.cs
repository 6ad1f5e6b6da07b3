/*
 * Checks the result windows after a win, a loss, a party and a challenge: what they show, what
 * they store and how they return to the lobby. Most tests bring the end about by crowding a board
 * to its limit and then wait for the expected window with AwaitResult; Win does this for a duel.
 * User data that affects the result, such as the streak or upgrade levels, has to be set before
 * the battle ends. The waits that follow are chosen around the countdown of the window concerned.
 */
namespace Skyvault.Game.Tests;

public sealed class ResultWindowTests : IDisposable
{
    private readonly GameSession game = GameSession.Of(new Veteran());

    private static bool IsInLobby => Scenes.Current == nameof(Scene.Lobby);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_watched_video_multiplies_the_coins_once_and_stops_the_countdown()
    {
        Win();
        // Read before the video, as the reward is written over the same field.
        var coins = game.Player.UserData.gameInfo!.coin;
        game.Run(1);
        game.Tap(Scenes.Find<MultiplierButton>()!);
        game.RunUntil(() => game.Player.UserData.gameInfo!.coin != coins, seconds: 60);
        // An untouched offer goes home about seven seconds after the win, so still being here
        // after ten more shows that the countdown was stopped.
        game.Run(10);

        var multiplied = game.Stored().user!.gameInfo!.coin;
        // The factor varies from 3 to 6. A second multiplication would give at least 9 times the
        // coins and fall outside the list.
        Assert.Contains(multiplied, new[] { 3 * coins, 4 * coins, 5 * coins, 6 * coins });
        Assert.True(Driver.Shows(Ui.Grouped(multiplied)));
        Assert.Null(Scenes.Find<MultiplierButton>());
        Assert.False(IsInLobby);
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(1, 2, true, true)]
    public void The_streak_shows_from_the_second_win_in_a_row_and_the_upgrade_once_it_pays(
        int streak, int upgradeLevel, bool showsStreak, bool showsUpgrade)
    {
        // This is the streak before the battle; the win adds one. A stored 1 therefore becomes the
        // second win in a row and is shown, while 0 becomes 1 and is not.
        game.Player.UserData.wStreak = streak;
        game.Player.Upgrades.ForEach(upgrade => upgrade.lv = upgradeLevel);
        Win();
        game.Run(1);

        var texts = ShownTexts(ResultPvpWinPop.Instance!);
        Assert.Equal(showsStreak, texts.Contains(TextOf(LanguageID.COMMON_WINING_STREAK)));
        Assert.Equal(showsUpgrade, texts.Contains(TextOf(LanguageID.COMMON_UPAGRDE)));
        Assert.Contains($"+{game.Player.UserData.gameInfo!.trophy}", texts);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_partners_see_their_crown_upgrade_only_once_it_pays(int level, bool showsRate)
    {
        var upgrade = game.Player.Upgrades.Single(upgrade => upgrade.id == (int)UpgradeID.EARNING_CROWN);
        upgrade.lv = level;
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.PARTY });
        // 45 + 35 = 80 enemies end the party, though neither board reaches that number by itself.
        battle.Crowd(battle.Own, 45);
        battle.Crowd(battle.Other, 35);
        battle.AwaitResult<ResultPartyPop>();
        game.Run(1);

        var texts = ShownTexts(Scenes.Find<ResultPartyPop>()!);
        Assert.Equal(showsRate, texts.Contains(TextOf(LanguageID.COMMON_UPAGRDE)));
        // The rate is the one text of the form +…%, so it is found without knowing its number.
        Assert.Equal(showsRate, texts.Exists(text => text.StartsWith('+') && text.EndsWith('%')));
        Assert.Contains($"+{game.Player.UserData.gameInfo!.crown}", texts);
    }

    [Fact]
    public void The_back_key_closes_only_what_lies_over_the_result()
    {
        Win();
        game.Run(1);
        // The card's info window opens over the result. Escape must close that one and leave the
        // result below it standing.
        game.Tap(Scenes.FindAll<InGameResultCard>()[^1]);
        game.Run(0.5);
        Assert.NotNull(Scenes.Find<CardInfoPop>());
        game.Press(Key.Escape);
        game.Run(0.5);
        Assert.Null(Scenes.Find<CardInfoPop>());
        Assert.True(ResultPvpWinPop.Instance!.Showing);
    }

    /// <summary>
    /// Brackets the countdown: the window is still there at 6.5 seconds and the lobby has come by
    /// 7.5.
    /// </summary>
    [Fact]
    public void An_offer_that_is_not_taken_returns_to_the_lobby()
    {
        Win();
        game.Run(6.5);
        Assert.False(IsInLobby);
        game.RunUntil(() => IsInLobby, seconds: 1);
    }

    [Fact]
    public void A_surrender_loses_and_the_back_key_leads_home()
    {
        var battle = game.StartBattle(BattleSetup.Quiet);
        game.Tap(InGameUI.Instance.SurrenderButton);
        game.Tap(Ui.TextOf(LanguageID.INGAME_TEXT_SURRENDER_POP));
        battle.AwaitResult<ResultPvpLostPop>();
        Assert.True(game.Player.UserData.gameInfo!.isSurrender);

        // Far longer than a winner's countdown, to show that a lost duel waits for the player.
        game.Run(20);
        Assert.False(IsInLobby);
        game.Press(Key.Escape);
        game.RunUntil(() => IsInLobby, seconds: 1);
    }

    [Fact]
    public void The_end_of_the_battle_takes_an_open_question_away()
    {
        var battle = game.StartBattle(BattleSetup.Quiet);
        game.Tap(InGameUI.Instance.SurrenderButton);
        // Filling the opponent's board wins the duel while the surrender question is still open.
        battle.Crowd(battle.Other, 40);
        battle.AwaitResult<ResultPvpWinPop>();
        Assert.Null(Scenes.Find<SurrenderPop>());
    }

    [Fact]
    public void The_challenge_result_returns_to_the_lobby_by_itself()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.CH_SINGLE });
        // Lets the battle last some seconds before the own board is filled, which is what ends a
        // challenge.
        game.Run(3);
        battle.Crowd(battle.Own, 40);
        battle.AwaitResult<ResultChallengePop>();
        game.Run(7.5);
        Assert.True(Driver.Shows(Ui.TextOf(LanguageID.CHALLENGE_INGAME_NEWRECORD)));
        game.RunUntil(() => IsInLobby, seconds: 1);
    }

    /// <summary>
    /// Reads the labels below the given window only, so the same words elsewhere on the screen
    /// cannot satisfy an assertion.
    /// </summary>
    private static List<string> ShownTexts(Component window) =>
        window.Object.GetAllInChildren<Label>().ConvertAll(label => label.Text);

    /// <summary>
    /// Wins a duel by filling the other board to 40 enemies and returns once the winner's window is
    /// there.
    /// </summary>
    private void Win()
    {
        var battle = game.StartBattle(BattleSetup.Quiet);
        battle.Crowd(battle.Other, 40);
        battle.AwaitResult<ResultPvpWinPop>();
    }
}
