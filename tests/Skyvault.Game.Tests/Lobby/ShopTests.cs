/*
 * Buys or claims from the shop tab, timed offers, the special shop, attendance and the win prizes,
 * and compares the stored account before and after. Holdings takes coins, jewels and card copies
 * from the stored data, so the tests that use it also cover saving. Buy goes through TapButtonOf
 * and then closes the windows that follow, which leaves the shop free for the next tap. Many tests
 * repeat a purchase or claim by a direct call or a second tap, because a reward must be given only
 * once. Offers that depend on time are reached by advancing the session clock.
 */
namespace Skyvault.Game.Tests;

public sealed class ShopTests
{
    [Fact]
    public void A_pack_is_granted_and_recorded_together_and_makes_way_for_the_next()
    {
        using var game = GameSession.InLobby(tab: LobbyTab.SHOP);
        var starter = Pack(PurchaseProductID.sv_package_starter)!;
        var before = Holdings(game);

        Buy(game, starter);
        // The cell found before the sale is clicked again directly, while the totals below allow
        // for one pack only.
        starter.OnClickBuyItem();

        var row = starter.MetaData;
        Assert.Equal((before.Coins + row.coin, before.Jewels + row.jewel, before.Cards + row.card), Holdings(game));
        game.RelaunchIntoLobby(LobbyTab.SHOP);
        Assert.Null(Pack(PurchaseProductID.sv_package_starter));
        Assert.NotNull(Pack(PurchaseProductID.sv_package_growth_01));
    }

