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
            page.NormalizedPosition = 0.35f;
            Capture("middle");
            page.NormalizedPosition = 0;
        });
        Window("shop-chest", _ => PackageCardSetPop.ShowPopup(ChestID.LEGEND));
        Window("shop-legend-pack", _ => PackageLegendGrowthPop.ShowPopup(new TimePackage { id = (int)CardID.Meteor }));
        Window("shop-revenge-pack", _ => PackageRevengePop.ShowPopup(PurchaseProductID.sv_package_legend_revenge_2));
        Window("shop-deck-pack", _ => PackageDeckPop.ShowPopup());
        Window("shop-opening", game =>
        {
            var window = PackageOpenPop.ShowPopup(PackageType.Legend2, [], null, false, false);
            game.Run(0.8);
            Capture("waiting");
            window.OnClickShow();
        });
        Window("shop-special", game =>
        {
            game.Player.CreateSpecialShop();
            game.Player.SpecialShopData.items[1].purchased = true;
            SpecialShop.ShowPopup();
        });
        Window("event-attendance", game =>
        {
            (game.Player.UserTimeData.attDay, game.Player.UserTimeData.bAttR) = (2, false);
            AttendancePop.ShowPopup();
        });
        Window("event-attendance-last-day", game =>
        {
            var record = game.Player.UserTimeData;
            (record.attDay, record.bAttR) = (SpecDataManager.Instance.Attendances.Count - 1, false);
            AttendancePop.ShowPopup();
        });
        Window("event-wins", game =>
        {
            game.Player.UserData.victory = 3;
            game.Player.WinRewards[0].rewarded = true;
            WinPrizeEventPop.ShowPopup();
        });
    }

    private void Window(string name, Action<GameSession> open) => Shot(name, game =>
    {
        game.EnterLobby();
        open(game);
        game.Run(1);
    });
}
