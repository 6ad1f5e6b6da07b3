namespace Skyvault.Game;

/// <summary>The quests of one term under their bar of three milestones.</summary>
public sealed class LobbyQuestPage(QuestTerm term, QuestID[] milestones, UETabButton tabButton) : Component
{
    /// <summary>The share of the bar between two milestones, however many quests lie between them.</summary>
    private const float Stretch = 0.33f;

    private const float ProgressWidth = 560;
    private const float ProgressLeft = 42;
    private const float ProgressY = 42;
    private const float ListTop = 318;

    private readonly List<LobbyQuestItem> items = [];
    private LobbyQuestRewardItem[] rewardItems = [];
    private ColumnLayout questListTransform = null!;
    private RowLayout markObj = null!;
    private Label markText = null!, gageText = null!;
    private Image gageImage = null!, gageIndicatorTransform = null!;
    private Countdown countdown = null!;
    private DateTime weekEndDay;

    public UETabButton TabButton => tabButton;

    public static float GetFill(int done, int all, int m1, int m2, int m3)
    {
        if (done == all)
            return 1;
        var stretches = done < m1 ? done / (float)m1
            : done < m2 ? 1 + (done - m1) / (float)(m2 - m1)
            : 2 + (done - m2) / (float)Math.Max(1, m3 - m2);
        return MathF.Min(1, stretches * Stretch);
    }

    /// <summary>Shows the page, or hides it behind the other.</summary>
    public void Show(bool isCurrent)
    {
        Object.SetActive(isCurrent);
        tabButton.SetSelected(isCurrent);
        weekEndDay = NetworkManager.EndOfWeek(NetworkManager.UtcNow);
    }

    public void UpdateGage()
    {
        var listed = ListedQuests();
        var done = listed.Count(quest => quest.IsDone);
        var fill = GetFill(done, listed.Count, rewardItems[0].Goal, rewardItems[1].Goal, rewardItems[2].Goal);
        gageImage.FillAmount = fill;
        gageIndicatorTransform.At(ProgressLeft + ProgressWidth * fill, ProgressY);
        gageText.SetNumber(done);
    }

    /// <summary>The quests still to claim first, and of those the done ones.</summary>
    public void UpdateList()
    {
        var listed = ListedQuests();
        listed.Sort((a, b) => (a.IsRewarded, !a.IsDone, a.id).CompareTo((b.IsRewarded, !b.IsDone, b.id)));
        questListTransform.ShowRows(items, listed, (item, quest) => item.SetData(quest));
    }

    public void UpdateRewardItems()
    {
        var done = ListedQuests().Count(quest => quest.IsDone);
        foreach (var item in rewardItems)
            item.UpdateData(done);
    }

    /// <summary>The tab's count of quests and milestones that wait to be claimed.</summary>
    public void UpdateMark()
    {
        var claimable = DataManager.Instance.Quests.Count(quest => quest.MetaData.term == term && quest.IsClaimable);
        markObj.SetActive(claimable > 0);
        markText.SetNumber(claimable);
    }

    protected override void OnBuild()
    {
        rewardItems = [.. milestones.Select((questID, index) => Make(new LobbyQuestRewardItem(questID))
            .Pin(Anchor.BottomLeft, ProgressLeft + ProgressWidth * Stretch * (index + 1) - LobbyQuestRewardItem.Width / 2, 18))];
        // Wrapped, the text would break in another place, or not at all, as its digits change.
        var resetTimeText = Caption("", 23).Sized(132, 60);
        countdown = new Countdown(resetTimeText, usingPostFix: term == QuestTerm.DAILY, postfixSeparator: '\n');
        tabButton.With(markObj = Badge(out markText));
        Object.Fill().With(
            Scroll(questListTransform = Column().Gap(10).Padded(new Insets(0, 24, 0, 44)))
                .Fill(new Insets(0, ListTop - 12, 0, 0)),
            Plate("ui/panel", 680, ListTop - 98,
                    Column(Icon("icons/clock", 56), resetTimeText).Gap(2).Pin(Anchor.TopLeft, 18, -22),
                    GaugeBar(Tone.Gold, ProgressWidth, 30, out gageImage)
                        .CenterOn(Anchor.BottomLeft, ProgressLeft + ProgressWidth / 2, ProgressY),
                    gageIndicatorTransform = Icon("ui/level_badge", 54).With(gageText = Caption("", 25))
                        .CenterOn(Anchor.BottomLeft))
                .With([.. rewardItems]).Pin(Anchor.Top, 0, -98).Solid());
    }

    protected override void OnUpdate() => countdown.ShowUntil(term == QuestTerm.DAILY ? NetworkManager.Tommorrow : weekEndDay);

    // The milestones are quests of their own, and count neither as listed nor as done.
    private List<QuestData> ListedQuests() =>
        DataManager.Instance.Quests.FindAll(quest => quest.MetaData.term == term && quest.MetaData.type == QuestType.QUEST);
}
