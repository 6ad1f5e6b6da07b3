/*
 * Follows single enemies through their life: appearing, walking, taking hits and slows, and
 * teleporting between the boards. Most tests take a Walker, act on it directly and step the battle
 * to the moment of interest. A teleport takes several seconds, during which the enemy still counts
 * for its old board, so the tests look at it before, during and after the change of BoardID. Enemy
 * objects are reused after death, which makes leftover state a concern too.
 */
namespace Skyvault.Game.Tests;

/// <summary>Walking, being hit, slowed and teleported.</summary>
public class EnemyTests : EnemyFixture
{
    [Fact]
    public void AnEnemyIsSafeWhileItAppearsAndThenCirclesTheBoard()
    {
        Start();
        var enemy = Battle.Spawn(Own, hp: 10);
        Hit(enemy, Own, 10);
        Assert.Equal((true, 10), (enemy.IsAlive, enemy.HP));

        // Reaching the second way point once more at the end shows that the walk is a circuit and
        // does not stop at the last point.
        foreach (var point in Own.WayPoints.Skip(1).Append(Own.WayPoints[1]))
            Game.RunUntil(() => InGamePath.IsSamePoint(enemy.Position, point), 6);
        Assert.Equal(Vector2.One, enemy.Object.LocalScale);
    }

    [Fact]
    public void OnlyTheSideThatDealsTheLastHitKills()
    {
        Start(BattleSetup.Quiet with { Opponent = Opponent.Mirror });
        var (enemy, stars) = (Walker(hp: 100), Own.Star);
        // The opponent may wear the enemy down to 1 but not finish it: its hit for the last point
        // changes nothing.
        Hit(enemy, Other, 99);
        Hit(enemy, Other, 1);
        Assert.Equal((true, 1), (enemy.CanAttack, enemy.HP));

        Hit(enemy, Own, 1);
        // A hit on an enemy already dead, to show that the reward is paid only once.
        Hit(enemy, Own, 1);
        Assert.Empty(Own.Enemies);
        Assert.Equal(stars + enemy.Data.reward, Own.Star);
    }

    /// <summary>
    /// With r as the strongest rate, up to three slows add r + r² + r³. So 0.3 and 0.1 give 0.3 +
    /// 0.09 = 0.39, and three of 0.3 give 0.417, to which a fourth adds nothing, not even 0.9. Two
    /// of 0.5 would make 0.75 but are capped at 0.6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f, 0.1f }, 0.39f)]
    [InlineData(new[] { 0.3f, 0.3f, 0.3f, 0.9f }, 0.417f)]
    [InlineData(new[] { 0.5f, 0.5f }, 0.6f)]
    public void SlowsStackOnTheStrongestRateAndEndWithTheLife(float[] rates, float slow)
    {
        Start();
        var enemy = Walker();
        Array.ForEach(rates, enemy.SetSlowDebuff);
        var from = enemy.Position;
        Game.Run(2);
        // The straight distance equals the way walked only as long as no corner is turned within
        // the two seconds.
        Assert.Equal(2 * enemy.Data.Speed * (1 - slow), Vector2.Distance(from, enemy.Position), 0.02f);

        enemy.SetLock(true, 100);
        Battle.Kill(enemy);
        // The next enemy is the same object taken up again, so slow, attachments and lock must
        // have been reset.
        Assert.Same(enemy, Walker());
        Assert.Equal((0f, false, false), (enemy.SlowDebuff, enemy.HasAttached(), enemy.IsLocked));
    }

    [Fact]
    public void InAPartyEveryEnemyAndMinionKnowsWhoseHalfItIsIn()
    {
        Start(BattleSetup.Quiet with { Mode = GameModeType.PARTY, Theme = ThemeType.FOREST });
        Battle.Spawn(Own, kind: EnemyID.BOSS_01);
        Battle.Spawn(Other, kind: EnemyID.BOSS_01);
        Battle.Spawn(Own);
        // This way point's height divides the two halves, with the own one below it. Enemies
        // within 0.1 of it are left out, as either answer may hold there.
        var border = Own.WayPoints[2].Y;
        for (var second = 0; second < 60; second++)
        {
            Game.Run(1);
            var enemies = Own.Enemies.Concat(Other.Enemies);
            foreach (var enemy in enemies.Where(e => e.CanAttack && Math.Abs(e.Position.Y - border) > 0.1))
                Assert.Equal(enemy.Position.Y < border, enemy.IsOwnArea(Own.ID));
        }
        // Only two enemies were placed on the own board, so more than ten means that minions were
        // among those checked.
        Assert.True(Own.Enemies.Count > 10);
    }

