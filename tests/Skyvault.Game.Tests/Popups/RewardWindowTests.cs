/*
 * Drives the windows that hand out rewards inside a headless game session: the coin multiplier,
 * the reveal of new cards, the growth offers for legends and the cells of a ranking prize. Most
 * tests grant the rewards through Checkout and only then show them, so the stored player and the
 * window can be checked apart. Present does both for a single reward, with the ad offers on, and
 * runs the reveal. Simulated time moves on with the session's Run calls, so the seconds given
 * there are part of what is checked.
 */
namespace Skyvault.Game.Tests;

public sealed class RewardWindowTests
{
    private const int Coins = 1000;

    [Fact]
    public void Only_a_video_watched_to_its_end_multiplies_the_coins_and_only_once()
    {
        using var game = GameSession.InLobby(new Veteran { Coins = 0 });
        var reward = new RewardData(RewardType.COIN, 0, Coins);
        var window = Present(game, reward);

        // Closing the video early must change nothing: the balance stays at the 1000 coins Present
        // granted, and the window is still up after 7 seconds, although an offer nobody takes
        // closes by itself in about that time.
        game.TapAndWait(Scenes.Find<MultiplierButton>()!);
        Scenes.Find<HouseAdPop>()!.OnClickClose();
        game.Run(7);
        Assert.Equal((Coins, true), (game.Player.Coin, window.Showing));

        game.TapAndWait(Scenes.Find<MultiplierButton>()!);
        game.Run(HouseAdPop.Length + 1);
        // The window writes the multiplied amount into the very RewardData the test holds. As the
        // player began with 0 coins and already had the first 1000, a balance equal to the new
        // count shows that the video adds only the difference.
        Assert.InRange(reward.count, 3 * Coins, 7 * Coins);
        Assert.Equal(reward.count, game.Stored().user!.coin);
        Assert.Null(Scenes.Find<MultiplierButton>());
    }

    [Fact]
    public void An_offer_that_is_not_taken_closes_the_window()
    {
        using var game = GameSession.InLobby();
        var window = Present(game, new RewardData(RewardType.COIN, 0, Coins));
        Assert.True(window.Showing);

        // Present has already run 1.5 seconds, so the window gets 7.5 seconds in all to close.
        game.Run(6);

        Assert.False(window.Showing);
    }

