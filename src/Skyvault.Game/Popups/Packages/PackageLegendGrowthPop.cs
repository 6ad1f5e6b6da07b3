namespace Skyvault.Game;

/// <summary>Offers more copies of a legendary card that the player has just found.</summary>
public sealed class PackageLegendGrowthPop : PackageOfferPop
{
    private TimePackage data = null!;

    public static PackageLegendGrowthPop? Instance
    {
        get => GetSingle<PackageLegendGrowthPop>();
        private set => SetSingle(value);
    }

    protected override PurchaseProductID Product => PurchaseProductID.sv_package_legend_rapid;
    protected override PackageType Pack => PackageType.LegendRapid;
    protected override CurrencyLocation Location => CurrencyLocation.PACKAGE_LEGEND_RAPID;
    protected override bool IsOffered => Offers.Exists(offer => offer.id == data.id && IsRunning(offer));

    private static List<TimePackage> Offers => DataManager.Instance.UserTimeData.legendPacks;
    private List<RewardData> Holds => [new(RewardType.CARD_4, data.id, Row.card), new(RewardType.COIN, 0, Row.coin)];

    public static PackageLegendGrowthPop ShowPopup(TimePackage data)
    {
        // A window that is closing is no longer open, though it stays the instance until the end of its frame.
        if (Instance is not { Showing: true })
        {
            Instance = GetInstantiateComponent<PackageLegendGrowthPop>();
            Instance.Show(data);
        }
        return Instance;
    }

    /// <summary>
    /// Offers each in turn, the next as the one before it closes, since the window is never open twice. A window already
    /// open with another offer is left as it is: the offer waits for it to close, after that window's own close callback.
    /// An offer that has ended in the meantime, bought with another of its card, is passed over.
    /// </summary>
    public static void ShowInTurn(IReadOnlyList<TimePackage> offers, int from = 0)
    {
        var next = from;
        while (next < offers.Count && !Offers.Contains(offers[next]))
            next++;
        if (next == offers.Count)
            return;
        var window = ShowPopup(offers[next]);
        if (!window.Showing)
        {
            ShowInTurn(offers, next + 1);
            return;
        }
        var after = window.data == offers[next] ? next + 1 : next;
        var ownCallback = window.onCompleteHide;
        window.SetOnCompleteHide(() =>
        {
            ownCallback?.Invoke();
            ShowInTurn(offers, after);
        });
    }

    public void Show(TimePackage offer)
    {
        data = offer;
        if (!IsInTables())
            return;
        if (SpecDataManager.Instance.GetCardMeta(offer.id) is not { } card)
        {
            Drop($"the card {offer.id} of the offer is not in the tables");
            return;
        }
        var face = Make(new CardFace(170)).At(130, -20).Rotated(-10);
        face.Show(card);
        Present($"{card.GetName()} {Row.GetName()}", TextOf(LanguageID.MSG_UPGRADE_TO_LEVEL), face, [.. Holds]);
        AppEventManager.Instance.LogCommonEvent(CommonEvent.OPEN_LEGEND_RAPID_PACKAGE);
    }

    protected override List<RewardData> TakeOffer()
    {
        Offers.RemoveAll(offer => offer.id == data.id);
        return Holds;
    }

    protected override void ReportPurchase()
    {
        AppEventManager.Instance.LogCommonEvent(CommonEvent.BUY_LEGEND_RAPID_PACKAGE);
        AppEventManager.Instance.LogLegendPackageEvent(data.id);
    }
}
