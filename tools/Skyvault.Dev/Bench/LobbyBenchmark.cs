namespace Skyvault.Dev;

/// <summary>The lobby at rest on its battle page, with the five other pages standing beside the screen.</summary>
internal sealed class LobbyBenchmark : Benchmark
{
    public override string Name => "lobby";

    public override bool Run(ToolWindow window)
    {
        using var game = GameSession.InLobby(new Veteran { OwnsAllCards = true });
        var figures = FrameFigures.Measure(window, game, warmUpFrames: 200, frames: 240);

        // The timers write a new text once a second.
        return AtMost("bytes allocated a frame", figures.BytesPerFrame, 64);
    }
}
