namespace Skyvault.Game.Tests;

/// <summary>
/// A battle's frame must not feed the collector, whose pauses a player would see as stutter. The bytes are the runtime's
/// own count for this thread, so the figure is the same on every machine and every run.
/// </summary>
public sealed class FrameAllocationTests : IDisposable
{
    /// <summary>
    /// Half of the 4 KB that the benchmark of the heaviest battle allows a whole frame: the rest is the renderer's and the
    /// window's, which a headless battle does not have.
    /// </summary>
    private const double BytesPerFrame = 2048;

    /// <summary>Long enough for the draw list to have grown to the crowd's size, which it does once.</summary>
    private const int WarmUpFrames = 100;

    private const int MeasuredFrames = 300;

    private readonly GameSession game = GameSession.Of(new Veteran());

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_heaviest_battle_allocates_little_in_a_frame()
    {
        using var battle = new HeavyBattle(game, HeavyBattle.Setup);
        battle.Fill();
        for (var frame = 0; frame < WarmUpFrames; frame++)
            Frame();

        long allocated = 0;
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.False(battle.IsOver);
        Assert.InRange(allocated / (double)MeasuredFrames, 0, BytesPerFrame);
    }

    private void Frame()
    {
        game.Step();
        App.Draw();
    }
}
