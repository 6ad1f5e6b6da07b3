/*
 * Plays a new player's first day through the user interface, from the tutorial to the first ranked
 * win, and restarts the game after nearly each step. One session carries through the whole test,
 * so a step depends on the coins, cards and progress that earlier ones left behind.
 * AssertSurvivesRestart compares a text description of the player before and after a relaunch,
 * which reveals both lost and repeated changes.
 */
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
        // The name is awaited in the player's data, so the restart that follows does not cut off
        // the renaming.
        game.RunUntil(() => game.Player.UserData.nickName == "Juniper");
        AssertSurvivesRestart(game);

        game.Tap("Free Chest");
        AssertSurvivesRestart(game);

        game.Tap(game.Player.GuideMissionData.MetaData.GetName());
        AssertSurvivesRestart(game);

        game.ShowTab(LobbyTab.SHOP);
        game.Tap(TextOf(LanguageID.COMMON_FREE));
        AssertSurvivesRestart(game);

        game.ShowTab(LobbyTab.SHOP);
        game.TapAndWait(Scenes.Find<LobbyShopPackageItem>()!.Object.GetInChildren<UEButton>()!);
        AssertSurvivesRestart(game);

        // Picks a card outside the deck and keeps its id, because the deck is checked after a
        // restart, when the cell that was tapped is gone.
        var found = OpenCard(game, card => !game.Player.CurrentDeck.Contains(card.id));
        game.TapIn<CardInfoPop>(LanguageID.COMMON_USE);
        // Using the card does not finish the exchange; a card of the deck must then be tapped to
        // give up its place.
        game.TapAndWait(Scenes.Find<LobbyCard>()!);
        AssertSurvivesRestart(game);
        Assert.Contains(found, game.Player.CurrentDeck);

        var raised = OpenCard(game, card => card.HasCopiesToUpgrade);
        game.TapIn<CardInfoPop>(LanguageID.COMMON_UPAGRDE);
        AssertSurvivesRestart(game);
        // A card that starts at level 1 must stand at exactly 2, so an upgrade applied again by
        // the restart would fail here.
        Assert.Equal(2, game.Player.GetCard(raised)!.Lv);

        game.ShowTab(LobbyTab.QUEST);
        game.TapAndWait(Scenes.Find<LobbyQuestItem>()!.ClaimButton);
        AssertSurvivesRestart(game);
        Assert.Contains(game.Player.Quests, quest => quest.rewarded);

        game.ShowTab(LobbyTab.UPGRADE);
        // The upgrade button is found by the price it shows, so the price is computed just before
        // the tap.
        game.TapIn<LobbyUpgradeContent>(Grouped(game.Player.GetCoinUpgradePrice()));
        AssertSurvivesRestart(game);
        Assert.Contains(game.Player.Upgrades, upgrade => upgrade.lv > 0);

        game.Tap("BATTLE");
        game.Tap(TextOf(LanguageID.COMMON_QUICK_MATCH));
        game.RunUntil(() => InGameManager.Instance is { IsPlaying: true }, seconds: 60);
        WinAndGoHome(game);

        Assert.NotNull(Scenes.Find<LobbyTrophy>());
        // Two battles have been won by now, but victory is 1, so the tutorial battle does not
        // count. A null gameInfo means the result has been dealt with and cannot be paid again.
        Assert.True(game.Player.UserData is { trophy: > 0, victory: 1, gameInfo: null });
        AssertSurvivesRestart(game);
    }

    /// <summary>
    /// Opens the first card that meets the condition and returns its id; First throws if there is
    /// none. The list is scrolled to the cell beforehand, since a tap needs it on the screen.
    /// </summary>
    private static int OpenCard(GameSession game, Func<CardData, bool> isWanted)
    {
        game.ShowTab(LobbyTab.CARD);
        var cell = Scenes.FindAll<LobbyAcquiredCardItem>().First(cell => isWanted(cell.Data));
        cell.Object.GetInParents<ScrollView>()!.CenterOn(cell.Object);
        game.TapAndWait(cell);
        return cell.Data.id;
    }

    /// <summary>
    /// Ends the battle quickly by crowding the other side up to the enemy limit, which makes it
    /// lose. The exit waits for the result window to finish its display, and the method returns
    /// once the lobby has settled.
    /// </summary>
    private static void WinAndGoHome(GameSession game)
    {
        var battle = new TestBattle(game);
        battle.Crowd(battle.Other, (int)battle.Controller.LimitEnemyCount);
        game.RunUntil(() => Scenes.Find<ResultPop>() is { CompleteShow: true });
        Scenes.Find<ResultPop>()!.OnClickExit();
        game.RunUntil(() => LobbyUI.Instance is { HasSettled: true });
    }

    /// <summary>
    /// The second of running lets pending work end before the description is taken. Windows opened
    /// by the relaunch are closed so that the next step can reach the lobby. Copies are compared
    /// from 1 upwards: a change from 0 to 1 passes, one from 1 to 2 does not.
    /// </summary>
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
