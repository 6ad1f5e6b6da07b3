using Quorvane.Analytics;
using Torvale;

namespace Skyvault.Game;

// Trophies, the league rank and what follows from it, and the rankings.
public sealed partial class DataManager
{
    private const int RankingCacheSeconds = 300;
    private const int NewbieTrophyLimit = 200;
    private const int HighestTier = 5;
    private const int FirstTrophyStep = 5;

    /// <summary>The best trophy counts that are reported as progress steps, from <see cref="FirstTrophyStep"/> up.</summary>
    private static readonly int[] TrophyMilestones = [50, 100, 200, 300, 500, 800, 1500, 3000];

    private UserRankingInfo? myRanking;
    private List<UserRankingInfo>? rankings;
    private long rankingUpdatedTime;

    /// <summary>The group that the player is ranked in this week; a key that names none counts as the newcomers'.</summary>
    public RankingGroup RankedGroup => GroupNamed(UserData.weeklyGKey) ?? default;

    /// <summary>How many tiers the player has climbed; a tier that the game has no chest for counts as the first.</summary>
    private int TiersClimbed => GetMyTier() is > 1 and <= HighestTier and var tier ? tier - 1 : 0;

    public void ChangeTrophy(int change)
    {
        UserData.trophy = Math.Max(UserData.trophy + change, 0);
        UserData.bTrophy = Math.Max(UserData.bTrophy, UserData.trophy);
        if (Array.FindLastIndex(TrophyMilestones, milestone => UserData.bTrophy >= milestone) is >= 0 and var reached)
            KeshEvent.ReportProgress(FirstTrophyStep + reached);

        UserData.accWeekTrophy += change;
        UserData.accSeasonTrophy += Math.Max(change, 0);
        UpdateRankingData(null, forceUpdate: true);
        LobbyUI.Instance?.Refresh();
    }

    public void SetTrophy(int setTrophy) => UserData.trophy = setTrophy;

    public void CheckUpdateLeaugeRank()
    {
        var trophy = UserData.trophy;
        var newRank = Tables.Leagues.FirstOrDefault(row => row.trophy_last <= trophy && trophy <= row.trophy)?.rank ?? 1;
        var oldRank = UserData.rank;
        if (newRank == oldRank)
            return;

        UserData.rank = newRank;
        UserData.bRank = Math.Max(UserData.bRank, newRank);
        SaveData(DataType.User);
        RankInfoPop.ShowPop(newRank, oldRank);
        LobbyUI.Instance?.Refresh();
    }

    public int GetMyTier() => Tables.GetLeagueData(UserData.rank)?.tier ?? 1;

    public ChestID GetMyCrownChestId() => ChestID.CROWN_1 + TiersClimbed;

    public PackageType GetMyCrownPackageType() => PackageType.CrownTier1 + TiersClimbed;

    public ThemeType GetMyTheme() => ThemeType.FOREST + TiersClimbed;

    public RankingGroup GetWeeklyGroup() =>
        UserData is { weeklyGKey: nameof(RankingGroup.weekly_newbie), trophy: < NewbieTrophyLimit }
            ? RankingGroup.weekly_newbie
            : (RankingGroup)GetMyTier();

    /// <summary>What a ranking shows of the player beside the score.</summary>
    public RankInfo GetRankInfo() => new() { lv = UserData.level, wRate = Utils.RoundFloat(UserData.WinRate, 2) };

    /// <summary>Posts the week's score and answers with the ranking; a failure answers with the last one.</summary>
    public void UpdateRankingData(Action<UserRankingInfo?, List<UserRankingInfo>?>? onResult, bool forceUpdate)
    {
        if (myRanking != null && !forceUpdate && NetworkManager.NowSeconds - rankingUpdatedTime <= RankingCacheSeconds)
        {
            onResult?.Invoke(myRanking, rankings);
            return;
        }

        NetworkManager.Instance.UpdateWeeklyRanking(UserData.weeklyGKey, UserData.accWeekTrophy, GetRankInfo(), (_, ranking) =>
        {
            if (ranking == null)
                ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.NORMAL);
            else
                (myRanking, rankings, rankingUpdatedTime) = (ranking.myInfo, ranking.rankings, (long)NetworkManager.NowSeconds);
            onResult?.Invoke(myRanking, rankings);
        });
    }

    /// <summary>The group whose name a key is, in any letter case; null for a key that names none, a number among them.</summary>
    private static RankingGroup? GroupNamed(string? key) => Enum.GetValues<RankingGroup>().Cast<RankingGroup?>()
        .FirstOrDefault(group => string.Equals(group.ToString(), key, StringComparison.OrdinalIgnoreCase));

    /// <summary>The jewels that a place in the weekly ranking earns.</summary>
    public RewardData GetSeasonRewardData(string groupKey, int rank)
    {
        var band = Tables.WeeklyRankings.FirstOrDefault(row => row.ranking_min <= rank && rank < row.ranking_max);
        var jewels = groupKey switch
        {
            nameof(RankingGroup.weekly_broze) => band?.bronze_group,
            nameof(RankingGroup.weekly_silver) => band?.silver_group,
            nameof(RankingGroup.weekly_gold) => band?.gold_group,
            nameof(RankingGroup.weekly_platinum) => band?.platinum_group,
            nameof(RankingGroup.weekly_dia) => band?.dia_group,
            _ => band?.newbie_group,
        };
        return new RewardData(RewardType.JEWEL, 0, jewels ?? 0);
    }

    /// <summary>What a place in the challenge earns on a weekday (0 is Sunday).</summary>
    public RewardData? GetChallengeRwardData(int week, int rank)
    {
        var band = Tables.ChallengeRankingGroup.FirstOrDefault(row => row.ranking_min <= rank && rank < row.ranking_max);
        return band != null && Tables.GetChallengeGroupRewardData(band.ranking_group, week) is { } prize
            ? new RewardData(prize.reward_type, prize.reward_key, prize.reward_amount)
            : null;
    }
}
