namespace Skyvault.Game;

/// <summary>A pack on the shop page, shown for as long as the purchase records allow it to be bought.</summary>
public class LobbyShopPackageItem(PurchaseProductID productID, PackageType pack) : Component
{
    /// <summary>A product that has to be bought first.</summary>
    public PurchaseProductID condition;
    public bool onceADay;

    public PurchaseProductID ProductID { get; } = productID;
    /// <summary>The pack's row; the shop makes no cell for a pack without one.</summary>
    public PackageMetaData MetaData { get; } = SpecDataManager.Instance.GetPackageData((int)productID)!;
    public bool Showing => Object.ActiveSelf;

    protected virtual bool IsOffered => onceADay
        ? !Player.HasPurchaseRecordToday(ProductID)
        : !Player.HasPurchaseRecord(ProductID) && (condition == PurchaseProductID.none || Player.HasPurchaseRecord(condition));

    public void Init() => Object.SetActive(IsOffered);

    public void OnClickBuyItem()
    {
        PlayClick();
        if (Checkout.Require(IsOffered))
        {
            var rewards = RewardManager.Instance.GetPackageReward(MetaData);
            Player.AddPurchaseRecord(ProductID);
            Checkout.Grant(rewards, CurrencyLocation.SHOP_PACKAGE, DataType.Purchase);
            PackageOpenPop.ShowPopup(pack, rewards, null, false, false);
        }
        Object.GetInParents<LobbyShopSection>()?.InitList();
    }

    protected virtual RowLayout Contents(float cellSize) => PackWidgets.Contents(cellSize, MetaData);

    protected override void OnBuild()
    {
        var name = Caption(MetaData.GetName(), onceADay ? 30 : 36);
        var buy = PackWidgets.FreeButton(OnClickBuyItem, MetaData);
        var art = PackWidgets.ArtOf(pack);
        if (onceADay)
        {
            Object.On("ui/panel").With(
                Column(
                    name.Wide(300),
                    Frame(300, 156, Glow(260), Icon(art, 176)),
                    Well(Contents(92)).Padded(6),
                    buy.Sized(250, 76)).Gap(8).Fill(new Insets(16, 12)),
                PackWidgets.ValueSticker(MetaData, 20).Pin(Anchor.TopLeft, -2, -60));
            return;
        }
        Object.On("ui/panel").Tall(290).FillX().With(
            Frame(270, 274, Rays(300), Glow(300), Icon(art, 240).Bobbing(5), Sparkles(220, 220)).Pin(Anchor.Left, 8),
            Column(name, Well(Contents(82)).Padded(8), buy.Sized(260, 80)).Gap(14).Fill(new Insets(276, 12, 18, 12)),
            PackWidgets.ValueSticker(MetaData, 26).Pin(Anchor.TopLeft, 4, -14));
    }
}

/// <summary>A daily jewel pack: each appears once the one before it was taken that day, and pays in two halves.</summary>
public sealed class LobbyShopSpecialJewelItem : LobbyShopPackageItem
{
    public LobbyShopSpecialJewelItem(PurchaseProductID productID) : base(productID, PackageType.JewelPack) => onceADay = true;

    protected override bool IsOffered =>
        base.IsOffered && (condition == PurchaseProductID.none || Player.HasPurchaseRecordToday(condition));

    protected override RowLayout Contents(float cellSize)
    {
        var half = new RewardData(RewardType.JEWEL, 0, MetaData.jewel / 2);
        return PackWidgets.Contents(cellSize, half, half);
    }
}
