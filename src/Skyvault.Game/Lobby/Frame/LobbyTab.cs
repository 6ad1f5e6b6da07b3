namespace Skyvault.Game;

/// <summary>The pages of the lobby, from left to right.</summary>
public enum LobbyTab
{
    SHOP = 0,
    CARD = 1,
    BATTLE = 2,
    QUEST = 3,
    UPGRADE = 4,
    CHALLENGE = 5,
}
