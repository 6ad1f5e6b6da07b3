/*
 * Turns recipe text into statements whose options are read by name. Parse builds one RecipeLine
 * for each statement, and the constructor splits it into keyword, name, options and bars. Text,
 * Number and Sweep remove an option as they read it, so a second read of the same one gives null,
 * and RejectUnreadOptions belongs after the last reader.
 */
using System.Globalization;

namespace Skyvault.Desktop;

/// <summary>One statement of a recipe file: <c>keyword name option=value : notes | notes</c>.</summary>
public sealed class RecipeLine
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private readonly string place;
    private readonly Dictionary<string, string> unreadOptions = [];
    private readonly List<string[]> bars = [];

    private RecipeLine(string place, string text)
    {
        this.place = place;
        // Only the first colon splits, so "bass gain=0.5 : C4 - | E4 ." leaves two words before it
        // and two bars of two steps after it.
        var halves = text.Split(':', 2);
        var words = halves[0].Split(' ', Tidy);
        Keyword = words.FirstOrDefault() ?? throw Error("a line starts with a word");
        foreach (var word in words.Skip(1))
        {
            // A word with exactly one '=' is an option, and a repeated option keeps its last
            // value. The first other word becomes the name; a second one fails.
            if (word.Split('=') is [var option, var value])
                unreadOptions[option] = value;
            else
                Name = Name == "" ? word : throw Error($"'{word}' is not an option");
        }
        if (halves is [_, var notes])
            AddBars(notes);
    }

    public string Keyword { get; }
    public string Name { get; } = "";
    public IReadOnlyList<string[]> Bars => bars;

    /// <summary>Splits a file into statements. A line that starts with a bar carries on the one before it.</summary>
    public static List<RecipeLine> Parse(string fileName, string text)
    {
        var lines = new List<RecipeLine>();
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line.StartsWith('|') && lines.Count > 0)
                lines[^1].AddBars(line);
            else if (line != "" && !line.StartsWith('#'))
                lines.Add(new RecipeLine($"{fileName}:{index + 1}", line));
        }
        return lines;
    }

    public string? Text(string option) => unreadOptions.Remove(option, out var value) ? value : null;

    public float? Number(string option) => Text(option) is { } text ? ToNumber(text) : null;

    /// <summary>
    /// "880&gt;220" runs from 880 to 220, and "440" stays at 440. Zero is refused because Sweep.At
    /// divides by the starting value.
    /// </summary>
    public Sweep? Sweep(string option) => Text(option)?.Split('>').Select(ToNumber).ToArray() switch
    {
        null => null,
        [> 0 and var steady] => new Sweep(steady, steady),
        [> 0 and var from, > 0 and var to] => new Sweep(from, to),
        _ => throw Error($"'{option}' takes a number above zero, or two joined by '>'"),
    };

    /// <summary>Fails on an option that nothing has read, so that a misspelling is not quietly ignored.</summary>
    public void RejectUnreadOptions()
    {
        if (unreadOptions.Count > 0)
            throw Error($"'{unreadOptions.Keys.First()}' is not an option here");
    }

    public InvalidDataException Error(string message) => new($"{place}: {message}.");

    /// <summary>
    /// Empty pieces are dropped, so "| C4 E4 | G4 |" adds two bars, and the outer bar lines add
    /// none.
    /// </summary>
    private void AddBars(string text) => bars.AddRange(text.Split('|', Tidy).Select(bar => bar.Split(' ', Tidy)));

    private float ToNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"'{text}' is not a number");
}
