namespace Skyvault.Game;

/// <summary>The special shop: its offer, and the points collected towards the next one.</summary>
public sealed class SpecialShopData
{
    public const int POSSIBLE_OPEN_POINT = 50;

    public List<SpeicalShopItem> items = [];
    public int resetCount;

    /// <summary>When the offer closes, as <see cref="NetworkManager.NowSeconds"/> counts.</summary>
    public long finishTime;

    public int openPoint;

    public bool IsOpen => NetworkManager.NowSeconds < finishTime;

    public bool CanOpen() => openPoint >= POSSIBLE_OPEN_POINT;

    public void UpdateData() => items?.ForEach(item => item.UpdateSpecData());
}

/// <summary>An item of the special shop's offer.</summary>
public sealed class SpeicalShopItem : SpecRecord<SepcialShopItemMetaData>
{
    public int amount;

    /// <summary>The card on offer; 0 when the item is no card.</summary>
    public int cardPickId;

    public bool purchased;

    public SpeicalShopItem() { }

    public SpeicalShopItem(SepcialShopItemMetaData row) : base(row.id, row) { }

    protected override SepcialShopItemMetaData? FindRow(SpecDataManager tables) => tables.GetSpecialShopItemData(id);
}

/// <summary>A product that the player has taken, and when.</summary>
public sealed class PurchaseData
{
    public string id = "";
    public string? time;
    public string? receipt;
}
