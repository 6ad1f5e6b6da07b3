using System.Text.Json.Serialization;

namespace Skyvault.Game;

/// <summary>The player's dates and timers. Moments count as <see cref="NetworkManager.NowSeconds"/> does.</summary>
public sealed class TimeData
{
    /// <summary>When the next free chest may be opened.</summary>
    public long nFCT;

    /// <summary>The <see cref="NetworkManager.NowDays"/> of the last login.</summary>
    public long latLogin;

    /// <summary>The last week number and the last date number that the server gave.</summary>
    public int latWeekIndex;

    public int dateNumber;

    /// <summary>The week whose ranking reward was taken last.</summary>
    public int lastRWeek;

    /// <summary>The ranking group of the week that ended, kept until its reward has been fetched.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? lastWeekGKey;

    /// <summary>Days logged in.</summary>
    public long accLogin;

    /// <summary>The last attendance day claimed.</summary>
    public int attDay;

    /// <summary>Today's attendance reward is taken.</summary>
    public bool bAttR;

    /// <summary>When to ask for a review; the largest value means never.</summary>
    public long nReviewT;

    public List<TimePackage> legendPacks = [];
    public TimePackage? revengePack;
    public TimePackage? d1Pack;
}

/// <summary>A package that is on offer until a moment.</summary>
public sealed class TimePackage
{
    public int id;
    public long endTime;

    public bool HasExpired => NetworkManager.NowSeconds > endTime;
}
