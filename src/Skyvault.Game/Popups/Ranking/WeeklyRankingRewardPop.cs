namespace Skyvault.Game;

/// <summary>Reveals what last week's place has earned. The caller has granted it.</summary>
public sealed class WeeklyRankingRewardPop : RankingRewardPop
{
    public static WeeklyRankingRewardPop? Instance
    {
        get => GetSingle<WeeklyRankingRewardPop>();
        private set => SetSingle(value);
    }

    public static WeeklyRankingRewardPop ShowPop(int rank, List<RewardData> rewards)
    {
        Instance = GetInstantiateComponent<WeeklyRankingRewardPop>();
        Instance.Show(rank, rewards);
        return Instance;
    }
}
