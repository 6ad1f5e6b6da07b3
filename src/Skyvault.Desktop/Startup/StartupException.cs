namespace Skyvault.Desktop;

/// <summary>A reason why the program cannot run, worded as the one line that its user reads.</summary>
/// <param name="isForPlayer">Also shown in a window: a player who started the game from the desktop sees no terminal.</param>
public sealed class StartupException(string message, bool isForPlayer = false) : Exception(message)
{
    public bool IsForPlayer { get; } = isForPlayer;
}
