namespace Skyvault.Dev;

/// <summary>The general dialogs and the presentation of rewards.</summary>
internal sealed class DialogShots : Shots
{
    public DialogShots()
    {
        Window("dialog-message", () => MessagePop.ShowPop(
            TextOf(LanguageID.MSG_GIVEUP_DESC), TextOf(LanguageID.COMMON_NO), null, TextOf(LanguageID.COMMON_YES), null, true));
        Window("dialog-exit", ExitPop.ShowPopup);
        Window("dialog-notice", NoticePop.ShowPopup);
        Window("dialog-penalty", () => PenaltyPop.ShowPopup(-30));
        Window("dialog-rating", () => RatingPop.ShowPop(_ => { }));
        Window("dialog-loading-and-notices", () =>
        {
            LoadingPop.ShowPopup();
            ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.LONG);
            TopNotiPop.ShowPopup(string.Format(TextOf(LanguageID.MSG_QUEST_DONE), TextOf(LanguageID.COMMON_QUEST_DAILY)));
        });
        Window("reward-few", () => RewardsPop.ShowPop(Rewards(cards: 1), null, true, true), seconds: 3);
        Window("reward-many", () => RewardsPop.ShowPop(Rewards(cards: 16), null, false, false), seconds: 3.5);
        Window("reward-video", () => AdMediationManager.Instance.ShowRewarded((_, _) => { }), seconds: 2.5);
        Window("reward-new-card", () =>
            NewCardPop.ShowPop(DataManager.Instance.CardDatas.First(card => card.MetaData.grade == 3)));
        LobbyShot("reward-legendary-card", game =>
        {
            NewCardPop.ShowPop(game.Player.CardDatas.MaxBy(card => card.MetaData.grade)!);
            game.Run(1);
            Capture("waiting");
            game.Tap(TextOf(LanguageID.COMMON_OPEN));
            game.Run(1.2);
        });
    }

    private static List<RewardData> Rewards(int cards) =>
    [
        new(RewardType.COIN, 0, 1200),
        new(RewardType.JEWEL, 0, 30),
        .. DataManager.Instance.CardDatas.Where((_, i) => i % 3 == 0).Take(cards)
            .Select(card => new RewardData(RewardType.CARD + card.MetaData.grade, (int)card.id, 12)),
    ];

    private void Window(string name, Action open, double seconds = 1) => LobbyShot(name, game =>
    {
        open();
        game.Run(seconds);
    });
}
