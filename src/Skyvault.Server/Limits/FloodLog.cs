using System.Collections.Concurrent;
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>
/// Lets a few lines of each kind into the log in each window, and counts the rest: at the end of the window one line says how
/// many more there were and names the last. A kind is such as a refusal or the address that a line came from.
/// </summary>
internal sealed class FloodLog : IFloodLog, IDisposable
{
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(10);

    private readonly ConcurrentDictionary<string, Tally> tallies = new(StringComparer.Ordinal);
    private readonly int linesPerWindow;
    private readonly Action<string, int, string> sum;
    private readonly ITimer timer;

    /// <param name="sum">Writes the kind, the count of lines beyond the window's first, and the gist of the last of them.</param>
    public FloodLog(TimeProvider clock, int linesPerWindow, Action<string, int, string> sum)
    {
        this.linesPerWindow = linesPerWindow;
        this.sum = sum;
        timer = clock.CreateTimer(_ => Summarise(), null, Window, Window);
    }

    /// <summary>
    /// For what an honest player does too, signing in or making a room: those behind one address (a household, a café) share
    /// its lines, so it has more of them than a refusal does.
    /// </summary>
    public static FloodLog OfPlayers(ILoggerFactory loggers, TimeProvider clock)
    {
        const int LinesPerAddress = 20;
        var log = loggers.CreateLogger("Skyvault.Floods");
        return new FloodLog(clock, LinesPerAddress, (kind, more, last) =>
            log.LogInformation("{Count} more lines of {Kind} in {Seconds} s, the last: {Last}",
                more, kind, Window.TotalSeconds, last));
    }

    public bool Admit(string kind, string gist)
    {
        var tally = tallies.GetOrAdd(kind, _ => new Tally());
        if (Interlocked.Increment(ref tally.Count) <= linesPerWindow)
            return true;

        tally.Last = gist;
        return false;
    }

    /// <summary>Writes what the window counted beyond its first lines, and opens the next window.</summary>
    public void Summarise()
    {
        foreach (var (kind, tally) in tallies)
        {
            var count = Interlocked.Exchange(ref tally.Count, 0);
            if (count > linesPerWindow && tally.Last is { } last)
                sum(kind, count - linesPerWindow, last);
            else if (count == 0)
                tallies.TryRemove(new KeyValuePair<string, Tally>(kind, tally));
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
        public string? Last;
    }
}
