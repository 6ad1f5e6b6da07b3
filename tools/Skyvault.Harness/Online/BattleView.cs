namespace Skyvault.Harness;

/// <summary>What one player makes of a battle.</summary>
public sealed record BattleView
{
    /// <summary>Counts the player's battles from 1.</summary>
    public int Number { get; init; }

    public bool IsAgainstComputer { get; init; }
    public BoardType OtherBoard { get; init; }
    public int OtherDraws { get; init; }

    /// <summary>The result has been written into the player's state.</summary>
    public bool IsSettled { get; init; }

    public bool IsWon { get; init; }

    /// <summary>What a party has earned, before any bonus.</summary>
    public int Crowns { get; init; }

    /// <summary>Both boards as each wave began.</summary>
    public IReadOnlyList<ScreenDigest> Waves { get; init; } = [];

    /// <summary>Both boards as the battle ended, with its result once it is settled.</summary>
    public ScreenDigest? End { get; init; }

    /// <summary>Both boards as the computer took over the partner's, and where their stars had come from.</summary>
    public Glance? Takeover { get; init; }

    public IReadOnlyList<Landing> Landings { get; init; } = [];
}
