namespace Skyvault.Game;

/// <summary>The regions of the room service. The player record stores the member name.</summary>
public enum RegionCode
{
    asia = 0,
    au = 1,
    eu = 2,
    us = 3,
    kr = 4,
    jp = 5,
}
