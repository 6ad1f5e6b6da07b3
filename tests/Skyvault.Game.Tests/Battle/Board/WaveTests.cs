/*
 * Drives the wave schedule of a running forest battle: rows go in through StartWave, and the tests
 * read the resulting schedule, the boss banner and the enemies on both boards. The constructor
 * starts a fresh battle before each test, so Own and Battle are ready at once. Time passes only
 * through Game.RunUntil, and boss skills arrive as received events.
 */
namespace Skyvault.Game.Tests;

public sealed class WaveTests : BoardTest
{
    private const int Normal = 40001;
    private const int ForestBoss = 41001;

    public WaveTests() => Start(BattleSetup.Quiet with { Theme = ThemeType.FOREST });

    /// <summary>
    /// The increase is multiplied by upRate: 100 + 10 × 2.25 = 122.5 comes out as 122, two steps
    /// give 145, and the boss gets one step, 1000 + 500 × 2.25 = 2125. The last three digits run on
    /// across the rows, 200 to 203.
    /// </summary>
    [Fact]
    public void The_schedule_numbers_times_and_strengthens_its_rows()
    {
        Own.StartWave(
        [
            new WaveMetaData { e_id = Normal, delay = 2, interval = 1.5f, repeat = 3, hp_s = 100, hp_inc = 10 },
            new WaveMetaData { e_id = ForestBoss, delay = 30, repeat = 1, hp_s = 1000, hp_inc = 500 },
        ], upRate: 2.25f);

        Assert.Equal(
            [(1200, 100, 2), (1201, 122, 3.5f), (1202, 145, 5), (3203, 2125, 30)],
            Own.Schedule.Select(entry => (entry.number, entry.maxHp, entry.spawnTime)));
    }

    [Fact]
    public void Only_the_own_boss_is_announced_four_seconds_ahead()
    {
        Battle.Other.StartWave([Boss(delay: 5), Boss(delay: 100)], upRate: 1);
        Own.StartWave([Boss(delay: 7)], upRate: 1);

        // The other board's boss is due first, so announcing it would raise the banner near 1.1
        // instead of 3.1.
        Game.RunUntil(() => Scenes.Find<WarningBossPop>() != null);
        Assert.Equal(3.1f, Battle.Controller.GameTime, 0.2f);
        Game.RunUntil(() => Own.BossEnemies.Count == 1);
        Assert.Equal(7.1f, Battle.Controller.GameTime, 0.2f);
    }

    [Fact]
    public void A_number_that_is_still_in_use_on_either_board_or_on_its_way_is_not_given_again()
    {
        Own.StartWave([new WaveMetaData { e_id = Normal, repeat = 3, hp_s = 100 }], upRate: 1);
        Own.SpawnEnemy(Normal, Own.Schedule[0].number, 100, 1);
        Battle.Other.SpawnEnemy(Normal, Own.Schedule[1].number, 100, 1);
        // These numbers are only reserved, no minion is spawned, yet the wave must still avoid
        // them.
        List<int> minions = [.. Enumerable.Range(0, 300).Select(_ => Own.GetNextbossSpawnedEnemyIndex())];

        // One enemy placed by hand plus the three of the wave.
        Game.RunUntil(() => Own.Enemies.Count == 4);

        Assert.Distinct(Own.Enemies.Concat(Battle.Other.Enemies).Select(enemy => enemy.Data.number).Concat(minions));
    }

    [Fact]
    public void A_boss_takes_its_minions_with_it_and_calls_none_afterwards()
    {
        const int Minion = 42001;
        var boss = Battle.Spawn(Own, kind: (EnemyID)ForestBoss);
        var bossNumber = boss.Data.number;
        var bystander = Battle.Spawn(Own);
        // The last argument names the calling boss, which ties the minion to its life; after the
        // kill the same call must add nothing.
        Battle.Receive(EventCode.BOSS_SKILL_SPAWN, Own.ID, 3, Minion, 1001, 50, 1, bossNumber);
        Assert.Equal(3, Own.GetEnemyCount());

        Battle.Kill(boss);
        Battle.Receive(EventCode.BOSS_SKILL_SPAWN, Own.ID, 3, Minion, 1002, 50, 1, bossNumber);

        Assert.Equal([bystander], Own.Enemies);
        Assert.Empty(Own.BossEnemies);
    }

    private static WaveMetaData Boss(float delay) => new() { e_id = ForestBoss, delay = delay, repeat = 1, hp_s = 1000 };
}
