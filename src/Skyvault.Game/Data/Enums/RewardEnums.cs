namespace Skyvault.Game;

/// <summary>The chests: the free one, a crown chest for each league tier, and the three sold for jewels.</summary>
public enum ChestID
{
    FREE = 80001,
    CROWN_1 = 81001,
    CROWN_2 = 81002,
    CROWN_3 = 81003,
    CROWN_4 = 81004,
    CROWN_5 = 81005,
    RARE = 82001,
    UNIQUE = 82002,
    LEGEND = 82003,
}

/// <summary>The opening animation of a chest or package.</summary>
public enum PackageType
{
    Revenge = 0,
    Revenge2 = 1,
    Beginner = 2,
    LegendRapid = 3,
    Deck = 4,
    Growth1 = 5,
    Growth2 = 6,
    Growth3 = 7,
    Legend1 = 8,
    Legend2 = 9,
    Legend3 = 10,
    CrownTier1 = 11,
    CrownTier2 = 12,
    CrownTier3 = 13,
    CrownTier4 = 14,
    CrownTier5 = 15,
    CoinPack = 16,
    JewelPack = 17,
    Free = 18,
}
