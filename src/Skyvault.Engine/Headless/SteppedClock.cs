namespace Skyvault.Engine;

/// <summary>A calendar clock that moves only when it is told to. A server in the same process may share it.</summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    private long ticks = start.UtcTicks;

    /// <summary>Starts on a Wednesday at noon, far from the turn of the day and the week.</summary>
    public SteppedClock() : this(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)) { }

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
