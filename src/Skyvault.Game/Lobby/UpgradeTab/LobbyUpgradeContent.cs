/*
 * Sells upgrades for coins or jewels and lets chance decide which one rises. Both ways to pay end
 * in Buy, which checks the limit and the balance, has RandomUpgrade raise a level, and only then
 * charges, counts and saves. The jewel button asks for confirmation first. The page keeps no
 * figures of its own: RefreshData reads them all from the player's data, so it has to run after a
 * change.
 */
namespace Skyvault.Game;

/// <summary>The upgrade tab: each purchase raises one account upgrade, chosen by chance.</summary>
public sealed class LobbyUpgradeContent : LobbyPage
{
    private LobbyUpgradeItem[] items = [];
    private Label coinCountText = null!, coinPriceText = null!, jewelCountText = null!, jewelPriceText = null!;

    private static UserData User => Player.UserData;

    public override void Init() => RefreshData();

    public override void Refresh() => RefreshData();

    public void RefreshData()
    {
        foreach (var item in items)
            item.InitData();
        ShowOffer(coinCountText, User.upCoinC, coinPriceText, Player.GetCoinUpgradePrice(), Player.Coin);
        ShowOffer(jewelCountText, User.upJewelC, jewelPriceText, Player.GetJewelUpgradePrice(), Player.Jewel);
    }

    /// <summary>
    /// The count is passed by reference, so Buy raises it in the user data itself. The price is
    /// worked out before that, from the old count.
    /// </summary>
    public void OnClickCoinUp() => Buy(ref User.upCoinC, PriceType.COIN, Player.GetCoinUpgradePrice());

    public void OnClickJewelUp()
    {
        PlayClick();
        Checkout.Confirm(LanguageID.MSG_UPGRADE_DIA, UpgradeUsingJewel);
    }

    /// <summary>
    /// Reads the count and the price when the player confirms, not when the button is tapped.
    /// </summary>
    public void UpgradeUsingJewel() => Buy(ref User.upJewelC, PriceType.JEWEL, Player.GetJewelUpgradePrice());

    /// <summary>False when every unlocked upgrade is at its highest level.</summary>
    public bool RandomUpgrade()
    {
        // An upgrade with limit 5 stays out at account level 4 and joins at level 5, the same test
        // by which its tile shows the lock.
        var candidates = Player.Upgrades.FindAll(upgrade => upgrade.lv < upgrade.Max && upgrade.MetaData.limit <= User.level);
        if (candidates.Count == 0)
            return false;

        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_card_upgrade);
        var picked = Torvale.Utils.RandomPick(candidates);
        picked.lv++;
        // The tiles are sorted by limit, so the right one is found by id and not by position.
        Array.Find(items, item => (int)item.ID == picked.id)?.ShowUpgrade();
        return true;
    }

    public void HideAllDesc()
    {
        foreach (var item in items)
            item.ShowDesc(false);
    }

    protected override void OnBuild()
    {
        base.OnBuild();
        // Upgrades that unlock earlier come first; those with equal limits keep their order in the
        // player's list.
        items = [.. Player.Upgrades.OrderBy(upgrade => upgrade.MetaData.limit)
            .Select(upgrade => Make(new LobbyUpgradeItem(this, upgrade)))];
        Object.With(Column(
                Plate("ui/well", 680, 76, Paragraph(LanguageID.MSG_UPGRADE_GUIDE, 25).Fill(new Insets(20, 6))),
                Grid(3, 218, 230, [.. items]).Gap(13),
                Row(
                    Offer(Tone.Gold, "icons/coin", OnClickCoinUp, out coinPriceText, out coinCountText),
                    Offer(Tone.Green, "icons/jewel", OnClickJewelUp, out jewelPriceText, out jewelCountText)).Gap(20))
            .Gap(16).Pin(Anchor.Top, 0, -18));
    }

    private static SceneObject Offer(Tone tone, string currency, Action onClick, out Label price, out Label count) =>
        Frame(330, 166,
            PushButton(tone, onClick, Column(Caption(LanguageID.COMMON_UPAGRDE, 36), Amount(currency, out price, 30)).Gap(0))
                .Sized(330, 132).CenterOn(Anchor.Bottom, 0, 66),
            Plate("ui/pill", 128, 42, count = Caption("", 25).Fill(new Insets(12, 0))).Pin(Anchor.Top));

    private static void ShowOffer(Label countText, int purchases, Label priceText, int price, long balance)
    {
        // The account level caps the purchases in each currency separately. At level 7, three
        // purchases show 3/7 in green and seven show 7/7 in red, where Buy refuses too.
        countText.Text = $"{purchases}/{User.level}";
        countText.Color = purchases < User.level ? Palette.Green : Palette.Red;
        priceText.Text = Grouped(price);
        priceText.Color = balance < price ? Palette.Red : Color.White;
    }

    private void Buy(ref int purchases, PriceType currency, int price)
    {
        if (!Checkout.Require(purchases < User.level, LanguageID.MSG_CANNOT_UPGRADE) || !Checkout.CanPay(currency, price))
            return;
        // The upgrade comes before the payment, so nothing is charged when no upgrade can rise.
        if (!RandomUpgrade())
            return;
        Checkout.Pay(currency, price, CurrencyLocation.UPGRADE);
        // Counted before SaveData, so that the saved user data includes this purchase. The raised
        // level is saved along with it under the Upgrade flag.
        purchases++;
        Player.SaveData(DataType.User | DataType.Upgrade);
        LobbyUI.Instance?.Refresh();
    }
}
