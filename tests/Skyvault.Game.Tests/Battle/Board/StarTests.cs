/*
 * Checks what stars buy and how the board reacts: draws, power-ups and the joker that the
 * challenge character throws. Prices are tested at their edges by setting the stars to one less
 * than the next price and tapping the real buttons. Where timing or odd data matters, the event is
 * fed in directly instead. The last test covers the numbers that a mirror board is sent.
 */
using static Skyvault.Game.CardID;

namespace Skyvault.Game.Tests;

public sealed class StarTests : BoardTest
{
    private void TapDraw() => Game.Tap(InGameUI.Instance.DrawButton);

    [Fact]
    public void Draws_grow_dearer_and_one_without_stars_or_a_free_slot_costs_nothing()
    {
        Start(Fire);
        // Leaves 59 stars: draws at 10 and 20 leave 29, one short of the third at 30.
        Own.UseStar(Own.Star - 59);
        for (var tap = 0; tap < 3; tap++)
            TapDraw();
        Assert.Equal((2, 29, 30), (Own.Cards.Count, Own.Star, Own.DrawPrice));

        Own.AddStar(10_000);
        var reserved = Own.GameBoard.PickEmptySlot();
        // A locked slot counts as taken, as if a card were on its way to it.
        reserved.IsLock = true;
        // Only 12 slots are free, so the last tap finds none and must cost nothing.
        for (var tap = 0; tap < 13; tap++)
            TapDraw();
        Assert.Null(reserved.Card);
        Assert.Equal((14, 14), (Own.Cards.Count, Own.DrawCount));
        Assert.Equal(10_059 - Enumerable.Range(1, 14).Sum(draw => 10 * draw), Own.Star);

        // AssertSettled accepts no locked slot and no card in flight, hence the unlock and the
        // wait.
        reserved.IsLock = false;
        Game.Run(0.5);
        AssertSettled();
    }

    [Fact]
    public void A_drawn_card_flies_from_its_button_and_holds_its_fire_until_it_lands_even_when_its_unit_is_reused()
    {
        Start(Fire);
        Battle.Spawn(Own);
        Game.Run(0.5);
        // The card is taken off at the end of the first pass, so the second one flies a used unit.
        for (var id = 0; id < 2; id++)
        {
            Battle.Receive(EventCode.DRAW_CARD, Own.ID, "Slot3", id, Fire, 1, 1, 20, false);
            var card = Own.Cards[0];
            Assert.Equal(InGameUI.Instance.GetCardDeckPosition((int)Fire), card.Position);

            // The wait ends with the first shot, and by then the card must already stand on its
            // slot.
            Game.RunUntil(() => Scenes.Find<InGameProjectile>() != null, seconds: 0.4);
            Assert.Equal(Slot(3).Position, card.Position);
            Own.ChangeCard(id, 0, 1, (int)Fire, newCardStep: 0, isEffect: false);
            Game.Run(1);
        }
    }

    [Fact]
    public void A_power_up_waits_for_the_first_draw_doubles_in_price_and_reaches_old_and_new_cards()
    {
        Start(Fire, Ice);
        var button = Scenes.FindAll<InGameCardUpgradeItem>().Single(item => item.Data.id == (int)Fire);
        var (fire, ice) = (Put(1, Fire), Put(2, Ice));
        // Brings the stars to exactly 1,499, enough for 100 + 200 + 400 but one short of the 800
        // that follows.
        Own.AddStar(1_499 - Own.Star);
        Game.Tap(button);
        Assert.Equal(1_499, Own.Star);

        Own.AddDrawCount();
        foreach (var left in (int[])[1_399, 1_199, 799, 799])
        {
            Game.Tap(button);
            Assert.Equal(left, Own.Star);
        }
        Assert.True(button.IsCovered);

        // 799 + 5,001 pays the 800 and leaves 5,000; the second tap, at the top level, takes
        // nothing.
        Own.AddStar(5_001);
        Assert.False(button.IsCovered);
        Game.Tap(button);
        Game.Tap(button);
        Assert.Equal((5_000, true, true), (Own.Star, button.IsCovered, Driver.Shows("MAX")));
        // Four power-ups lift level 1 to 5, also for a Fire placed afterwards, while Ice stays at
        // 1.
        Assert.Equal((5, 5, 1), (fire.Data.InGameLv, Put(3, Fire).Data.InGameLv, ice.Data.InGameLv));
    }

    [Fact]
    public void A_power_up_reaches_every_card_of_its_kind_whatever_grade_the_spec_data_gives_it()
    {
        Start(Fire);
        var cards = (Put(1, Fire), Put(2, Fire));
        var row = cards.Item1.Data.CardData.MetaData;

        foreach (var (grade, level) in ((int, int)[])[(3, 2), (0, 3), (9, 4)])
        {
            // The row is changed in place before each event, so the cards must be found by kind
            // and not by grade.
            row.grade = grade;
            Battle.Receive(EventCode.UPGRADE_CARD, Own.ID, Fire, level, 0);
            Assert.Equal((level, level), (cards.Item1.Data.InGameLv, cards.Item2.Data.InGameLv));
        }
    }

    [Fact]
    public void The_challenge_character_throws_a_joker_of_the_earned_step_unless_the_board_is_full()
    {
        Start(BattleSetup.Quiet with { Mode = GameModeType.CH_SINGLE });
        var character = Scenes.Find<ChallengeCharacter>()!;
        Assert.Equal((100, 2f), (Own.Star, Own.CriticalPower));
        Game.Tap(character);
        Assert.Empty(Own.Cards);

        Own.AddKillPoint(150);
        Own.AddKillPoint(300);
        // With no slot to land on, the tap must leave the earned step 2 unspent.
        Own.GameBoard.Slots.ForEach(slot => slot.IsLock = true);
        Game.Tap(character);
        Assert.Equal((0, 2), (Own.Cards.Count, character.ShownStep));

        Slot(4).IsLock = false;
        Game.Tap(character);
        Assert.Equal(((Joker, 2), 0), (On(4), character.ShownStep));
    }

    [Fact]
    public void A_mirror_keeps_the_numbers_it_was_sent_before_it_was_made_ready()
    {
        Start(Fire);
        var mirror = Battle.Other;
        (mirror.OutPowerRate, mirror.OutCriticalDamageRate, mirror.OutStartStar) = (0.7f, 3.5f, 170);

        // Getting ready comes after the numbers here, so it must not reset them to defaults.
        mirror.ReadyForStart(BoardType.OTHER, -1, null, 1, null);

        Assert.Equal((0.7f, 3.5f, 170), (mirror.OutPowerRate, mirror.OutCriticalDamageRate, mirror.OutStartStar));
    }
}
