/*
 * Fills in the shared package offer popup for two revenge packs that differ only in their purchase
 * id. Show stores the id first, because the product, pack type, currency location and logged
 * events are all worked out from it. TakeOffer and IsOffered share the revengePack record in the
 * player's time data.
 */
namespace Skyvault.Game;

/// <summary>Offers one of the two comeback packs after a run of defeats.</summary>
public sealed class PackageRevengePop : PackageOfferPop
{
    private PurchaseProductID purchaseId;

    protected override PurchaseProductID Product => purchaseId;
    protected override PackageType Pack => IsSecond ? PackageType.Revenge2 : PackageType.Revenge;
    protected override bool IsOffered => IsRunning(DataManager.Instance.UserTimeData.revengePack);

    protected override CurrencyLocation Location =>
        IsSecond ? CurrencyLocation.PACKAGE_REVENGE_2 : CurrencyLocation.PACKAGE_REVENGE;

    /// <summary>
    /// Any id other than this one counts as the first pack.
    /// </summary>
    private bool IsSecond => purchaseId == PurchaseProductID.sv_package_legend_revenge_2;

    public static PackageRevengePop ShowPopup(PurchaseProductID id)
    {
        var popup = GetInstantiateComponent<PackageRevengePop>();
        popup.Show(id);
        return popup;
    }

    public void Show(PurchaseProductID id)
    {
        purchaseId = id;
        // Without table data the popup is neither presented nor logged, though ShowPopup still
        // returns it.
        if (!IsInTables())
            return;
        Present(Row.GetName(), "", null);
        AppEventManager.Instance.LogCommonEvent(IsSecond ? CommonEvent.OPEN_REVENGE_PACKAGE_2 : CommonEvent.OPEN_REVENGE_PACKAGE);
    }

    protected override List<RewardData> TakeOffer()
    {
        // IsOffered reads this same record, so clearing it ends the running offer as the rewards
        // are handed out.
        DataManager.Instance.UserTimeData.revengePack = null;
        return RewardManager.Instance.GetPackageReward(Row);
    }

    protected override void ReportPurchase() =>
        AppEventManager.Instance.LogCommonEvent(IsSecond ? CommonEvent.BUY_REVENGE_PACKAGE_2 : CommonEvent.BUY_REVENGE_PACKAGE);
}
