namespace Skyvault.Game;

/// <summary>Offers three cards that make a deck together.</summary>
public sealed class PackageDeckPop : PackageOfferPop
{
    private const int Copies = 10;

    protected override PurchaseProductID Product => PurchaseProductID.sv_package_deck_01;
    protected override PackageType Pack => PackageType.Deck;
    protected override CurrencyLocation Location => CurrencyLocation.PACKAGE_DECK;
    protected override bool IsOffered => DataManager.Instance.UserTimeData.d1Pack is not { } offer || IsRunning(offer);

    private static List<RewardData> Holds =>
    [
        Checkout.Cards(RewardType.CARD_4, (int)CardID.Meteor, Copies),
        Checkout.Cards(RewardType.CARD_4, (int)CardID.Nuclear, Copies),
        Checkout.Cards(RewardType.CARD_3, (int)CardID.Squall, Copies),
    ];

    public static PackageDeckPop ShowPopup()
    {
        var popup = GetInstantiateComponent<PackageDeckPop>();
        popup.Present(popup.Row.GetName(), "", null, [.. Holds]);
        AppEventManager.Instance.LogCommonEvent(CommonEvent.OPEN_DECK_1_PACKAGE);
        return popup;
    }

    protected override List<RewardData> TakeOffer()
    {
        DataManager.Instance.UserTimeData.d1Pack = null;
        return Holds;
    }

    protected override void ReportPurchase() => AppEventManager.Instance.LogCommonEvent(CommonEvent.BUY_DECK_1_PACKAGE);
}
