namespace Skyvault.Game;

/// <summary>Flies to the header's coins.</summary>
public sealed class LobbyCoin() : LobbyFlyIn("icons/coin", UIPoolObjectType.lobby_coin_get)
{
    protected override Vector2 Target => LobbyUI.Instance.CoinPosition;
}

/// <summary>Flies to the header's jewels.</summary>
public sealed class LobbyJewel() : LobbyFlyIn("icons/jewel", UIPoolObjectType.lobby_jewel_get)
{
    protected override Vector2 Target => LobbyUI.Instance.JewelPosition;
}

/// <summary>Flies to the crown chest's gauge.</summary>
public sealed class LobbyCrown() : LobbyFlyIn("icons/crown", UIPoolObjectType.lobby_crown_get)
{
    protected override Vector2 Target => LobbyUI.Instance.CrownPosition;
}

/// <summary>Flies to the season bar.</summary>
public sealed class LobbyTrophy() : LobbyFlyIn("icons/trophy", UIPoolObjectType.lobby_trophy_get)
{
    protected override Vector2 Target => LobbyUI.Instance.TrophyPosition;
}
