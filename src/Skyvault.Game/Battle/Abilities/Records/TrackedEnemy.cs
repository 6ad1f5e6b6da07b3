namespace Skyvault.Game;

/// <summary>
/// One life of a pooled enemy on the board where it was when aimed at. A teleport that sets it down on the other board ends
/// the aim: the two screens would otherwise disagree about the shots that reach it there, which fly by each one's clock.
/// </summary>
public readonly struct TrackedEnemy(Enemy enemy)
{
    private readonly int useCount = enemy.UseCount;
    private readonly int boardID = enemy.BoardID;

    /// <summary>The enemy, or null once the life that was tracked is over or it has landed on another board.</summary>
    public Enemy? Living =>
        enemy is { IsAlive: true } && enemy.UseCount == useCount && enemy.BoardID == boardID ? enemy : null;
}