    [Fact]
    public void ATeleportBreaksTheWebAndLandsTheEnemyHurtSlowedAndClean()
    {
        Start(CardID.Teleport, CardID.Tarantula, CardID.Posion);
        var enemy = Walker();
        Hit(enemy, Own, 1);
        enemy.SetSlowDebuff(0.2f);
        Own.Afflict(enemy, CardID.Posion);
        Own.Afflict(enemy, CardID.Tarantula);
        // Worked out before the teleport, from the spot where the web holds the enemy.
        var landing = Battle.Controller.CalculateOtherPosition(enemy.Position);

        enemy.Teleport(Other);
        Game.RunUntil(() => enemy.BoardID == Other.ID, 4);
        // Damage and slow travel with the enemy, whereas the attached poison and web are left
        // behind.
        Assert.Equal((landing, Sturdy - 1, 0.2f, false), (enemy.Position, enemy.HP, enemy.SlowDebuff, enemy.HasAttached()));
        Assert.Empty(Own.Enemies);

        Game.RunUntil(() => InGamePath.IsSamePoint(enemy.Position, Other.WayPoints[1]), 6);
        Assert.True(Assert.Single(Other.Enemies).CanAttack);
    }

    [Fact]
    public void AShotAimedBeforeATeleportDoesNotFollowTheEnemyToTheOtherBoard()
    {
        Start(CardID.Teleport);
        var enemy = Walker();
        // Remembers the enemy as a target on its present board. The target stays valid during the
        // rise and is lost when the board changes, although the enemy itself lives on.
        var aimed = new TrackedEnemy(enemy);
        enemy.Teleport(Other);
        Game.Run(0.5);
        Assert.Same(enemy, aimed.Living);

        Game.RunUntil(() => enemy.BoardID == Other.ID, 4);
        Assert.Null(aimed.Living);
    }

    [Fact]
    public void ATeleportedEnemyRisesInFrontOfEveryEnemyAndLandsInItsOwnPlace()
    {
        Start(CardID.Teleport);
        var (enemy, crowd) = (Walker(), new[] { Walker(), Walker(board: Other), Walker() });
        enemy.Teleport(Other);
        Game.Run(0.5);
        Assert.All(crowd, other => Assert.True(enemy.Look.Order > other.Look.Order));

        Game.RunUntil(() => enemy.BoardID == Other.ID, 4);
        // On landing the draw order returns to the enemy's own number and it starts at size zero.
        // It grows to full size within 0.3 seconds and can then be attacked.
        Assert.Equal((enemy.Data.number, Vector2.Zero), (enemy.Look.Order, enemy.Object.LocalScale));
        Game.Run(0.3);
        Assert.Equal((true, Vector2.One), (enemy.CanAttack, enemy.Object.LocalScale));
    }

    [Fact]
    public void AnEnemySentBackBeforeItHasLandedHereStillComesBack()
    {
        Start(CardID.Teleport);
        var enemy = Walker();
        enemy.Teleport(Other);
        // After three seconds the enemy is already listed on the other board but has not finished
        // landing, which is the moment at which the second teleport must not be lost.
        Game.Run(3);
        Assert.True(enemy.IsTeleporting);

        enemy.Teleport(Own);
        Assert.Same(enemy, Assert.Single(Other.Enemies));
        Game.RunUntil(() => enemy.CanAttack, 5);
        Assert.Same(enemy, Assert.Single(Own.Enemies));
        Assert.Empty(Other.Enemies);
    }

    [Fact]
    public void InAPartyATeleportIsAKill()
    {
        Start(BattleSetup.Quiet with { Mode = GameModeType.PARTY, Deck = [CardID.Teleport] });
        var (enemy, stars) = (Walker(), Own.Star);
        enemy.Teleport(Other);
        // Both boards are empty after this short wait and the reward has been paid, so the enemy
        // was removed instead of being moved across.
        Game.Run(1.6);
        Assert.Empty(Own.Enemies.Concat(Other.Enemies));
        Assert.Equal(stars + enemy.Data.reward, Own.Star);
    }
}
