using Quorvane.Analytics;

namespace Skyvault.Game;

/// <summary>The one gate to rewarded videos. It keeps one loaded, backing off after failures.</summary>
public sealed class AdMediationManager(IRewardedAds ads) : GameObjectSingleton<AdMediationManager>
{
    private const int ReloadDelay = 2;
    private const int LongestBackOffExponent = 6;

    private Action<bool, int>? onRewardedCallback;
    private int retryRewardAttempt;
    private bool isInitialized;

    public bool IsRewardedAdReady => ads.IsReady;

    /// <summary>Answers at once with false when no video is ready, with true when one was watched, and otherwise never.</summary>
    public void ShowRewarded(Action<bool, int> onRewardedCallback)
    {
        this.onRewardedCallback = onRewardedCallback;
        if (IsRewardedAdReady)
        {
            ads.Show();
            KeshEvent.ReportAdImpression(AdType.rewarded);
            return;
        }
        LoadRewardedAd();
        Answer(false, 0);
    }

    /// <summary>What every offer does: a watched video is reported and then paid for; without one, the player is told.</summary>
    public void WatchFor(RewardVideoType type, Action pay) => ShowRewarded((wasWatched, _) =>
    {
        if (!wasWatched)
        {
            ToastPop.ShowPop(LanguageID.MSG_TRY_LATER, Duration.NORMAL);
            return;
        }
        // Reported once the reward is granted and saved, so that a report never stands for a reward that was lost.
        pay();
        AppEventManager.Instance?.LogAdWatchEvent(type);
    });

    public void LoadRewardedAd()
    {
        if (isInitialized)
            ads.Load();
    }

    protected override void OnStart()
    {
        ads.Initialized += OnInitialized;
        ads.Initialize();
    }

    private void OnInitialized()
    {
        isInitialized = true;
        ads.Loaded += OnRewardedAdLoadedEvent;
        ads.LoadFailed += OnRewardedAdFailedEvent;
        ads.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        ads.Dismissed += OnRewardedAdDismissedEvent;
        ads.RewardEarned += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    private void OnRewardedAdLoadedEvent() => retryRewardAttempt = 0;

    private void OnRewardedAdFailedEvent() => LoadAfter(1 << Math.Min(LongestBackOffExponent, ++retryRewardAttempt));

    // Neither a video that could not be shown nor one closed early answers its caller; both make room for the next.
    private void OnRewardedAdFailedToDisplayEvent() => LoadAfter(ReloadDelay);

    private void OnRewardedAdDismissedEvent() => LoadAfter(ReloadDelay);

    private void OnRewardedAdReceivedRewardEvent(int amount) => Answer(true, amount);

    private void LoadAfter(int seconds) => After(Wait.Seconds(seconds), LoadRewardedAd);

    private void Answer(bool wasWatched, int amount)
    {
        var callback = onRewardedCallback;
        onRewardedCallback = null;
        callback?.Invoke(wasWatched, amount);
    }
}
