namespace Skyvault.Game;

/// <summary>Who decides what happens on a board.</summary>
public enum BoardType
{
    OWN = 0,

    /// <summary>The mirror of a remote player's board, which only replays that player's events.</summary>
    OTHER = 1,

    AI = 2,
}
