namespace Skyvault.Tables;

/// <summary>What a reward gives. <c>CARD_1</c> to <c>CARD_4</c> name a card grade.</summary>
public enum RewardType
{
    COIN = 1000,
    JEWEL = 1001,
    CROWN = 1002,
    TROPHY = 1003,
    PARTY_TICKET = 1004,
    CHALLENGE_TICKET = 1005,
    CHEST = 1100,
    CARD = 1200,
    CARD_1 = 1201,
    CARD_2 = 1202,
    CARD_3 = 1203,
    CARD_4 = 1204,
}

/// <summary>What an offer is paid with.</summary>
public enum PriceType
{
    TIME = 0,
    CROWN = 1,
    JEWEL = 2,
    CASH = 3,
    COIN = 4,
    FREE = 5,
}
