namespace ObjectPool;

/// <summary>The pools of the lobby's currency effects.</summary>
public enum UIPoolObjectType
{
    NONE = 0,
    lobby_coin_fx = 101,
    lobby_jewel_fx = 102,
    lobby_crown_fx = 103,
    lobby_trophy_fx = 104,
    lobby_coin_get = 111,
    lobby_jewel_get = 112,
    lobby_crown_get = 113,
    lobby_trophy_get = 114,
}
