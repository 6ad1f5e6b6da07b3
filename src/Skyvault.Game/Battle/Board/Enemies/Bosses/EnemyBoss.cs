namespace Skyvault.Game;

/// <summary>A boss: it walks like any enemy, and stops whenever the room's master starts its skill.</summary>
public class EnemyBoss : Enemy
{
    public bool IsRunningBossSkill { get; protected set; }

    protected override bool StandsStill => IsRunningBossSkill;

    /// <summary>A boss always comes out of the portal.</summary>
    public override void Init(
        int boardID, int index, IReadOnlyList<Vector2> wayPoints, EnemyData data, int wayPointIndex, bool isPositionWayPoint)
    {
        base.Init(boardID, index, wayPoints, data, 0, isPositionWayPoint: true);
        IsRunningBossSkill = false;
        StartRoutine(ActionTimer(data.MetaData.cycle_time));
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
