/*
 * Checks the timed callbacks of Run against the host's frame clock. The tests set the frame length
 * or time scale, start a run, let frames pass and compare what was recorded. A run is done after
 * its last call or, if aborted, when its wait is over.
 */
namespace Skyvault.Game.Tests;

public sealed class RunTests : FrameworkTest
{
    /// <summary>
    /// A frame lasts 0.125 seconds, so 0.25 seconds are two frames. Negative delays count frames
    /// and drop the fraction: -2.5 means every second frame. A count of 0 goes on without end, and
    /// -1 never calls but is done.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, new long[] { 0, 1, 2 }, true)]
    [InlineData(-2, -2.5f, 0, new long[] { 2, 4, 6, 8 }, false)]
    [InlineData(0.25f, 0.25f, 2, new long[] { 2, 4 }, true)]
    [InlineData(0.25f, 1, -1, new long[0], true)]
    public void EveryCountsSecondsOrFrames(float initialDelay, float delay, int count, long[] expectedFrames, bool ends)
    {
        Host.FrameTime = 0.125;
        var frames = new List<long>();
        var run = Run.Every(initialDelay, delay, count, () => frames.Add(Time.Frame));
        Host.Step(8);
        Assert.Equal(expectedFrames, frames);
        Assert.Equal(ends, run.IsDone);
    }

    [Fact]
    public void OnlyRealTimeRunsWhileTheGameIsPaused()
    {
        var calls = new List<string>();
        Time.Scale = 0;
        Run.After(0.5f, () => calls.Add("game"));
        Run.AfterRealtime(0.5f, () => calls.Add("real"));
        Host.Run(1);
        Assert.Equal(["real"], calls);
        // The game run has waited through the pause without progress and needs its half second
        // from here.
        Time.Scale = 1;
        Host.Run(1);
        Assert.Equal(["real", "game"], calls);
    }

    [Fact]
    public void AnAbortedRunWaitsOnWithoutCalling()
    {
        var calls = new List<string>();
        var run = Run.After(1, () => calls.Add("aborted"));
        run.ExecuteWhenDone(() => calls.Add("done"));
        // Aborting drops the callback but not the wait: the run is still open at 0.9 seconds, and
        // its ExecuteWhenDone callback comes only after the full second.
        run.Abort();
        Host.Run(0.9);
        Assert.False(run.IsDone);
        Host.Run(0.2);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void LerpEndsOnExactlyOne()
    {
        Host.FrameTime = 0.25;
        Host.Step();
        var values = new List<float>();
        Run.Lerp(0.625f, values.Add);
        // Each frame adds 0.25 / 0.625 = 0.4. The third would reach 1.2 and is cut to 1, and the
        // two frames left add no value.
        Host.Step(5);
        Assert.Equal([0.4f, 0.8f, 1], values);
    }
}
