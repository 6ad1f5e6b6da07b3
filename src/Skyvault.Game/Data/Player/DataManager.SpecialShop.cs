/*
 * Battle points gather in the closed shop's record until IsDueToOpen holds; then CreateSpecialShop
 * puts a new record with fresh offers and a finish time in its place. The offers are drawn per
 * price type by GetSpecialItemList and stocked one by one. Only AddSpecialShopPoint saves here, so
 * other callers must save for themselves.
 */
namespace Skyvault.Game;

// The special shop opens for two hours, once battles have earned enough points or it has been closed for long enough.
public sealed partial class DataManager
{
    private const long OfferSeconds = 2 * TimeSpan.SecondsPerHour;
    private const long LongestClosedSeconds = 6 * TimeSpan.SecondsPerHour;

    private static readonly (PriceType Price, int Count)[] OfferMix =
        [(PriceType.FREE, 1), (PriceType.COIN, 4), (PriceType.JEWEL, 1)];

    public void AddSpecialShopPoint(int point)
    {
        if (SpecialShopData.IsOpen)
            return;
        SpecialShopData.openPoint += point;
        if (IsDueToOpen(SpecialShopData))
        {
            CreateSpecialShop();
            SpecialShop.ShowPopup();
        }
        SaveDataWithAction(DataType.SpecialShop);
    }

    public void CreateSpecialShop()
    {
        Debug.LogColor("CreateSpecialShop", "yellow");
        SpecialShopData = new SpecialShopData
        {
            items = PickSpeicalShopData(),
            finishTime = (long)NetworkManager.NowSeconds + OfferSeconds,
        };
    }

    /// <summary>
    /// Swaps the offers alone: the finish time and the points stay as they are.
    /// </summary>
    public void ReFreshSpeicalShop() => SpecialShopData.items = PickSpeicalShopData();

    /// <summary>An offer is always six items, whatever <paramref name="pickCount"/> says.</summary>
    public List<SpeicalShopItem> PickSpeicalShopData(int pickCount = 6)
    {
        // The list must be made before the amounts are set, since running the query again would
        // draw other items.
        var items = OfferMix.SelectMany(part => GetSpecialItemList(part.Count, part.Price)).OrderBy(item => item.id).ToList();
        foreach (var item in items)
            item.amount = Rng.Range(1, item.MetaData.reward_amount + 1);
        return items;
    }

    public List<SpeicalShopItem> GetSpecialItemList(int count, PriceType type)
    {
        var pool = WeightedPool.Of(Tables.SpecialShops.Where(row => row.price_type == type), row => row.weight);
        ListUtil.Shuffle(pool);
        // A pool shorter than the count gives fewer items.
        return [.. pool.Take(count).Select(Stock)];
    }

    private static SpeicalShopItem Stock(SepcialShopItemMetaData row)
    {
        // The card is drawn now and its id kept with the offer; 0 stands for no card.
        var rewards = RewardManager.Instance;
        var card = rewards.IsCardReward(row.reward_type) ? rewards.GetRandomCard(row.reward_type - RewardType.CARD) : null;
        return new SpeicalShopItem(row) { cardPickId = card?.id ?? 0 };
    }

    /// <summary>
    /// The wait runs from the finish time, so a shop opened at hour 0 closes at 2 and is due just
    /// after 8, even without points.
    /// </summary>
    private static bool IsDueToOpen(SpecialShopData shop) =>
        shop.CanOpen() || NetworkManager.NowSeconds - shop.finishTime > LongestClosedSeconds;
}
