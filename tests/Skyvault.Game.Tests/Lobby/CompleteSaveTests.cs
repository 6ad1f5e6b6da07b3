/*
 * Checks that player actions store their own changes, by comparing what the server holds with what
 * a full save would put there. The first test runs a list of claims and purchases in one session
 * and compares serialized snapshots before the action, after it and after saving everything. The
 * second records the save requests through a Wiretap and expects exactly one per action, with a
 * known set of categories. Enrich prepares the player for both, and StartCollectingAnew resets the
 * collection before each action of the first.
 */
using System.Text.Json;

namespace Skyvault.Game.Tests;

/// <summary>Whatever an action changes is on the server once it is done, and not only after the next full save.</summary>
public sealed class CompleteSaveTests
{
    private static DataManager Player => DataManager.Instance;

    /// <summary>
    /// An action fails here in two ways: its stored state equals the one before it, so it saved
    /// nothing, or a full save afterwards still changes the stored state, so something was left in
    /// memory only.
    /// </summary>
    [Fact]
    public void No_claim_or_purchase_leaves_a_change_unsaved()
    {
        using var game = GameSession.InLobby(new Veteran { Jewels = 1_000_000, Coins = 1_000_000, Also = Enrich });
        var battleTab = LobbyUI.Instance.TabUI.BattleContent;
        (string Name, Action Act)[] actions =
        [
            ("free chest", battleTab.OnClickFreeChest),
            ("crown chest", battleTab.OnClickCrownChest),
            ("shop pack", () => Scenes.Find<LobbyShopPackageItem>()!.OnClickBuyItem()),
            ("jewel pack", () => Scenes.Find<LobbyShopJewelShopItem>()!.BuyItem()),
            ("coin pack", () => Scenes.Find<LobbyShopCoinShopItem>()!.BuyItem()),
            ("shop chest", () => PackageCardSetPop.ShowPopup(ChestID.LEGEND).BuyItem()),
            ("deck pack", () => PackageDeckPop.ShowPopup().OnClickBuy()),
            ("special shop", () => SpecialShop.ShowPopup().Object.GetAllInChildren<SpecialShopItem>().ForEach(Buy)),
            ("attendance", () => AttendancePop.ShowPopup().Object.GetAllInChildren<AttendanceItem>().ForEach(Claim)),
            ("win prizes", () => Player.WinRewards.ForEach(WinPrizeEventPop.ShowPopup().GetRewards)),
            ("quests", () => Player.Quests.ForEach(LobbyQuestContent.GetRewards)),
            ("guide mission", () => Scenes.Find<LobbyBattleGuideMission>()!.GetReward()),
            ("upgrade", () => Scenes.Find<LobbyUpgradeContent>()!.OnClickCoinUp()),
            ("card upgrade", () => CardInfoPop.ShowPopup(Player.GetCard(Player.CurrentDeck[0])!, null).OnClickUpgrade()),
            ("level pass", () => LevelPassPop.ShowPop(UserInfoPop.ShowPopup()).OnClickBuyPremium()),
        ];

        foreach (var (name, act) in actions)
        {
            // This has to come before the first snapshot. That full save takes in the reset, so
            // the reset is not mistaken for an unsaved change of the action.
            StartCollectingAnew();
            var before = SaveEverything(game);
            act();
            // Must be read before the next SaveEverything, which would write whatever the action
            // forgot and hide it.
            var stored = Stored(game);
            Assert.True(stored != before, $"{name} stored nothing");
            Assert.True(stored == SaveEverything(game), $"{name} left a change unsaved");
            game.CloseWindows();
        }

        static void Buy(SpecialShopItem item) => item.BuyItem();
        static void Claim(AttendanceItem day) => day.GetReward();
    }

    [Fact]
    public void An_action_whose_rules_save_on_their_way_reaches_the_server_in_one_request()
    {
        using var wire = new Wiretap();
        using var game = GameSession.InLobby(new Veteran { Also = Enrich }, options: wire.Options);
        // Hands the lobby a battle result directly, without playing or relaunching, so the
        // requests counted belong to the handling of that result.
        void ComeBackFrom(GameInfo battle)
        {
            Player.UserData.gameInfo = battle;
            LobbyUI.Instance.HandleGameResult();
        }
        // The comparison is by exact text, so a category that is added, dropped or sent in another
        // order fails the test.
        const string Chest = "user cards time quests guideMission", Pay = "user time quests specialShop guideMission";
        var duel = new GameInfo(GameModeType.PVP, false) { isGameOver = true };
        var leftParty = new GameInfo(GameModeType.PARTY, false) { crown = 80 };
        (string Name, Action Act, string Categories)[] actions =
        [
            ("free chest finishing a daily quest", LobbyUI.Instance.TabUI.BattleContent.OnClickFreeChest, Chest),
            ("battle earning shop points", () => ComeBackFrom(duel), Pay),
            ("party left with a daily quest's crowns", () => ComeBackFrom(leftParty), Pay),
        ];

        foreach (var (name, act, categories) in actions)
        {
            // Enrich left the quests at their maximum. Back at 0, they can make progress again and
            // cause the extra saves that must be merged into the one request.
            Player.Quests.ForEach(quest => quest.cur = 0);
            // Outstanding saves must finish before the record is cleared, or a late one would be
            // counted as the action's own.
            game.WaitForSaves();
            wire.Forget();
            act();
            game.WaitForSaves();
            // Comparing with a list of one checks the number of requests and their categories
            // together. The name on both sides tells which action failed.
            Assert.Equal([$"{name}: {categories}"], wire.To("users/data/save").Select(save => $"{name}: {save.Categories}"));
            game.CloseWindows();
        }
    }

    /// <summary>
    /// Gives the actions something to work on: crowns for the crown chest, an existing special
    /// shop, an attendance reward not yet taken and quests that are ready to claim.
    /// </summary>
    private static void Enrich(DataManager player)
    {
        player.AddCrown(100_000);
        player.CreateSpecialShop();
        player.UserTimeData.bAttR = false;
        player.Quests.ForEach(quest => quest.cur = quest.Max);
    }

    // Nearly every card is then a new one, and the guide mission counts it.
    private static void StartCollectingAnew()
    {
        // Cards in the deck keep level 1 and get 1,000 copies, so the card upgrade has what it
        // needs; the others fall to level 0 with none.
        foreach (var card in Player.CardDatas)
            (card.Lv, card.Exp) = Player.CurrentDeck.Contains(card.id) ? (1, 1000) : (0, 0);
        var collecting = SpecDataManager.Instance.GuideMissions.First(row => row.type == GuideMissionType.HAVE_CARD);
        Player.SetGuideMissionData(new GuideMissionData(collecting));
        // Runs after the cards and the mission have been replaced, so that the mission's progress
        // is counted from the emptied collection.
        MissionManager.Instance.UpdateMission();
    }

    private static string SaveEverything(GameSession game)
    {
        Player.SaveData(DataType.All);
        return Stored(game);
    }

    private static string Stored(GameSession game) => JsonSerializer.Serialize(game.Stored(), GameJson.Options);
}
