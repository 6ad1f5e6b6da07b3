namespace Skyvault.Harness;

/// <summary>One board of a battle that plays itself.</summary>
public sealed record Side
{
    /// <summary>Left out, five kinds picked by the seed. An empty list is the starting deck.</summary>
    public IReadOnlyList<CardID>? Deck { get; init; }

    public int CardLevel { get; init; } = 1;

    /// <summary>Whose rules make the moves. NONE does nothing at all.</summary>
    public AILevel Player { get; init; } = AILevel.EXPERT;
}

/// <summary>A battle for the computer to play on both boards. The seed decides all that is left out, and all chance.</summary>
public sealed record BattleOrder(int Seed)
{
    public GameModeType Mode { get; init; } = GameModeType.PVP;
    public ThemeType? Theme { get; init; }

    /// <summary>The day whose deck the challenge is played with.</summary>
    public DayOfWeek? Weekday { get; init; }

    public int FrameRate { get; init; } = 60;

    /// <summary>Each board is a whole game of its own, and the two meet over a slow network.</summary>
    public bool IsOnline { get; init; }

    /// <summary>What besides the play happens to an online battle. Left out, the seed picks it.</summary>
    public OnlineScenario? Scenario { get; init; }

    public Side Own { get; init; } = new();
    public Side Other { get; init; } = new();

    /// <summary>The same battle with its theme, day and decks spelled out.</summary>
    public BattleOrder Settled()
    {
        var dice = new Random(Seed);
        var (theme, weekday) = (ThemeType.FOREST + dice.Next(Autoplayer.DuelThemes.Count), (DayOfWeek)dice.Next(7));
        var (ownDeck, otherDeck) = (RandomDeck(dice), RandomDeck(dice));
        return this with
        {
            Theme = Mode == GameModeType.CH_SINGLE ? ThemeType.SKY_ISLAND : Theme ?? theme,
            Weekday = Weekday ?? weekday,
            Own = Own with { Deck = Own.Deck ?? ownDeck },
            Other = Other with { Deck = Other.Deck ?? otherDeck },
            Scenario = IsOnline ? OnlineScenarios.Of(this) : null,
        };
    }

    private static CardID[] RandomDeck(Random dice)
    {
        var kinds = Autoplayer.Kinds.ToArray();
        dice.Shuffle(kinds);
        return kinds[..BattleStarts.DeckSize];
    }
}
