namespace Skyvault.Game;

/// <summary>The window of a pack that is granted on a tap and then entered in the purchase records.</summary>
public abstract class PackageOfferPop : UEPopup
{
    private const float CellSize = 116;

    private Label titleText = null!, descText = null!;
    private SceneObject showcase = null!, checkout = null!;
    private ColumnLayout contents = null!;
    private PackageMetaData? row;

    protected abstract PurchaseProductID Product { get; }
    protected abstract PackageType Pack { get; }
    protected abstract CurrencyLocation Location { get; }
    /// <summary>The pack's row, once <see cref="IsInTables"/> has found it.</summary>
    protected PackageMetaData Row => row ?? throw new InvalidOperationException($"The pack {Product} was not looked up.");

    /// <summary>Whether the offer still stands; it may have run out while the window was open.</summary>
    protected abstract bool IsOffered { get; }

    public void OnClickBuy()
    {
        PlayClick();
        if (Checkout.Require(IsOffered))
        {
            GetRewards();
            ReportPurchase();
        }
        Hide();
    }

    public void GetRewards()
    {
        var rewards = TakeOffer();
        DataManager.Instance.AddPurchaseRecord(Product);
        Checkout.Grant(rewards, Location, DataType.Purchase | DataType.Time);
        PackageOpenPop.ShowPopup(Pack, rewards, null, false, false);
    }

    /// <summary>Ends the running offer and gives what the pack holds.</summary>
    protected abstract List<RewardData> TakeOffer();

    protected abstract void ReportPurchase();

    protected static bool IsRunning(TimePackage? offer) => offer is { HasExpired: false };

    /// <summary>
    /// Whether the tables still hold the pack. An offer of one that they no longer hold, from an old save or a change of
    /// tables, closes the window unseen and is named in the log; the screen behind goes on as before.
    /// </summary>
    protected bool IsInTables()
    {
        row = SpecDataManager.Instance.GetPackageData((int)Product);
        if (row == null)
            Drop($"the pack {(int)Product} ({Product}) is not in the tables");
        return row != null;
    }

    /// <summary>Closes a window that has nothing to show, and says why.</summary>
    protected void Drop(string reason)
    {
        Log.Warning($"{GetType().Name} is not shown: {reason}.");
        Object.Destroy();
    }

    protected void Present(string title, string description, INode? inFront, params ReadOnlySpan<RewardData> holds)
    {
        Open(withSound: false);
        titleText.Text = title;
        descText.Text = description;
        descText.SetActive(description.Length > 0);
        showcase.With(
            Icon(PackWidgets.ArtOf(Pack)).Scaled(1.15f).At(inFront == null ? 0 : -70, 0).Bobbing(6),
            inFront,
            PackWidgets.ValueSticker(Row, 30).Pin(Anchor.TopLeft, 4, -14));
        contents.With(holds.IsEmpty ? PackWidgets.Contents(CellSize, Row) : PackWidgets.Contents(CellSize, holds));
        checkout.With(PackWidgets.FreeButton(OnClickBuy, Row).Sized(320, 100));
    }

    protected override INode Layout() =>
        Window(620, titleText = Title(),
            showcase = PackWidgets.Showcase(330),
            descText = Paragraph(),
            contents = Well(),
            checkout = Frame(320, 108));
}
