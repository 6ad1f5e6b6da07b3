namespace Skyvault.Tables;

/// <summary>The counters that advance quests.</summary>
public enum QuestID
{
    DAILY_LOGIN = 0,
    BATTLE_PLAY = 1,
    BATTLE_WIN = 2,
    PVP_TROPHY = 3,
    PARTY_CROWN = 4,
    PARTY_PLAY = 5,
    CROWN_CHEST_OPEN = 6,
    FREE_CHEST_OPEN = 7,
    PLAY_WITH_FRIEND = 8,
    BUY_SPECIAL_SHOP = 9,
    QUEST_DONE_2 = 10,
    QUEST_DONE_5 = 11,
    QUEST_DONE_8 = 12,
    DAILY_QUEST_DONE = 13,
    WEEKLY_QUEST_DONE_5 = 14,
    WEEKLY_QUEST_DONE_10 = 15,
    WEEKLY_QUEST_DONE_15 = 16,
}

/// <summary>How often a quest starts over.</summary>
public enum QuestTerm
{
    DAILY = 0,
    WEEKLY = 1,
}

/// <summary>A quest of the list, or a milestone that counts finished quests.</summary>
public enum QuestType
{
    QUEST = 0,
    REWARD = 1,
}

/// <summary>What a guide mission counts.</summary>
public enum GuideMissionType
{
    OPEN_FREE_CHEST = 0,
    PLAY_PVP = 1,
    GET_SEASON_REWARD = 2,
    PLAY_PARTY = 3,
    OPEN_CROWN_CHEST = 4,
    UPGRADE_CARD = 5,
    HAVE_CARD = 6,
    WIN_PVP = 7,
    GET_CROWN_ONCE = 8,
    CARD_LEVEL_2 = 9,
    CARD_LEVEL_3 = 10,
}
