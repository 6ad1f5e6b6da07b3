namespace Skyvault.Game;

/// <summary>The daily challenges.</summary>
public enum ChallengeId
{
    TIME_ATTACK = 1001,
}
