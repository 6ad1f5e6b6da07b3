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
        var coins = game.Player.UserData.gameInfo!.coin;
        game.Run(1);
        game.Tap(Scenes.Find<MultiplierButton>()!);
        game.RunUntil(() => game.Player.UserData.gameInfo!.coin != coins, seconds: 60);
        game.Run(10);

        var multiplied = game.Stored().user!.gameInfo!.coin;
        Assert.Contains(multiplied, new[] { 3 * coins, 4 * coins, 5 * coins, 6 * coins });
        Assert.True(Driver.Shows(Ui.Grouped(multiplied)));
        Assert.Null(Scenes.Find<MultiplierButton>());
        Assert.False(IsInLobby);
    }

    [Fact]
    public void The_back_key_closes_only_what_lies_over_the_result()
    {
        Win();
        game.Run(1);
        game.Tap(Scenes.FindAll<InGameResultCard>()[^1]);
        game.Run(0.5);
        Assert.NotNull(Scenes.Find<CardInfoPop>());
        game.Press(Key.Escape);
        game.Run(0.5);
        Assert.Null(Scenes.Find<CardInfoPop>());
        Assert.True(ResultPvpWinPop.Instance!.Showing);
    }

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
        battle.Crowd(battle.Other, 40);
        battle.AwaitResult<ResultPvpWinPop>();
        Assert.Null(Scenes.Find<SurrenderPop>());
    }

    [Fact]
    public void The_challenge_result_returns_to_the_lobby_by_itself()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.CH_SINGLE });
        game.Run(3);
        battle.Crowd(battle.Own, 40);
        battle.AwaitResult<ResultChallengePop>();
        game.Run(7.5);
        Assert.True(Driver.Shows(Ui.TextOf(LanguageID.CHALLENGE_INGAME_NEWRECORD)));
        game.RunUntil(() => IsInLobby, seconds: 1);
    }

    private void Win()
    {
        var battle = game.StartBattle(BattleSetup.Quiet);
        battle.Crowd(battle.Other, 40);
        battle.AwaitResult<ResultPvpWinPop>();
    }
}
