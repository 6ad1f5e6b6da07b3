/*
 * Works on the card tab with the Spear card: placing it in a deck, sorting the collection,
 * upgrading it and reading its gauge. Holding prepares a player with a given level and number of
 * copies before the lobby opens, and the tests then act through the card's cell and its info
 * window. Place performs the whole path from the cell to a deck slot. Results are read from the
 * stored account where saving matters, and otherwise from the live player or the screen.
 */
namespace Skyvault.Game.Tests;

public sealed class CardTabTests
{
    private const int Spear = (int)CardID.Spear;

    [Fact]
    public void A_card_replaces_the_chosen_one_or_swaps_with_it_when_it_is_in_the_deck()
    {
        using var game = GameSession.InLobby(Holding(level: 2, copies: 0), LobbyTab.CARD);
        game.TapIn<LobbyCardContent>(LanguageID.COMMON_GRADE);
        // Other tab buttons may share index 1, so only one that can be tapped now is taken. It
        // chooses the second deck, stored as deck 1 because counting starts at 0.
        game.TapAndWait(Scenes.FindAll<UETabButton>().First(tab => tab.index == 1 && Driver.CanTap(tab)));
        // Copies are needed, because the lists in the player's data change with the placements
        // below.
        var (first, second) = (game.Player.UserData.deck1.ToList(), game.Player.UserData.deck2.ToList());

        Place(game, position: 1);
        Assert.Equal([second[0], Spear, second[2], second[3], second[4]], game.Stored().user!.deck2);
        // Spear already sits in slot 1, so choosing slot 4 swaps the two: the card from slot 4
        // moves to slot 1. The card that Spear replaced first stays out of the deck.
        Place(game, position: 4);

        var stored = game.Stored().user!;
        Assert.Equal([second[0], second[4], second[2], second[3], Spear], stored.deck2);
        Assert.Equal(first, stored.deck1);
        Assert.Equal(1, stored.deck);
    }

    [Fact]
    public void The_back_key_puts_the_card_back_instead_of_asking_to_quit()
    {
        using var game = GameSession.InLobby(Holding(level: 2, copies: 0), LobbyTab.CARD);
        var deck = game.Player.CurrentDeck.ToList();
        game.TapAndWait(CellOfSpear());
        game.TapIn<CardInfoPop>(LanguageID.COMMON_USE);
        Assert.True(Driver.Shows(TextOf(LanguageID.MSG_SELECT_DECK)));

        // The first press only ends the choice of a slot; the second, with nothing left to cancel,
        // asks whether to quit.
        game.Press(Key.Escape);
        Assert.False(Driver.Shows(TextOf(LanguageID.MSG_SELECT_DECK)));
        Assert.Null(Scenes.Find<ExitPop>());
        Assert.Equal(deck, game.Player.CurrentDeck);

        game.Press(Key.Escape);
        Assert.NotNull(Scenes.Find<ExitPop>());
    }

    [Fact]
    public void The_collection_is_sorted_both_ways_and_a_found_card_changes_lists()
    {
        using var game = GameSession.InLobby(Holding(level: 3, copies: 0) with { Cards = [CardID.Joker] }, LobbyTab.CARD);
        var starters = game.Player.CurrentDeck.Order().ToList();
        Assert.Equal([(int)CardID.Joker, Spear, .. starters], Owned());
        game.TapIn<LobbyCardContent>(LanguageID.COMMON_GRADE);
        // Tapping the grade button turns Joker and Spear round, while the starters keep their
        // ascending ids behind them in both orders.
        Assert.Equal([Spear, (int)CardID.Joker, .. starters], Owned());

        game.Player.GetCard((int)CardID.EyePatch)!.Lv = 1;
        LobbyUI.Instance!.Refresh();

        Assert.Contains((int)CardID.EyePatch, Owned());
        // Eight cards are owned by now: the five of the starting deck, Joker, Spear and EyePatch.
        // The rest must be in the other list.
        Assert.Equal(game.Player.CardDatas.Count - 8, Scenes.FindAll<LobbyAcquirableCardItem>().Count);
    }

