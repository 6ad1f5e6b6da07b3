/*
 * Times a running scene frame by frame against a BareLoop that draws the same quads. Each pass
 * steps, draws and finishes a real frame, hands its quads to the loop outside both timed
 * stretches, then times the loop's own drawing. Both timings end in the local Finish, so they
 * include the same closing work. The medians, the 99th percentile and the allocations are
 * returned, and a fuller account is printed.
 */
using System.Diagnostics;

namespace Skyvault.Dev;

/// <summary>What the running scene's frames cost, in milliseconds, beside the bare loop's for the same quads.</summary>
internal sealed record FrameFigures(double Median, double Percentile99, double BareMedian, double BytesPerFrame)
{
    /// <summary>
    /// Medians are compared, so a few slow frames on either side hardly move the ratio.
    /// </summary>
    public double Ratio => Median / BareMedian;

    /// <summary>The two kinds of frame take turns, so that whatever else the machine is doing weighs on both alike.</summary>
    public static FrameFigures Measure(ToolWindow window, Driver driver, int warmUpFrames, int frames)
    {
        using var bare = new BareLoop(window);
        var (ours, bares, steps) = (new double[frames], new double[frames], new double[frames]);
        var (ourWork, bareWork) = (TimeSpan.Zero, TimeSpan.Zero);
        long allocated = 0;
        // Negative frames are the warm-up: with 100 of them and 500 to measure, the loop runs from
        // -100 to 499 and stores from 0 on.
        for (var frame = -warmUpFrames; frame < frames; frame++)
        {
            var workBefore = Environment.CpuUsage.TotalTime;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            driver.Step();
            App.Draw();
            // Read before the renderer starts, so this is the scene's own share of the whole
            // frame.
            var step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            window.Renderer.Draw(App.DrawList.Quads, window.Size);
            // Counts this thread only, and is read before Finish, so what finishing the frame
            // allocates is left out.
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            var whole = Finish(start);
            var work = Environment.CpuUsage.TotalTime - workBefore;

            bare.Record(App.DrawList.Quads);
            workBefore = Environment.CpuUsage.TotalTime;
            start = Stopwatch.GetTimestamp();
            bare.Draw();
            var yardstick = Finish(start);
            if (frame < 0)
                continue;
            (ours[frame], bares[frame], steps[frame]) = (whole, yardstick, step);
            allocated += bytes;
            // Processor time sums all threads of the process and can exceed the elapsed time.
            ourWork += work;
            bareWork += Environment.CpuUsage.TotalTime - workBefore;
        }

        var bytesPerFrame = allocated / (double)frames;
        var figures = new FrameFigures(Percentile(ours, 50), Percentile(ours, 99), Percentile(bares, 50), bytesPerFrame);
        Console.WriteLine(
            $"  {App.DrawList.Quads.Length} quads in {window.Renderer.DrawCalls} draw calls, "
            + $"{window.Renderer.Tiles.Atlas.Bytes >> 20} MB of textures, {frames} frames\n"
            + $"  a frame: median {figures.Median:0.00} ms, of which the scene takes {Percentile(steps, 50):0.00}; "
            + $"99th percentile {figures.Percentile99:0.00} ms\n"
            + $"  the bare loop: median {figures.BareMedian:0.00} ms; 99th percentile {Percentile(bares, 99):0.00} ms\n"
            + $"  processor time on all threads: {ourWork.TotalMilliseconds / frames:0.0} ms a frame, "
            + $"the bare loop {bareWork.TotalMilliseconds / frames:0.0} ms");
        return figures;

        double Finish(long start)
        {
            window.Finish();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    /// <summary>
    /// The index is rounded down: of 500 sorted times, the median is entry 249 and the 99th
    /// percentile entry 494, counted from 0. An empty array throws.
    /// </summary>
    private static double Percentile(double[] times, int percent) => times.Order().ElementAt((times.Length - 1) * percent / 100);
}
