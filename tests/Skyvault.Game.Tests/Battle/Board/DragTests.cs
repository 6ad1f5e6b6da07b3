/*
 * Plays drags on the own board and checks where the cards end up, also when the drag is cut short
 * or a card vanishes on the way. Most tests post pointer input through Drag, or through Hold and
 * Release when something must happen while the card is in the hand. Others feed in the event that
 * answers a drop, to reach states that are hard to time by hand. AssertSettled then proves that no
 * lock, hint or stray position is left behind.
 */
using static Skyvault.Game.CardID;

namespace Skyvault.Game.Tests;

public sealed class DragTests : BoardTest
{
    /// <summary>
    /// Stands for a result that is drawn at random; the check then accepts any kind of the deck.
    /// </summary>
    private const CardID AnyOfTheDeck = 0;

    [Fact]
    public void A_drop_copies_promotes_merges_or_switches_as_its_hint_said()
    {
        // A row gives the dragged card on slot 1, the target on slot 9, and what each slot holds
        // afterwards, with null for an empty slot 1. A joker of the target's step turns into a
        // copy and both cards stay, while two jokers merge. Equal cards of step 6 cannot grow, so
        // they switch.
        Start(Fire, Ice, Joker, Promotion, Chameleon);
        ((CardID, int) Dragged, (CardID, int) Target, (CardID, int)? Left, (CardID Kind, int Step) Result)[] drops =
        [
            ((Fire, 1), (Fire, 1), null, (AnyOfTheDeck, 2)),
            ((Chameleon, 2), (Ice, 2), null, (AnyOfTheDeck, 3)),
            ((Promotion, 3), (Ice, 3), null, (Ice, 4)),
            ((Promotion, 1), (Joker, 1), null, (Joker, 2)),
            ((Joker, 2), (Ice, 2), (Ice, 2), (Ice, 2)),
            ((Joker, 6), (Promotion, 6), (Promotion, 6), (Promotion, 6)),
            ((Joker, 1), (Joker, 1), null, (AnyOfTheDeck, 2)),
            ((Fire, 1), (Ice, 1), (Ice, 1), (Fire, 1)),
            ((Fire, 1), (Fire, 2), (Fire, 2), (Fire, 1)),
            ((Ice, 2), (Chameleon, 2), (Chameleon, 2), (Ice, 2)),
            ((Joker, 1), (Ice, 2), (Ice, 2), (Joker, 1)),
            ((Fire, 6), (Fire, 6), (Fire, 6), (Fire, 6)),
        ];

        foreach (var (dragged, target, left, result) in drops)
        {
            // The id is kept as a number because the card itself may be gone after the drop.
            var hand = Put(1, dragged.Item1, dragged.Item2).CardID;
            var below = Put(9, target.Item1, target.Item2);
            Hold(1, over: 9);
            // The hint only lives while the card is held, so it is read before the release.
            var hint = below.Look.Hint;
            Release();

            Assert.Equal(left, On(1));
            Assert.Equal(result.Step, On(9)?.Step);
            Assert.Contains((int)On(9)!.Value.Kind, result.Kind == AnyOfTheDeck ? Own.GetDeckDataIdList() : [(int)result.Kind]);
            // If the dragged id has left the board, the hint must have promised a partner; if it
            // is still there, the two cards only switched.
            Assert.Equal(Own.GetCard(hand) == null ? CardHint.Partner : CardHint.Unrelated, hint);
            AssertSettled();
            // A new step of 0 takes a card off the board, so the next row finds slots 1 and 9
            // free.
            foreach (var id in Own.GameBoard.GetAllCardIDList())
                Own.ChangeCard(id, 0, 1, (int)Fire, newCardStep: 0, isEffect: false);
        }
    }

