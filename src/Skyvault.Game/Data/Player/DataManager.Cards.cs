/*
 * Reads the card, upgrade and user records against the tables, and changes none of them. The
 * account level takes two steps: GetCardExp adds up what the cards are worth, and GetExpLevel
 * finds the band that holds the sum. The bonus getters go through ValueOf, where an upgrade
 * without a record counts as 0.
 */
namespace Skyvault.Game;

// The collection, the account level that follows from it, and the account upgrades.
public sealed partial class DataManager
{
    private const int CoinUpgradeStep = 1000;
    private const int JewelUpgradeStep = 50;

    /// <summary>The card ids of the deck that is played: the stored list itself.</summary>
    public List<int> CurrentDeck => UserData.deck switch
    {
        1 => UserData.deck2,
        2 => UserData.deck3,
        _ => UserData.deck1,
    };

    public CardData? GetCard(int id) => CardDatas.Find(card => card.id == id);

    /// <summary>
    /// A card not yet owned can have a record too, so finding one is not enough.
    /// </summary>
    public bool HasCard(int id) => GetCard(id) is { Acquired: true };

    public int GetCardExp() => CardDatas.Sum(card => Tables.GetCardUpgradeMeta(card.MetaData.grade, card.TotalLv)?.exp ?? 0);

    /// <summary>
    /// An exp in no band, such as one past the last, gets the table's highest level; an empty table
    /// gives 1.
    /// </summary>
    public int GetExpLevel(int exp) =>
        (Tables.Exp.FirstOrDefault(row => row.exp_last <= exp && exp < row.exp) ?? Tables.Exp.MaxBy(row => row.lv))?.lv ?? 1;

    /// <summary>
    /// The price rises with the count: 1000 at an upCoinC of 0, 3000 at 2.
    /// </summary>
    public int GetCoinUpgradePrice() => (UserData.upCoinC + 1) * CoinUpgradeStep;

    public int GetJewelUpgradePrice() => (UserData.upJewelC + 1) * JewelUpgradeStep;

    public float GetQuestRewardBonusRate() => ValueOf(UpgradeID.QUEST_REWARD);

    public float GetCrownBonusRate() => ValueOf(UpgradeID.EARNING_CROWN);

    public float GetTrophyBonusRate() => ValueOf(UpgradeID.EARNING_TROPHY);

    public float GetFreeChestTime() => ValueOf(UpgradeID.FREE_CHEST_WAITING);

    public float GetCardUpgradePriceRate() => ValueOf(UpgradeID.CARD_UPGRADE_COST);

    public float GetCardPowerRate() => ValueOf(UpgradeID.POWER);

    public float GetCriticalDamageRate() => ValueOf(UpgradeID.CRITICAL_DAMAGE);

    public float GetSpecialShopRate() => ValueOf(UpgradeID.SPECIAL_OFFER_PRICE);

    public int GetStartStar() => (int)ValueOf(UpgradeID.STARTING_STAR);

    private float ValueOf(UpgradeID id) => Upgrades.Find(upgrade => upgrade.id == (int)id)?.Value ?? 0;
}
