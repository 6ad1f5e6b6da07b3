namespace Skyvault.Game;

/// <summary>The top of a ranking and the player's own row in it.</summary>
public abstract class RankingInfo
{
    public UserRankingInfo? myInfo;
    public int weekNumber;
    public int totalUserCount;
    public List<UserRankingInfo> rankings = [];

    /// <summary>The rows of the top that the reply holds: none for a top of null, and none for a row of null.</summary>
    public List<UserRankingInfo> Rows => [.. (rankings ?? []).OfType<UserRankingInfo>()];
}

public sealed class WeeklyRankingInfo : RankingInfo;

public sealed class DailyRankingInfo : RankingInfo;

/// <summary>A row of a ranking. A rank of 0 or less is no rank.</summary>
public sealed class UserRankingInfo
{
    public int rank;
    public string nickName = "";
    public int score;
    public RankInfo? data;
}

/// <summary>The account level and win rate that are shown beside a score.</summary>
public sealed class RankInfo
{
    public int lv;
    public float wRate;
}

/// <summary>The server's numbers for this week and this day.</summary>
public sealed class RankingNumber
{
    public int weekNumber;
    public int dateNumber;
}
