namespace Skyvault.Dev;

/// <summary>Runs the benchmarks in the real window.</summary>
internal sealed class BenchCommand : Command
{
    public override string Usage => "bench [filter...]";

    public override string Summary => "Measures frames against a bare SpriteBatch loop over the same quads.";

    public override bool Run(CommandLine line)
    {
        var benchmarks = Discover.All<Benchmark>().FindAll(benchmark => IsChosen(benchmark.Name, line));
        if (benchmarks.Count == 0)
            throw new StartupException("No benchmark has such a name.");

        var holds = true;
        ToolWindow.Open(PixelSize.Design, window =>
        {
            SvgLibrary.WaitUntilWarm();
            foreach (var benchmark in benchmarks)
            {
                Console.WriteLine(benchmark.Name);
                holds &= benchmark.Run(window);
            }
        });
        return holds;
    }
}
