namespace Skyvault.Engine;

/// <summary>A clock that moves only when it is told to. A server in the same process may share it.</summary>
/// <remarks>
/// It keeps the calendar and the steady count of time apart, as a machine does: the player may set the one, never the other.
/// </remarks>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    private long ticks = start.UtcTicks;
    private long steadyTicks;

    /// <summary>Starts on a Wednesday at noon, far from the turn of the day and the week.</summary>
    public SteppedClock() : this(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)) { }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref steadyTicks);

    /// <summary>Lets time pass. A span back in time can only set the calendar back: time does not run backwards.</summary>
    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref ticks, span.Ticks);
        Interlocked.Add(ref steadyTicks, Math.Max(0, span.Ticks));
    }

    /// <summary>Sets the calendar on or back, as a player may set the device's clock. No time passes.</summary>
    public void Shift(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
