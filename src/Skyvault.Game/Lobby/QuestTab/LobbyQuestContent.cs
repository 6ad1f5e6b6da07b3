/*
 * Holds the daily and weekly quest pages, switches between them and pays claimed rewards. Refresh
 * shows the page of curTab and brings both pages up to date through their own methods. The list
 * items and milestones call the static GetRewards with their quest, and use GetQuestRewardCount so
 * that the prize shown is the prize paid.
 */
namespace Skyvault.Game;

/// <summary>The quest tab: a daily and a weekly page, and the paying of their rewards.</summary>
public sealed class LobbyQuestContent : LobbyPage
{
    private const int ReportedClaims = 8;

    /// <summary>
    /// Indexed by the number of QuestTerm, which is also the tab index, so the order in OnBuild
    /// must match that enum. Empty until OnBuild has run.
    /// </summary>
    private LobbyQuestPage[] pages = [];
    private int curTab;

    private LobbyQuestPage Daily => pages[(int)QuestTerm.DAILY];

    private LobbyQuestPage Weekly => pages[(int)QuestTerm.WEEKLY];

    /// <summary>
    /// Only daily quests get the bonus. With a count of 50 and a rate of 0.25, 62.5 rounds to 62,
    /// since MathF.Round takes halves to the even number.
    /// </summary>
    public static int GetQuestRewardCount(QuestData data) => data.MetaData.term == QuestTerm.DAILY
        ? (int)MathF.Round(data.MetaData.reward_count * (1 + Player.GetQuestRewardBonusRate()))
        : data.MetaData.reward_count;

    public static void GetRewards(QuestData data)
    {
        if (!data.IsClaimable)
            return;

        // Set before the grant, so that a second claim stops at the check above and the count of
        // claims below includes this one.
        data.rewarded = true;
        var type = data.MetaData.reward_type;
        var rewards = Checkout.Roll(type, 0, GetQuestRewardCount(data));
        Checkout.Grant(rewards, CurrencyLocation.REWARD_QUEST, DataType.Quest);

        // Milestones and weekly quests offer no video.
        var offersVideo = data.MetaData is { term: QuestTerm.DAILY, type: QuestType.QUEST };
        RewardsPop.ShowPop(rewards, null, offersVideo && type == RewardType.COIN, offersVideo && type == RewardType.JEWEL);

        var claims = Player.Quests.Count(quest => quest.MetaData.type == QuestType.QUEST && quest.IsRewarded);
        // The events must be numbered in a row: the first claim logs GET_QUEST_REWARD_1, the
        // eighth the one seven places on, and later ones nothing.
        if (claims is >= 1 and <= ReportedClaims)
            AppEventManager.Instance.LogCommonEvent(CommonEvent.GET_QUEST_REWARD_1 + (claims - 1));
    }

    public override void Init() => Refresh();

    public override void Refresh()
    {
        foreach (var (index, page) in pages.Index())
            page.Show(isCurrent: index == curTab);
        UpdateDailyGage();
        UpdateDailyList();
        UpdateDailyRewardItems();
        UpdateWeeklyGage();
        UpdateWeeklyList();
        UpdateWeeklyRewardItems();
        foreach (var page in pages)
            page.UpdateMark();
    }

    public void UpdateDailyGage() => Daily.UpdateGage();

    public void UpdateDailyList() => Daily.UpdateList();

    public void UpdateDailyRewardItems() => Daily.UpdateRewardItems();

    public void UpdateWeeklyGage() => Weekly.UpdateGage();

    public void UpdateWeeklyList() => Weekly.UpdateList();

    public void UpdateWeeklyRewardItems() => Weekly.UpdateRewardItems();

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

    private LobbyQuestPage Page(QuestTerm term, LanguageID caption, params QuestID[] milestones) =>
        Make(new LobbyQuestPage(term, milestones, Tab((int)term, TextOf(caption), OnClickTab, 334, 68)));
}
