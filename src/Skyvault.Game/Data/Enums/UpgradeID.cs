/*
 * Numbers the account upgrades from 10001, a value PurchaseProductID uses too, so a bare number
 * does not identify its enum.
 */
namespace Skyvault.Game;

/// <summary>The account upgrades.</summary>
public enum UpgradeID
{
    QUEST_REWARD = 10001,
    EARNING_CROWN = 10002,
    EARNING_TROPHY = 10003,
    FREE_CHEST_WAITING = 10004,
    CARD_UPGRADE_COST = 10005,
    POWER = 10006,
    CRITICAL_DAMAGE = 10007,
    SPECIAL_OFFER_PRICE = 10008,
    STARTING_STAR = 10009,
}
