/*
 * Picks the benchmarks that the command line names and runs them. A single match runs here, inside
 * a real window; several are each started as a child process of this same command, with the
 * benchmark's name as the filter. That name must therefore choose one benchmark only, or the child
 * would start children in turn. The verdict comes back as the exit code, zero for success.
 */
using System.Diagnostics;

namespace Skyvault.Dev;

/// <summary>Runs the benchmarks in the real window, each in a fresh process: none finds code or pictures ready.</summary>
internal sealed class BenchCommand : Command
{
    private const string LoadFile = "/proc/loadavg";

    public override string Usage => "bench [filter...]";

    public override string Summary => "Measures frames against a bare SpriteBatch loop, first sights, the launch and the memory.";

    public override bool Run(CommandLine line)
    {
        var benchmarks = Discover.All<Benchmark>().FindAll(benchmark => IsChosen(benchmark.Name, line));
        // Count runs every benchmark, where All would stop at the first failure.
        return benchmarks switch
        {
            [] => throw new StartupException("No benchmark has such a name."),
            [var only] => RunHere(only),
            _ => benchmarks.Count(RunApart) == benchmarks.Count,
        };
    }

    private static bool RunHere(Benchmark benchmark)
    {
        var load = File.Exists(LoadFile) ? $", load {File.ReadAllText(LoadFile).Split(' ')[0]}" : "";
        Console.WriteLine($"{benchmark.Name} ({Environment.ProcessorCount} processors{load})");
        // Stays false unless the callback gets as far as a verdict.
        var holds = false;
        ToolWindow.Open(PixelSize.Design, window =>
        {
            // As in the game, with its renderer and its sound.
            using var audio = AudioDevice.Open();
            HeadlessPlatform.RealAudio = audio;
            // There may be no audio device, and the update is then skipped.
            window.Presented += () => audio?.Update();
            Scenes.Unloaded += () => window.ForgetScene(audio);
            // Waited for before Run, so that this warming up does not weigh on the measured
            // frames.
            SvgLibrary.WaitUntilWarm();
            HeadlessPlatform.RealPrepare = window.Renderer.Tiles.Prepare;
            holds = benchmark.Run(window);
        });
        return holds;
    }

    private bool RunApart(Benchmark benchmark)
    {
        using var process = Process.Start("dotnet", [typeof(BenchCommand).Assembly.Location, Name, benchmark.Name]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