    /// <summary>
    /// One copy is too few for the step from level 1. With two copies the coins decide, and 49 are
    /// not enough, though 45 suffice in the next test once the discount is in place.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, LanguageID.MSG_NOT_ENOUGH_CARD)]
    [InlineData(2, 49, LanguageID.MSG_NOT_ENOUGH_COIN)]
    public void An_upgrade_that_cannot_be_paid_says_why(int copies, long coins, LanguageID reason)
    {
        using var game = GameSession.InLobby(Holding(level: 1, copies) with { Coins = coins }, LobbyTab.CARD);
        game.TapAndWait(CellOfSpear());
        game.TapIn<CardInfoPop>(LanguageID.COMMON_UPAGRDE);

        Assert.True(Driver.Shows(TextOf(reason)));
        Assert.Equal((1, copies, coins), (game.Player.GetCard(Spear)!.Lv, game.Player.GetCard(Spear)!.Exp, game.Player.Coin));
    }

    [Fact]
    public void An_upgrade_takes_the_copies_and_the_discounted_price_in_one_save()
    {
        var veteran = Holding(level: 1, copies: 2);
        using var game = GameSession.InLobby(veteran with { Coins = 45 }, LobbyTab.CARD);
        // Set on the live player before the info window opens, so that the window works with the
        // discounted price. The 45 coins then cover it exactly and leave 0.
        game.Player.Upgrades.Single(upgrade => upgrade.id == (int)UpgradeID.CARD_UPGRADE_COST).lv = 5;
        game.TapAndWait(CellOfSpear());
        game.TapIn<CardInfoPop>(LanguageID.COMMON_UPAGRDE);

        var stored = game.Stored();
        var card = stored.cards!.Single(card => card.id == Spear);
        Assert.Equal((2, 0, 0L), (card.lv, card.exp, stored.user!.coin));
    }

    [Fact]
    public void The_last_upgrade_leaves_no_button_and_no_promise_of_gains()
    {
        using var game = GameSession.InLobby(Holding(level: 14, copies: 9999) with { Coins = 999_999 }, LobbyTab.CARD);
        var card = game.Player.GetCard(Spear)!;
        // The text is worked out beforehand and found on screen before the upgrade, so its absence
        // afterwards cannot come from a wrong text.
        var gain = "+" + CardInfoPop.GetValueText(ValueType.NUMBER, card.MetaData.damage_lv);
        game.TapAndWait(CellOfSpear());
        game.TapIn<CardInfoPop>("PW 3");
        Assert.True(Driver.Shows(Grouped((long)MathF.Round(card.GetAttackDamage(3)))));
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == gain);

        game.TapIn<CardInfoPop>(LanguageID.COMMON_UPAGRDE);

        Assert.True(Driver.Shows("MAX"));
        Assert.DoesNotContain(Scenes.FindAll<Label>(), label => label.Text == gain);
    }

    /// <summary>
    /// The first number is the distance from the highest level. At the top the gauge is full even
    /// with 0 copies; one level below, the copies decide.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 9999, true)]
    public void The_gauge_is_full_when_the_copies_suffice_and_for_good_at_the_highest_level(int fromTop, int copies, bool full)
    {
        var holding = new Veteran
        {
            Also = player =>
            {
                // The highest Lv is max_level less base_level, since Lv counts from the card's
                // base level.
                var spear = player.GetCard(Spear)!;
                (spear.Lv, spear.Exp) = (spear.MetaData.max_level - spear.MetaData.base_level - fromTop, copies);
            },
        };
        using var game = GameSession.InLobby(holding, LobbyTab.CARD);
        Assert.Equal(full, CellOfSpear().Object.GetInChildren<CardGauge>()!.ShowsFull);
    }

    /// <summary>
    /// Sets level and copies together through the Also hook; callers add coins or cards using a
    /// with expression.
    /// </summary>
    private static Veteran Holding(int level, int copies) => new()
    {
        Also = player => (player.GetCard(Spear)!.Lv, player.GetCard(Spear)!.Exp) = (level, copies),
    };

    private static List<int> Owned() => Scenes.FindAll<LobbyAcquiredCardItem>().ConvertAll(cell => cell.Data.id);

    /// <summary>
    /// Looks the cell up at each use instead of keeping it, and throws unless exactly one owned
    /// cell shows Spear.
    /// </summary>
    private static LobbyAcquiredCardItem CellOfSpear() =>
        Scenes.FindAll<LobbyAcquiredCardItem>().Single(cell => cell.Data.id == Spear);

    /// <summary>
    /// The position counts from 0 in the order in which the deck's cells are found.
    /// </summary>
    private static void Place(GameSession game, int position)
    {
        game.TapAndWait(CellOfSpear());
        game.TapIn<CardInfoPop>(LanguageID.COMMON_USE);
        game.TapAndWait(Scenes.FindAll<LobbyCard>()[position]);
    }
}
