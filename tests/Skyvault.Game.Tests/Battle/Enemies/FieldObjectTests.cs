/*
 * Installs areas, traps and sweeping objects on a board and checks which enemies they damage, hold
 * or remove, and whether the object has left InstalledObjects afterwards. A battle must be started
 * before anything is installed, through Start, which readies the fixture's Own and Battle, or
 * through Game.StartBattle, whose result is then used directly. Simulated time passes in Game.Run
 * and Game.RunUntil, so the chosen positions and durations decide what has happened by each
 * assertion. Several tests feed in network events by hand to put a report before, after or apart
 * from what it describes.
 */
namespace Skyvault.Game.Tests;

/// <summary>What the field objects do to the enemies that come near, and how they end.</summary>
public class FieldObjectTests : EnemyFixture
{
    private static readonly Vector2 Spot = new(0, 0.05f);
    /// <summary>
    /// Walkers come up past this point: the trap test waits until the last one's Y is above -1.
    /// </summary>
    private static readonly Vector2 Ahead = new(-2.75f, -1);

    [Theory]
    [InlineData(CardID.SeaUrchin, 0.5f, 1)]
    [InlineData(CardID.Infection, 0.5f, 4)]
    [InlineData(CardID.Nuclear, 1, 4)]
    [InlineData(CardID.Grandle, 0.7f, 1)]
    public void AnAreaHitsAllInReachAndNoOthersAndThenGoes(CardID kind, float reach, int hits)
    {
        Start(kind);
        // One dummy stands in the centre, one 0.02 inside the reach and one 0.02 outside it. For a
        // reach of 0.5 they are 0, 0.48 and 0.52 away, so a small change of the radius fails the
        // test.
        Enemy[] enemies = [Dummy(Spot), Dummy(Spot + new Vector2(reach - 0.02f, 0)), Dummy(Spot + new Vector2(reach + 0.02f, 0))];
        Own.Install(kind, Spot);
        Game.Run(4.1);

        // Grandle's damage is its affliction's LvDamage cut to a whole number, while the others
        // use the skill damage. A row with 4 hits expects four times that amount within the 4.1
        // seconds.
        var damage = hits * (kind == CardID.Grandle ? (int)Afflictions.NumbersOf(kind).LvDamage : SkillDamageOf(kind));
        Assert.Equal([damage, damage, 0], enemies.Select(enemy => Sturdy - enemy.HP));
        Assert.Empty(Own.InstalledObjects);
    }

    [Fact]
    public void ABlackHoleTakesAnEnemyADotButNoBoss()
    {
        Start(BattleSetup.Quiet with { Deck = [CardID.BlackHole], Theme = ThemeType.FOREST });
        // The boss comes first in the list, so a hole that counted it would have only one catch
        // left. At step 2 it has to skip the boss and take the next two, which leaves the first
        // and the last.
        Enemy[] enemies = [Dummy(Spot, kind: EnemyID.BOSS_01), Dummy(Spot), Dummy(Spot), Dummy(Spot)];
        Own.Install(CardID.BlackHole, Spot, step: 2);
        Game.Run(1.7);

        Assert.Equal([enemies[0], enemies[3]], Own.Enemies);
        Assert.Empty(Own.InstalledObjects);
    }

    [Fact]
    public void APartnersSwallowedEnemyWaitsForThePartnersWordOrTheirDeparture()
    {
        var battle = Game.StartBattle(BattleSetup.Quiet with
        {
            Mode = GameModeType.PARTY,
            Deck = [CardID.BlackHole],
            Opponent = Opponent.Mirror,
        });
        battle.Own.Install(CardID.BlackHole, battle.Spawn(battle.Other).Position);
        // Waiting five seconds beyond the swallowing time shows that this screen does not remove a
        // partner's enemy by itself; it stays on the board, marked as being swallowed.
        Game.Run(Enemy.BLACKHOLE_TIME + 5);
        Assert.True(Assert.Single(battle.Other.Enemies).IsBlackHoling);

        // With the partner gone no word can come any more, so the enemy has to leave almost at
        // once.
        battle.Controller.OtherPlayerDisconnected(isCounting: false);
        Game.RunUntil(() => battle.Other.Enemies.Count == 0, seconds: 0.1);
    }

    [Fact]
    public void AnEnemyWebbedInItsPortalCanStillBeHit()
    {
        var battle = Game.StartBattle(BattleSetup.Quiet with { Deck = [CardID.Tarantula] });
        var web = battle.Own.Install(CardID.Tarantula, Ahead);
        var enemy = battle.Spawn(battle.Own);
        // The report arrives straight after the spawn, before any time has passed, so the enemy is
        // locked while it is still appearing. A second later it must be both held and open to
        // attack.
        battle.Receive(EventCode.STOP_ATTACHED, battle.Own.ID, web.ID, battle.Own.ID, enemy.Data.number);
        Game.Run(1);

        Assert.True(enemy.IsLocked && enemy.CanAttack);
    }

