/*
 * Puts statuses on enemies through Afflict, steps the battle and checks the damage, the hold times
 * and what is left behind. Expected amounts are mostly worked out from Afflictions.NumbersOf, so
 * they follow the card data instead of repeating it. Two themes run through the tests: who may
 * decide a status's effect when the enemy belongs to the other board, and how locks, nets and webs
 * behave when they overlap or when an ended one is used again.
 */
namespace Skyvault.Game.Tests;

/// <summary>What the statuses do to the enemy that carries them.</summary>
public class StatusTests : EnemyFixture
{
    [Fact]
    public void PoisonBitesAtItsIntervalRestsWhileItsEnemyIsSafeAndKills()
    {
        Start(CardID.Posion);
        var (enemy, numbers) = (Walker(), Afflictions.NumbersOf(CardID.Posion));
        Own.Afflict(enemy, CardID.Posion);
        // Stops 0.1 seconds short of the first bite. If the interval went on running during the
        // five safe seconds, the bite would fall due then or in the step right after.
        Game.Run(numbers.LvAttackSpeedS - 0.1);
        enemy.SetMeteorTarget(true);
        Game.Run(5);
        enemy.SetMeteorTarget(false);
        Game.Step();
        Assert.Equal(Sturdy, enemy.HP);

        Game.Run(0.2);
        // A bite may be critical, so the loss lies between the plain damage and that damage times
        // the critical power, with one point allowed for rounding.
        Assert.InRange(Sturdy - enemy.HP, numbers.LvDamage, numbers.LvDamage * Own.CriticalPower + 1);
        enemy.Data.curHp = 1;
        Game.RunUntil(() => Own.Enemies.Count == 0, numbers.LvAttackSpeedS + 0.1);
    }

    [Fact]
    public void AMirrorsPoisonAndSporesLeaveTheDecisionToTheirOwner()
    {
        Start(BattleSetup.Quiet with { Opponent = Opponent.Mirror, Deck = [CardID.Posion, CardID.Infection] });
        var (theirs, mine) = (Walker(board: Other), Walker());
        Other.Afflict(theirs, CardID.Posion);
        Other.Afflict(theirs, CardID.Infection);
        Own.Afflict(mine, CardID.Infection);
        Game.Run(3);
        // Three seconds of poison leave their enemy whole, because the damage is for its owner to
        // report.
        Assert.Equal(Sturdy, theirs.HP);

        Battle.Kill(theirs);
        Battle.Kill(mine);
        Assert.Empty(Other.InstalledObjects);
        // Both enemies died infected, but only the one on the own board leaves an object, at the
        // place where it fell.
        Assert.Equal(mine.Position, Assert.Single(Own.InstalledObjects).Position);
    }

    [Fact]
    public void ABrokenShieldCountsTowardsTheKill()
    {
        Start(CardID.BrokenShield);
        var amplified = DamageData.Round(1000 * (1 + Afflictions.NumbersOf(CardID.BrokenShield).LvDamageS));
        // Room for exactly two amplified hits. Were the share 0.5, 1000 would become 1500 and the
        // enemy would start with 3000; the second hit kills only if the amplified amount is what
        // counts.
        var enemy = Walker(hp: 2 * amplified);
        Own.Afflict(enemy, CardID.BrokenShield);
        Hit(enemy, Own, 1000);
        Assert.Equal(amplified, enemy.HP);
        Hit(enemy, Own, 1000);
        Assert.Empty(Own.Enemies);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(Sturdy)]
    public void BatsDrinkAShareButNoMoreThanFiveHits(int hp)
    {
        Start(CardID.Vampire);
        var (enemy, numbers) = (Walker(hp), Afflictions.NumbersOf(CardID.Vampire, 2));
        Own.Afflict(enemy, CardID.Vampire, step: 2);
        Game.RunUntil(() => enemy.HP < hp, 5);
        // Each of the two bats takes the share LvDamageS of the hit points, capped at five times
        // LvDamage. The enemy with 200 stays under the cap and the sturdy one meets it; a
        // difference of 3 is allowed.
        Assert.Equal(hp == Sturdy ? 5 * 2 * numbers.LvDamage : 2 * numbers.LvDamageS * hp, hp - enemy.HP, 3f);
    }

    [Fact]
    public void ALockThatHasEndedBelongsToItsNextEnemyAlone()
    {
        Start(CardID.Lock);
        var (first, second) = (Walker(), Walker());
        var chains = Own.Afflict(first, CardID.Lock);
        Game.RunUntil(() => !first.IsLocked, 5);

        // The ended chains return as the same instance for the second enemy, so the first one's
        // death must no longer be able to switch them off.
        Assert.Same(chains, Own.Afflict(second, CardID.Lock));
        Battle.Kill(first);
        Assert.True(chains.IsActiveAndEnabled);
    }

    [Fact]
    public void ANetAfterAnEndedLockHoldsForItsOwnTimeAlone()
    {
        Start(CardID.Lock, CardID.Nets);
        var enemy = Walker();
        Own.Afflict(enemy, CardID.Lock);
        Game.RunUntil(() => !enemy.IsLocked && enemy.LockAttached == null, 10);

        // The hold is read as soon as the net is on. Time left over from the ended lock would keep
        // the enemy held past it.
        var hold = Own.Afflict(enemy, CardID.Nets).HoldLeft;
        Game.Run(hold + 0.1);
        Assert.False(enemy.IsLocked);
        Assert.Null(enemy.NetsAttached);
    }

    [Fact]
    public void ANetOutlastsTheLockAndTheWebThatCameWithIt()
    {
        Start(CardID.Lock, CardID.Nets, CardID.Tarantula, CardID.Teleport);
        var (locked, webbed) = (Walker(), Walker());
        Own.Afflict(locked, CardID.Lock);
        Own.Afflict(locked, CardID.Nets);
        var hold = Own.Afflict(webbed, CardID.Nets).HoldLeft;
        Own.Afflict(webbed, CardID.Tarantula);
        var held = webbed.Position;
        // The teleport is asked for while the enemy is held. It must wait until the net lets go,
        // even if the web ends sooner, and then still be carried out.
        webbed.Teleport(Other);

        Game.Run(hold - 0.1);
        Assert.Equal(held, webbed.Position);
        Game.RunUntil(() => webbed.BoardID == Other.ID && !locked.HasAttached(), 6);
    }
}
