using System.Diagnostics;
using System.Globalization;

namespace Skyvault.Dev;

/// <summary>The log of a game that runs as a process of its own.</summary>
public sealed class GameLog(string dataFolder)
{
    private const int PollMilliseconds = 25;

    private readonly string path = Path.Combine(dataFolder, LogFile.FileName);

    public string Text => File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>Waits for an entry that contains the text, and tells whether it came in time.</summary>
    public bool Awaits(string text, TimeSpan patience)
    {
        for (var waited = Stopwatch.StartNew(); !Text.Contains(text); Thread.Sleep(PollMilliseconds))
        {
            if (waited.Elapsed > patience)
                return false;
        }
        return true;
    }

    /// <summary>When the first entry that contains the text was written.</summary>
    public DateTime TimeOf(string text)
    {
        var entry = Text.Split('\n').First(line => line.Contains(text));
        return DateTime.Parse(entry[..entry.IndexOf(' ')], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
    }
}
