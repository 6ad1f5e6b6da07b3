/*
 * Shows the rank and group, reveals the reward cells one after another and settles the
 * after-effects on closing. Show fills the window, OnCompleteShow starts the ShowItems routine
 * after a short wait, and OnUpdate eases the scroll towards the target that the routine sets. Hide
 * stops the reveal, records timed legend packs, saves, and animates the currency in the lobby.
 */
namespace Skyvault.Game;

/// <summary>Presents a final place and reveals, cell by cell, the rewards that were granted for it.</summary>
public abstract partial class RankingRewardPop : UEPopup
{
    private const float ScrollSmoothing = 0.1f;
    private const int CellsWithoutScrolling = 5;
    private const int LegendPackSeconds = 3600;

    private readonly List<RewardsPopItem> rewardItems = [];
    private List<RewardData> rewards = [];
    private float scrollTarget, velocity;
    private bool finishShow;

    public void Show(int rank, List<RewardData> rewards)
    {
        Open(withSound: false);
        this.rewards = rewards;
        var player = DataManager.Instance;
        emblem.Sprite = Sprites.Get(RankingPlace.MedalOf(rank) ?? "icons/trophy");
        rankingText.Text = $"{rank}";
        groupNameText.Text = LanguageManager.Instance.GetGroupName(player.GetWeeklyGroup());
        groupImage.Sprite = ImageManager.Instance.GetTierSprite((int)player.RankedGroup);
        // Shown again, the window starts over rather than adding a second set of cells.
        rewardItems.ForEach(cell => cell.Object.DestroyNow());
        rewardItems.Clear();
        rewardItems.AddRange(rewards
            .Select(reward => RewardsPopItem.For(reward, Make<RewardsPopItem>, Make<RewardsPopItem>, Make<RewardsPopCardItem>))
            .OfType<RewardsPopItem>());
        LayOutCells();
    }

    public override void Hide(float tweenDuration, bool usingScaleAnim)
    {
        // A second call must do nothing, or the legend packs would be added and the currency
        // effects played again.
        if (!Showing)
            return;

        // The reveal ends with the window, or a card it turned over now would be left open over the lobby.
        StopAllRoutines();
        base.Hide(DEFAULT_TWEEN_DURATION, true);
        var player = DataManager.Instance;
        var endTime = (long)NetworkManager.NowSeconds + LegendPackSeconds;
        // Each newly gained CARD_4 reward opens a pack offer for its card that ends 3600 seconds
        // from now; all of them share one end time and one save.
        foreach (var reward in rewards.Where(reward => reward is { isNew: true, reward_type: RewardType.CARD_4 }))
            player.UserTimeData.legendPacks.Add(new TimePackage { id = reward.reward_key, endTime = endTime });
        player.SaveData(DataType.Time);
        LobbyUI.Instance?.Refresh();
        foreach (var reward in rewards.Where(reward => reward.reward_type is RewardType.COIN or RewardType.JEWEL))
            LobbyUI.Instance?.ShowCurrencyEffect(reward.reward_type, reward.count);
    }

    protected override void OnCompleteShow()
    {
        base.OnCompleteShow();
        After(Wait.RealSeconds(DEFAULT_TWEEN_DURATION), () => StartRoutine(ShowItems()));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // During the reveal the offset is overwritten every frame; afterwards this method leaves
        // it alone, so scrolling by hand can take hold.
        if (finishShow)
            return;
        // scrollTarget is a fraction from 0 to 1 and is scaled here by the current scroll range.
        var target = scrollTarget * scrollRect.MaxOffset;
        scrollRect.Offset = Damping.SmoothDamp(scrollRect.Offset, target, ref velocity, ScrollSmoothing, Time.Delta);
    }

    private IEnumerator<Wait> ShowItems()
    {
        yield return Wait.For(RewardsPopItem.Reveal(rewardItems, shown =>
        {
            // With eight cells the target stays 0 up to the fifth, then goes 1/3, 2/3 and 1.
            // Testing for the last cell first also keeps the division from zero, since the second
            // branch needs at least seven cells.
            if (shown == rewardItems.Count)
                scrollTarget = 1;
            else if (shown > CellsWithoutScrolling)
                scrollTarget = (shown - CellsWithoutScrolling) / (float)(rewardItems.Count - CellsWithoutScrolling);
        }));
        finishShow = true;
    }
}
