/*
 * Runs the reward window from reveal to payout. Show builds a cell for each visible reward,
 * OnCompleteShow starts ShowItems, and OnUpdate scrolls along until finishShow is set. If a video
 * offer stands, OnUpdate then counts down to closing the window, unless a tap on an offer stops
 * the clock. Multiply pays the extra amount and writes it into the reward itself, so that Hide
 * sends the raised count to the lobby. Hide also makes the timed offers for new cards of type
 * CARD_4.
 */
namespace Skyvault.Game;

/// <summary>Reveals what was granted, cell by cell, and may offer to multiply the coins or jewels for a video.</summary>
public sealed partial class RewardsPop : UEPopup
{
    private const float WAIT_TIME = 6;
    private const float ScrollSmoothing = 0.1f;
    /// <summary>
    /// A share of the gauge, not seconds: 0.1 of a 6 second wait lets the exit button in after 0.6
    /// seconds.
    /// </summary>
    private const float ExitAppearsAt = 0.1f;
    private const int Columns = 4;
    private const int CellsWithoutScrolling = 13;

    private readonly List<RewardsPopItem> rewardItems = [];
    private List<RewardData> rewards = [];
    /// <summary>
    /// The two offer flags hold what Show found possible, not what the caller asked for.
    /// </summary>
    private bool useMultiCoinAd, useMultiJewelAd, finishShow;
    private int multiCoinValue = 2, multiJewelValue = 2;
    private float scrollTarget, velocity, accTime;

    public static RewardsPop? Instance { get => GetSingle<RewardsPop>(); private set => SetSingle(value); }

    private bool HasOffer => useMultiCoinAd || useMultiJewelAd;

    public static RewardsPop ShowPop(List<RewardData> rewards, string? msg, bool useMultiCoinAd, bool useMultiJewelAd)
    {
        Instance = GetInstantiateComponent<RewardsPop>();
        Instance.Show(msg, rewards, useMultiCoinAd, useMultiJewelAd);
        return Instance;
    }

    /// <summary>
    /// The rewards are stored before the offers are checked, because FirstOf searches that field,
    /// and the cells are made before LayOutCells counts them.
    /// </summary>
    public void Show(string? msg, List<RewardData> rewards, bool useMultiCoinAd, bool useMultiJewelAd)
    {
        Open(withSound: false);
        this.rewards = rewards;
        var isAdReady = AdMediationManager.Instance?.IsRewardedAdReady == true;
        // An offer needs the caller's wish, a loaded video and a reward of that kind; a missing ad
        // manager counts as not ready.
        this.useMultiCoinAd = useMultiCoinAd && isAdReady && FirstOf(RewardType.COIN) != null;
        this.useMultiJewelAd = useMultiJewelAd && isAdReady && FirstOf(RewardType.JEWEL) != null;
        msgText.Text = (msg ?? TextOf(LanguageID.MSG_GET_REWARD)).ToUpperInvariant();
        // For returns null for kinds without a cell, and OfType drops those.
        rewardItems.AddRange(rewards
            .Select(reward => RewardsPopItem.For(reward, CreateCoinItem, CreateJewelItem, CreateCardItem))
            .OfType<RewardsPopItem>());
        LayOutCells();
    }

    public void StopCount()
    {
        // Puts the clock beyond WAIT_TIME, so OnUpdate no longer calls CountDown and the window
        // stays until it is closed by hand.
        accTime = float.MaxValue;
        multiGageObj.SetActive(false);
        exitBtnObj.SetActive(true);
    }

    public void OnClickMultiCoin() =>
        Multiply(RewardType.COIN, multiCoinValue, RewardVideoType.REWARD_MULTI_COIN, multiCoinButton);

    public void OnClickMultiJewel() =>
        Multiply(RewardType.JEWEL, multiJewelValue, RewardVideoType.REWARD_MULTI_JEWEL, multiJewelButton);

    /// <summary>
    /// The Showing check keeps a second call from adding the timed offers and flying the coins
    /// again. The arguments are ignored in favour of the default closing.
    /// </summary>
    public override void Hide(float tweenDuration, bool usingScaleAnim)
    {
        if (!Showing)
            return;

        // The reveal ends with the window, or a card it turned over now would be left open over the lobby.
        StopAllRoutines();
        base.Hide(DEFAULT_TWEEN_DURATION, true);
        OfferLegendGrowth();
        if (LobbyUI.Instance is { } lobby)
            FlyToCounters(lobby);
    }

