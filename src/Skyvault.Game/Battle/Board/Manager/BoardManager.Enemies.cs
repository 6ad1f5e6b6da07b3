/*
 * Keeps the enemies of this board from spawn to removal and answers questions about them. Both
 * spawn methods clear the enemy's number from numbersInFlight, fill its data, initialise a pooled
 * enemy and pass it to Admit, which lists it, counts it and refreshes the UI. Bosses stand in
 * BossEnemies as well, and the music follows their coming and going. The order of Enemies cannot
 * be relied on, since GetRandomEnemies shuffles the list itself.
 */
namespace Skyvault.Game;

// The enemies that walk this board's path.
public sealed partial class BoardManager
{
    private const float MinionScale = 0.8f;

    private int currentEnemyCount;

    public List<Enemy> Enemies { get; } = [];

    public List<EnemyBoss> BossEnemies { get; } = [];

    public void SpawnEnemy(int enemyId, int enemyNumber, int maxHp, int reward)
    {
        numbersInFlight.Remove(enemyNumber);
        var data = new EnemyData(enemyId, enemyNumber) { curHp = maxHp, maxHp = maxHp, reward = reward };
        var enemy = TakeEnemy<Enemy>(enemyId);
        enemy.Init(ID, enemyNumber, WayPoints, data, 0, true);
        if (enemy is EnemyBoss boss)
        {
            BossEnemies.Add(boss);
            SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_boss_appear);
            Battle.PlayingBGM = SoundBGM.em_bgm_boss_loop;
            SoundManager.Instance.PlayBGM(Battle.PlayingBGM);
        }
        Admit(enemy);
    }

    /// <summary>Throws a minion from its boss to a guide marker, unless the boss has fallen meanwhile.</summary>
    public void SpawnEnemyBossSkill(int enemyId, int enemyNumber, int maxHp, int reward, int guideIndex, Enemy? boss)
    {
        // Cleared before the early return, so that the number of a minion that is never thrown
        // does not stay behind.
        numbersInFlight.Remove(enemyNumber);
        if (boss == null || inGamePathGuide.getGuideObject(guideIndex) is not { } marker)
            return;

        // The split flag and the boss's number are what FinishBossSpawnedEnemyInList later finds
        // the minion by.
        var data = new EnemyData(enemyId, enemyNumber)
        {
            curHp = maxHp,
            maxHp = maxHp,
            reward = reward,
            isSplitEnemy = true,
            splitBossNumber = boss.Data.number,
        };
        var minion = TakeEnemy<BossSpawnedEnemy>(enemyId);
        minion.Init(ID, enemyNumber, WayPoints, data, marker.Position, boss.Position, marker.GetGoalIndex());
        minion.Object.SetScale(MinionScale);
        Admit(minion);
    }

    /// <summary>
    /// Only extends the list: unlike Admit it neither counts the spawn nor refreshes the UI, and a
    /// boss does not reach BossEnemies this way.
    /// </summary>
    public void AddEnemyList(Enemy enemy) => Enemies.Add(enemy);

    public void RemoveEnemyInList(Enemy enemy)
    {
        Enemies.Remove(enemy);
        // Remove is false for a boss that has already been taken out, so a repeated call does not
        // play the sound or restart the music.
        if (enemy is EnemyBoss boss && BossEnemies.Remove(boss))
        {
            SoundManager.Instance.PlaySFX(SoundFX.em_sfx_boss_destroy);
            SoundManager.Instance.PlayBGM(Battle.CheckBGM());
        }
    }

    public Enemy? GetEnemy(int enemyNumber)
    {
        foreach (var enemy in Enemies)
        {
            if (enemy.Data.number == enemyNumber)
                return enemy;
        }
        return null;
    }

    public List<Enemy> GetOwnTargetEnemies() => Enemies.FindAll(enemy => enemy.TargetState == EnemyTargetState.OWN);

    public List<Enemy> GetOtherTargetEnemies() => Enemies.FindAll(enemy => enemy.TargetState == EnemyTargetState.OTHER);

    /// <summary>
    /// Shuffles Enemies in place, so it must not be called while that list is being enumerated. The
    /// result is a new list, shorter than count when there are fewer enemies.
    /// </summary>
    public List<Enemy> GetRandomEnemies(int count)
    {
        ListUtil.Shuffle(Enemies);
        return [.. Enemies.Take(count)];
    }

    /// <summary>Once the battle is over, the count stays at what was last reported.</summary>
    public int GetEnemyCount() => Battle.IsGameOver ? currentEnemyCount : currentEnemyCount = Enemies.Count;

    public long GetAllEnemiesHp()
    {
        // Summed as a long because the total can pass the range of an int: two enemies with
        // 1,500,000,000 each already make 3,000,000,000.
        long sum = 0;
        foreach (var enemy in Enemies)
            sum += enemy.Data.curHp;
        return sum;
    }

    /// <summary>
    /// An enemy that has already left the list is silently ignored.
    /// </summary>
    public void ReverseEnemyLocation(int enemyNumber) => GetEnemy(enemyNumber)?.ReverseLocation();

    public void BossActionStart(float delay, int bossNumber) => (GetEnemy(bossNumber) as EnemyBoss)?.ActionSkill(delay);

    /// <summary>A fallen boss takes its minions with it, on both clients.</summary>
    public void FinishBossSpawnedEnemyInList(int bossNumber)
    {
        if (Battle.IsGameOver)
            return;

        // FindAll makes a separate list, so the loop below survives if raising an event removes a
        // minion from Enemies at once.
        var minions = Enemies.FindAll(enemy => enemy.Data.isSplitEnemy && enemy.Data.splitBossNumber == bossNumber);
        Debug.Log($"Boss {bossNumber} leaves {minions.Count} minions.");
        foreach (var minion in minions)
            Raise(new RemoveEnemyEvent(minion.BoardID, minion.Data.number, false, false, minion.GermAttached != null));
    }

    public void FinishAllEnemies()
    {
        // Walks a copy, so that an enemy may leave the list while it is being finished.
        foreach (var enemy in Enemies.ToArray())
            enemy.Finish();
        Enemies.Clear();
        BossEnemies.Clear();
    }

    private static T TakeEnemy<T>(int enemyId) where T : Enemy =>
        ((EnemyPoolObjectType)enemyId).TakeAt(Vector2.Zero).Require<T>();

    private void Admit(Enemy enemy)
    {
        // Listed before the UI is told, so that a count taken during the update includes the
        // newcomer.
        Enemies.Add(enemy);
        Battle.CountSpawn(enemy);
        InGameUI.Instance.UpdateEnemyCount(ID);
    }
}
