/*
 * Draws one offer and carries out its purchase. SetData binds the cell to a record and SetItem
 * redraws it, which lets the shop reuse its cells after a refresh. OnClickBuy sends jewel prices
 * through a confirmation and other prices straight to BuyItem, which takes payment, marks the
 * record as purchased, shows and grants the reward, then has the parent redraw its list. A cell
 * needs SetData before anything reads its row.
 */
namespace Skyvault.Game;

/// <summary>One offer of the special shop, which can be bought once.</summary>
public sealed class SpecialShopItem : Component
{
    public const float Width = 196;
    public const float Height = 268;

    private Label nameText = null!, priceText = null!;
    private Image currency = null!;
    private RewardUI rewardUI = null!;
    private UEButton buyButton = null!;
    private SceneObject doneObj = null!;
    private SpecialShop parent = null!;
    private SpeicalShopItem data = null!;

    private SepcialShopItemMetaData Row => data.MetaData;
    private bool IsCard => RewardManager.Instance.IsCardReward(Row.reward_type);

    /// <summary>
    /// Built anew on each read, which is why BuyItem keeps one list for both the popup and the
    /// grant.
    /// </summary>
    private RewardData Reward => IsCard
        ? Checkout.Cards(Row.reward_type, data.cardPickId, Row.reward_amount)
        : new RewardData(Row.reward_type, data.cardPickId, Row.reward_amount);

    /// <summary>A list price less the player's discount.</summary>
    public static int GetUpgradePrice(int price) => (int)MathF.Round((1 + DataManager.Instance.GetSpecialShopRate()) * price);

    public void SetData(SpecialShop parent, SpeicalShopItem data)
    {
        this.parent = parent;
        this.data = data;
        SetItem();
    }

    public void SetItem()
    {
        var isFree = Row.price_type == PriceType.FREE;
        nameText.Text = IsCard
            ? SpecDataManager.Instance.GetCardMeta(data.cardPickId)?.GetName() ?? ""
            : TextOf(Row.reward_type == RewardType.COIN ? LanguageID.COMMON_COIN : LanguageID.COMMON_JEWEL);
        rewardUI.SetData(Reward);
        rewardUI.Faded(data.purchased ? 0.4f : 1);
        currency.SetActive(!isFree);
        // Any price but coins gets the jewel icon, which is hidden when the offer is free.
        currency.Sprite = Sprites.Get(Row.price_type == PriceType.COIN ? "icons/coin" : "icons/jewel");
        // The rate is negative for a discount: at -0.25 a list price of 50 gives 37.5, which
        // rounds to 38. Halves go to the even number, so 30 gives 22.
        priceText.Text = isFree ? TextOf(LanguageID.COMMON_FREE) : Grouped(GetUpgradePrice(Row.price));
        buyButton.SetTone(isFree ? Tone.Gold : Tone.Green);
        buyButton.SetActive(!data.purchased);
        doneObj.SetActive(data.purchased);
    }

    public void OnClickBuy()
    {
        if (data.purchased)
            return;
        PlayClick();
        if (Row.price_type == PriceType.JEWEL)
            PurchaseUsingJewel();
        else
            BuyItem();
    }

    public void PurchaseUsingJewel() => Checkout.Confirm(LanguageID.MSG_BUY_DIA, BuyItem);

    public void BuyItem()
    {
        // Checked again because the jewel confirmation leaves time for the offer to be bought or
        // the shop to close.
        if (data.purchased || !Checkout.Require(DataManager.Instance.SpecialShopData.IsOpen))
            return;
        if (!Checkout.TryPay(Row.price_type, GetUpgradePrice(Row.price), CurrencyLocation.SHOP_DAILY))
            return;
        List<RewardData> rewards = [Reward];
        // Marked, and the quest reported, ahead of Grant, which is given the Quest and SpecialShop
        // categories to save.
        data.purchased = true;
        RewardsPop.ShowPop(rewards, TextOf(LanguageID.MSG_GET_REWARD), false, false);
        QuestManager.Instance.ReportQuest(QuestID.BUY_SPECIAL_SHOP, 1, false);
        Checkout.Grant(rewards, CurrencyLocation.SHOP_DAILY, DataType.Quest | DataType.SpecialShop);
        LobbyUI.Instance?.Refresh();
        parent.UpdateList();
    }

    protected override void OnBuild() => Object.On("ui/cell").Sized(Width, Height).With(
        nameText = Caption("", 24).Sized(Width - 24, 32).Pin(Anchor.Top, 0, -12),
        rewardUI = Make(new RewardUI(132)).At(0, 18),
        buyButton = PushButton(Tone.Green, OnClickBuy, currency = Icon(34), priceText = Caption("", 27))
            .Sized(Width - 24, 68).CenterOn(Anchor.Bottom, 0, 44),
        doneObj = Overlay(
            Icon("icons/check", 84).At(0, 26),
            Note(LanguageID.COMMON_PURCHASED, 24).Sized(Width - 24, 32).CenterOn(Anchor.Bottom, 0, 46)));
}
