/*
 * Gives each product on offer a fixed number, with the pass, the packages, the daily offers and
 * the jewel shop in separate ranges.
 */
namespace Skyvault.Game;

/// <summary>The offers. Purchase records store the member name, so members are never renamed.</summary>
public enum PurchaseProductID
{
    none = 0,
    sv_level_vip_pass = 10001,
    sv_package_starter = 10201,
    sv_package_growth_01 = 10202,
    sv_package_growth_02 = 10203,
    sv_package_growth_03 = 10204,
    sv_package_legend_rapid = 10311,
    sv_package_legend_revenge = 10321,
    sv_package_legend_revenge_2 = 10322,
    sv_package_deck_01 = 10331,
    sv_daily_coin_01 = 10501,
    sv_daily_coin_02 = 10502,
    sv_daily_coin_03 = 10503,
    sv_daily_jewel_01 = 10511,
    sv_daily_jewel_02 = 10512,
    sv_daily_jewel_03 = 10513,
    /// <summary>
    /// Suffix and number part ways here: 03 is 10513 but 05 is 10514, so neither can be worked out
    /// from the other.
    /// </summary>
    sv_daily_jewel_05 = 10514,
    sv_shop_jewel_1 = 90101,
    sv_shop_jewel_2 = 90102,
    sv_shop_jewel_3 = 90103,
    sv_shop_jewel_4 = 90104,
    sv_shop_jewel_5 = 90105,
    sv_shop_jewel_6 = 90106,
    sv_shop_jewel_7 = 90107,
}
