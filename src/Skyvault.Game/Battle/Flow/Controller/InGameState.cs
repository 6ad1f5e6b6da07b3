namespace Skyvault.Game;

/// <summary>Where a battle stands.</summary>
public enum InGameState
{
    /// <summary>Before the first wave, and between the end of one wave and the start of the next.</summary>
    READY = 0,
    PLAYING_NORMAL = 1,

    /// <summary>The wave's last enemy has spawned; the next frame asks for the next wave.</summary>
    FINISH_WAVE = 2,
    FINISH = 3,

    /// <summary>A player has put the game away.</summary>
    PAUSE = 4,
}
