/*
 * Checks the windows that lead out of a battle: the menu and the two record windows. Each test
 * opens its own session with a veteran, starts a battle, opens a window and waits for the lobby to
 * appear.
 */
namespace Skyvault.Game.Tests;

public sealed class BattleWindowTests
{
    [Theory]
    [InlineData(GameModeType.CH_SINGLE)]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void The_menu_lets_the_battle_run_on_and_its_exit_leads_to_the_lobby(GameModeType mode)
    {
        using var game = GameSession.Of(new Veteran());
        var battle = game.StartBattle(new BattleSetup { Mode = mode });

        game.Tap(InGameUI.Instance.PauseButton);
        game.Tap(TextOf(LanguageID.COMMON_CANCEL));
        game.Run(1);
        // A menu that stopped the battle, or a cancel that ended it, would fail here.
        Assert.True(battle.Controller is { IsPlaying: true, GameTime: > 1 });

        game.Tap(InGameUI.Instance.PauseButton);
        game.Tap(TextOf(LanguageID.INGAME_TEXT_RESULT_EXIT));
        game.RunUntil(() => LobbyUI.Instance is { HasSettled: true });
        // Leaving by the menu must also clear the game's record from the user data, not just
        // change the scene.
        Assert.Null(game.Player.UserData.gameInfo);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_window_shows_its_record_and_goes_home_by_itself(bool isBossRecord)
    {
        using var game = GameSession.Of(new Veteran());
        game.StartBattle(BattleSetup.Quiet);
        // A scale other than 1 reveals a window that changes the battle's speed when it opens. It
        // goes back to 1 before the wait for the lobby.
        Time.Scale = 0.5f;

        // The two ShowPopup methods return different types, so the cast gives the conditional a
        // common one. One takes the record as text, the other as a number.
        _ = isBossRecord ? ResultChallengeBossPop.ShowPopup("4321", true) : (ResultPop)ResultChallengeRecordPop.ShowPopup(4321,
            true);

        Assert.Equal(0.5f, Time.Scale);
        game.Run(7);
        Assert.True(Driver.Shows("4321"));
        Time.Scale = 1;
        game.RunUntil(() => LobbyUI.Instance != null, seconds: 5);
    }
}
