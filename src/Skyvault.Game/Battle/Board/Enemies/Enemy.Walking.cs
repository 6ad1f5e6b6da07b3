namespace Skyvault.Game;

// Stepping out of the portal and circling the board.
public partial class Enemy
{
    private const float AppearTime = 0.2f;

    /// <summary>Longer than the appearing, so that the last third of the size comes as a pop.</summary>
    private const float GrowthTime = 0.3f;

    /// <summary>A lap ends where it began, so the next one heads for the point after that.</summary>
    private const int LapStart = 1;
    private const int DuelLapEnd = 5;
    private const int PartyLapEnd = 7;

    // On the party's road, the first way points beyond the border, going out and coming back.
    private const int FirstAwayPoint = 3;
    private const int FirstHomePoint = 6;

    private IReadOnlyList<Vector2> moveWayPoints = [];
    private Vector2 targetWayPoint;
    private int wayPointIndex;
    private float accTimeScale;

    protected virtual bool StandsStill => false;

    protected virtual float FullScale => 1;

    private static bool IsParty => GameManager.Instance.IsPartyMode;

    public void ReverseLocation() => Location = Location == EnemyLocation.AWAY ? EnemyLocation.HOME : EnemyLocation.AWAY;

    /// <summary>Whether it walks beside the board named.</summary>
    public bool IsOwnArea(int ownBoardID) => (BoardID == ownBoardID) != (IsParty && Location == EnemyLocation.AWAY);

    private void EnterPath(IReadOnlyList<Vector2> wayPoints, int pointIndex, bool isPositionWayPoint)
    {
        moveWayPoints = wayPoints;
        wayPointIndex = pointIndex;
        if (isPositionWayPoint)
            Position = wayPoints[wayPointIndex++];
        targetWayPoint = wayPoints[Math.Min(wayPointIndex, wayPoints.Count - 1)];

        // A minion may join the road on the partner's side.
        Location = IsParty && wayPointIndex is >= FirstAwayPoint and < FirstHomePoint ? EnemyLocation.AWAY : EnemyLocation.HOME;

        // One that a teleport has set down appears again too, out of the landing flash.
        Object.SetScale(0);
        accTimeScale = 0;
        IsSpawning = true;
    }

    private void Walk()
    {
        if (StandsStill || wayPointIndex >= moveWayPoints.Count)
            return;

        var from = Position;
        var to = Vector2.MoveTowards(from, targetWayPoint, Time.Delta * Data.Speed * (1 - SlowDebuff));
        Position = to;
        Look.Stride(to - from);
        if (InGamePath.IsSamePoint(to, targetWayPoint))
            HeadForNextPoint();
    }

    private void HeadForNextPoint()
    {
        wayPointIndex++;
        if (IsParty && wayPointIndex is FirstAwayPoint or FirstHomePoint && !IsMirrored)
            Raise(new ReverseEnemyLocationEvent(BoardID, Data.number));

        if (wayPointIndex == (IsParty ? PartyLapEnd : DuelLapEnd))
            wayPointIndex = LapStart;
        if (wayPointIndex < moveWayPoints.Count)
            targetWayPoint = moveWayPoints[wayPointIndex];
    }

    private void StepAppearing()
    {
        if (!IsSpawning)
            return;

        IsSpawning = accTimeScale < AppearTime;
        Object.SetScale(IsSpawning ? accTimeScale / GrowthTime : FullScale);
        accTimeScale += Time.SmoothDelta;
        if (!IsSpawning)
            Look.Bounce();
    }
}
