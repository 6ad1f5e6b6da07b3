namespace Skyvault.Game;

/// <summary>The numbers of one enemy, on the path or still waiting in a wave's schedule.</summary>
public sealed class EnemyData(int id, int enemyNumber)
{
    /// <summary>What events call the enemy; unique within the battle.</summary>
    public int number = enemyNumber;
    public int id = id;
    public int curHp;
    public int maxHp;

    /// <summary>The stars paid for the kill.</summary>
    public int reward;

    /// <summary>Seconds after the start of the wave.</summary>
    public float spawnTime;
    public bool spawned;

    /// <summary>A minion of the boss <see cref="splitBossNumber"/>.</summary>
    public bool isSplitEnemy;
    public int splitBossNumber;

    public EnemyMetaData MetaData { get; } =
        SpecDataManager.Instance.GetEnemyMeta(id) ?? throw new InvalidDataException($"The Enemy table has no row {id}.");

    public float Speed => MetaData.speed;

    public int Exp => MetaData.exp;
}