    protected override void OnCompleteShow()
    {
        base.OnCompleteShow();
        After(Wait.RealSeconds(DEFAULT_TWEEN_DURATION), () => StartRoutine(ShowItems()));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!finishShow)
            FollowReveal();
        else if (HasOffer && accTime < WAIT_TIME)
            CountDown();
    }

    /// <summary>
    /// The buttons stay hidden until every cell is up. With an offer the gauge takes the place of
    /// the close button.
    /// </summary>
    private IEnumerator<Wait> ShowItems()
    {
        yield return Wait.For(RewardsPopItem.Reveal(rewardItems, shown =>
        {
            if (shown > CellsWithoutScrolling)
                scrollTarget = shown / Columns / (float)(rewardItems.Count / Columns);
        }));

        finishShow = true;
        closeBtnObj.SetActive(!HasOffer);
        multiGageObj.SetActive(HasOffer);
        // Three draws are added, so the total is at least 3 and middling values come up more often
        // than the extremes.
        multiCoinValue = Rng.Range(1, 4) + Rng.Range(1, 3) + Rng.Range(1, 3);
        multiJewelValue = 2 + Rng.Range(0, 2);
        multiCoinButton.Offer(useMultiCoinAd, multiCoinValue, isGreatChance: multiCoinValue > 6);
        multiJewelButton.Offer(useMultiJewelAd, multiJewelValue, isGreatChance: multiJewelValue > 2);
    }

    /// <summary>
    /// Eases towards the target each frame; velocity carries the speed from one frame to the next
    /// and must not be reset between them.
    /// </summary>
    private void FollowReveal() => scrollRect.Offset =
        Damping.SmoothDamp(scrollRect.Offset, scrollTarget * scrollRect.MaxOffset, ref velocity, ScrollSmoothing, Time.Delta);

    private void CountDown()
    {
        accTime += Time.SmoothDelta;
        gageImage.FillAmount = accTime / WAIT_TIME;
        if (gageImage.FillAmount >= ExitAppearsAt)
            exitBtnObj.SetActive(true);
        if (accTime >= WAIT_TIME)
            Hide();
    }

    /// <summary>
    /// The clock stops before the video is asked for, or the countdown could close the window
    /// behind it. Once the callback runs, the used button goes and the full close button replaces
    /// the small exit.
    /// </summary>
    private void Multiply(RewardType type, int multiplier, RewardVideoType video, MultiplierButton button)
    {
        PlayClick();
        StopCount();
        AdMediationManager.Instance.WatchFor(video, () =>
        {
            // The reward itself was granted before, so only the rest is paid: 200 coins at x3 add
            // 400.
            if (FirstOf(type) is { } reward)
                PayExtra(reward, (multiplier - 1) * reward.count);
            button.SetActive(false);
            closeBtnObj.SetActive(true);
            exitBtnObj.SetActive(false);
        });
    }

    private void PayExtra(RewardData reward, long extra)
    {
        var data = DataManager.Instance;
        // Changes the object in the rewards list, which the cell's new text and FlyToCounters both
        // read later.
        reward.count += extra;
        if (reward.reward_type == RewardType.COIN)
            data.AddCoin(extra, CurrencyLocation.WATCH_AD_MUTLI_REWARD);
        else
            data.AddJewel(extra, CurrencyLocation.WATCH_AD_MUTLI_REWARD);
        data.SaveData(DataType.User);
        After(Wait.Seconds(0.5), () =>
        {
            SoundManager.Instance.PlaySFX(SoundFX.em_sfx_reward, false);
            rewardItems.Find(item => item.RewardType == reward.reward_type)?.UpdateData(reward.count);
        });
    }

    private void OfferLegendGrowth()
    {
        if (SpecDataManager.Instance.GetPackageData((int)PurchaseProductID.sv_package_legend_rapid) is not { } row)
            return;
        var data = DataManager.Instance;
        // All offers made by one closing share this end time, in seconds.
        var endTime = (long)(NetworkManager.NowSeconds + row.limt_time);
        List<TimePackage> offers = [.. rewards
            .Where(reward => reward.isNew && reward.reward_type == RewardType.CARD_4)
            .Select(reward => new TimePackage { id = reward.reward_key, endTime = endTime })];
        data.UserTimeData.legendPacks.AddRange(offers);
        PackageLegendGrowthPop.ShowInTurn(offers);
        data.SaveData(DataType.Time);
        LobbyUI.Instance?.Refresh();
    }

    private void FlyToCounters(LobbyUI lobby)
    {
        var currencies = rewards.FindAll(reward => reward.reward_type is RewardType.COIN or RewardType.JEWEL);
        currencies.ForEach(reward => lobby.ShowCurrencyEffect(reward.reward_type, reward.count));
        if (currencies.Count == 0)
            lobby.Refresh();
    }

    /// <summary>
    /// Gives the first match or null, so an offer covers one entry of its kind.
    /// </summary>
    private RewardData? FirstOf(RewardType type) => rewards.Find(reward => reward.reward_type == type);
}
