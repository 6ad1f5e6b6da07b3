/*
 * Builds the two shelves of packs and decides which packs can be seen. Layout makes the cells and
 * keeps them in two arrays, and InitList later asks each cell to check the purchase records. A
 * purchase calls InitList again from the cell, which is how buying one pack brings up the next.
 * The shelves are null until Layout has run, so InitList must not be called before it.
 */
using static Skyvault.Game.PurchaseProductID;

namespace Skyvault.Game;

/// <summary>The packs that are sold once, each leading to the next, and those that come back every day.</summary>
public sealed class LobbyShopPackageShop : LobbyShopSection
{
    private LobbyShopPackageItem[] packageItems = [], specialItems = [];
    private ColumnLayout packageObj = null!, specialObj = null!;

    public override void InitList()
    {
        Show(packageObj, packageItems);
        Show(specialObj, specialItems);

        static void Show(ColumnLayout group, LobbyShopPackageItem[] cells)
        {
            // Init sets the flag that Showing reads, so the cells go first and the shelf second.
            // Once all four single packs are bought, no cell shows and the whole shelf goes, title
            // included.
            Array.ForEach(cells, cell => cell.Init());
            group.SetActive(Array.Exists(cells, cell => cell.Showing));
        }
    }

    protected override INode[] Layout()
    {
        // With no purchases only the starter shows; buying it hides it and lets growth_01 appear,
        // and so on down the chain.
        packageItems = InTables(
            new(sv_package_starter, PackageType.Beginner),
            new(sv_package_growth_01, PackageType.Growth1) { condition = sv_package_starter },
            new(sv_package_growth_02, PackageType.Growth2) { condition = sv_package_growth_01 },
            new(sv_package_growth_03, PackageType.Growth3) { condition = sv_package_growth_02 });
        // The coin packs stand on their own, while each jewel pack after the first needs the one
        // before it bought the same day. The jewel class sets onceADay itself.
        specialItems = InTables(
            new(sv_daily_coin_01, PackageType.CoinPack) { onceADay = true },
            new(sv_daily_coin_02, PackageType.CoinPack) { onceADay = true },
            new(sv_daily_coin_03, PackageType.CoinPack) { onceADay = true },
            new LobbyShopSpecialJewelItem(sv_daily_jewel_01),
            new LobbyShopSpecialJewelItem(sv_daily_jewel_02) { condition = sv_daily_jewel_01 },
            new LobbyShopSpecialJewelItem(sv_daily_jewel_03) { condition = sv_daily_jewel_02 },
            new LobbyShopSpecialJewelItem(sv_daily_jewel_05) { condition = sv_daily_jewel_03 });
        var daily = Grid(2, 334, 430, [.. specialItems]);
        // Seven cells in two columns leave one alone in the last row.
        daily.CentersLastRow = true;
        return
        [
            packageObj = Shelf(Tone.Red, LanguageID.COMMON_LIMITED_PACKAGE, null, Column([.. packageItems]).FillX()),
            specialObj = Shelf(Tone.Green, LanguageID.COMMON_SPECIAL_OFFER, LanguageID.MSG_JUST_ONCE_A_DAY, daily),
        ];
    }

    // A pack that the tables no longer hold has no cell, and the packs that follow it wait for a purchase that cannot come.
    private static LobbyShopPackageItem[] InTables(params LobbyShopPackageItem[] cells)
    {
        // The cell's constructor looks up MetaData, so a missing row is known before Make is
        // called on the cell.
        foreach (var cell in cells.Where(cell => cell.MetaData == null))
            Log.Warning($"The shop leaves out the pack {(int)cell.ProductID} ({cell.ProductID}): it is not in the tables.");
        return [.. cells.Where(cell => cell.MetaData != null).Select(Make)];
    }
}
