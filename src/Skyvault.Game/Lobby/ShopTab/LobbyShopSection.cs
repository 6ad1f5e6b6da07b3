/*
 * Gives the parts of the shop page one frame: the sealed OnBuild stacks whatever Layout returns in
 * a column. The chest, jewel and coin sections pick table rows by reward type, wrap each row in an
 * item, and pass the items through Cells to Shelf. InitList does nothing unless a section
 * overrides it, as the jewel section does to refresh the items it has kept.
 */
namespace Skyvault.Game;

/// <summary>A titled part of the shop page.</summary>
public abstract class LobbyShopSection : Component
{
    public const float Gap = 26;

    private const float CellWidth = 218;
    private const float CellHeight = 292;

    /// <summary>Redraws whatever depends on the purchase records.</summary>
    public virtual void InitList() { }

    protected abstract INode[] Layout();

    protected sealed override void OnBuild() => Object.Add<ColumnLayout>().Gap(Gap).Fitted().FillX().With(Layout());

    protected static ColumnLayout Shelf(Tone tone, LanguageID title, LanguageID? description, INode goods)
    {
        var ribbon = Ribbon(tone, 560, out var titleText);
        titleText.Text = TextOf(title);
        // Without a description a null goes to Column in the caption's place, so Column has to
        // accept null entries.
        return Column(ribbon, description is { } text ? Caption(text, 24) : null, goods).Gap(10).FillX();
    }

    /// <summary>
    /// A lazy query passed in runs here, and its items are constructed at this point; running it
    /// again would construct others.
    /// </summary>
    protected static GridLayout Cells(IEnumerable<Component> cells) => Grid(3, CellWidth, CellHeight, [.. cells.Select(Make)]);

    protected static IEnumerable<ShopMetaData> RowsOf(RewardType type) =>
        SpecDataManager.Instance.Shops.Where(row => row.reward_type == type);
}

/// <summary>The chests that jewels buy.</summary>
public sealed class LobbyShopChestShop : LobbyShopSection
{
    protected override INode[] Layout()
    {
        var items = RowsOf(RewardType.CHEST).Select(row => new LobbyShopChestShopItem(row));
        return [Shelf(Tone.Blue, LanguageID.COMMON_CARD_SET, null, Cells(items))];
    }
}

/// <summary>The jewel packs.</summary>
public sealed class LobbyShopJewelShop : LobbyShopSection
{
    private LobbyShopJewelShopItem[] items = [];

    public override void InitList() => Array.ForEach(items, item => item.SetItem());

    protected override INode[] Layout()
    {
        // The items are put in an array first, so that InitList refreshes the same objects that
        // Cells displays. Filtering comes before numbering: if the second of three rows is not
        // shown, the third gets number 2.
        items = [.. RowsOf(RewardType.JEWEL).Where(row => row.show).Select((row, i) => new LobbyShopJewelShopItem(row, i + 1))];
        return [Shelf(Tone.Red, LanguageID.COMMON_JEWEL, LanguageID.MSG_DOUBLE_ON_FIRST_BUY, Cells(items))];
    }
}

/// <summary>The coin packs.</summary>
public sealed class LobbyShopCoinShop : LobbyShopSection
{
    protected override INode[] Layout()
    {
        // The second argument runs 2, 4, 6 for the first three rows.
        var items = RowsOf(RewardType.COIN).Select((row, i) => new LobbyShopCoinShopItem(row, 2 * (i + 1)));
        return [Shelf(Tone.Gold, LanguageID.COMMON_COIN, null, Cells(items))];
    }
}
