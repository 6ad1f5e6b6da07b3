/*
 * Tests what the engine draws and animates, on a headless host that is made for each test and
 * disposed after it. Squares carry a number in their red channel, by which the draw list's order
 * can be read back. The other tests let time run and look at the order of events or at the memory
 * allocated.
 */
namespace Skyvault.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Quads_are_sorted_by_layer_then_order_then_hierarchy()
    {
        var (back, front) = (new SortingLayer("Back", -1), new SortingLayer("Front", 1));
        // The layer outweighs the order: 1 comes first in spite of its 9000, and 4 comes after the
        // default layer in spite of its -5. Square 5 has no sorting of its own and follows its
        // parent, 4. Both squares marked 9 must be missing, one hidden and one out of view.
        Square(4).Sorted(front, -5).With(Square(1).Sorted(back, 9000), Square(5)).Object.Spawn();
        Group(Square(2), Square(3), Square(9).Hidden(), Square(9).At(50, 0)).Spawn();

        App.Draw();

        Assert.Equal([1, 2, 3, 4, 5], App.DrawList.Quads.ToArray().Select(quad => quad.Color.R));
    }

    [Fact]
    public void A_clip_raises_its_events_once_and_a_burst_reports_when_it_is_over()
    {
        var events = new List<string>();
        var square = Square(1);
        var burst = Make(new ParticleEmitter { Sprite = Sprite.White, Burst = 5, Lifetime = 0.7f });
        burst.Stopped += () => events.Add("stopped");
        // The event falls at 0.5 seconds, the particles die at 0.7 and the clip ends at 1. Running
        // for 2 seconds would show an event raised twice.
        var clip = new Clip("grow", 1).Scale(square, Curve.Through(0, 3, 2)).Event(0.5f, () => events.Add("half"));
        Group(square.Having(new Animator(clip.OnEnd(() => events.Add("end")))), burst).Spawn();

        host.Run(2);

        Assert.Equal(["half", "stopped", "end"], events);
        Assert.Equal(new Vector2(2), square.Object.LocalScale);
    }

    [Fact]
    public void A_warm_frame_allocates_nothing()
    {
        var number = Make<Label>().Fitted();
        var pooled =
            Square(1).Sorted(SortingLayer.Default, 3).With(Make(new ParticleEmitter { Sprite = Sprite.White, Rate = 30 }));
        Make<Canvas>().With(Make<RowLayout>().Fitted().With(number)).Object.Spawn();
        pooled.Object.Spawn();

        // The first round fills caches and pools. The second shows the same numbers, up to
        // 245,566, and switches the emitter off and on every 20 frames again, so nothing in it is
        // new.
        RunFrames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (var frame = 0; frame < 200; frame++)
            {
                number.SetNumber(frame * 1234, "n0");
                pooled.SetActive(frame % 20 != 0);
                App.Tick(1 / 60.0);
            }
        }
    }

    private static Image Square(float mark) => Make(new Image { Sprite = Sprite.White, Color = new Color(mark, 0, 0) });
}
