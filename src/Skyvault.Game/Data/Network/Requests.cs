namespace Skyvault.Game;

/// <summary>Asks for the server's verdict on this version.</summary>
public sealed class InfoRequest : RequestBase;

/// <summary>Logs in with a guest id or with the id of a platform account.</summary>
public sealed class AuthLoginRequest : RequestBase
{
    public string auth_id = "";
    public string auth_platform = "";
}

/// <summary>Asks for a new nickname.</summary>
public sealed class NickNameRequest : RequestBase
{
    public string nickname = "";
}

/// <summary>Posts the week's score; <c>update</c> says whether side data comes with it.</summary>
public sealed class UpdateWeeklyRankingRequest : RequestBase
{
    public string key = "";
    public int score;
    public int update;
    public int week;
    public RankInfo? data;
}

/// <summary>Asks for the ranking of the week that has ended.</summary>
public sealed class SearchWeeklyRankingRequest : RequestBase
{
    public string key = "";
}

/// <summary>Posts a day's score, or with <c>update</c> 0 only reads that day's ranking.</summary>
public sealed class UpdateDailyRankingRequest : RequestBase
{
    public string key = "";
    public double score;
    public int update;
    public int day;
    public RankInfo? data;
}

/// <summary>Asks for a daily ranking.</summary>
public sealed class SearchDailyRankingRequest : RequestBase
{
    public string key = "";
}

/// <summary>Stores whole categories of the player's state.</summary>
public sealed class SaveDataListRequest : RequestBase
{
    public IReadOnlyList<object> data_list = [];

    /// <summary>Counts this login's saves from 1, so that the server can tell one that arrives late.</summary>
    public long seq;
}

/// <summary>Reports a finished battle.</summary>
public sealed class BattleLogRequest : RequestBase
{
    public BattleLogData? data;
}
