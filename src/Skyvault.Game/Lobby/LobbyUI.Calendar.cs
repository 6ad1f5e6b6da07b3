/*
 * Rolls the player's data over to a new day or week and pays last week's ranking. OnUpdate calls
 * RollDay when the stored day is behind, and Arrive calls CheckRankingNumbers and holds the visit
 * until changeWeekChecked is set. The server's numbers reach OnRankingNumbers, which rolls the
 * week first and only then asks for the reward, under the group key that RollWeek put aside.
 */
namespace Skyvault.Game;

// A new day and a new week, and the reward for last week's ranking.
public sealed partial class LobbyUI
{
    private const int RankingNumberTries = 3;
    private const float RankingNumberRetryDelay = 1;
    private const string UngroupedRankingKey = "weekly";

    /// <summary>
    /// Set once the numbers have been handled. While it is false, Arrive is still waiting for its
    /// own request, so RollDay sends none.
    /// </summary>
    private bool changeWeekChecked;

    public void CheckRankingNumbers() => RequestRankingNumbers(attempt: 1);

    /// <summary>Pays last week's place in a group. A search that fails is made again at the next weekly check.</summary>
    public void RequestGetSeasonWeekReward(string? key)
    {
        var group = string.IsNullOrEmpty(key) ? UngroupedRankingKey : key;
        NetworkManager.Instance.GetWeeklyRanking(group, (_, ranking) =>
        {
            // Searches may overlap, and only the first answer of a week pays.
            if (ranking == null || Times.lastRWeek == Times.latWeekIndex)
                return;
            // The week is closed even for a player without a rank, so it is not asked for again.
            Times.lastRWeek = Times.latWeekIndex;
            Times.lastWeekGKey = null;
            if (ranking.myInfo is { rank: > 0 and var rank })
                PayRankingReward(group, rank);
            Player.SaveData(DataType.User | DataType.Time);
        });
    }

    private static void PayRankingReward(string group, int rank)
    {
        List<RewardData> rewards = [Player.GetSeasonRewardData(group, rank)];
        RewardManager.Instance.SaveRewards(rewards, CurrencyLocation.REWARD_SEASON_WEEKLY);
        WeeklyRankingRewardPop.ShowPop(rank, rewards);
        Instance?.Refresh();
    }

    private void RequestRankingNumbers(int attempt) => NetworkManager.Instance.GetRankingNumbers((_, numbers) =>
    {
        if (IsDestroyed)
            return;
        if (numbers != null)
        {
            OnRankingNumbers(numbers);
        }
        else if (attempt < RankingNumberTries)
        {
            After(Wait.RealSeconds(RankingNumberRetryDelay), () => RequestRankingNumbers(attempt + 1));
        }
        else if (changeWeekChecked)
        {
            // The visit has its week already; the next day or the next visit asks again.
            Debug.LogWarning("The week numbers did not come; the week is checked again later.");
        }
        else
        {
            LoadingPop.HidePopup();
            ServerNotice.TryAgain();
        }
    });

    private void OnRankingNumbers(RankingNumber numbers)
    {
        Times.dateNumber = numbers.dateNumber;
        if (numbers.weekNumber != Times.latWeekIndex)
            RollWeek(numbers.weekNumber);
        // With week 11 stored and paid and 12 arriving, RollWeek makes latWeekIndex 12 while
        // lastRWeek stays 11, so the reward is asked for. A failed search leaves both as they are,
        // and the next check gets here again.
        if (Times.lastRWeek != Times.latWeekIndex)
            RequestGetSeasonWeekReward(Times.lastWeekGKey ?? User.weeklyGKey);
        changeWeekChecked = true;
    }

    private void RollWeek(int weekNumber)
    {
        Times.latWeekIndex = weekNumber;
        // Must come before weeklyGKey is replaced below, or the reward would be looked up in the
        // new group.
        Times.lastWeekGKey = User.weeklyGKey;
        User.accWeekTrophy = 0;
        User.weeklyGKey = Player.GetWeeklyGroup().ToString();
        Player.ResetQuests(QuestTerm.WEEKLY);
        Player.SaveData(DataType.User | DataType.Time | DataType.Quest);
        Refresh();
    }

    private void RollDay()
    {
        // Ends the condition in OnUpdate, which would otherwise roll the day again on the next
        // frame.
        Times.latLogin = NetworkManager.NowDays;
        Times.accLogin++;
        Times.bAttR = false;
        User.party = Player.GetIntConfig(ConfigType.party_max_count);
        Player.ResetQuests(QuestTerm.DAILY);
        Player.ResetChallengeRecord();
        Player.SaveData(DataType.User | DataType.Time | DataType.Quest | DataType.SpecialShop | DataType.Challenge);
        Refresh();
        if (changeWeekChecked)
            CheckRankingNumbers();
        if (Player.HasAttendanceLeft)
            AttendancePop.ShowPopup();
    }
}
