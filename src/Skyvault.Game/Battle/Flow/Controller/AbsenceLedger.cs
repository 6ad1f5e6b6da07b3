namespace Skyvault.Game;

/// <summary>
/// How long one player may still stay away, by the steady clock. One absence may last five seconds, and the time away adds
/// up: every second away is owed, every second back pays a third of a second off, and a player who owes the most there is
/// is out. A glance now and then is soon paid off, and four long absences in a row still fit; a player who is back only to
/// go away again cannot hold the battle still for more than a quarter of the time, once its first 20 s are spent.
/// </summary>
public sealed class AbsenceLedger
{
    /// <summary>A player who is away this many seconds at a stretch is gone.</summary>
    public const double LongestAbsence = 5;

    /// <summary>Four absences of nearly the longest, one straight after the other, still leave some over.</summary>
    public const double MostOwed = 20;

    /// <summary>What a second back pays off of the time owed.</summary>
    public const double RepaidPerSecond = 1.0 / 3;

    private double owed;
    private double settledAt = double.NegativeInfinity;
    private double awaySince = double.NegativeInfinity;
    private double lastAbsence;

    public bool IsAway { get; private set; }

    /// <summary>How long the current absence, or the last one, might last before the player was out.</summary>
    public double Allowance { get; private set; } = LongestAbsence;

    /// <summary>An absence begins; the player is out once its <see cref="Allowance"/> has run.</summary>
    public double Leave(double now)
    {
        if (IsAway)
            return Allowance - (now - awaySince);
        Settle(now);
        (IsAway, awaySince) = (true, now);
        Allowance = Math.Min(LongestAbsence, MostOwed - owed);
        return Allowance;
    }

    /// <returns>Whether the player was back within its allowance.</returns>
    public bool Return(double now)
    {
        if (!IsAway)
            return true;
        Settle(now);
        IsAway = false;
        lastAbsence = now - awaySince;
        return lastAbsence < Allowance;
    }

    /// <summary>How long an absence that began now might last, or the one under way still may.</summary>
    public double AllowanceAt(double now)
    {
        if (IsAway)
            return Allowance - (now - awaySince);
        var repaid = settledAt > double.NegativeInfinity ? (now - settledAt) * RepaidPerSecond : 0;
        return Math.Min(LongestAbsence, MostOwed - Math.Max(0, owed - repaid));
    }

    /// <summary>How long the player has been away, or was on its last absence.</summary>
    public double AbsenceLength(double now) => IsAway ? now - awaySince : lastAbsence;

    private void Settle(double now)
    {
        if (settledAt > double.NegativeInfinity)
            owed = IsAway ? owed + (now - settledAt) : Math.Max(0, owed - (now - settledAt) * RepaidPerSecond);
        settledAt = now;
    }
}
