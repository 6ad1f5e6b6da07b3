namespace Skyvault.Game;

/// <summary>The categories that a save carries.</summary>
[Flags]
public enum DataType
{
    /// <summary>Every category. It stands alone: joined with another flag it adds nothing.</summary>
    All = 0,
    User = 1,
    Card = 2,
    Time = 4,
    Purchase = 8,
    Season = 16,
    Quest = 32,
    SpecialShop = 64,
    WinReward = 128,
    GuideMission = 256,
    Upgrade = 512,
    LevelReward = 1024,
    Challenge = 2048,
}

/// <summary>The values tuned on the server; a member's name is its key.</summary>
public enum ConfigType
{
    auto_ai_time = 0,
    party_max_count = 1,
    pvp_trophy_penalty = 2,
    party_reward_default = 3,
    party_reward_inc = 4,
    party_value_inc = 5,
}

/// <summary>The currency of a currency event.</summary>
public enum CurrencyType
{
    COIN = 0,
    JEWEL = 1,
    CROWN = 2,
}

/// <summary>Where coins or jewels were gained or spent.</summary>
public enum CurrencyLocation
{
    NONE = 0,
    WATCH_AD_MUTLI_REWARD = 1,
    REWARD_SEASON_WEEKLY = 2,
    REWARD_SEASON = 3,
    REWARD_WIN = 4,
    REWARD_QUEST = 5,
    REWARD_GUIDE_MISSION = 6,
    REWARD_LEVEL = 7,
    COUPON = 8,
    FREE_CHEST = 9,
    CROWN_CHEST = 10,
    SHOP_CHEST = 11,
    UPGRADE_CARD = 12,
    UPGRADE = 13,
    NAME_CHANGE = 14,
    GAME_RESULT = 15,
    PACKAGE_LEGEND_RAPID = 16,
    PACKAGE_REVENGE = 17,
    PACKAGE_REVENGE_2 = 18,
    PACKAGE_DECK = 19,
    SHOP_SPECIAL_RESET = 20,
    CHALLENGE_TICKET = 21,
    CHALLENGE_REWARD = 22,
    SHOP = 23,
    SHOP_DAILY = 24,
    SHOP_PACKAGE = 25,
    SHOP_STARTER = 26,
    SHOP_CHEST_1 = 60201,
    SHOP_CHEST_2 = 60202,
    SHOP_CHEST_3 = 60203,
    ATTENDANCE = 60204,
}
