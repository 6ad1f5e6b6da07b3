using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>One run of the trials: how large they are, where their files go and how they came out.</summary>
internal sealed class LoadRun(double scale) : IDisposable
{
    private const int FaultsShown = 5;
    private const int LongestFault = 300;
    private const int ShortestSeconds = 3;

    public ScratchFolder Folder { get; } = new();

    public bool HasMissed { get; private set; }

    /// <summary>The live server that the abuse trial attacks, when not the one that <c>./serve</c> starts.</summary>
    public string? Server { get; init; }

    /// <summary>How long a timed trial lasts, after its warm-up.</summary>
    public TimeSpan Duration => TimeSpan.FromSeconds(Math.Max(ShortestSeconds, Scaled(20)));

    public static TimeSpan WarmUp { get; } = TimeSpan.FromSeconds(5);

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[(int)((sorted.Count - 1L) * percent / 100)];
    }

    public static void Note(FormattableString figure) => Console.WriteLine("        " + FormattableString.Invariant(figure));

    public int Scaled(int count) => Math.Max(1, (int)(count * scale));

    public void Report(bool isMet, FormattableString figure)
    {
        HasMissed |= !isMet;
        Console.WriteLine((isMet ? "  ok    " : "  MISS  ") + FormattableString.Invariant(figure));
    }

    public void Report(IReadOnlyCollection<string> faults, FormattableString trial)
    {
        Report(faults.Count == 0, $"{trial}: {faults.Count} faults");
        foreach (var fault in faults.Take(FaultsShown))
            Note($"{fault[..Math.Min(fault.Length, LongestFault)]}");
    }

    public void Dispose() => Folder.Dispose();
}
