/*
 * Serves one video at a time: Load makes it ready if the network is reachable, and Show uses that
 * readiness up, so each showing needs another Load.
 */
namespace Skyvault.Game;

/// <summary>The desktop's ad network: it has one video, Skyvault's own, and nothing leaves the machine.</summary>
public sealed class HouseAds : IRewardedAds
{
    public event Action? Initialized;
    public event Action? Loaded;
    public event Action? LoadFailed;
    public event Action? DisplayFailed;
    public event Action? Dismissed;
    public event Action<int>? RewardEarned;

    public bool IsReady { get; private set; }

    public void Initialize() => App.Post(() => Initialized?.Invoke());

    public void Load() => App.Post(() =>
    {
        IsReady = App.Platform.IsNetworkReachable;
        (IsReady ? Loaded : LoadFailed)?.Invoke();
    });

    public void Show()
    {
        if (!IsReady)
        {
            DisplayFailed?.Invoke();
            return;
        }
        // Cleared before the clip starts, so a second Show meanwhile raises DisplayFailed instead
        // of opening another popup.
        IsReady = false;
        HouseAdPop.Play(onWatched: () => RewardEarned?.Invoke(1), onGone: () => Dismissed?.Invoke());
    }
}
