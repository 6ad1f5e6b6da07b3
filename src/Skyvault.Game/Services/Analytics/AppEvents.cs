namespace Skyvault.Game;

/// <summary>What a rewarded video was watched for.</summary>
public enum RewardVideoType
{
    ADD_PARTY_COUNT = 0,
    PVP_RESULT_MULTI = 1,
    REWARD_MULTI_COIN = 2,
    REWARD_MULTI_JEWEL = 3,
    RESET_SPECIAL_SHOP = 4,
    CHALLENGE_TICKET = 5,
}

/// <summary>The mode of a finished battle, and whom it was played with.</summary>
public enum BattleType
{
    PVP_USER = 0,
    PVP_AI = 1,
    PVP_FRIEND = 2,
    PARTY_USER = 3,
    PARTY_AI = 4,
    PARTY_FRIEND = 5,
}

/// <summary>The actions in the lobby and its windows that are reported.</summary>
public enum CommonEvent
{
    OPEN_CHEST_FREE = 0,
    OPEN_CHEST_CROWN = 1,
    OPEN_CHEST_UNIQUE = 2,
    OPEN_CHEST_EPIC = 3,
    OPEN_CHEST_LEGEND = 4,
    OPEN_PROFILE = 5,
    OPEN_SEASON = 6,
    OPEN_WEEKLY_RANKING = 7,
    GET_LEVEL_REWARD = 8,
    GET_SEASON_REWARD = 9,
    SHOW_SHOP_TAB = 10,
    SHOW_CARD_TAB = 11,
    SHOW_QUEST_TAB = 12,
    SHOW_UPGRADE_TAB = 13,
    SHOW_CHALLENGE_TAB = 14,
    GET_QUEST_REWARD_1 = 15,
    GET_QUEST_REWARD_2 = 16,
    GET_QUEST_REWARD_3 = 17,
    GET_QUEST_REWARD_4 = 18,
    GET_QUEST_REWARD_5 = 19,
    GET_QUEST_REWARD_6 = 20,
    GET_QUEST_REWARD_7 = 21,
    GET_QUEST_REWARD_8 = 22,
    OPEN_REVENGE_PACKAGE = 23,
    BUY_REVENGE_PACKAGE = 24,
    OPEN_REVENGE_PACKAGE_2 = 25,
    BUY_REVENGE_PACKAGE_2 = 26,
    OPEN_LEGEND_RAPID_PACKAGE = 27,
    BUY_LEGEND_RAPID_PACKAGE = 28,
    OPEN_DECK_1_PACKAGE = 29,
    BUY_DECK_1_PACKAGE = 30,
}
