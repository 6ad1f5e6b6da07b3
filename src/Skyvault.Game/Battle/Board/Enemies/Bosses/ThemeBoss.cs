namespace Skyvault.Game;

/// <summary>A boss that calls minions on a cycle. Every client keeps the time, but only the master's events go out.</summary>
/// <param name="hpDivisor">How many minions have the hit points of the boss.</param>
/// <param name="nearRadius">How near to it they rise. Without one, it hurls them anywhere on the path.</param>
public abstract class ThemeBoss(EnemyID minion, int hpDivisor, float? nearRadius = null) : EnemyBoss
{
    private const int MinionReward = 5;

    /// <summary>
    /// The minions of the skills begun so far that no other player has thrown yet: those of two skills at most, since after
    /// a change of master the new one's skill may cross the one before, whose last minions the new master throws too.
    /// </summary>
    private int minionsLeftToOthers;

    private int MinionHp => Data.maxHp / hpDivisor;

    public override void Init(
        int boardID, int index, IReadOnlyList<Vector2> wayPoints, EnemyData data, int wayPointIndex, bool isPositionWayPoint)
    {
        minionsLeftToOthers = 0;
        base.Init(boardID, index, wayPoints, data, wayPointIndex, isPositionWayPoint);
    }

    /// <summary>
    /// Takes up a minion that another player has thrown: one of the running skill, of this boss's kind and strength. Null
    /// when it is; else why not.
    /// </summary>
    public string? TakeMinionOfOther(int enemyId, int maxHp, int reward)
    {
        if ((enemyId, maxHp, reward) != ((int)minion, MinionHp, MinionReward))
            return $"boss {Data.number} throws {(int)minion}s of {MinionHp} hit points worth {MinionReward} stars";
        if (minionsLeftToOthers == 0)
            return $"boss {Data.number} has thrown every minion of its skill";
        minionsLeftToOthers--;
        return null;
    }

    protected override IEnumerator<Wait> ActionTimer(float cycleTime)
    {
        var row = Data.MetaData;
        while (true)
        {
            yield return Wait.Seconds(cycleTime);
            Raise(new BossActionStartEvent(BoardID, row.stop_delay, Data.number));
            yield return Wait.Seconds(row.stop_delay + row.spawn_delay * row.spawn_count);
        }
    }

    protected override IEnumerator<Wait> BossSkill(float stopDelay)
    {
        var row = Data.MetaData;
        if (nearRadius == null)
            SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_boss_slime_split);
        IsRunningBossSkill = true;
        minionsLeftToOthers = Math.Min(minionsLeftToOthers + row.spawn_count, 2 * row.spawn_count);

        var markers = nearRadius is { } radius
            ? Board.GetNearSpawnPositions(Position, row.spawn_count, radius)
            : Board.GetRandomSpawnPositions(row.spawn_count);
        foreach (var marker in markers)
        {
            var number = Board.GetNextbossSpawnedEnemyIndex();
            Raise(new BossSkillSpawnEvent(
                BoardID, marker.Index, (int)minion, number, MinionHp, MinionReward, Data.number));
            Look.Roar();
            yield return Wait.Seconds(row.spawn_delay);
        }
        yield return Wait.Seconds(stopDelay);
        IsRunningBossSkill = false;
    }
}

/// <summary>The slime king, who splits off slimelets.</summary>
public sealed class EnemyBossForest() : ThemeBoss(EnemyID.SPLIT_ENEMY_01, hpDivisor: 60);

/// <summary>The pharaoh, who raises scarabs from the sand.</summary>
public sealed class EnemyBossDesert() : ThemeBoss(EnemyID.SPLIT_ENEMY_02, hpDivisor: 55, nearRadius: 2);

/// <summary>The pirate octopus, who drops starfish at his feet.</summary>
public sealed class EnemyBossBeach() : ThemeBoss(EnemyID.SPLIT_ENEMY_03, hpDivisor: 50, nearRadius: 0.7f);

/// <summary>The yeti, who throws snowballs.</summary>
public sealed class EnemyBossFrozen() : ThemeBoss(EnemyID.SPLIT_ENEMY_04, hpDivisor: 45);

/// <summary>The lich, who summons ghosts.</summary>
public sealed class EnemyBossCastle() : ThemeBoss(EnemyID.SPLIT_ENEMY_05, hpDivisor: 35, nearRadius: 2.5f);

/// <summary>The storm king, who scatters sparks.</summary>
public sealed class EnemyBossChallenge() : ThemeBoss(EnemyID.SPLIT_ENEMY_06, hpDivisor: 25);
