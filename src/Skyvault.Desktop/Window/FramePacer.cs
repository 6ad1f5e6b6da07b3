using System.Diagnostics;

namespace Skyvault.Desktop;

/// <summary>Holds frames to a target rate where the display does not, and measures the time between them.</summary>
internal sealed class FramePacer
{
    // Waking a little early leaves the last word to the display's refresh, where there is one.
    private const double Slack = 0.002;

    private readonly Stopwatch clock = new();
    private double due;
    private double lastFrame;

    public void WaitForTurn(int framesPerSecond)
    {
        var now = clock.Elapsed.TotalSeconds;
        due = Math.Max(now, due + (framesPerSecond > 0 ? 1.0 / framesPerSecond : 0));
        if (due - now > Slack)
            Thread.Sleep(TimeSpan.FromSeconds(due - now - Slack));
    }

    /// <summary>The seconds since the last call.</summary>
    public double TakeElapsed()
    {
        clock.Start();
        var previous = lastFrame;
        lastFrame = clock.Elapsed.TotalSeconds;
        return lastFrame - previous;
    }
}
