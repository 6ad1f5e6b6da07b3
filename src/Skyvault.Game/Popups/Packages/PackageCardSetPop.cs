/*
 * Shows one chest with its contents and its price in jewels, and sells it. ShowPopup creates the
 * window and Show fills it from the chest's row, keeping packageId and metaData for the purchase.
 * A tap on the price goes through OnClickBuy to BuyItem, which takes the payment, counts the
 * purchase, opens the chest, saves and shows the rewards. Show has to succeed before BuyItem is
 * called, since metaData is null until then.
 */
namespace Skyvault.Game;

/// <summary>Sells a chest for jewels and says what it is sure to hold.</summary>
public sealed class PackageCardSetPop : UEPopup
{
    private const float CellSize = 112;

    private Label nameText = null!;
    private Image chest = null!;
    private ColumnLayout contents = null!, guaranteed = null!;
    private SceneObject checkout = null!;
    private ChestID packageId;
    private ChestMetaData metaData = null!;

    /// <summary>
    /// The popup is returned even when Show has found no row and destroyed it, so a caller may hold
    /// a window that was never opened.
    /// </summary>
    public static PackageCardSetPop ShowPopup(ChestID id)
    {
        var popup = GetInstantiateComponent<PackageCardSetPop>();
        popup.Show(id);
        return popup;
    }

    public void Show(ChestID id)
    {
        // A shop row may name a chest that the tables no longer hold: the shop stays, and the log names the chest.
        if (SpecDataManager.Instance.GetChestMetaData((int)id) is not { } row)
        {
            Log.Warning($"{nameof(PackageCardSetPop)} is not shown: the chest {(int)id} is not in the tables.");
            Object.Destroy();
            return;
        }

        Open(withSound: false);
        packageId = id;
        metaData = row;
        nameText.Text = metaData.GetName();
        chest.Sprite = ImageManager.Instance.GetChestSprite((int)id);
        Replace(contents.Object, PackWidgets.Contents(CellSize,
            new(RewardType.CARD, 0, metaData.card_count), new(RewardType.COIN, 0, metaData.coin)));
        Replace(guaranteed.Object, PackWidgets.Contents(CellSize,
            new(RewardType.CARD_2, 0, metaData.card_2), new(RewardType.CARD_3, 0, metaData.card_3),
            new(RewardType.CARD_4, 0, metaData.card_4)));
        // The price shown is cast to long just as in BuyItem, so the button and the payment agree.
        Replace(checkout, PackWidgets.JewelButton(OnClickBuy, (long)metaData.value).Fill());

        // Clearing the parent first lets Show run again on the same window without piling new
        // cells or a second button on the old.
        static void Replace(SceneObject parent, INode content)
        {
            parent.DestroyChildren();
            parent.With(content);
        }
    }

    public void OnClickBuy()
    {
        PlayClick();
        BuyItem();
    }

    public void BuyItem()
    {
        // When the jewels do not suffice, TryPay has told the player and the window stays open.
        if (!Checkout.TryPay(PriceType.JEWEL, (long)metaData.value, CurrencyLocation.SHOP_CHEST))
            return;
        // The payment and this counter change user data without saving it. Both have to come
        // before Grant, which writes them together with the rewards.
        CountPurchase(DataManager.Instance.UserData);
        var rewards = RewardManager.Instance.OpenChest(packageId, 1);
        Checkout.Grant(rewards, CurrencyLocation.SHOP_CHEST);
        RewardsPop.ShowPop(rewards, null, false, false);
        Hide();
    }

    protected override INode Layout() =>
        Window(600, nameText = Title(),
            PackWidgets.Showcase(270, chest = Icon(260).Bobbing(5)),
            contents = Well(),
            Caption(LanguageID.MSG_MUST_INCLUDE_CARD, 26).Tinted(Palette.Gold),
            guaranteed = Well(),
            checkout = Frame(300, 96));

    private void CountPurchase(UserData user)
    {
        // Only the arm that matches runs its increment, and any chest other than RARE and UNIQUE
        // counts in cset3. The old count, which the postfix operator returns, is discarded.
        var (opening, _) = packageId switch
        {
            ChestID.RARE => (CommonEvent.OPEN_CHEST_UNIQUE, user.cset1++),
            ChestID.UNIQUE => (CommonEvent.OPEN_CHEST_EPIC, user.cset2++),
            _ => (CommonEvent.OPEN_CHEST_LEGEND, user.cset3++),
        };
        AppEventManager.Instance.LogCommonEvent(opening);
    }
}
