namespace Skyvault.Harness;

/// <summary>Reads the game's log of dropped events while it lives: every line, and the events counted by their codes.</summary>
public sealed class DropWatch : IDisposable
{
    public DropWatch() => Log.Written += Record;

    /// <summary>The lines of the log that tell of drops, a flood's summary among them.</summary>
    public List<string> Lines { get; } = [];

    public Dictionary<EventCode, int> ByCode { get; } = [];

    /// <summary>The events dropped, counting those that a flood's summary sums up.</summary>
    public int Count { get; private set; }

    public void Dispose() => Log.Written -= Record;

    /// <summary>
    /// The code and the count of the events that a line of the game's log says it dropped: one, or a flood's count.
    /// </summary>
    public static (EventCode? Code, int Count) DroppedIn(string message)
    {
        if (!message.StartsWith("Dropped ", StringComparison.Ordinal))
            return (null, 0);
        var words = message.Split(' ', 5);
        var (count, code) = words.Length == 5 && words[2] == "more" && int.TryParse(words[1], out var more)
            ? (more, words[3])
            : (1, words[1].TrimEnd(':'));
        return (Enum.TryParse<EventCode>(code, out var known) ? known : null, count);
    }

    private void Record(LogLevel level, string message)
    {
        if (level != LogLevel.Warning || DroppedIn(message) is not ({ } code, var count))
            return;
        Lines.Add(message);
        Count += count;
        ByCode[code] = ByCode.GetValueOrDefault(code) + count;
    }
}
