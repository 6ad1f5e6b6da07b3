namespace Skyvault.Game;

/// <summary>A boss: it walks like any enemy, and stops whenever the room's master starts its skill.</summary>
public class EnemyBoss : Enemy
{
    /// <summary>When another player's word last set the skill going, in game time.</summary>
    private double othersLastStart;

    public bool IsRunningBossSkill { get; protected set; }

    /// <summary>How long the skill runs: it stands, throws its minions one after another, and stands again.</summary>
    protected float SkillSeconds => Data.MetaData.stop_delay + Data.MetaData.spawn_delay * Data.MetaData.spawn_count;

    protected override bool StandsStill => IsRunningBossSkill;

    /// <summary>A boss always comes out of the portal.</summary>
    public override void Init(
        int boardID, int index, IReadOnlyList<Vector2> wayPoints, EnemyData data, int wayPointIndex, bool isPositionWayPoint)
    {
        base.Init(boardID, index, wayPoints, data, 0, isPositionWayPoint: true);
        IsRunningBossSkill = false;
        othersLastStart = double.NegativeInfinity;
        StartRoutine(ActionTimer(data.MetaData.cycle_time));
    }

    /// <summary>
    /// Takes up another player's start of the skill. A master's cycle is seconds longer than its skill, so a second start
    /// of one sender within its own skill comes from nobody's clock. A start that crosses a skill begun by this game is
    /// honest: after a change of master the new one's clock stands elsewhere in the cycle. Null when it is taken; else why
    /// not.
    /// </summary>
    public string? TakeSkillStartOfOther()
    {
        if (Time.Now - othersLastStart < SkillSeconds)
            return $"boss {Data.number} is in the middle of a skill that its sender started";
        othersLastStart = Time.Now;
        return null;
    }

    public void ActionSkill(float delay) => StartRoutine(BossSkill(delay));

    protected virtual IEnumerator<Wait> BossSkill(float stopDelay)
    {
        yield return Wait.Frame;
    }

    protected virtual IEnumerator<Wait> ActionTimer(float cycleTime)
    {
        yield return Wait.Frame;
    }
}
