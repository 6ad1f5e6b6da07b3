namespace Skyvault.Tables;

/// <summary>The kinds of battle.</summary>
public enum GameModeType
{
    NONE = 0,
    TUTORIAL = 1,
    PVP = 2,
    PARTY = 3,
    CH_SINGLE = 1001,
    CH_BOSS = 70002,
}

/// <summary>The battlegrounds: one for each league tier, then those of the challenges.</summary>
public enum ThemeType
{
    NONE = 0,
    FOREST = 60001,
    DESERT = 60002,
    BEACH = 60003,
    FROZEN = 60004,
    CASTLE = 60005,
    SKY_ISLAND = 70001,
    CHALLENGE_BOSS = 70002,
}

/// <summary>The subject of a matchmaking tip.</summary>
public enum LoadingInfoType
{
    LEGEND_CARD = 0,
    BATTLE = 1,
    PARTY = 2,
    INGAME = 3,
    CONTENTS = 4,
}
