namespace Skyvault.Game;

/// <summary>Reveals what a place in the daily challenge has earned. The caller grants it and fills the window.</summary>
public sealed class ChallengeRewardPop : RankingRewardPop
{
    public static ChallengeRewardPop? Instance { get => GetSingle<ChallengeRewardPop>(); private set => SetSingle(value); }

    public static ChallengeRewardPop ShowPop()
    {
        Instance = GetInstantiateComponent<ChallengeRewardPop>();
        Instance.Open(withSound: false);
        return Instance;
    }
}