    [Fact]
    public void ALateCatchDoesNotCloseTheNextHole()
    {
        Start(CardID.BlackHole);
        var enemy = Dummy(Ahead);
        var hole = Own.Install(CardID.BlackHole, Spot);
        // The enemy is moved in 0.6 seconds before the hole's time is up, so that the catch starts
        // but the hole ends before the catch is complete.
        Game.Run(Afflictions.NumbersOf(CardID.BlackHole).LvDurationS - 0.6);
        enemy.Position = Spot;
        Game.RunUntil(() => Own.InstalledObjects.Count == 0, 1);

        // The ended hole is handed out again as the same instance. Anything the first catch still
        // reports therefore meets an object that is already in its second life; the enemy must go,
        // yet the new hole must stay open.
        Assert.Same(hole, Own.Install(CardID.BlackHole, Spot));
        Game.Run(2);
        Assert.Empty(Own.Enemies);
        Assert.Single(Own.InstalledObjects);
    }

    [Theory]
    [InlineData(CardID.Nets, 2, true)]
    [InlineData(CardID.Tarantula, 1, false)]
    public void ATrapHoldsItsShareOfAFile(CardID kind, int held, bool letsGo)
    {
        Start(kind);
        Own.Install(kind, Ahead, step: 2);
        Enemy[] file = [Walker(), Walker(), Walker()];
        // Once the last walker is past the trap, each has had its chance to be caught. At step 2
        // the net holds the first two, while the spider holds one in spite of its step.
        Game.RunUntil(() => file[^1].Position.Y > Ahead.Y, 5);
        Assert.Equal(file[..held], file.Where(enemy => enemy.IsLocked));

        Game.Run(10);
        Assert.Empty(Own.InstalledObjects);
        // A net frees its catch with full hit points and nothing attached. For the spider it is
        // enough that one of these conditions fails.
        Assert.Equal(letsGo, file[0] is { IsLocked: false, IsNets: false, HP: Sturdy } && !file[0].HasAttached());
    }

    [Fact]
    public void ANetCountsEveryCatchOfItsOwnerThoughTheEnemyHasGoneSince()
    {
        // The owner's enemy may die while the report is on its way, and the other screen's copy may not yet have.
        Start(CardID.Nets);
        var net = Own.Install(CardID.Nets, Ahead);
        var enemy = Walker();
        Battle.Kill(enemy);
        // No enemy is left under this number, yet the report uses up the net's share, and the net
        // ends although nothing has walked into it.
        Battle.Receive(EventCode.STOP_ATTACHED, Own.ID, net.ID, Own.ID, enemy.Data.number);
        Game.Run(2);

        Assert.Empty(Own.InstalledObjects);
    }

    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void ATornadoSweepsThePathBackwardsOnce(GameModeType mode)
    {
        Start(BattleSetup.Quiet with { Mode = mode, Deck = [CardID.Tornado] });
        // The tornado sets out from the far end of the road, so the dummy near the end must be
        // hurt while the one near the start is still whole.
        var (early, late) = (Dummy(Own.WayPoints[1]), Dummy(Own.WayPoints[^2]));
        Own.Install(CardID.Tornado, Own.WayPoints[0]);
        Game.RunUntil(() => late.HP < Sturdy, 2);
        Assert.Equal(Sturdy, early.HP);

        Game.RunUntil(() => Own.InstalledObjects.Count == 0, 7);
        // Exactly one skill damage each: a second pass, or a second hit in the same pass, would
        // show as a multiple.
        Assert.All([early, late], enemy => Assert.Equal(SkillDamageOf(CardID.Tornado), Sturdy - enemy.HP));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, true)]
    public void ASwordReachesFurtherWithEveryDot(int step, bool reachesFar)
    {
        Start(CardID.LightSword);
        var (near, far) = (Dummy(new Vector2(0, 1.9f)), Dummy(new Vector2(0, -2.75f)));
        Own.Install(CardID.LightSword, Vector2.Zero, step);
        Game.RunUntil(() => near.HP < Sturdy, 7);
        // The hit points after the first cut are kept to show that no second cut follows in the
        // next 0.9 seconds, by which time only a sword at step 6 has reached the far dummy.
        var cut = near.HP;
        Game.Run(0.9);

        Assert.Equal((cut, reachesFar), (near.HP, far.HP < Sturdy));
    }
}
