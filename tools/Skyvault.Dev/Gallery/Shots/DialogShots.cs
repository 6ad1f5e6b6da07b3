/*
 * Opens the general popups one by one in a lobby window shot, then the reward popups with made-up
 * contents. Most are a single call handed to WindowShot, with a longer time where the presentation
 * needs it. The reward lists come from Rewards, and the highest-grade card has its own callback
 * because it must be opened by a tap.
 */
namespace Skyvault.Dev;

/// <summary>The general dialogs and the presentation of rewards.</summary>
internal sealed class DialogShots : Shots
{
    public DialogShots()
    {
        WindowShot("dialog-message", () => MessagePop.ShowPop(
            TextOf(LanguageID.MSG_GIVEUP_DESC), TextOf(LanguageID.COMMON_NO), null, TextOf(LanguageID.COMMON_YES), null, true));
        WindowShot("dialog-exit", ExitPop.ShowPopup);
        WindowShot("dialog-notice", NoticePop.ShowPopup);
        WindowShot("dialog-penalty", () => PenaltyPop.ShowPopup(-30));
        WindowShot("dialog-rating", () => RatingPop.ShowPop(_ => { }));
        WindowShot("dialog-link", () => LinkPop.ShowPop(
            "mailto:support@skyvault.example?subject=Skyvault%20Contact&body=Please%20fill%20in%20the%20content%20here."));
        // Three separate popups are opened in the same callback, so they are seen together.
        WindowShot("dialog-loading-and-notices", () =>
        {
            LoadingPop.ShowPopup();
            ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.LONG);
            TopNotiPop.ShowPopup(string.Format(TextOf(LanguageID.MSG_QUEST_DONE), TextOf(LanguageID.COMMON_QUEST_DAILY)));
        });
        WindowShot("reward-few", () => RewardsPop.ShowPop(Rewards(cards: 1), null, true, true), seconds: 3);
        WindowShot("reward-many", () => RewardsPop.ShowPop(Rewards(cards: 16), null, false, false), seconds: 3.5);
        WindowShot("reward-video", () => AdMediationManager.Instance.ShowRewarded((_, _) => { }), seconds: 2.5);
        // First throws if the card data holds no card of grade 3.
        WindowShot("reward-new-card", () =>
            NewCardPop.ShowPop(DataManager.Instance.CardDatas.First(card => card.MetaData.grade == 3)));
        LobbyShot("reward-legendary-card", game =>
        {
            // MaxBy takes the first card of the highest grade the player data holds.
            NewCardPop.ShowPop(game.Player.CardDatas.MaxBy(card => card.MetaData.grade)!);
            game.Run(1);
            Capture("waiting");
            game.Tap(TextOf(LanguageID.COMMON_OPEN));
            game.Run(1.2);
        });
    }

    /// <summary>
    /// Coins and jewels come first, then every third card, so a count of 1 gives three rewards and
    /// 16 gives eighteen. Sixteen cards need at least 46 in the data; Take returns fewer without
    /// complaint if there are not enough. The card's grade is added to RewardType.CARD to pick the
    /// reward type.
    /// </summary>
    private static List<RewardData> Rewards(int cards) =>
    [
        new(RewardType.COIN, 0, 1200),
        new(RewardType.JEWEL, 0, 30),
        .. DataManager.Instance.CardDatas.Where((_, i) => i % 3 == 0).Take(cards)
            .Select(card => new RewardData(RewardType.CARD + card.MetaData.grade, (int)card.id, 12)),
    ];
}