    [Fact]
    public void A_card_let_go_anywhere_else_returns_with_a_notice_and_a_locked_one_is_not_picked_up()
    {
        Start(BattleSetup.Quiet with { Deck = [Fire], OtherDeck = [Fire] });
        var card = Put(1, Fire);
        // Same kind and step as the dragged card, so only the lock prevents a merge.
        Put(2, Fire).IsCardLocked = true;
        var across = Battle.Place(Battle.Other, 1, Fire);
        var powerUp = Scenes.FindAll<InGameCardUpgradeItem>()[0];
        // In order: its own slot, the locked twin, an empty slot, a card of the other board, a
        // power-up button and a point off the screen.
        Vector2[] drops =
        [
            PointOf(1), PointOf(2), PointOf(15), Camera.WorldToScreen(across.Position), Driver.ScreenPointOf(powerUp),
            new(-100, -100),
        ];
        foreach (var drop in drops)
        {
            Game.Drag(PointOf(1), drop);
            Assert.Equal(Slot(1).Position, card.Position);
            Assert.True(Driver.Shows(Ui.TextOf(LanguageID.INGAME_TEXT_WRONG_MOVE)));
            Assert.Equal((across, 1), (Battle.Other.Cards.Single(), powerUp.UpgradeLevel));
            Game.Run(3);
        }

        Hold(2, over: 1);
        Assert.Null(InGameTouchManager.Instance.SelectedCard);
        Assert.Equal(2, Own.Cards.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_cut_short_by_the_window_puts_the_card_back_without_a_notice(bool isMinimised)
    {
        Start(Fire);
        var card = Put(1, Fire);
        Put(9, Fire);
        // Slot 9 holds an equal card, so treating the interruption as a release would merge the
        // two.
        Hold(1, over: 9);

        if (isMinimised)
            Game.StayAway(TimeSpan.FromSeconds(1));
        else
            Input.CancelTouch();
        Game.Run(0.5);

        Assert.Equal(((Fire, 1), (Fire, 1)), (On(1), On(9)));
        Assert.Equal(Slot(1).Position, card.Position);
        Assert.Null(InGameTouchManager.Instance.SelectedCard);
        Assert.False(Driver.Shows(Ui.TextOf(LanguageID.INGAME_TEXT_WRONG_MOVE)));
        AssertSettled();
    }

    [Fact]
    public void A_press_that_begins_on_a_window_picks_up_no_card_even_when_the_window_closes_under_it()
    {
        Start(Fire);
        Put(8, Fire);
        Put(9, Fire);
        // Opens the surrender window, which then lies under the next press.
        Game.Tap(InGameUI.Instance.SurrenderButton);
        Game.Run(0.5);

        Input.PostPointerDown(PointOf(8));
        Game.Step();
        Assert.Null(InGameTouchManager.Instance.SelectedCard);
        // The pointer is still down when the window goes; the frames that follow must not take the
        // old press for a new one on the card.
        Scenes.Find<SurrenderPop>()!.Object.Destroy();
        Game.Run(0.5);
        Assert.Null(InGameTouchManager.Instance.SelectedCard);
        Release();
        Assert.False(Driver.Shows(Ui.TextOf(LanguageID.INGAME_TEXT_WRONG_MOVE)));

        // A fresh press works again: two cards of step 1 make one of step 2.
        Drag(8, 9);
        Assert.Equal(2, On(9)?.Step);
    }

    [Fact]
    public void A_card_that_is_shot_out_of_the_hand_does_not_drag_the_next_use_of_its_unit()
    {
        Start(Fire);
        var held = Put(1, Fire);
        Put(5, Fire);
        Hold(1, over: 3);

        held.AttackedSpecialProjectile(SpecialProjectileID.SNIPER, Own.ID);
        // The new card must reuse the very unit that was in the hand, or the rest of the test
        // would prove nothing.
        Assert.Same(held, Put(15, Fire));
        // Slot 5 holds an equal card, so a unit that still followed the pointer would merge there
        // on release.
        Input.PostPointerMove(PointOf(5));
        Game.Step();
        Release();

        Assert.Equal([null, (Fire, 1), (Fire, 1)], [On(1), On(5), On(15)]);
        AssertSettled();
    }

    [Theory]
    [InlineData(EventCode.COMBINE_CARD)]
    [InlineData(EventCode.SWITCH_CARD)]
    public void When_one_card_of_a_request_is_gone_the_other_is_let_go(EventCode code)
    {
        const int Gone = 77;
        Start(Fire);
        var survivor = Put(1, Fire);
        Hold(1, over: 2);
        // Puts the card in the state of one whose request is on its way: off its slot and locked.
        survivor.IsCardLocked = true;

        // The missing card is the target of the merge, or the first card of the switch. Either way
        // the survivor must return to its slot unlocked, and no new card may appear.
        if (code == EventCode.COMBINE_CARD)
            Battle.Receive(code, Own.ID, "Slot2", Gone, survivor.CardID, 78, 1, Fire, 2);
        else
            Battle.Receive(code, Own.ID, Gone, survivor.CardID, 78, 79, 1, 1);

        Assert.Equal([survivor], Own.Cards);
        AssertSettled();
    }

    [Fact]
    public void A_card_that_grows_while_its_switch_is_on_its_way_grows_where_the_switch_has_put_it()
    {
        Start(Growth, Fire);
        var (growing, other) = (Put(1, Growth), Put(2, Fire));
        growing.IsCardLocked = other.IsCardLocked = true;

        // Its countdown ran out in the frame of the drop, so the growth names the slot it was dragged from.
        Battle.Receive(EventCode.SWITCH_CARD, Own.ID, other.CardID, growing.CardID, 8, 9, 1, 1);
        Battle.Receive(EventCode.GROWTH_CARD, Own.ID, "Slot1", growing.CardID, 10, 1, Fire, 2);

        // Had the growth followed the slot name, the card of step 2 would have landed on slot 1,
        // where the switch has put the other Fire.
        Assert.Equal([(Fire, 1), (Fire, 2)], [On(1), On(2)]);
        AssertSettled();
    }

    [Fact]
    public void Merging_summons_draws_a_free_card_but_not_on_a_mirror()
    {
        Start(BattleSetup.Quiet with { Deck = [Summons], OtherDeck = [Summons], Opponent = Opponent.Mirror });
        var stars = Own.Star;
        // The board is full, so the free card can only land on slot 1, which the merge empties.
        for (var slot = 1; slot <= 15; slot++)
            Put(slot, slot <= 2 ? Summons : Fire, step: 3);

        Drag(1, 2);
        // Neither the stars nor the draw count move, so the free card does not make later draws
        // dearer.
        Assert.Equal((1, 4, stars, 0), (On(1)?.Step, On(2)?.Step, Own.Star, Own.DrawCount));

        var (target, dragged) = (Battle.Place(Battle.Other, 1, Summons), Battle.Place(Battle.Other, 2, Summons));
        // A mirror only does what it is told: one merged card with id 40, and no free card of its
        // own.
        Battle.Receive(EventCode.COMBINE_CARD, Battle.Other.ID, "Slot1", target.CardID, dragged.CardID, 40, 1, Fire, 2);
        Assert.Single(Battle.Other.Cards);

        Battle.Other.SetBoardType(BoardType.AI);
        // Once the board numbers its own cards, it goes on after the last id it received.
        Assert.Equal(41, Battle.Other.GetNextCardIndex());
    }

    [Fact]
    public void A_summons_merge_that_keeps_the_mission_neither_breaks_it_for_a_moment_nor_announces_it_again()
    {
        Start(BattleSetup.Quiet with { Deck = [Summons], Mission = PuzzleType.LINE, Skill = PuzzleSkill.POWER_UP });
        var moved = Put(6, Summons);
        foreach (var slot in (int[])[7, 8, 9, 10])
            Put(slot, Summons);
        Put(1, Summons, step: 2);
        // The steps differ, so the cards switch and the line stays whole. The moved card is now on
        // slot 1, outside the line, and still has the bonus.
        Drag(1, 6);
        Assert.Equal((0.4f, (Summons, 2)), (moved.Data.AttackPowerUpRateMissionBuff, On(6)));
        Game.Run(5);
        // The first announcement is closed here, so a window found later could only be a second
        // one.
        Game.CloseWindows();

        var dragged = Put(12, Summons, step: 2);
        Battle.Receive(EventCode.COMBINE_CARD, Own.ID, "Slot6", Slot(6).Card!.CardID, dragged.CardID, 90, 1, Summons, 3);

        Assert.Equal(((Summons, 3), true, 0.4f), (On(6), Own.GameBoard.IsActionSkill, moved.Data.AttackPowerUpRateMissionBuff));
        Assert.Null(Scenes.Find<MissionCompPop>());
        // Seven cards: five in the line, the one on slot 1 and the free card of the merge.
        Assert.Equal(15 - 7, Own.GameBoard.CountEmptySlot());
    }

    [Fact]
    public void Buffs_follow_the_slots_whatever_is_in_the_hand()
    {
        Start(Light, Fire, Ice);
        var (fire, ice) = (Put(7, Fire), Put(1, Ice));
        Hold(7, over: 15);
        // Slot 8 is next to slot 7, where the held card still belongs, so it gets the buff
        // although it hovers over slot 15.
        var light = Put(8, Light);
        Release();
        var buff = fire.Data.AttackSpeedUpRate;
        Assert.True(buff > 0);
        Game.Run(3);

        // Light and Fire trade places and remain neighbours. Ice on slot 1 touches slot 7 only at
        // a corner, which does not count.
        Drag(8, 7);
        Assert.Equal((buff, 0), (fire.Data.AttackSpeedUpRate, ice.Data.AttackSpeedUpRate));
        // Fire moves to slot 1 and Ice to slot 8, beside Light, so the buff changes hands.
        Drag(8, 1);
        Assert.Equal((0, buff), (fire.Data.AttackSpeedUpRate, ice.Data.AttackSpeedUpRate));

        Hold(8, over: 15);
        light.AttackedSpecialProjectile(SpecialProjectileID.SNIPER, Own.ID);
        Assert.Equal(0, ice.Data.AttackSpeedUpRate);
    }
}
