/*
 * Follows one boss per theme through its first call for minions and kills it during the second.
 * Expected times and counts come from the boss's own data row, so the test checks the order and
 * timing of the cycle and not fixed figures. A second test checks the path markers against the way
 * points, for the duel's and the party's geometry.
 */
namespace Skyvault.Game.Tests;

/// <summary>The bosses' cycle and their minions.</summary>
public class BossTests : EnemyFixture
{
    /// <summary>
    /// hpDivisor gives a minion's health as a whole-number share of the boss's, Sturdy / hpDivisor.
    /// A null reach means that minions appear exactly where the boss stands; otherwise they start
    /// elsewhere and must be within reach of it once they can be attacked.
    /// </summary>
    [Theory]
    [InlineData(ThemeType.FOREST, 60, null)]
    [InlineData(ThemeType.DESERT, 55, 2f)]
    [InlineData(ThemeType.BEACH, 50, 0.7f)]
    [InlineData(ThemeType.FROZEN, 45, null)]
    [InlineData(ThemeType.CASTLE, 35, 2.5f)]
    [InlineData(ThemeType.SKY_ISLAND, 25, null)]
    public void ABossStopsToCallMinionsWhoFallWithIt(ThemeType theme, int hpDivisor, float? reach)
    {
        var cast = BattleTheme.Find(theme)!;
        // Challenge themes are played alone and the others as a duel, so the mode follows from the
        // cast.
        Start(BattleSetup.Quiet with { Theme = theme, Mode = cast.IsChallenge ? GameModeType.CH_SINGLE : GameModeType.PVP });
        var (boss, spawnedAt) = ((EnemyBoss)Battle.Spawn(Own, Sturdy, kind: (EnemyID)cast.Boss), Time.Now);
        var row = boss.Data.MetaData;

        Game.RunUntil(() => boss.IsRunningBossSkill, 20);
        Assert.Equal(row.cycle_time, Time.Now - spawnedAt, 0.1);
        // The boss was spawned first and holds index 0, so its first minion is at index 1.
        var (stand, first) = (boss.Position, Own.Enemies[1]);
        Assert.False(first.CanAttack);
        Assert.Equal(reach == null, first.Position == stand);
        Game.RunUntil(() => first.CanAttack, 1);
        Assert.True(Vector2.Distance(first.Position, stand) < (reach ?? float.MaxValue));

        Game.RunUntil(() => !boss.IsRunningBossSkill, 5);
        // The same position as at the start of the call shows that the boss stood still
        // throughout.
        Assert.Equal(stand, boss.Position);
        Assert.Equal(
            Enumerable.Repeat(((int)cast.Minion, Sturdy / hpDivisor), row.spawn_count),
            Own.Enemies.Skip(1).Select(minion => (minion.Data.id, minion.HP)));

        // Killed in the middle of its second call.
        Game.RunUntil(() => boss.IsRunningBossSkill, 20);
        // The first call begins after one cycle and lasts spawn_delay for each minion plus
        // stop_delay; then another full cycle passes before the second.
        Assert.Equal(2 * row.cycle_time + row.stop_delay + row.spawn_delay * row.spawn_count, Time.Now - spawnedAt, 0.1);
        Hit(boss, Own, Sturdy);
        // Time enough for leftover minions of the broken-off call to show up, if the boss's death
        // had not cancelled them.
        Game.Run(15);
        Assert.Empty(Own.Enemies);
    }

    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void EveryPointOfThePathHasAMarkerNearWhichLeadsOnAlongIt(GameModeType mode)
    {
        var wayPoints = BattleGeometry.For(mode).WayPoints;
        var (path, guide) = (Make(new InGamePath(wayPoints)), Make(new InGamePathGuide(wayPoints)));
        path.SettingInGamePath();

        Assert.All(path.PathList, point => Assert.NotEmpty(guide.pickNearGuide(point, 1, 0.7f)));
        Assert.All(guide.pickRandomGuide(int.MaxValue), marker =>
        {
            var (from, to) = (wayPoints[marker.GetGoalIndex()], wayPoints[marker.GetGoalIndex() + 1]);
            // The two distances add up to the leg's length only if the marker lies on the straight
            // line between its ends. On a leg of 3, a marker 1 along gives 1 + 2 = 3, and one
            // beside the line gives more.
            Assert.Equal((to - from).Length(), (marker.Position - from).Length() + (to - marker.Position).Length(), 0.001f);
            Assert.Same(marker, guide.getGuideObject(marker.Index));
        });
    }
}
