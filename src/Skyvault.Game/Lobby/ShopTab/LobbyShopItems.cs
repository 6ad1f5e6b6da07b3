/*
 * Builds the shop's cells for chests, jewel packs and coin packs, and carries out the purchase of
 * the latter two. A chest only opens its own window. The currency base class draws the cell and
 * asks the subclass for its button; a tap leads through OnClickBuy to BuyItem, which puts the
 * rewards together from Goods and ends in Deliver, where they are granted and shown.
 */
namespace Skyvault.Game;

/// <summary>A chest on the shop page; its own window sells it.</summary>
public sealed class LobbyShopChestShopItem(ShopMetaData data) : Component
{
    public void OnClickChest()
    {
        PlayClick();
        PackageCardSetPop.ShowPopup((ChestID)data.reward_key);
    }

    /// <summary>
    /// A chest missing from the tables gets an empty caption instead of failing.
    /// </summary>
    protected override void OnBuild() => Object.On("ui/panel").With(
        Glow(220).At(0, 10),
        Column(
            Caption(SpecDataManager.Instance.GetChestMetaData(data.reward_key)?.GetName() ?? "", 25),
            Icon($"chests/chest_{data.reward_key}"),
            PackWidgets.JewelButton(OnClickChest, data.price).Sized(186, 70)).Gap(6).Fill(12))
        .Tappable(OnClickChest, UEReactionType.None);
}

/// <summary>A heap of jewels or coins on the shop page.</summary>
public abstract class LobbyShopCurrencyItem(ShopMetaData data, int heapSize) : Component
{
    /// <summary>
    /// Packs beyond the sixth size share the largest picture: a heapSize of 8 shows number 6.
    /// </summary>
    private const int LargestHeap = 6;

    protected Label amountText = null!;

    protected ShopMetaData Data { get; } = data;

    /// <summary>The amount and its bonus, which the reward window shows apart.</summary>
    protected List<RewardData> Goods =>
        new List<RewardData> { new(Data.reward_type, 0, Data.reward_amount), new(Data.reward_type, 0, Data.bonus) }
            .FindAll(reward => reward.count > 0);

    private bool IsCoins => Data.reward_type == RewardType.COIN;

    protected abstract UEButton BuyButton();

    protected void Deliver(List<RewardData> rewards, DataType alsoChanged)
    {
        // The last argument tells the grant what the purchase itself changed besides the goods:
        // the purchase record for jewels, the user's data for coins.
        Checkout.Grant(rewards, CurrencyLocation.SHOP, alsoChanged);
        var currency = TextOf(IsCoins ? LanguageID.COMMON_COIN : LanguageID.COMMON_JEWEL);
        RewardsPop.ShowPop(rewards, TextOf(LanguageID.MSG_BUY_SUCCESS, currency), false, false);
    }

    protected override void OnBuild() => Object.On("ui/panel").With(
        Column(
            amountText = Caption(Grouped(Data.total_amount), 32),
            Icon($"packs/{(IsCoins ? "coin" : "jewel")}_{Math.Min(heapSize, LargestHeap)}").Tall(142),
            BuyButton().Sized(186, 70)).Gap(6).Fill(12),
        Data.bonus_rate > 0
            ? Caption("+" + PackWidgets.Percent(Data.bonus_rate), 24).Tinted(Palette.Green).Pin(Anchor.BottomRight, -16, 88)
            : null);
}

/// <summary>A jewel pack, which pays double the first time in a month.</summary>
public sealed class LobbyShopJewelShopItem(ShopMetaData data, int heapSize) : LobbyShopCurrencyItem(data, heapSize)
{
    private static readonly Color DoubledAmount = Color.Hex(0xFF5B92);

    private RowLayout doubleObj = null!;

    private PurchaseProductID Product => (PurchaseProductID)Data.id;
    /// <summary>
    /// Read afresh each time, so it turns false as soon as BuyItem records the purchase.
    /// </summary>
    private bool IsDoubled => !DataManager.Instance.HasPurchaseRecordThisMonth(Product);

    /// <summary>
    /// Needs a built cell, as OnBuild makes the sticker and the label.
    /// </summary>
    public void SetItem()
    {
        doubleObj.SetActive(IsDoubled);
        amountText.Text = Grouped(Data.total_amount * (IsDoubled ? 2 : 1));
        amountText.Color = IsDoubled ? DoubledAmount : Color.White;
    }

    public void OnClickBuy()
    {
        PlayClick();
        BuyItem();
    }

    public void BuyItem()
    {
        var rewards = Goods;
        // Must run before the record is added, which ends the doubling. A pack of 100 with a bonus
        // of 10 yields entries of 100, 10 and 110, so 220 in all.
        if (IsDoubled)
            rewards.Add(new RewardData(RewardType.JEWEL, 0, Data.reward_amount + Data.bonus));
        DataManager.Instance.AddPurchaseRecord(Product);
        Deliver(rewards, DataType.Purchase);
        // Takes the sticker and the doubled amount away now that the record exists.
        SetItem();
    }

    protected override UEButton BuyButton() => PackWidgets.FreeButton(OnClickBuy);

    protected override void OnBuild()
    {
        base.OnBuild();
        Object.With(doubleObj = Sticker(Caption("x2", 24)).Pin(Anchor.TopLeft, -2, -8));
    }
}

/// <summary>A coin pack, paid for with jewels.</summary>
public sealed class LobbyShopCoinShopItem(ShopMetaData data, int heapSize) : LobbyShopCurrencyItem(data, heapSize)
{
    public void OnClickBuy()
    {
        PlayClick();
        Checkout.Confirm(LanguageID.MSG_BUY_DIA, BuyItem);
    }

    public void BuyItem()
    {
        // If the payment fails, nothing is granted and no reward window opens.
        if (Checkout.TryPay(PriceType.JEWEL, Data.price, CurrencyLocation.SHOP))
            Deliver(Goods, DataType.User);
    }

    protected override UEButton BuyButton() => PackWidgets.JewelButton(OnClickBuy, Data.price);
}
