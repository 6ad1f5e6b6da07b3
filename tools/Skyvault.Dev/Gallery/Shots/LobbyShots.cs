namespace Skyvault.Dev;

/// <summary>The lobby's frame, its battle page and the settings.</summary>
internal sealed class LobbyShots : Shots
{
    public LobbyShots()
    {
        Shot("lobby-battle", game => game.EnterLobby());
    }
}
