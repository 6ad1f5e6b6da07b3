namespace Skyvault.Game;

// Every date of the game is the server's, so that turning the device's clock gains nothing.
public sealed partial class NetworkManager
{
    public const int DaysPerWeek = 7;

    private const float TimeRetryDelay = 1;
    private const int TimeTriesBehindLoadingWindow = 3;

    public static readonly DateTime Jan1st1970 = DateTime.UnixEpoch;

    private static long gapSecond;

    public static DateTime UtcNow => Time.UtcNow.AddSeconds(gapSecond);

    /// <summary>The next midnight, UTC.</summary>
    public static DateTime Tommorrow => UtcNow.Date.AddDays(1);

    /// <summary>Seconds since the year 1: the scale of every stored timer.</summary>
    public static double NowSeconds => UtcNow.Ticks / (double)TimeSpan.TicksPerSecond;

    public static long NowDays => UtcNow.Ticks / TimeSpan.TicksPerDay;
    public static double NowMilliseconds => UtcNow.Ticks / (double)TimeSpan.TicksPerMillisecond;

    /// <summary>Seconds since 1970.</summary>
    public static double ServerNowSeconds => (UtcNow - Jan1st1970).TotalSeconds;

    /// <summary>The first Monday, 00:00, after the day of a moment.</summary>
    public static DateTime EndOfWeek(DateTime moment) =>
        moment.Date.AddDays(DaysPerWeek - (moment.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek);

    public static void SetServerTime(long serverTime) => gapSecond = serverTime - (long)(Time.UtcNow - Jan1st1970).TotalSeconds;

    /// <summary>Asks for the server's time, once a second until it answers.</summary>
    public void UpdateServerTime(Action? onComplete) => RequestTime(onComplete, attempt: 1);

    private void RequestTime(Action? onComplete, int attempt)
    {
        // A window that stayed up for good would cover the message that lets the player try again.
        var blocksScreen = attempt <= TimeTriesBehindLoadingWindow;
        if (blocksScreen)
            LoadingPop.ShowPopup();

        PostOpen("time", new object(), Plain<TimeInfoResponse, TimeInfo>((_, time) =>
        {
            if (blocksScreen && (time != null || attempt == TimeTriesBehindLoadingWindow))
                LoadingPop.HidePopup();
            if (time == null)
            {
                After(Wait.RealSeconds(TimeRetryDelay), () => RequestTime(onComplete, attempt + 1));
                return;
            }
            SetServerTime(time.serverTime);
            onComplete?.Invoke();
        }));
    }
}
