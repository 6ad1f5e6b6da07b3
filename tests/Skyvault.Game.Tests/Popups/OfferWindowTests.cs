/*
 * Checks what the windows that sell or open packs charge, pay and leave on screen. Each test sets
 * up a lobby session, changes the player's data or the clock, and then drives a window by taps,
 * keys or its click methods. Sales and payments are read from the stored save rather than from the
 * window. Game time must be run between the steps, since windows open and close over time.
 */
namespace Skyvault.Game.Tests;

public sealed class OfferWindowTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_deck_pack_is_not_sold_twice_nor_after_its_time(bool runsOut, int sales)
    {
        using var game = GameSession.InLobby();
        game.Player.UserTimeData.d1Pack = new TimePackage { endTime = (long)NetworkManager.NowSeconds + 60 };
        var window = PackageDeckPop.ShowPopup();
        // The pack ends 60 seconds from now, so 61 seconds put the purchase past its end and 1
        // second leaves it on sale.
        game.Clock.Advance(TimeSpan.FromSeconds(runsOut ? 61 : 1));
        game.Run(0.5);

        window.OnClickBuy();
        // Shows the window again after the purchase and buys once more; the save must still hold a
        // single purchase.
        if (!runsOut)
            PackageDeckPop.ShowPopup().OnClickBuy();

        Assert.Equal(sales, game.Stored().purchases!.Count);
    }

    [Fact]
    public void A_video_pays_a_challenge_ticket_and_the_back_key_closes_nothing_behind_it()
    {
        using var game = GameSession.InLobby(new Veteran { Also = player => player.Challenges[0].ticket = 0 });
        var window = ChallengePop.ShowPop(ChallengeId.TIME_ATTACK)!;
        game.Run(0.5);

        game.TapIn<ChallengePop>(LanguageID.COMMON_WATCH_AD);
        // Pressed while the video plays, the key must neither cost the player the ticket nor close
        // the challenge window behind, which only the second press below may close.
        game.Press(Key.Escape);
        game.Run(HouseAdPop.Length + 1);

        var record = game.Stored().challenges![0];
        Assert.Equal((1, 1, true), (record.ticket, record.adC, window.Showing));
        game.Press(Key.Escape);
        Assert.False(window.Showing);
    }

    [Fact]
    public void A_pack_opens_its_reward_window_once_however_often_it_is_tapped_or_dismissed()
    {
        using var game = GameSession.InLobby();
        var window = PackageOpenPop.ShowPopup(PackageType.Deck, [new(RewardType.COIN, 0, 500)], null, true, false);
        game.Run(0.5);

        game.Tap(window);
        game.Press(Key.Escape);
        game.Tap(window);
        game.Run(1.0);
        // The repeated taps and the key neither hurry the reward window nor open more of them: a
        // second on it is still absent, and half a second later there is exactly one.
        Assert.Null(RewardsPop.Instance);

        game.Run(0.5);
        Assert.Single(Scenes.FindAll<RewardsPop>());
        Assert.Empty(Scenes.FindAll<PackageOpenPop>());
    }

    [Fact]
    public void The_legend_rapid_pack_opens_on_the_legends_own_large_background()
    {
        using var game = GameSession.InLobby();
        var legend = (int)CardID.Meteor;
        var window = PackageOpenPop.ShowPopup(PackageType.LegendRapid,
            [Checkout.Cards(RewardType.CARD_4, legend, 1), new(RewardType.COIN, 0, 500)], null, false, false);
        game.Run(0.5);
        game.Tap(window);
        game.Run(0.8);

        var background = ImageManager.Instance.GetCardBgSprite(legend, sizeUp: true);
        Assert.Contains(window.Object.GetAllInChildren<Image>(), image => image.Sprite == background);
        // The legend is shown by its large background alone, with no ordinary card face in the
        // window.
        Assert.Empty(window.Object.GetAllInChildren<CardFace>());
    }

    /// <summary>
    /// Prices are rounded to whole coins, a half going to the even number: 25 at half price is 12.5
    /// and costs 12, while 27 is 13.5 and costs 14.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 125, 100)]
    [InlineData(-0.5f, 25, 12)]
    [InlineData(-0.5f, 27, 14)]
    [InlineData(0f, 125, 125)]
    public void A_special_offer_charges_the_discounted_price_it_shows(float rate, int listPrice, int charged)
    {
        using var game = GameSession.InLobby();
        var discount = game.Player.Upgrades.Find(upgrade => upgrade.id == (int)UpgradeID.SPECIAL_OFFER_PRICE)!;
        (discount.MetaData.value, discount.MetaData.inc_value) = (rate, 0);
        game.Player.CreateSpecialShop();
        // The same index picks the offer in the data and its cell in the window, so both must keep
        // one order. The price is set before the popup is shown, so that the cell is built with
        // it.
        var index = game.Player.SpecialShopData.items.FindIndex(item => item.MetaData.price_type == PriceType.COIN);
        game.Player.SpecialShopData.items[index].MetaData.price = listPrice;
        SpecialShop.ShowPopup();
        game.Run(1);
        var coins = game.Player.Coin;

        var cell = Scenes.FindAll<SpecialShopItem>()[index];
        Assert.True(cell.Object.GetAllInChildren<Label>().Exists(label => label.Text == Grouped(charged)));
        cell.OnClickBuy();

        Assert.Equal(coins - charged, game.Stored().user!.coin);
    }
}
