/*
 * Checks rules that depend on the grid as a whole: the mission shape and its bonus, the reflected
 * grid of the other board, and the cards that change mode by the clock or by their number. Slots
 * run in rows of five, so 6 to 10 is the middle row. The tests bring a condition about, read the
 * result from the cards, and then break the condition again to see the effect go.
 */
using static Skyvault.Game.CardID;

namespace Skyvault.Game.Tests;

public sealed class GridTests : BoardTest
{
    [Theory]
    [InlineData(PuzzleType.LINE, PuzzleSkill.POWER_UP, new[] { 6, 7, 8, 9, 10 })]
    [InlineData(PuzzleType.SHAPE_U, PuzzleSkill.SPEED_UP, new[] { 1, 5, 6, 10, 12, 13, 14 })]
    [InlineData(PuzzleType.SHAPE_X, PuzzleSkill.MORE_STARS, new[] { 2, 4, 8, 12, 14 })]
    [InlineData(PuzzleType.RECT, PuzzleSkill.CRITICAL, new[] { 2, 3, 4, 7, 9, 12, 13, 14 })]
    public void The_bonus_holds_while_the_shape_is_of_one_kind(PuzzleType shape, PuzzleSkill skill, int[] slots)
    {
        const int Outside = 15;
        Start(BattleSetup.Quiet with { Deck = [Fire, Ice], Mission = shape, Skill = skill });
        // The steps run 1, 2, 3, 1 and so on, since only the kind matters to the shape.
        var cards = slots.Skip(1).Select((slot, i) => Put(slot, Fire, step: 1 + i % 3)).ToList();
        // Ice takes the first slot of the shape, leaving it one Fire short, and that Fire waits
        // outside on slot 15.
        var (ice, last) = (Put(slots[0], Ice), Put(Outside, Fire));
        Assert.False(Own.GameBoard.IsActionSkill);

        // Different kinds switch, so the last Fire completes the shape and Ice leaves it.
        Drag(Outside, slots[0]);
        Assert.All(cards.Append(last), card => Assert.True(HasBonus(card.Data)));
        Assert.False(HasBonus(ice.Data));
        Assert.NotNull(Scenes.Find<MissionCompPop>());

        // Losing one card of the shape takes the bonus from the remaining ones too.
        last.AttackedSpecialProjectile(SpecialProjectileID.SNIPER, Own.ID);
        Assert.DoesNotContain(Own.Cards, card => HasBonus(card.Data));

        bool HasBonus(InGameCardData data) => skill switch
        {
            PuzzleSkill.POWER_UP => data.AttackPowerUpRateMissionBuff == 0.4f,
            PuzzleSkill.SPEED_UP => data.AttackSpeedUpRateMissionBuff == 0.4f,
            PuzzleSkill.CRITICAL => data.CriticalRateMissionBuff == 0.4f,
            _ => data.IsStarMissionCard,
        };
    }

    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void The_other_grid_is_the_reflection_of_the_own_and_completes_its_mission_quietly(GameModeType mode)
    {
        Start(BattleSetup.Quiet with { Mode = mode, OtherDeck = [Fire], Mission = PuzzleType.LINE });
        foreach (var (own, other) in Own.GameBoard.GetSlots().Zip(Battle.Other.GameBoard.GetSlots()))
            Assert.Equal(0, Vector2.Distance(Battle.Controller.CalculateOtherPosition(own), other), 0.001f);

        for (var slot = 6; slot <= 10; slot++)
            Battle.Place(Battle.Other, slot, Fire);
        Assert.Equal((true, false), (Battle.Other.GameBoard.IsActionSkill, Own.GameBoard.IsActionSkill));
        // The window is for the own board's mission only.
        Assert.Null(Scenes.Find<MissionCompPop>());
    }

    [Fact]
    public void Squall_storms_four_seconds_in_ten_from_the_tenth_and_passes_over_a_locked_card()
    {
        Start(Squall);
        var (free, locked) = ((ModeCard)Put(1, Squall), (ModeCard)Put(2, Squall));
        locked.IsCardLocked = true;

        // Changed from 10 to 14 seconds, then again at 20; the locked card is looked at on each
        // turn.
        foreach (var (isChanged, at) in ((bool, float)[])[(true, 10), (false, 14), (true, 20)])
        {
            Game.RunUntil(() => free.IsChanged == isChanged);
            Assert.Equal(at, Battle.Controller.GameTime, 0.25f);
            Assert.False(locked.IsChanged);
        }
    }

    [Fact]
    public void Odd_eyes_are_changed_while_their_number_is_odd_however_it_came_about()
    {
        Start(OddEye, Joker);
        var first = (ModeCard)Put(1, OddEye);
        Assert.True(first.IsChanged);
        var second = (ModeCard)Put(2, OddEye);
        Assert.False(first.IsChanged || second.IsChanged);

        Put(3, Joker);
        // The joker becomes a third Odd Eye, which makes the number odd again. The cast would fail
        // if it had stayed a joker.
        Drag(3, 1);
        Assert.All(Own.Cards, card => Assert.True(((ModeCard)card).IsChanged));

        second.AttackedSpecialProjectile(SpecialProjectileID.SNIPER, Own.ID);
        Assert.False(first.IsChanged);
    }
}
