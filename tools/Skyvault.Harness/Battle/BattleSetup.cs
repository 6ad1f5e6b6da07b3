namespace Skyvault.Harness;

/// <summary>Who plays the other board of a <see cref="TestBattle"/>.</summary>
public enum Opponent
{
    Computer,

    /// <summary>Nobody, but cards put there attack like the computer's.</summary>
    Idle,

    /// <summary>Nobody, and cards put there only replay the events they are sent, like a remote player's.</summary>
    Mirror,
}

/// <summary>The single-player battle that a test or a tool wants. What is left out is what the game would choose.</summary>
public sealed record BattleSetup
{
    /// <summary>A field on which nothing happens but what the test does.</summary>
    public static BattleSetup Quiet { get; } = new() { Opponent = Opponent.Idle, HasWaves = false };

    public GameModeType Mode { get; init; } = GameModeType.PVP;
    public ThemeType? Theme { get; init; }
    public PuzzleType? Mission { get; init; }
    public PuzzleSkill? Skill { get; init; }

    /// <summary>Fewer than five kinds are made up from the starting deck. The challenge brings its own.</summary>
    public IReadOnlyList<CardID>? Deck { get; init; }

    /// <inheritdoc cref="Deck"/>
    public IReadOnlyList<CardID>? OtherDeck { get; init; }

    /// <summary>The level of the cards of <see cref="Deck"/> and <see cref="OtherDeck"/>.</summary>
    public int CardLevel { get; init; } = 1;

    /// <summary>Gives <see cref="OtherDeck"/> a level of its own.</summary>
    public int? OtherCardLevel { get; init; }

    public Opponent Opponent { get; init; }

    /// <summary>Without them the first wave begins, but never brings an enemy.</summary>
    public bool HasWaves { get; init; } = true;
}
