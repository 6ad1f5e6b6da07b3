namespace Skyvault.Tables;

/// <summary>A chest. <c>card_2</c> to <c>card_4</c> are the cards of each grade guaranteed among <c>card_count</c>.</summary>
public sealed class ChestMetaData : LocalizedMetaData
{
    /// <summary>The price in crowns or jewels, or the seconds to wait for a free chest.</summary>
    public float value;

    public int card_count;
    public int coin;
    public int jewel;
    public int card_2;
    public int card_3;
    public int card_4;

    public int MinCoin => Lowest(coin);
    public int MaxCoin => Highest(coin);
    public int MinJewel => Lowest(jewel);
    public int MaxJewel => Highest(jewel);

    private static int Lowest(int amount) => (int)MathF.Floor(amount * 0.8f);

    private static int Highest(int amount) => (int)MathF.Ceiling(amount * 1.2f);
}

/// <summary>The weight of a card grade among the unguaranteed cards of a chest.</summary>
public sealed class ChestRewardMetaData
{
    [Required] public int id;
    [Required, Names("Chest")] public int chest_id;
    public RewardType reward_type;
    public int weight;
    public float percent;
}

/// <summary>An item that the special shop may stock.</summary>
public sealed class SepcialShopItemMetaData
{
    [Required] public int id;
    public int price;
    public PriceType price_type;
    public RewardType reward_type;
    public int reward_amount;
    [RewardKey(nameof(reward_type))] public int reward_key;
    public int weight;
}

/// <summary>An offer of the shop tab.</summary>
public sealed class ShopMetaData
{
    [Required] public int id;
    public string name = "";
    public PriceType price_type;
    public int price;
    public RewardType reward_type;
    [RewardKey(nameof(reward_type))] public int reward_key;
    public int reward_amount;
    public float bonus_rate;
    public int bonus;
    public int total_amount;
    public bool show;
}

/// <summary>A package offer; its id is a <c>PurchaseProductID</c>.</summary>
public sealed class PackageMetaData : LocalizedMetaData
{
    public float multiple_value;
    public float discount;
    public int card;
    public int card_3;
    public int card_4;
    public int coin;
    public int jewel;

    /// <summary>Seconds the offer stays open.</summary>
    public int limt_time;
}
