namespace Skyvault.Harness;

/// <summary>What happens to a battle of <c>./dev autoplay --online</c> besides the play itself.</summary>
public enum OnlineScenario
{
    /// <summary>Both players see the battle through.</summary>
    Steady,

    /// <summary>Now one, now the other looks away for up to 3 s, which hands the master role about.</summary>
    Glances,

    /// <summary>Pauses of 4.5 to 5.5 s under 20 to 200 ms of jitter: either side of the away countdown's end.</summary>
    NearFiveSeconds,

    /// <summary>A party partner leaves for good, killed or away, and the computer takes over the board.</summary>
    Takeover,

    /// <summary>Strangers meet by quick match, the room filling in the last second before the computer would come.</summary>
    LastSecondMatch,

    /// <summary>The guest sends forged events all through a duel.</summary>
    Hostile,
}

public static class OnlineScenarios
{
    private static readonly OnlineScenario[] Duels =
    [
        OnlineScenario.Steady, OnlineScenario.Glances, OnlineScenario.NearFiveSeconds, OnlineScenario.LastSecondMatch,
        OnlineScenario.Hostile,
    ];

    private static readonly OnlineScenario[] Parties =
    [
        OnlineScenario.Steady, OnlineScenario.Glances, OnlineScenario.NearFiveSeconds, OnlineScenario.Takeover,
        OnlineScenario.Takeover,
    ];

    /// <summary>The modes go round by the seed, so the scenarios go round by the seed's third.</summary>
    public static OnlineScenario Of(BattleOrder order) => order.Scenario
        ?? (order.Mode == GameModeType.PARTY ? Parties : Duels)[order.Seed / 3 % Duels.Length];

    /// <summary>The longest that a frame takes each way on the slowest line, and the most jitter, in milliseconds.</summary>
    public const int LongestDelay = 150;
    public const int LongestJitter = 200;

    /// <summary>The most that a frame may take beyond the line's delay, in milliseconds.</summary>
    public static int JitterOf(BattleOrder order) =>
        Of(order) == OnlineScenario.NearFiveSeconds ? new Random(order.Seed).Next(20, LongestJitter + 1) : 50;
}