    [Fact]
    public void Daily_packs_come_back_the_next_day_and_jewels_are_doubled_once_a_month()
    {
        using var game = GameSession.InLobby(tab: LobbyTab.SHOP);
        var amount = SpecDataManager.Instance.GetShopData((int)PurchaseProductID.sv_shop_jewel_2)!.total_amount;
        Buy(game, Pack(PurchaseProductID.sv_daily_jewel_01)!);
        Assert.Null(Pack(PurchaseProductID.sv_daily_jewel_01));
        Assert.NotNull(Pack(PurchaseProductID.sv_daily_jewel_02));
        // The elements are evaluated from left to right, so the first purchase is the doubled one
        // and the second pays the plain amount.
        Assert.Equal([2 * amount, amount], [BuyJewels(), BuyJewels()]);

        // 31 days lead into another month from any date, which renews the doubling as well as the
        // daily packs.
        game.Clock.Advance(TimeSpan.FromDays(31));
        game.RelaunchIntoLobby(LobbyTab.SHOP);
        game.CloseWindows();

        Assert.NotNull(Pack(PurchaseProductID.sv_daily_jewel_01));
        Assert.Equal(2 * amount, BuyJewels());

        long BuyJewels()
        {
            var before = Holdings(game).Jewels;
            // Index 1 has to be the cell of sv_shop_jewel_2, because the expected amount was read
            // from that product's row.
            Buy(game, Scenes.FindAll<LobbyShopJewelShopItem>()[1]);
            return Holdings(game).Jewels - before;
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_price_of_coins_is_tested_when_the_player_confirms(int spentMeanwhile, bool isSold)
    {
        using var game = GameSession.InLobby(tab: LobbyTab.SHOP);
        var row = SpecDataManager.Instance.Shops.First(row => row.reward_type == RewardType.COIN);
        var coins = game.Player.Coin;
        TapButtonOf(game, Scenes.Find<LobbyShopCoinShopItem>()!);

        // Spends jewels while the confirmation is already open. With 1000 jewels and a price of
        // 100, say, using 900 leaves exactly the price and the sale goes through, while using 901
        // leaves 99 and it must be refused.
        game.Player.UseJewel(game.Player.Jewel - row.price + spentMeanwhile, CurrencyLocation.SHOP);
        game.TapIn<MessagePop>(LanguageID.COMMON_YES);

        Assert.Equal(isSold ? 0 : row.price - 1, game.Player.Jewel);
        Assert.Equal(coins + (isSold ? row.total_amount : 0), Holdings(game).Coins);
    }

    [Fact]
    public void A_double_click_buys_one_chest()
    {
        using var game = GameSession.InLobby(tab: LobbyTab.SHOP);
        var chest = SpecDataManager.Instance.GetChestMetaData((int)ChestID.RARE)!;
        var before = Holdings(game);
        TapButtonOf(game, Scenes.Find<LobbyShopChestShopItem>()!);
        // The point is taken before the first tap, so the second tap lands on the same spot even
        // if the window has gone by then.
        var buy = Driver.ScreenPointOf(ButtonsOf(Scenes.Find<PackageCardSetPop>()!)[0]);

        game.Tap(buy);
        game.Tap(buy);

        Assert.Equal(1, game.Stored().user!.cset1);
        Assert.Equal(before.Cards + chest.card_count, Holdings(game).Cards);
    }

    /// <summary>
    /// With 0 lifetimes the clock stands still and the offer is running; with 2 it has passed its
    /// end although its window is still open.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void A_new_legendary_card_brings_one_offer_that_is_sold_only_while_it_runs(int lifetimesWaited, bool isSold)
    {
        using var game = GameSession.InLobby();
        var row = SpecDataManager.Instance.GetPackageData((int)PurchaseProductID.sv_package_legend_rapid)!;
        List<RewardData> found = [Checkout.Cards(RewardType.CARD_4, (int)CardID.Meteor, 1)];
        Checkout.Grant(found, CurrencyLocation.SHOP);
        var window = RewardsPop.ShowPop(found, null, false, false);
        // Hiding the window twice must still leave a single offer in the stored list.
        window.Hide();
        window.Hide();
        game.Run(1);
        Assert.Single(game.Stored().time!.legendPacks);
        // Taken after the Meteor grant, so the difference below holds the cards of the offer
        // alone.
        var before = Holdings(game);

        game.Clock.Advance(TimeSpan.FromSeconds(row.limt_time * lifetimesWaited));
        game.TapIn<PackageLegendGrowthPop>(LanguageID.COMMON_FREE);

        Assert.Equal(before.Cards + (isSold ? row.card : 0), Holdings(game).Cards);
        // The list is checked only after a sale; for an expired offer the condition is already
        // true and says nothing about the list.
        Assert.True(!isSold || game.Stored().time!.legendPacks.Count == 0);
    }

    [Fact]
    public void The_special_shop_sells_each_item_once_and_restocks_for_two_videos_and_then_for_jewels()
    {
        using var game = GameSession.InLobby();
        game.Player.CreateSpecialShop();
        SpecialShop.ShowPopup();
        game.Run(1);
        // The cell and the stock entry read on the next line share index 1, so the price belongs
        // to the item that is bought.
        var cell = Scenes.FindAll<SpecialShopItem>()[1];
        var price = game.Player.SpecialShopData.items[1].MetaData.price;
        var before = Holdings(game);

        TapButtonOf(game, cell);
        // A second purchase of the same item by direct call; the coins may fall by one price only.
        cell.BuyItem();
        Assert.Equal(before.Coins - price, Holdings(game).Coins);
        Assert.True(game.Stored().specialShop!.items[1].purchased);

        game.CloseWindows();
        SpecialShop.ShowPopup();
        for (var restock = 0; restock < 3; restock++)
        {
            // Each round first waits longer than a video lasts, so the one started by the previous
            // refresh is over. Rounds one and two restock by video, and the third opens the
            // question answered below, which costs 50 jewels and brings the reset count to 3.
            game.Run(HouseAdPop.Length + 3);
            game.TapIn<SpecialShop>(LanguageID.COMMON_REFRESH);
        }
        game.TapIn<MessagePop>(LanguageID.COMMON_YES);
        Assert.Equal((3, before.Jewels - 50), (game.Stored().specialShop!.resetCount, Holdings(game).Jewels));

        // Three hours later the window must have closed by itself.
        game.Clock.Advance(TimeSpan.FromHours(3));
        game.Run(1);
        Assert.Null(Scenes.Find<SpecialShop>());
    }

    [Fact]
    public void Attendance_pays_once_a_day_and_a_card_the_player_lacks_becomes_owned()
    {
        using var game = GameSession.InLobby();
        (game.Player.UserTimeData.attDay, game.Player.UserTimeData.bAttR) = (0, false);
        // Rewrites the first day's row in the loaded table before the window is built, so that the
        // day pays two copies of a card the player does not own.
        var day = SpecDataManager.Instance.Attendances[0];
        (day.reward_type, day.reward_key, day.reward_amount) = (RewardType.CARD_4, (int)CardID.Meteor, 2);
        AttendancePop.ShowPopup();
        game.Run(1);

        game.TapIn<AttendancePop>(LanguageID.COMMON_CLAIM);
        // Asks each cell for its reward again after the claim. The day counter has to stay at 1.
        Scenes.FindAll<AttendanceItem>().ForEach(cell => cell.GetReward());

        var stored = game.Stored();
        Assert.Equal((1, true), (stored.time!.attDay, stored.time.bAttR));
        Assert.Equal(1, stored.cards!.Single(card => card.id == (int)CardID.Meteor).lv);
    }

    [Fact]
    public void Every_reached_win_prize_is_stored_when_claimed_and_the_event_moves_through_its_phases()
    {
        using var game = GameSession.InLobby(new Veteran { Victories = 12 });
        var reached = game.Player.WinRewards.FindAll(prize => prize.MetaData.value <= 12);
        var before = Holdings(game);

        // Runs one round more than there are reached prizes, so the last claim finds nothing left
        // and must add nothing to the sums below.
        for (var claim = 0; claim <= reached.Count; claim++)
        {
            WinPrizeEventPop.ShowPopup();
            game.Run(0.5);
            game.TapIn<WinPrizeEventPop>(LanguageID.COMMON_REWARD);
            game.CloseWindows();
        }

        var after = Holdings(game);
        Assert.Equal(reached.Count, game.Stored().winRewards!.Count(prize => prize.rewarded));
        // Coins, jewels and card copies are added together, so the check does not need to know
        // which prize pays in which kind.
        Assert.Equal(
            reached.Sum(prize => prize.MetaData.reward_count),
            after.Coins + after.Jewels + after.Cards - before.Coins - before.Jewels - before.Cards);
    }

    /// <summary>
    /// Cards are counted by their copies, not by level, so an upgrade that uses up copies would
    /// lower the number.
    /// </summary>
    private static (long Coins, long Jewels, long Cards) Holdings(GameSession game)
    {
        var stored = game.Stored();
        return (stored.user!.coin, stored.user.jewel, stored.cards!.Sum(card => card.exp));
    }

    /// <summary>
    /// Gives null when the shop shows no cell for the product, which the tests use to prove that a
    /// pack is gone.
    /// </summary>
    private static LobbyShopPackageItem? Pack(PurchaseProductID product) =>
        Scenes.FindAll<LobbyShopPackageItem>().Find(cell => cell.ProductID == product);

    private static List<UEButton> ButtonsOf(Component owner) => owner.Object.GetAllInChildren<UEButton>();

    /// <summary>
    /// Centres the cell when it lies in a scroll view, since a button outside the visible part
    /// could not be tapped, and then takes the last button inside it. A cell without buttons
    /// throws.
    /// </summary>
    private static void TapButtonOf(GameSession game, Component cell)
    {
        cell.Object.GetInParents<ScrollView>()?.CenterOn(cell.Object);
        game.TapAndWait(ButtonsOf(cell)[^1]);
    }

    private static void Buy(GameSession game, Component cell)
    {
        TapButtonOf(game, cell);
        game.CloseWindows();
    }
}
