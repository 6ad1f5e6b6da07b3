/*
 * Checks single cards: how they shoot, how many dots they show, what a special projectile does to
 * them, and the numbers behind their damage and speed. Each test starts a quiet battle through the
 * base class, places cards by slot, and then either runs frames or feeds in an event as if it had
 * been sent. Start has to come first, because Battle and Own are null until it has run.
 */
using static Skyvault.Game.CardID;

namespace Skyvault.Game.Tests;

public sealed class CardUnitTests : BoardTest
{
    [Fact]
    public void A_volley_is_a_shot_from_each_dot_and_one_hit_for_them_all_and_a_mirror_only_replays()
    {
        Start(BattleSetup.Quiet with { Deck = [Hammer], OtherDeck = [Hammer], Opponent = Opponent.Mirror });
        var (enemy, across) = (Battle.Spawn(Own, hp: 9000), Battle.Spawn(Battle.Other));
        var mirrored = Battle.Place(Battle.Other, 1, Hammer, step: 2);
        Game.Run(1);
        // The mirrored card has an enemy on its board for a whole second and still fires nothing
        // by itself.
        Assert.Empty(Scenes.FindAll<InGameProjectile>());

        var data = Put(5, Hammer, step: 3).Data;
        data.CriticalRate = -1;
        Game.RunUntil(() => Scenes.FindAll<InGameProjectile>().Count == 3, seconds: 0.2);
        Game.RunUntil(() => enemy.HP < 9000);
        // Three projectiles fly, yet health falls once, by the rounded sum of three shots.
        Assert.Equal(9000 - MathF.Round(3 * data.LvDamage * (1 + Own.OutPowerRate)), enemy.HP);

        // Locking the own card and waiting a second leaves only the mirror's shots to count: two,
        // for its step of 2.
        Slot(5).Card!.IsCardLocked = true;
        Game.Run(1);
        Battle.Receive(EventCode.ATTACK_ENEMY, Battle.Other.ID, mirrored.CardID, across.Data.number, 10f, false);
        Assert.Equal(2, Scenes.FindAll<InGameProjectile>().Count);
    }

    [Fact]
    public void Every_step_shows_a_dot_for_each_shot_and_no_two_shots_leave_from_one_dot()
    {
        Start(Hammer);
        for (var step = 1; step <= InGameCard.MaxStep; step++)
        {
            // The step doubles as the slot number, so each card gets a free slot.
            var dots = Put(step, Hammer, step).CurrentCardDot;
            var origins = Enumerable.Range(0, step).Select(dots.GetDotsPosition).Distinct().Count();
            Assert.Equal((step, step), (dots.Object.Children.Count(dot => dot.ActiveSelf), origins));
        }
    }

    [Theory]
    [InlineData(GameModeType.PVP, null, 2, 5)]
    [InlineData(GameModeType.PARTY, 2, 4, 6)]
    public void A_sniper_takes_a_dot_from_a_rival_and_gives_one_to_a_partner(GameModeType mode, int? of1, int of3, int of6)
    {
        // Step 1 has one dot to lose, so against a rival the card goes; with a partner, step 6 is
        // the top and stays 6.
        Start(BattleSetup.Quiet with { Mode = mode, Deck = [Fire] });
        foreach (var step in (int[])[1, 3, 6])
            Put(step, Fire, step).AttackedSpecialProjectile(SpecialProjectileID.SNIPER, Own.ID);

        Assert.Equal((of1, of3, of6), (On(1)?.Step, On(3)?.Step, On(6)?.Step));
        AssertSettled();
    }

    [Fact]
    public void A_lock_that_lands_during_a_switch_outlasts_it()
    {
        Start(CardID.Lock, Fire);
        var (locked, other) = (Put(1, Fire), Put(2, Ice));
        locked.AttackedSpecialProjectile(SpecialProjectileID.LOCK, Own.ID);

        Battle.Receive(EventCode.SWITCH_CARD, Own.ID, other.CardID, locked.CardID, 8, 9, 1, 1);
        Game.Run(9.5);
        Assert.Equal((true, false), (locked.IsCardLocked, other.IsCardLocked));
        Game.Run(1);
        AssertSettled();
    }

    [Fact]
    public void The_formulas_add_up_levels_and_bonuses()
    {
        Start(Fire);
        (Own.OutPowerRate, Own.CriticalPower) = (0.1f, 3);
        var row = new CardMetaData
        {
            damage = 20,
            damage_lv = 5,
            damage_in_lv = 10,
            damage_s = 4,
            damage_s_lv = 2,
            damage_s_in_lv = 1,
            speed = 2.2f,
            speed_lv = -0.1f,
        };
        // Levels count from 1, so damage is 20 + 5*2 + 10*2 = 50, and the bonuses 0.1 + 0.4 make
        // it 75.
        var data = new InGameCardData(new CardData(row) { Lv = 3 }, step: 2) { AttackPowerUpRateMissionBuff = 0.4f };
        data.SetInGameLv(3);
        var formulas = BattleDataManager.Instance;

        Assert.Equal(75, formulas.GetNormalDamageData(Own.ID, data, isAlwaysCritical: false).damage, 0.01f);
        Assert.Equal(225, formulas.GetNormalDamageData(Own.ID, data, isAlwaysCritical: true).damage, 0.01f);
        // Levels give 4 + 2*2 + 1*2 = 10, and 10 * 1.5 * step 2 is 30.
        Assert.Equal(30, formulas.GetSkillDamageData(Own.ID, data).damage, 0.01f);
        Battle.Crowd(Own, 20);
        (data.CriticalRate, data.CriticalRateMissionBuff) = (0.6f, 0.4f);
        Assert.Equal(337.5f, formulas.GetAdrenalineDamageData(Own.ID, data, isAlwaysCritical: false).damage, 0.01f);

        data.AttackSpeedUpRate = 0.2f;
        // The base is 2.2 - 0.1*2 = 2.0, and a rate of 0.2 takes a fifth off, so a lower number
        // means faster.
        Assert.Equal(1.6f, formulas.GetAttackSpeed(data), 0.001f);
        data.AttackSpeedLockBuff = 1;
        Assert.Equal(0.9f, formulas.GetAttackSpeed(data), 0.001f);
    }
}
