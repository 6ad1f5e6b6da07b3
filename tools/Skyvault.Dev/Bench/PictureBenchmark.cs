using System.Diagnostics;

namespace Skyvault.Dev;

/// <summary>Meets all the art unprepared, a picture a frame, at three sizes: the delay and the memory stay bounded.</summary>
internal sealed class PictureBenchmark : Benchmark
{
    private const int ShownAtOnce = 24;

    /// <summary>Well over the atlas's budget: two dozen of the largest pictures at twice their size are in use at once.</summary>
    private const int MostMegabytes = 144;

    public override string Name => "pictures";

    public override bool Run(ToolWindow window)
    {
        using var host = new HeadlessHost();
        var images = Enumerable.Range(0, ShownAtOnce).Select(_ => Make<Image>()).ToArray();
        Group(images).Spawn();
        var atlas = window.Renderer.Tiles.Atlas;
        var delays = new List<double>();
        long mostBytes = 0;
        foreach (var zoom in (float[])[1, 2, 0.5f])
        {
            foreach (var name in Sprites.Names)
            {
                images[delays.Count % ShownAtOnce].Scaled(zoom).Sprite = Sprites.Get(name);
                host.Step();
                App.Draw();
                var start = Stopwatch.GetTimestamp();
                foreach (ref readonly var quad in App.DrawList.Quads)
                    window.Renderer.Tiles.Resolve(quad);
                delays.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                window.Renderer.Draw(App.DrawList.Quads, window.Size);
                window.Present();
                mostBytes = Math.Max(mostBytes, atlas.Bytes);
            }
        }

        delays.Sort();
        Console.WriteLine($"  {delays.Count} pictures: median {delays[delays.Count / 2]:0.00} ms, slowest {delays[^1]:0.0} ms");
        return AtMost("ms for a new picture, 95th percentile", delays[delays.Count * 95 / 100], FrameMilliseconds)
            & AtMost("MB of textures", mostBytes >> 20, MostMegabytes);
    }
}
