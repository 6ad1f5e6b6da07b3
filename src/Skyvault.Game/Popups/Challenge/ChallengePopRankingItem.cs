namespace Skyvault.Game;

/// <summary>A row of the day's ranking: the time survived and what the place earns today.</summary>
public sealed class ChallengePopRankingItem : RankingItem
{
    protected override string ScoreIcon => "icons/clock";
    protected override string UnrankedText => "-";

    protected override string ScoreText(int score)
    {
        var time = TimeSpan.FromMilliseconds(score);
        return $"{time.Minutes:00}:{time.Seconds:00}.{time.Milliseconds / 10:00}";
    }

    protected override RewardData? RewardOf(int rank) =>
        DataManager.Instance.GetChallengeRwardData((int)NetworkManager.UtcNow.DayOfWeek, rank);
}
