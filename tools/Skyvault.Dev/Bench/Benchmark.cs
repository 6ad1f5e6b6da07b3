namespace Skyvault.Dev;

/// <summary>One measurement of <c>./dev bench</c>, with the limits that it has to keep. Deriving from it adds one.</summary>
internal abstract class Benchmark
{
    protected const double FrameMilliseconds = 1000 / 60.0;
    protected const double Megabyte = 1 << 20;
    protected const double MemoryLimit = 400;

    public abstract string Name { get; }

    /// <summary>Prints the figures and tells whether they keep their limits.</summary>
    public abstract bool Run(ToolWindow window);

    protected static bool AtMost(string what, double measured, double limit)
    {
        Console.WriteLine($"  {what}: {measured:0.##} (at most {limit:0.##}) {(measured <= limit ? "ok" : "FAILED")}");
        return measured <= limit;
    }
}
