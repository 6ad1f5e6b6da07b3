namespace Skyvault.Game;

/// <summary>
/// This game's own count of the waves' time. The master owns the clock, but each wave of the tables lasts until its last
/// entry is due, so the time at which the next wave, a spawn or a second of the master's clock may come is fixed: what a
/// master brings sooner than this count allows, less <see cref="Tolerance"/>, waits for its time. Seconds are the steady
/// clock's less the battle's pauses; the master's clock runs on frames that are cut short after a stall, and so only falls
/// behind them.
/// </summary>
public sealed class WaveClock
{
    /// <summary>
    /// How much sooner than this count the master's word may come. Each wave comes a leg of the line later here than on the
    /// master's screen, give or take the jitter; each pause begins and ends on both screens a leg after it was raised, so
    /// every pause may stand a little longer on one screen than on the other. Honest masters fall behind the count besides:
    /// a wave ends at the clock's next sync after its last entry, and the next one comes back to the master before it runs.
    /// </summary>
    public const double Tolerance = 2;

    private double pausedBefore;
    private double pausedSince = double.NaN;

    /// <summary>The first wave heard here, and when: a game whose stage started late hears a later one first.</summary>
    private int firstSeq;
    private double firstAt;

    /// <summary>When the current wave began here.</summary>
    private double waveAt;

    /// <summary>Seconds of the battle so far, pauses left out.</summary>
    private double Running =>
        Time.SteadyNow - pausedBefore - (double.IsNaN(pausedSince) ? 0 : Time.SteadyNow - pausedSince);

    public void Pause(bool isPaused)
    {
        if (isPaused && double.IsNaN(pausedSince))
            pausedSince = Time.SteadyNow;
        else if (!isPaused && !double.IsNaN(pausedSince))
            (pausedBefore, pausedSince) = (pausedBefore + Time.SteadyNow - pausedSince, double.NaN);
    }

    public void WaveBegun(int seq)
    {
        if (firstSeq == 0)
            (firstSeq, firstAt) = (seq, Running);
        waveAt = Running;
    }

    /// <summary>
    /// How long before wave <paramref name="seq"/> is due, counted from the first wave heard here through the length of each
    /// one since, so that a master cannot gain the tolerance again at every wave. The first wave heard is due at once.
    /// </summary>
    /// <param name="lengthOf">The seconds from a wave's start to its last entry.</param>
    public double WaveDueIn(int seq, Func<int, double> lengthOf)
    {
        if (firstSeq == 0)
            return 0;
        var due = firstAt;
        for (var wave = firstSeq; wave < seq; wave++)
            due += lengthOf(wave);
        return due - Tolerance - Running;
    }

    /// <summary>How long before this many seconds of the current wave have run here.</summary>
    public double DueIn(double waveTime) => firstSeq == 0 ? 0 : waveAt + waveTime - Tolerance - Running;
}