    [Fact]
    public void A_new_legend_is_turned_over_and_leads_to_one_offer_however_often_the_window_is_closed()
    {
        using var game = GameSession.InLobby();
        var window = Present(game, Checkout.Cards(RewardType.CARD_4, (int)CardID.Meteor, 1));
        game.TapIn<NewCardPop>(LanguageID.COMMON_OPEN);
        game.Run(1);
        game.TapIn<NewCardPop>(LanguageID.COMMON_CONFIRM);

        // Two closes in a row stand for a repeated tap. The second must neither store another
        // legend pack nor open another offer.
        window.Hide();
        window.Hide();

        Assert.Equal((int)CardID.Meteor, Assert.Single(game.Stored().time!.legendPacks).id);
        Assert.Single(Scenes.FindAll<PackageLegendGrowthPop>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void New_legends_offer_their_growth_one_window_after_the_other_behind_an_offer_already_open(bool isOfferOpen)
    {
        using var game = GameSession.InLobby();
        var pack = SpecDataManager.Instance.GetPackageData((int)PurchaseProductID.sv_package_legend_rapid)!;
        // The pattern also matches when GetCard returns null, so a card without an entry counts as
        // new just like one at level 0. With an offer open, three legends are taken: the first is
        // the running offer and the other two are the rewards.
        var legends = SpecDataManager.Instance.Cards
            .Where(card => card.grade == CardMetaData.LegendaryGrade && game.Player.GetCard((int)card.id) is not { Lv: > 0 })
            .Take(isOfferOpen ? 3 : 2)
            .ToList();
        var closesOfOpenOffer = 0;
        if (isOfferOpen)
        {
            // An offer reopened from the lobby, with a close callback of its own.
            var running = new TimePackage { id = (int)legends[0].id, endTime = (long)NetworkManager.NowSeconds + 3600 };
            game.Player.UserTimeData.legendPacks.Add(running);
            PackageLegendGrowthPop.ShowPopup(running).SetOnCompleteHide(() => closesOfOpenOffer++);
            game.Run(0.5);
        }
        List<RewardData> rewards = [.. legends.Skip(isOfferOpen ? 1 : 0)
            .Select(card => Checkout.Cards(RewardType.CARD_4, (int)card.id, 1))];
        Checkout.Grant(rewards, CurrencyLocation.NONE);
        var window = RewardsPop.ShowPop(rewards, null, false, false);
        game.RunUntil(() => window.CompleteShow);
        window.Hide();
        game.Run(1);

        // The offer that was open comes first and the new ones follow in reward order. Exactly one
        // may be showing in each round, and closing it must bring up the next within a second.
        foreach (var card in legends)
        {
            var offer = Assert.Single(Scenes.FindAll<PackageLegendGrowthPop>(), pop => pop.Showing);
            Assert.True(Driver.Shows($"{card.GetName()} {pack.GetName()}"), card.GetName());
            offer.OnClickClose();
            game.Run(1);
        }
        Assert.Empty(Scenes.FindAll<PackageLegendGrowthPop>());
        // Queueing the new offers behind the open one must neither replace its own close callback
        // nor run it twice.
        Assert.Equal(isOfferOpen ? 1 : 0, closesOfOpenOffer);
        Assert.Equal(legends.Select(card => (int)card.id), game.Stored().time!.legendPacks.Select(offer => offer.id));
    }

    [Fact]
    public void The_window_opened_last_is_the_one_kept_until_it_closes()
    {
        using var game = GameSession.InLobby();
        // Tuple elements are evaluated from left to right, so second is the window opened last.
        // Closing the older one must therefore leave Instance alone.
        var (first, second) = (Present(game, new RewardData(RewardType.COIN, 0, Coins)),
            Present(game, new RewardData(RewardType.JEWEL, 0, 10)));

        first.Hide();
        game.Run(1);
        Assert.Same(second, RewardsPop.Instance);

        second.Hide();
        game.Run(1);
        Assert.Null(RewardsPop.Instance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_closed_mid_reveal_turns_over_no_card_behind_it(bool isWeeklyPrize)
    {
        using var game = GameSession.InLobby();
        List<RewardData> rewards = [new(RewardType.COIN, 0, Coins), Checkout.Cards(RewardType.CARD_4, (int)CardID.Meteor, 1)];
        Checkout.Grant(rewards, CurrencyLocation.NONE);
        // Held as the base type because both windows go through the same steps below.
        UEPopup window = isWeeklyPrize
            ? WeeklyRankingRewardPop.ShowPop(4, rewards)
            : RewardsPop.ShowPop(rewards, null, false, false);

        // The coins are up and the new card is next when the back key closes the window.
        game.RunUntil(() => window.CompleteShow);
        game.Run(0.35);
        game.Press(Key.Escape);
        game.Run(1);

        Assert.True(window.IsDestroyed);
        Assert.Null(Scenes.Find<NewCardPop>());
        // The offer is stored even though the card was never turned over, so closing early costs
        // the player nothing.
        Assert.Equal((int)CardID.Meteor, Assert.Single(game.Stored().time!.legendPacks).id);
    }

    [Fact]
    public void Cards_stand_face_up_while_coins_wait_for_their_turn_and_counts_read_by_their_kind()
    {
        using var game = GameSession.InLobby();
        var spear = game.Player.GetCard((int)CardID.Spear)!;
        List<RewardData> rewards = [new(RewardType.COIN, 0, 1500), Checkout.Cards(RewardType.CARD_1, spear.id, 1200)];
        Checkout.Grant(rewards, CurrencyLocation.NONE);
        RewardsPop.ShowPop(rewards, null, false, false);
        // A single step is enough for the card cell to show, while the coin cell appears only
        // later in the reveal.
        game.Step();

        // Card counts are written without a thousands separator and coin counts with one: 1200
        // cards read x1200, 1500 coins read x1,500.
        Assert.True(Driver.Shows(spear.MetaData.GetName()) && Driver.Shows("x1200"));
        Assert.False(Driver.Shows("x1,500"));
        game.Run(1.5);
        Assert.True(Driver.Shows("x1,500"));

        // This cell is spawned without a window. The coin cell reading x1,500 is no match for
        // x1500, so the text can only come from the chest.
        var cell = Make(new RewardUI(100)).Object.Spawn().Require<RewardUI>();
        cell.SetData(new RewardData(RewardType.CHEST, 80001, 1500));
        Assert.True(Driver.Shows("x1500"));
    }

    [Fact]
    public void A_ranking_prize_shown_twice_has_one_cell_for_each_reward()
    {
        using var game = GameSession.InLobby();
        List<RewardData> rewards = [new(RewardType.COIN, 0, Coins), new(RewardType.JEWEL, 0, 10)];
        var window = WeeklyRankingRewardPop.ShowPop(4, rewards);
        // The second Show must replace the cells of the first, or there would be four instead of
        // two.
        window.Show(4, rewards);
        game.Run(1.5);

        Assert.Equal(2, Scenes.FindAll<RewardsPopItem>().Count);
    }

    [Theory]
    [InlineData(CardID.Spear)]
    [InlineData(CardID.Meteor)]
    public void A_new_card_shows_the_effect_of_its_grade_and_a_legend_sets_up_after_a_moment(CardID kind)
    {
        using var game = GameSession.InLobby();
        var card = game.Player.GetCard((int)kind)!;
        var window = NewCardPop.ShowPop(card);
        var grade = card.MetaData.grade;

        // Other grades are set up as soon as the window opens. A legend is not, but has to be
        // within the next 0.06 seconds.
        Assert.Equal(grade != CardMetaData.LegendaryGrade, window.IsSetUp);
        game.Run(0.06);
        Assert.True(window.IsSetUp);
        // Grades count from 1 and the effects from 0, so grade 1 lights index 0. Comparing the
        // whole list also proves that no other effect is active.
        Assert.Equal([grade - 1], window.GradeEffects.Index().Where(fx => fx.Item.ActiveSelf).Select(fx => fx.Index));
    }

    private static RewardsPop Present(GameSession game, RewardData reward)
    {
        // The grant and the window get separate lists holding the same reward object, which is why
        // a caller can read a multiplied count from its own variable.
        Checkout.Grant([reward], CurrencyLocation.NONE);
        var window = RewardsPop.ShowPop([reward], null, useMultiCoinAd: true, useMultiJewelAd: true);
        game.Run(1.5);
        return window;
    }
}
