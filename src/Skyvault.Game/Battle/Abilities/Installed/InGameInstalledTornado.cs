/*
 * Moves a damaging area through the board's waypoints from last to first, hitting through the
 * inherited FindEnemy as it goes. ObstacleInstall resets the index and the report flag, since a
 * pooled tornado may have run before. Past the first waypoint it stands still but goes on hitting,
 * while the deciding side raises the end event once.
 */
namespace Skyvault.Game;

/// <summary>A zone that races once round the path, against the enemies' way.</summary>
public sealed class InGameInstalledTornado() : Zone<TornadoData>(RANGE, DELAY, DamageType.NONE)
{
    private const float SPEED = 4;
    private const float DELAY = 0.5f;

    private int wayPointIndex;
    private bool hasReportedEnd;

    public override void ObstacleInstall(
        int boardID, int ObstacleID, int cardID, InGameCardData data, Vector2 pos, DamageData? damage)
    {
        base.ObstacleInstall(boardID, ObstacleID, cardID, data, pos, damage);
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_tornado);
        wayPointIndex = Board.WayPoints.Count - 1;
        hasReportedEnd = false;
    }

    protected override void OnUpdate()
    {
        if (wayPointIndex >= 0)
            Move();
        FindEnemy();
        if (wayPointIndex >= 0 || hasReportedEnd || !IsDeciding)
            return;

        hasReportedEnd = true;
        Raise(new DeleteInstallObjectEvent(BoardID, ID));
    }

    private void Move()
    {
        var targetWayPoint = Board.WayPoints[wayPointIndex];
        Position = Vector2.MoveTowards(Position, targetWayPoint, SPEED * Time.Delta);
        // The index drops only on arrival, and becomes -1 after waypoint 0, which stops further
        // moves.
        if (InGamePath.IsSamePoint(Position, targetWayPoint) && --wayPointIndex >= 0)
            Debug.LogColor($"Change Target WayPoint : {wayPointIndex}", "yellow");
    }
}
