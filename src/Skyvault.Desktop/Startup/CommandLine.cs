namespace Skyvault.Desktop;

/// <summary>Arguments split into plain words, switches, and options that take a value.</summary>
public sealed class CommandLine
{
    private readonly Dictionary<string, string> values = [];

    /// <param name="arguments">What followed the program's name.</param>
    /// <param name="usage">Names every option there is: <c>[--name VALUE]</c> takes a value and <c>[--name]</c> none.</param>
    public CommandLine(IReadOnlyList<string> arguments, string usage)
    {
        for (var i = 0; i < arguments.Count; i++)
        {
            var word = arguments[i];
            if (!word.StartsWith('-'))
                Words.Add(word);
            else if (usage.Contains($"[{word}]"))
                values[word] = "";
            else if (!usage.Contains($"[{word} "))
                throw new StartupException($"Unknown option '{word}'. Usage: {usage}");
            else if (++i < arguments.Count && arguments[i].Length > 0 && !arguments[i].StartsWith("--"))
                values[word] = arguments[i];
            else
                throw new StartupException($"The option '{word}' needs a value. Usage: {usage}");
        }
    }

    public List<string> Words { get; } = [];

    public string? this[string option] => values.GetValueOrDefault(option);

    public bool Has(string option) => values.ContainsKey(option);

    public int Number(string option, int fallback) => this[option] switch
    {
        null => fallback,
        var text when int.TryParse(text, out var number) && number >= 0 => number,
        var text => throw new StartupException($"The option '{option}' takes a whole number, not '{text}'."),
    };
}
