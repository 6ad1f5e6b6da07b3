namespace Skyvault.Game;

/// <summary>The quest tab: a daily and a weekly page, and the paying of their rewards.</summary>
public sealed class LobbyQuestContent : LobbyPage
{
    private const int ReportedClaims = 8;

    private LobbyQuestPage[] pages = [];
    private int curTab;

    private static DataManager Player => DataManager.Instance;

    public static int GetQuestRewardCount(QuestData data) => data.MetaData.term == QuestTerm.DAILY
        ? (int)MathF.Round(data.MetaData.reward_count * (1 + Player.GetQuestRewardBonusRate()))
        : data.MetaData.reward_count;

    public static void GetRewards(QuestData data)
    {
        if (!data.IsClaimable)
            return;

        data.rewarded = true;
        var type = data.MetaData.reward_type;
        var rewards = Roll(type, GetQuestRewardCount(data));
        RewardManager.Instance.SaveRewards(rewards, CurrencyLocation.REWARD_QUEST);
        var changed = DataType.User | DataType.Quest;
        Player.SaveData(RewardManager.Instance.IsCardReward(type) ? changed | DataType.Card | DataType.GuideMission : changed);

        var offersVideo = data.MetaData is { term: QuestTerm.DAILY, type: QuestType.QUEST };
        RewardsPop.ShowPop(rewards, null, offersVideo && type == RewardType.COIN, offersVideo && type == RewardType.JEWEL);

        var claims = Player.Quests.Count(quest => quest.MetaData.type == QuestType.QUEST && quest.IsRewarded);
        if (claims is >= 1 and <= ReportedClaims)
            AppEventManager.Instance.LogCommonEvent(CommonEvent.GET_QUEST_REWARD_1 + (claims - 1));
    }

    public override void Init() => Refresh();

    public override void Refresh()
    {
        foreach (var (index, page) in pages.Index())
            page.Refresh(isCurrent: index == curTab);
    }

    public void OnClickTab(int tab)
    {
        if (tab == curTab)
            return;
        curTab = tab;
        Refresh();
    }

    protected override void OnBuild()
    {
        base.OnBuild();
        pages =
        [
            Page(QuestTerm.DAILY, LanguageID.COMMON_QUEST_DAILY,
                QuestID.QUEST_DONE_2, QuestID.QUEST_DONE_5, QuestID.QUEST_DONE_8),
            Page(QuestTerm.WEEKLY, LanguageID.COMMON_QUEST_WEEKLY,
                QuestID.WEEKLY_QUEST_DONE_5, QuestID.WEEKLY_QUEST_DONE_10, QuestID.WEEKLY_QUEST_DONE_15),
        ];
        Object.With([.. pages]).With(Row([.. pages.Select(page => page.TabButton)]).Pin(Anchor.Top, 0, -18));
    }

    private static List<RewardData> Roll(RewardType type, int count)
    {
        return type switch
        {
            RewardType.CARD => RewardManager.Instance.GetRandomCards(count),
            >= RewardType.CARD_1 and <= RewardType.CARD_4 => RewardManager.Instance.PickCards(
                CountOf(RewardType.CARD_1), CountOf(RewardType.CARD_2), CountOf(RewardType.CARD_3), CountOf(RewardType.CARD_4)),
            _ => [new RewardData(type, 0, count)],
        };

        int CountOf(RewardType grade) => grade == type ? count : 0;
    }

    private LobbyQuestPage Page(QuestTerm term, LanguageID caption, params QuestID[] milestones) =>
        Make(new LobbyQuestPage(term, milestones, Tab((int)term, TextOf(caption), OnClickTab, 334, 68)));
}
