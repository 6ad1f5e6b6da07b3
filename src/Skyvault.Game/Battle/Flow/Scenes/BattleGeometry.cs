namespace Skyvault.Game;

/// <summary>Where a mode's boards and road lie, in world units. The other side is the own side turned half round.</summary>
public sealed class BattleGeometry
{
    private const float Lane = 2.75f;

    // Both clients must land on the very same float, so the mirror is written as they compute it.
    public static readonly BattleGeometry Duel = new(ownDepth: 1.83f, otherHeight: 3.1399999f,
        [new(-Lane, -3.71f), new(-Lane, 0.05f), new(Lane, 0.05f), new(Lane, -3.71f), new(-Lane, -3.71f)]);

    public static readonly BattleGeometry Party = new(ownDepth: 1.4f, otherHeight: 2.1999998f,
    [
        new(Lane, -3.28f), new(-Lane, -3.28f), new(-Lane, 0.4f), new(-Lane, 4.08f),
        new(Lane, 4.08f), new(Lane, 0.4f), new(Lane, -3.28f),
    ]);

    private BattleGeometry(float ownDepth, float otherHeight, Vector2[] wayPoints)
    {
        OwnGrid = new Vector2(0, -ownDepth);
        OtherGrid = new Vector2(0, otherHeight);
        WayPoints = wayPoints;
    }

    /// <summary>The centre of the own grid.</summary>
    public Vector2 OwnGrid { get; }

    public Vector2 OtherGrid { get; }

    /// <summary>The own enemies' loop. It begins and ends at their portal.</summary>
    public IReadOnlyList<Vector2> WayPoints { get; }

    public static BattleGeometry For(GameModeType mode) => mode == GameModeType.PARTY ? Party : Duel;

    public Vector2 Reflect(Vector2 point) => OtherGrid - (point - OwnGrid);
}
