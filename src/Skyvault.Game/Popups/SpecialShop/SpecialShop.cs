/*
 * Runs the special shop's window: a grid of SpecialShopItem cells, a countdown and one of two
 * refresh buttons. ShowPopup opens the window, then builds the cells and picks the button. Both
 * refresh routes, by video and by jewels, end in Restock, which takes payment, draws new offers,
 * counts the reset, saves and refills the existing cells. The offers and the reset count are read
 * from DataManager each time, and the window hides itself when the offer is no longer open.
 */
namespace Skyvault.Game;

/// <summary>The travelling merchant's six offers, which can be drawn anew until his time is up.</summary>
public sealed class SpecialShop : UEPopup
{
    private const int VideoResets = 2;
    private const int ResetPriceStep = 50;

    private readonly List<SpecialShopItem> items = [];
    private GridLayout listTransform = null!;
    private Label remainTime_special = null!, refreshJewelText = null!;
    private UEButton refreshAdBtn = null!, refreshJewelBtn = null!;
    private Countdown countdown = null!;

    private static SpecialShopData Offer => DataManager.Instance.SpecialShopData;

    public static SpecialShop ShowPopup()
    {
        var popup = GetInstantiateComponent<SpecialShop>();
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_spoffer_open, false);
        popup.Open(withSound: false);
        popup.InitList();
        popup.UpdateBtns();
        return popup;
    }

    /// <summary>
    /// After two video resets the price is (2 - 1) * 50 = 50, then 100, then 150. Lower counts give
    /// 0 or less, but the jewel button is hidden for them.
    /// </summary>
    public static int ResetJewelPrice() => (Offer.resetCount - 1) * ResetPriceStep;

    public void InitList()
    {
        listTransform.Object.DestroyChildren();
        items.Clear();
        // The cells are made without data; UpdateList pairs them with the offers by position.
        items.AddRange(Offer.items.Select(_ => Make<SpecialShopItem>()));
        listTransform.With([.. items]);
        UpdateList();
    }

    public void UpdateList()
    {
        foreach (var (cell, item) in items.Zip(Offer.items))
            cell.SetData(this, item);
    }

    public void UpdateBtns()
    {
        refreshAdBtn.SetActive(Offer.resetCount < VideoResets);
        refreshJewelBtn.SetActive(Offer.resetCount >= VideoResets);
        refreshJewelText.SetNumber(ResetJewelPrice());
    }

    public void OnClickReset() => AdMediationManager.Instance.WatchFor(RewardVideoType.RESET_SPECIAL_SHOP, () => Restock(0));

    public void OnClickResetJewel()
    {
        // The price is worked out again on confirming, and TryPay in Restock has the last word.
        if (Checkout.CanPay(PriceType.JEWEL, ResetJewelPrice()))
            Checkout.Confirm(LanguageID.MSG_RESET_DIA, () => Restock(ResetJewelPrice()));
    }

    protected override INode Layout() =>
        Window(672, Title(LanguageID.COMMON_SPECIAL_OFFER),
            Row(
                Frame(200, 170, Glow(260), Icon("packs/merchant", 200).Bobbing(4)),
                Row(Icon("icons/clock", 44), remainTime_special = Caption("", 30)).Padded(22, 14).On("ui/well_dark")).Gap(30),
            listTransform = Grid(3, SpecialShopItem.Width, SpecialShopItem.Height),
            refreshAdBtn = PushButton(Tone.Blue, OnClickReset,
                Icon("icons/video", 48), Caption(LanguageID.COMMON_REFRESH, 32)).Wide(340),
            refreshJewelBtn = PushButton(Tone.Blue, OnClickResetJewel,
                Caption(LanguageID.COMMON_REFRESH, 32), Amount("icons/jewel", out refreshJewelText, 30)).Wide(340));

    protected override void OnCreate() => countdown = new Countdown(remainTime_special, usingPostFix: true);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!DataManager.Loaded)
            return;
        if (Offer.IsOpen)
            countdown.ShowUntil(Offer.finishTime);
        else
            Hide();
    }

    private void Restock(int jewelPrice)
    {
        // A price of 0, as the video route passes, is booked as FREE.
        var currency = jewelPrice > 0 ? PriceType.JEWEL : PriceType.FREE;
        // A closed shop stops here, before anything is paid.
        if (!Checkout.Require(Offer.IsOpen) || !Checkout.TryPay(currency, jewelPrice, CurrencyLocation.SHOP_SPECIAL_RESET))
            return;
        DataManager.Instance.ReFreshSpeicalShop();
        // Counted before the save, and before UpdateBtns picks the next button from it.
        Offer.resetCount++;
        DataManager.Instance.SaveData(DataType.SpecialShop | DataType.User);
        LobbyUI.Instance?.Refresh();
        UpdateList();
        UpdateBtns();
    }
}
