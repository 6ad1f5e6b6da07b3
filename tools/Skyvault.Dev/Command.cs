namespace Skyvault.Dev;

/// <summary>One of the tools behind <c>./dev</c>. Deriving from it is all it takes to add one.</summary>
internal abstract class Command
{
    /// <summary>The name, then every option: <c>gallery [filter...] [--out DIR] [--list]</c>.</summary>
    public abstract string Usage { get; }

    public abstract string Summary { get; }

    public string Name => Usage.Split(' ')[0];

    /// <summary>Whether everything that the tool checks held.</summary>
    public abstract bool Run(CommandLine line);

    /// <summary>Whether a name contains one of the plain words of the command line, if there are any.</summary>
    protected static bool IsChosen(string name, CommandLine line) =>
        line.Words.Count == 0 || line.Words.Exists(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
}
