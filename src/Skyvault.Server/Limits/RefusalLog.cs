using System.Collections.Concurrent;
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

    private static readonly TimeSpan Window = TimeSpan.FromSeconds(10);

    private readonly ConcurrentDictionary<string, Tally> tallies = new(StringComparer.Ordinal);
    private readonly ILogger log;
    private readonly ITimer timer;

    public RefusalLog(ILoggerFactory loggers, TimeProvider clock)
    {
        log = loggers.CreateLogger("Skyvault.Refusals");
        timer = clock.CreateTimer(_ => Summarise(), null, Window, Window);
    }

    /// <param name="what">The kind of refusal, such as a call and its status; a flood is counted by it.</param>
    /// <param name="who">An address or an account, never a token or a login id.</param>
    public void Refuse(string what, string who, string reason)
    {
        var tally = tallies.GetOrAdd(what, _ => new Tally());
        if (Interlocked.Increment(ref tally.Count) <= LinesPerWindow)
            log.LogInformation("Refused {What} from {Who}: {Reason}", what, who, reason);
        else
            tally.Last = (who, reason);
    }

    /// <summary>Writes what the window counted beyond its first lines, and opens the next window.</summary>
    public void Summarise()
    {
        foreach (var (what, tally) in tallies)
        {
            var count = Interlocked.Exchange(ref tally.Count, 0);
            if (count > LinesPerWindow && tally.Last is var (who, reason))
            {
                log.LogInformation("Refused {Count} more of {What} in {Seconds} s, the last from {Who}: {Reason}",
                    count - LinesPerWindow, what, Window.TotalSeconds, who, reason);
            }
            else if (count == 0)
            {
                tallies.TryRemove(new KeyValuePair<string, Tally>(what, tally));
            }
        }
    }

    public void Dispose()
    {
        timer.Dispose();
        Summarise();
    }

    private sealed class Tally
    {
        public int Count;
        public (string Who, string Reason)? Last;
    }
}
