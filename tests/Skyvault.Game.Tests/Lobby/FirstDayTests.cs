namespace Skyvault.Game.Tests;

public sealed class FirstDayTests
{
    [Fact]
    public void From_the_tutorial_to_the_first_trophies_no_restart_loses_or_doubles_anything()
    {
        using var game = GameSession.NewPlayer();
        game.PressStart();
        game.FollowTutorial();
        WinAndGoHome(game);

        // The first special shop and the attendance give way to the back key; the name window does not.
        game.Press(Key.Escape);
        game.Type("Juniper");
        game.Tap("Save");
        game.RunUntil(() => game.Player.UserData.nickName == "Juniper");
        AssertSurvivesRestart(game);

        game.Tap("Free Chest");
        AssertSurvivesRestart(game);

        game.Tap(game.Player.GuideMissionData.MetaData.GetName());
        AssertSurvivesRestart(game);

        game.Tap("BATTLE");
        game.Tap(TextOf(LanguageID.COMMON_QUICK_MATCH));
        game.RunUntil(() => InGameManager.Instance is { IsPlaying: true }, seconds: 60);
        WinAndGoHome(game);

        Assert.NotNull(Scenes.Find<LobbyTrophy>());
        Assert.True(game.Player.UserData is { trophy: > 0, victory: 1, gameInfo: null });
        AssertSurvivesRestart(game);
    }

    private static void WinAndGoHome(GameSession game)
    {
        var battle = new TestBattle(game);
        battle.Crowd(battle.Other, (int)battle.Controller.LimitEnemyCount);
        game.RunUntil(() => Scenes.Find<ResultPop>() is { CompleteShow: true });
        Scenes.Find<ResultPop>()!.OnClickExit();
        game.RunUntil(() => LobbyUI.Instance is { HasSettled: true });
    }

    private static void AssertSurvivesRestart(GameSession game)
    {
        game.Run(1);
        var before = Describe(game.Player);
        game.RelaunchIntoLobby();
        game.CloseWindows();
        Assert.Equal(before, Describe(game.Player));
    }

    // A starting card gets its first copy at the second login, and every visit counts for the login quests.
    private static string Describe(DataManager player) => string.Join('\n',
        GameJson.Serialize(player.UserData),
        GameJson.Serialize(player.UserTimeData),
        GameJson.Serialize(player.GuideMissionData),
        GameJson.Serialize(player.SpecialShopData),
        (player.Coin, player.Jewel, player.Crown),
        string.Concat(player.CardDatas.OrderBy(card => card.id).Select(card => (card.Lv, Math.Max(card.Exp, 1)))),
        player.Quests.Where(quest => quest.MetaData.qid != QuestID.DAILY_LOGIN).Sum(quest => quest.cur));
}
