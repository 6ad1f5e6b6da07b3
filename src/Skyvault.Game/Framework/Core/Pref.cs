namespace Skyvault.Game;

/// <summary>The keys of the local preferences. A value is stored under its member's name, so none may be renamed.</summary>
public enum Pref
{
    LANGUAGE = 0,
    BGM_V = 1,
    SFX_V = 2,
    NOTIFICATION = 3,
    DATA_USER = 4,
    DATA_CARD = 5,
    DATA_SEASON_REWARD = 6,
    DATA_UPGRADE = 7,
    DATA_TIME = 8,
    DATA_PURCHASE = 9,
    DATA_QUEST = 10,
    DATA_MODE = 11,
    DATA_SPECIAL_SHOP = 12,
    DATA_WIN_REWARD = 13,
    DATA_GUIDE_MISSION = 14,
    LAST_PLANET = 15,
    KEEP_SCREEN_ON = 16,
    UPGRADE_PUSH = 17,
    RESEARCH_PUSH = 18,
    SPEC_VERSION = 19,
    SPEC_DATA = 20,
    GUEST_ID = 21,
    SOCIAL_ID = 22,
}
