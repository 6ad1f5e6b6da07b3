namespace Skyvault.Game;

/// <summary>A boss's minion. It joins the path at a guide marker, after an entrance during which it cannot be hit.</summary>
/// <param name="flies">Whether it is thrown there from the boss rather than growing on the spot.</param>
public abstract class BossSpawnedEnemy(bool flies) : Enemy
{
    public const float TargetScale = 0.8f;

    private const float StartScale = 0.5f;
    private const float Duration = 0.5f;
    private const int EntranceOrder = (NumberConst.MAX_SORTING_ORDER - 10) / 10;
    private const int WalkingOrder = 2;

    private Vector2 startPos;
    private Vector2 targetPos;
    private float accTime;
    private bool isMoving;

    protected override float FullScale => TargetScale;

    /// <param name="wayPointIndex">The way point before the marker.</param>
    public virtual void Init(
        int boardID, int index, IReadOnlyList<Vector2> wayPoints, EnemyData data, Vector2 position, Vector2 bossPosition,
        int wayPointIndex)
    {
        Init(boardID, index, wayPoints, data, wayPointIndex, isPositionWayPoint: true);
        startPos = flies ? bossPosition : position;
        targetPos = position;
        accTime = 0;
        isMoving = true;
        SetSortingOrder(EntranceOrder);
        ShowEntrance(0);
    }

    // The other client may be ahead, and take a minion that is still making its entrance here.
    public override void TeleportReady(
        int index,
        IReadOnlyList<Vector2> wayPoints,
        InGameCardSkillEffectTeleport skillEffect,
        bool isStarMissionCard,
        int teleporterBoardID)
    {
        EndEntrance();
        base.TeleportReady(index, wayPoints, skillEffect, isStarMissionCard, teleporterBoardID);
    }

    public override void Finish()
    {
        base.Finish();
        isMoving = false;
    }

    protected override void OnUpdate()
    {
        if (!isMoving)
        {
            base.OnUpdate();
            return;
        }
        accTime += Time.SmoothDelta;
        if (accTime < Duration)
            ShowEntrance(accTime / Duration);
        else
            EndEntrance();
    }

    private void ShowEntrance(float progress)
    {
        Position = Vector2.Lerp(startPos, targetPos, progress);
        Object.SetScale(float.Lerp(StartScale, TargetScale, progress));
        if (flies)
            Look.Leap(progress);
        else
            Look.Emerge(progress);
    }

    private void EndEntrance()
    {
        if (!isMoving)
            return;

        ShowEntrance(1);
        isMoving = false;
        IsSpawning = false;
        SetSortingOrder(WalkingOrder);
        Look.Bounce();
    }
}

/// <summary>A slimelet.</summary>
public sealed class BossSpawnedEnemyForest() : BossSpawnedEnemy(flies: true);

/// <summary>A scarab.</summary>
public sealed class BossSpawnedEnemyDesert() : BossSpawnedEnemy(flies: false);

/// <summary>A starfish.</summary>
public sealed class BossSpawnedEnemyBeach() : BossSpawnedEnemy(flies: false);

/// <summary>A snowball.</summary>
public sealed class BossSpawnedEnemyFrozen() : BossSpawnedEnemy(flies: true);

/// <summary>A ghost.</summary>
public sealed class BossSpawnedEnemyCastle() : BossSpawnedEnemy(flies: false);

/// <summary>A spark.</summary>
public sealed class BossSpawnedEnemyChallenge() : BossSpawnedEnemy(flies: true);
