using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>
/// One Information line for each refusal, so that an operator sees what the server turns away and from whom. Under a flood
/// the first few of a kind are written and the rest are counted, and one line a window says how many there were.
/// </summary>
internal sealed class RefusalLog : IRefusalLog, IDisposable
{
    /// <summary>Enough to see who it is, few enough that a flood does not drown the log.</summary>
    private const int LinesPerWindow = 5;

    private readonly ILogger log;
    private readonly FloodLog flood;

    public RefusalLog(ILoggerFactory loggers, TimeProvider clock)
    {
        log = loggers.CreateLogger("Skyvault.Refusals");
        flood = new FloodLog(clock, LinesPerWindow, (what, more, last) =>
            log.LogInformation("Refused {Count} more of {What} in {Seconds} s, the last from {Last}",
                more, what, FloodLog.Window.TotalSeconds, last));
    }

    /// <param name="what">The kind of refusal, such as a call and its status; a flood is counted by it.</param>
    /// <param name="who">An address or an account, never a token or a login id.</param>
    public void Refuse(string what, string who, string reason)
    {
        if (flood.Admit(what, $"{who}: {reason}"))
            log.LogInformation("Refused {What} from {Who}: {Reason}", what, who, reason);
    }

    public void Dispose() => flood.Dispose();
}
