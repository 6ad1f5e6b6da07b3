/*
 * Shows the shop page at three scroll positions, then the offer windows and the attendance and win
 * rewards. Where a window depends on the player's records, the callback changes them before
 * opening it, since the window is built from what it finds.
 */
namespace Skyvault.Dev;

/// <summary>The shop page, the offers and the two reward calendars.</summary>
internal sealed class ShopShots : Shots
{
    public ShopShots()
    {
        Shot("shop-page", game =>
        {
            game.EnterLobby(LobbyTab.SHOP);
            var page = Scenes.Find<LobbyShopContent>()!.Object.GetInChildren<ScrollView>()!;
            Capture("top");
            // The position falls as the page moves down: the first capture is at the top, and 0 is
            // the bottom, where the shot ends.
            page.NormalizedPosition = 0.35f;
            Capture("middle");
            page.NormalizedPosition = 0;
        });
        WindowShot("shop-chest", _ => PackageCardSetPop.ShowPopup(ChestID.LEGEND));
        WindowShot("shop-legend-pack", _ => PackageLegendGrowthPop.ShowPopup(new TimePackage { id = (int)CardID.Meteor }));
        WindowShot("shop-revenge-pack", _ => PackageRevengePop.ShowPopup(PurchaseProductID.sv_package_legend_revenge_2));
        WindowShot("shop-deck-pack", _ => PackageDeckPop.ShowPopup());
        WindowShot("shop-opening", game =>
        {
            var window = PackageOpenPop.ShowPopup(PackageType.Legend2, [], null, false, false);
            game.Run(0.8);
            Capture("waiting");
            window.OnClickShow();
        });
        WindowShot("shop-special", game =>
        {
            // The shop is created first, because the next line marks its second item as bought and
            // needs that item to exist.
            game.Player.CreateSpecialShop();
            game.Player.SpecialShopData.items[1].purchased = true;
            SpecialShop.ShowPopup();
        });
        WindowShot("event-attendance", game =>
        {
            (game.Player.UserTimeData.attDay, game.Player.UserTimeData.bAttR) = (2, false);
            AttendancePop.ShowPopup();
        });
        WindowShot("event-attendance-last-day", game =>
        {
            // The day counts from 0, so the last one is the number of attendances less one: 6 for
            // a list of seven. The reward is marked as not yet taken.
            var record = game.Player.UserTimeData;
            (record.attDay, record.bAttR) = (SpecDataManager.Instance.Attendances.Count - 1, false);
            AttendancePop.ShowPopup();
        });
        WindowShot("event-wins", game =>
        {
            // Three wins with the first reward taken leave both taken and untaken rewards in the
            // window.
            game.Player.UserData.victory = 3;
            game.Player.WinRewards[0].rewarded = true;
            WinPrizeEventPop.ShowPopup();
        });
    }
}
