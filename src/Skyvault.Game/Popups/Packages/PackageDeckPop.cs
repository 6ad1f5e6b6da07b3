/*
 * Supplies the deck pack's product, contents and conditions to PackageOfferPop, which runs the
 * window and the purchase. ShowPopup looks the pack up first, because Row throws before that, and
 * then presents it. On a tap the base class asks IsOffered, calls TakeOffer, and records, saves
 * and reports the purchase.
 */
namespace Skyvault.Game;

/// <summary>Offers three cards that make a deck together.</summary>
public sealed class PackageDeckPop : PackageOfferPop
{
    private const int Copies = 10;

    /// <summary>Whether the window was opened for a running offer; without one the pack is sold once.</summary>
    private readonly bool isTimed = DataManager.Instance.UserTimeData.d1Pack != null;

    protected override PurchaseProductID Product => PurchaseProductID.sv_package_deck_01;
    protected override PackageType Pack => PackageType.Deck;
    protected override CurrencyLocation Location => CurrencyLocation.PACKAGE_DECK;
    /// <summary>
    /// isTimed is fixed when the window is made, so a timed offer that ends while it is open is
    /// refused and does not turn into the one-time sale.
    /// </summary>
    protected override bool IsOffered =>
        isTimed ? IsRunning(DataManager.Instance.UserTimeData.d1Pack) : !DataManager.Instance.HasPurchaseRecord(Product);

    /// <summary>
    /// Built anew at each call, so the new marks follow the cards owned at that moment; TakeOffer
    /// reads it before the cards are granted.
    /// </summary>
    private static List<RewardData> Holds =>
    [
        Checkout.Cards(RewardType.CARD_4, (int)CardID.Meteor, Copies),
        Checkout.Cards(RewardType.CARD_4, (int)CardID.Nuclear, Copies),
        Checkout.Cards(RewardType.CARD_3, (int)CardID.Squall, Copies),
    ];

    public static PackageDeckPop ShowPopup()
    {
        var popup = GetInstantiateComponent<PackageDeckPop>();
        if (!popup.IsInTables())
            return popup;
        // The cards are passed explicitly, as Present would show the contents of the table row if
        // the list were empty.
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
