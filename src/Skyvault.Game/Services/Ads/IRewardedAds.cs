namespace Skyvault.Game;

/// <summary>What the game needs of a network that serves rewarded videos. Events arrive on the game's thread.</summary>
public interface IRewardedAds
{
    event Action? Initialized;
    event Action? Loaded;
    event Action? LoadFailed;
    event Action? DisplayFailed;
    event Action? Dismissed;
    event Action<int>? RewardEarned;

    bool IsReady { get; }

    void Initialize();

    void Load();

    void Show();
}
