/*
 * Fills a battle with enemies, warms up for 100 frames, measures 500 and holds the cost to three
 * limits. The lowest enemy count is printed beside them to show how heavy the scene stayed.
 */
namespace Skyvault.Dev;

/// <summary>The heaviest battle against the bare loop.</summary>
internal sealed class BattleBenchmark : Benchmark
{
    public override string Name => "battle";

    public override bool Run(ToolWindow window)
    {
        using var game = GameSession.Of(new Veteran());
        using var battle = new HeavyBattle(game, HeavyBattle.Setup);
        battle.Fill();
        var fewest = int.MaxValue;
        game.Stepped += () => fewest = Math.Min(fewest, battle.EnemyCount);
        var figures = FrameFigures.Measure(window, game, warmUpFrames: 100, frames: 500);
        // Frames of a finished battle would make the figures meaningless, so none are reported.
        if (battle.IsOver)
            throw new InvalidOperationException("The battle ended while it was being measured.");

        Console.WriteLine($"  never fewer than {fewest} enemies");
        // A single & evaluates both sides, so every limit is printed even after a failure.
        return AtMost("times the bare loop", figures.Ratio, 1.5)
            & AtMost("ms a frame, 99th percentile", figures.Percentile99, FrameMilliseconds)
            & AtMost("bytes allocated a frame", figures.BytesPerFrame, 4096);
    }
}
