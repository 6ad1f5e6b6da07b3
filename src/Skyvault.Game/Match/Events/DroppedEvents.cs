namespace Skyvault.Game;

/// <summary>
/// The one log of the events that this game leaves aside, each line "Dropped CODE from SENDER: REASON." A flood, one kind
/// of event dropped from one sender for one reason over and over, is logged at its first event and summed up once as it
/// ends, "Dropped 4000 more CODE from SENDER: REASON.", so that thousands of events cost the log two lines.
/// </summary>
public sealed class DroppedEvents
{
    private readonly Dictionary<(EventCode Code, string Sender), Flood> floods = [];

    public static void Log(EventCode code, EventSender sender, string reason) =>
        Debug.LogWarning($"Dropped {code} from {sender}: {reason}.");

    /// <summary>One more event of a flood; only the first of it is logged as it comes.</summary>
    public void Drop(EventCode code, EventSender sender, string reason)
    {
        if (floods.TryGetValue((code, $"{sender}"), out var flood))
        {
            flood.More++;
            return;
        }
        floods[(code, $"{sender}")] = new Flood(sender, reason);
        Log(code, sender, $"{reason}; more of the kind are counted, and logged once they stop");
    }

    /// <summary>An event of the kind came through again: the flood of it, if any, is over.</summary>
    public void Pass(EventCode code, EventSender sender)
    {
        if (floods.Remove((code, $"{sender}"), out var flood))
            flood.Report(code);
    }

    /// <summary>Sums up every flood that is still going, at the end of the battle.</summary>
    public void EndAll()
    {
        foreach (var ((code, _), flood) in floods)
            flood.Report(code);
        floods.Clear();
    }

    private sealed class Flood(EventSender sender, string reason)
    {
        public int More { get; set; }

        public void Report(EventCode code)
        {
            if (More > 0)
                Debug.LogWarning($"Dropped {More} more {code} from {sender}: {reason}.");
        }
    }
}
