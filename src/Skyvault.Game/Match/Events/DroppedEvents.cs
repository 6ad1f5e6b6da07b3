namespace Skyvault.Game;

/// <summary>
/// The one log of the events that this game leaves aside, a line "Dropped CODE from SENDER: REASON." for each. A battle
/// logs only the first few of one code from one sender, and sums up the rest in a line "Dropped 4000 more CODE from
/// SENDER; the last: REASON." as it ends, so that a flood costs the log a few lines and not thousands. A flood of field
/// objects, which an honest board may also reach, is logged at its first event and summed up once the board takes objects
/// again.
/// </summary>
public sealed class DroppedEvents
{
    /// <summary>More than an honest battle drops of one code, when the master's role changes hands in flight.</summary>
    private const int LoggedEach = 20;

    private readonly Dictionary<(EventCode Code, string Sender, bool IsFlood), Tally> tallies = [];

    /// <summary>
    /// The battle is over and summed up. What it drops after that is logged once of each code and sender, and the rest go
    /// uncounted: a summary written as the scene is left would be read as the next battle's.
    /// </summary>
    private bool isEnded;

    /// <summary>Logs a drop outside a battle, where no flood is counted.</summary>
    public static void Log(EventCode code, EventSender sender, string reason) =>
        Debug.LogWarning($"Dropped {code} from {sender}: {reason}.");

    public void Drop(EventCode code, EventSender sender, string reason, bool isFlood = false)
    {
        var key = (code, $"{sender}", isFlood);
        if (!tallies.TryGetValue(key, out var tally))
        {
            tallies[key] = tally = new Tally(sender);
            if (isEnded)
                Log(code, sender, $"{reason}; the battle is over, and more of the kind go uncounted");
        }
        if (isEnded)
            return;

        tally.Seen++;
        if (tally.Seen == (isFlood ? 1 : LoggedEach))
            Log(code, sender, $"{reason}; more of the kind are counted, and summed up once they stop");
        else if (tally.Seen < LoggedEach && !isFlood)
            Log(code, sender, reason);
        else
            tally.Add(reason);
    }

    /// <summary>An event of the kind came through again: the flood of it, if any, is over.</summary>
    public void Pass(EventCode code, EventSender sender)
    {
        if (tallies.Remove((code, $"{sender}", true), out var flood))
            flood.Report(code);
    }

    /// <summary>Sums up what is left unlogged, at the end of the battle.</summary>
    public void EndAll()
    {
        if (isEnded)
            return;
        isEnded = true;
        foreach (var ((code, _, _), tally) in tallies)
            tally.Report(code);
        tallies.Clear();
    }

    private sealed class Tally(EventSender sender)
    {
        private int more;
        private string lastReason = "";

        /// <summary>The drops of the kind so far, logged or not.</summary>
        public int Seen { get; set; }

        public void Add(string reason) => (more, lastReason) = (more + 1, reason);

        public void Report(EventCode code)
        {
            if (more > 0)
                Debug.LogWarning($"Dropped {more} more {code} from {sender}; the last: {lastReason}.");
            more = 0;
        }
    }
}
