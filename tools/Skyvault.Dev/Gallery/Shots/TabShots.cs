/*
 * Shows the four other lobby tabs and the card window for players with mixed progress. Collect and
 * AdvanceQuests derive levels, copies and quest counts from each entry's index, so the lists look
 * varied yet come out the same on every run. The callbacks then enter a tab, change a record or
 * scroll, and refresh the page where it was already built. CardWindow finds the first card that
 * meets a condition and opens its window.
 */
namespace Skyvault.Dev;

/// <summary>The card, quest, upgrade and challenge tabs, and the card window.</summary>
internal sealed class TabShots : Shots
{
    private static readonly Veteran Collector = new() { Also = Collect };

    public TabShots()
    {
        Shot("tab-cards", Collector, game =>
        {
            game.EnterLobby(LobbyTab.CARD);
            // The page is already built when the card is marked as new, so UpdateDeck is needed
            // for the mark to appear.
            game.Player.CardDatas[1].IsNew = true;
            LobbyUI.Instance!.UpdateDeck();
            game.Run(0.5);
            Capture("owned");
            Scenes.FindAll<ScrollView>().ForEach(view => view.Offset = 1250);
            game.Run(0.5);
            Capture("not-found");
            LobbyUI.Instance.SetSelectDeckMode(game.Player.CardDatas[0]);
            game.Run(0.5);
        });
        Shot("tab-quests", new Veteran { Also = AdvanceQuests }, game =>
        {
            game.EnterLobby(LobbyTab.QUEST);
            game.Run(0.5);
            Capture("daily");
            game.Tap(TextOf(LanguageID.COMMON_QUEST_WEEKLY));
            Scenes.FindAll<ScrollView>().ForEach(view => view.Offset = view.MaxOffset);
            game.Run(0.5);
        });
        Shot("tab-upgrades", Collector, game =>
        {
            game.EnterLobby(LobbyTab.UPGRADE);
            Scenes.FindAll<LobbyUpgradeContent>()[0].OnClickCoinUp();
            game.Tap(Scenes.FindAll<LobbyUpgradeItem>()[3]);
            game.Run(1);
        });
        Shot("tab-challenge", game =>
        {
            game.EnterLobby(LobbyTab.CHALLENGE);
            game.Run(0.5);
            Capture("open");
            var record = game.Player.Challenges[0];
            // The record and the posted ranking carry today's number. Raising the player's date
            // afterwards makes that result belong to the day before, and Refresh brings the open
            // page up to date.
            record.dateNumber = game.Player.UserTimeData.dateNumber;
            game.Ask<DailyRankingInfo?>(answer =>
                NetworkManager.Instance.UpdateDailyRanking("1001", 90, record.dateNumber, game.Player.GetRankInfo(), answer));
            game.Player.UserTimeData.dateNumber++;
            LobbyUI.Instance!.Refresh();
            game.Run(1);
        });
        // Find gives null when no card fits, and the exclamation mark does not check for it, so
        // each condition must match a card in Collector's collection.
        CardWindow("card-window-ready", card => card.HasCopiesToUpgrade && card.MetaData.grade == 3);
        CardWindow("card-window-max", card => card.Acquired && card.NextUpgrade == null);
        CardWindow("card-window-not-found", card => !card.Acquired && card.MetaData.grade == CardMetaData.LegendaryGrade);
        LobbyShot("card-window-longest", Collector, game =>
        {
            // The longest description tests how the window copes with text.
            CardInfoPop.ShowPopupInChallenge(game.Player.CardDatas.MaxBy(card => card.MetaData.GetDesc().Length)!, null);
            game.Run(1);
        });
    }

    private static void Collect(DataManager player)
    {
        // Cards already owned are kept, and the first two of every five are added, which leaves
        // others to be found. Index 0 gets its top level; index 6 gets level 3 and 6 copies, from
        // 1 + 6 % 4 and 42 % 12.
        foreach (var (index, card) in player.CardDatas.Index().Where(entry => entry.Item.Acquired || entry.Index % 5 < 2))
            (card.Lv, card.Exp) = (index == 0 ? card.MetaData.max_level : 1 + index % 4, index * 7 % 12);
    }

    private static void AdvanceQuests(DataManager player)
    {
        // Every fifth quest is complete and the rest stand at none, one or two thirds. With a Max
        // of 10, indexes 0 to 4 get 10, 3, 6, 0 and 3.
        foreach (var (index, quest) in player.Quests.Index())
            quest.cur = index % 5 == 0 ? quest.Max : quest.Max * (index % 3) / 3;
        // This must follow the loop above, which would otherwise overwrite the milestones.
        foreach (var milestone in player.Quests.Where(quest => quest.MetaData.type == QuestType.REWARD))
            milestone.cur = 3;
        // Just the last finished quest is marked as collected, so other finished ones still offer
        // their reward. At least one must be done, or FindLast returns null and this throws.
        player.Quests.FindLast(quest => quest.IsDone)!.rewarded = true;
    }

    private void CardWindow(string name, Predicate<CardData> which) => Shot(name, Collector, game =>
    {
        game.EnterLobby(LobbyTab.CARD);
        CardInfoPop.ShowPopup(game.Player.CardDatas.Find(which)!, null);
        game.Run(1);
    });
}
