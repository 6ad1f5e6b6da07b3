namespace Skyvault.Harness;

/// <summary>How a battle that played itself went.</summary>
/// <param name="Order">What was played, with nothing left out.</param>
public sealed record BattleReport(BattleOrder Order)
{
    /// <summary>The own board outlasted the other. Only a duel has a winner.</summary>
    public bool IsWon { get; init; }

    /// <summary>Game time from the first wave to the end.</summary>
    public double Seconds { get; init; }

    public int Waves { get; init; }
    public bool HadBoss { get; init; }

    /// <summary>What a party earned.</summary>
    public int Crowns { get; init; }

    /// <summary>A digest of both boards in every frame: equal for two battles only if they went exactly alike.</summary>
    public uint Fingerprint { get; init; }

    /// <summary>The real time that the battle took, its loading and its result included.</summary>
    public double RealSeconds { get; init; }

    /// <summary>Logged errors, whatever got stuck, and what two screens showed otherwise where it counts.</summary>
    public IReadOnlyList<string> Faults { get; init; } = [];

    /// <summary>What two screens showed otherwise where a mirror may.</summary>
    public IReadOnlyList<string> Drifts { get; init; } = [];
}
