/*
 * Shows one milestone of the quest bar and claims its prize on a tap. The page creates it, reads
 * Goal to scale the bar and calls UpdateData with the number of finished quests; OnClickGet then
 * works on the quest which that call kept.
 */
namespace Skyvault.Game;

/// <summary>A milestone of the quest bar: its prize above the mark at which it is won.</summary>
public sealed class LobbyQuestRewardItem(QuestID questID) : Component
{
    public const float Width = 124;

    private QuestData? data;
    private RewardUI reward = null!;
    private SceneObject onBtnObj = null!;
    private Image doneObj = null!, milestoneDoneObj = null!;
    private Label milestoneText = null!;

    public QuestID QuestID => questID;

    /// <summary>How many quests of the page win this milestone.</summary>
    public int Goal => Quest?.Max ?? 0;

    /// <summary>
    /// Searched anew at each read; null when the quests hold no such milestone, which makes Goal 0
    /// and has UpdateData hide the item.
    /// </summary>
    private QuestData? Quest => DataManager.Instance.Quests.Find(quest => quest.MetaData.qid == questID);

    public void UpdateData(int questsDone)
    {
        data = Quest;
        Object.SetActive(data != null);
        if (data == null)
            return;

        reward.SetData(new RewardData(data.MetaData.reward_type, 0, LobbyQuestContent.GetQuestRewardCount(data)));
        reward.Faded(data.IsRewarded ? 0.35f : 1);
        onBtnObj.SetActive(data.IsClaimable);
        doneObj.SetActive(data.IsRewarded);
        // Reaching the goal and claiming are shown apart: with a goal of 5, four done quests leave
        // the number, the fifth turns it into a check, and the check over the prize waits for the
        // claim.
        milestoneDoneObj.SetActive(questsDone >= Goal);
        milestoneText.Text = questsDone >= Goal ? "" : Grouped(Goal);
    }

    public void OnClickGet()
    {
        PlayClick();
        // An unfinished and an already claimed milestone both end in the message.
        if (data is { IsClaimable: true })
            LobbyQuestContent.GetRewards(data);
        else
            ToastPop.ShowPop(LanguageManager.Instance.GetText(LanguageID.MSG_QUEST_CAN_NOT_GET_REWARD, Goal), Duration.NORMAL);
    }

    protected override void OnBuild() => Object.Sized(Width, 184).With(
        Plate("ui/well", Width, Width,
                onBtnObj = Overlay(Glow(230), Art("ui/panel_gold").Fill(), Badge()),
                reward = Make(new RewardUI(102)).At(0, 2),
                doneObj = Icon("icons/check", 68))
            .CenterOn(Anchor.Top, 0, -Width / 2).Tappable(OnClickGet),
        Plate("ui/pill", 50, 44, milestoneText = Caption("", 24), milestoneDoneObj = Icon("icons/check", 32))
            .CenterOn(Anchor.Bottom, 0, 24));
}
