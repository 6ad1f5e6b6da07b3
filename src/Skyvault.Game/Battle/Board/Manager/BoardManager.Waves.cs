namespace Skyvault.Game;

// The wave's schedule and the enemies' numbers. Every client keeps the schedule; only the master announces the spawns.
public sealed partial class BoardManager
{
    private const int LastNormalEnemyID = 41000;
    private const float BossWarningLead = 4;

    // An enemy's number reads: board (two higher for a boss), wave digit, two digits of its place in the wave.
    private const int BoardPlace = 1000;
    private const int WavePlace = 100;
    private const int WaveDigits = 10;
    private const int BossBoardOffset = 2;

    /// <summary>Added to a number that is still in use, which moves it clear of all that a schedule gives out.</summary>
    private const int SpareNumberStep = 10_000;

    private readonly HashSet<int> numbersInFlight = [];

    /// <summary>
    /// The entries of the waves so far that no other player has spawned yet, by their number as the schedule gives it out.
    /// The master owns the clock, but not what it spawns: a spawn of another player's must be one of these, once.
    /// </summary>
    private readonly Dictionary<int, EnemyData> unspawnedByOthers = [];
    private List<EnemyData>? enemyList;
    private int waveCountIdentifier;
    private int bossSpawnedEnemyIndex = 1;
    private bool isWarning;

    /// <summary>The first wave has begun.</summary>
    public bool IsSpawnStarted { get; private set; }

    /// <summary>The current wave's entries; empty between waves.</summary>
    public IReadOnlyList<EnemyData> Schedule => enemyList ?? [];

    private int NumberBase => Battle.GetBoardIdentifier(ID) * BoardPlace;

    public void StartWave(IEnumerable<WaveMetaData> waveDatas, float upRate)
    {
        CreateEnemyData(waveDatas, upRate);
        IsSpawnStarted = true;
    }

    public void CreateEnemyData(IEnumerable<WaveMetaData> waveDatas, float upRate)
    {
        enemyList = [];
        waveCountIdentifier = (waveCountIdentifier + 1) % WaveDigits;
        foreach (var row in waveDatas)
        {
            var isBoss = row.e_id > LastNormalEnemyID;
            for (var i = 0; i < row.repeat; i++)
            {
                var growth = isBoss && !GameManager.Instance.IsChallengeMode ? row.hp_inc : row.hp_inc * i;
                var entry = new EnemyData(row.e_id, MakeEnemyNumber(enemyList.Count, isBoss))
                {
                    maxHp = (int)(growth * upRate + row.hp_s),
                    spawnTime = row.delay + row.interval * i,
                    reward = row.reward,
                };
                enemyList.Add(entry);
                Battle.NoteReward(entry.reward);
                unspawnedByOthers[entry.number] = entry;
            }
        }
    }

    /// <summary>
    /// Takes up the place in the waves of an enemy that another player has spawned on this board. Null when the schedule
    /// holds it; else why not.
    /// </summary>
    public string? TakeSpawnOfOther(int enemyId, int enemyNumber, int maxHp, int reward)
    {
        // The master moves a number that is still in use clear of the schedule's, by whole steps.
        var scheduled = enemyNumber % SpareNumberStep;
        if (!unspawnedByOthers.TryGetValue(scheduled, out var entry))
            return $"no wave of board {ID} holds an unspawned enemy {scheduled}";
        if ((entry.id, entry.maxHp, entry.reward) != (enemyId, maxHp, reward))
            return $"board {ID}'s enemy {scheduled} is a {entry.id} of {entry.maxHp} hit points worth {entry.reward} stars";
        unspawnedByOthers.Remove(scheduled);
        return null;
    }

    /// <summary>
    /// When, in the current wave, the entry that another player's spawn takes up is due; null when the spawn is no entry of
    /// the wave, which <see cref="TakeSpawnOfOther"/> then refuses, or of an earlier one, which is due.
    /// </summary>
    public float? SpawnTimeOf(int enemyId, int enemyNumber, int maxHp, int reward) =>
        unspawnedByOthers.TryGetValue(enemyNumber % SpareNumberStep, out var entry)
        && (entry.id, entry.maxHp, entry.reward) == (enemyId, maxHp, reward) && Schedule.Contains(entry)
            ? entry.spawnTime
            : null;

    public int MakeEnemyNumber(int spawnIndex, bool isBoss) =>
        NumberBase + (isBoss ? BossBoardOffset * BoardPlace : 0) + waveCountIdentifier * WavePlace + spawnIndex;

    public int GetNextbossSpawnedEnemyIndex() => ClaimNumber(NumberBase + bossSpawnedEnemyIndex++);

    /// <summary>The board's clock step: warns of a boss, spawns what is due and reports the wave's end.</summary>
    public void TimeUpdated()
    {
        if (enemyList == null)
            return;

        var isWaveOver = true;
        foreach (var entry in enemyList)
        {
            if (entry.spawned)
                continue;

            var isBoss = entry.MetaData.type == EnemyType.BOSS;
            if (isBoss && Battle.GameTime >= entry.spawnTime - BossWarningLead)
                WarnOfBoss();

            if (entry.spawnTime > Battle.GameTime)
            {
                isWaveOver = false;
                continue;
            }

            if (isBoss)
                isWarning = false;
            entry.spawned = true;
            Raise(new SpawnEnemyEvent(ID, entry.id, ClaimNumber(entry.number), entry.maxHp, entry.reward));
        }

        if (isWaveOver)
        {
            enemyList = null;
            Battle.NotifyFinishWave();
        }
    }

    private void WarnOfBoss()
    {
        if (isWarning || BoardType != BoardType.OWN || Battle.IsGameOver)
            return;

        isWarning = true;
        WarningBossPop.ShowPop();
        SoundManager.Instance.PlayBGM(SoundBGM.em_bgm_boss_loop);
    }

    /// <summary>Wave digits come round again while old enemies still walk, so the master checks each number it sends.</summary>
    private int ClaimNumber(int number)
    {
        if (!RoomNetworkManager.Instance.IsMasterClient)
            return number;

        while (Battle.OwnBoardManager.HoldsNumber(number) || Battle.OtherBoardManager.HoldsNumber(number))
            number += SpareNumberStep;
        numbersInFlight.Add(number);
        return number;
    }

    private bool HoldsNumber(int number) => numbersInFlight.Contains(number) || GetEnemy(number) != null;
}
