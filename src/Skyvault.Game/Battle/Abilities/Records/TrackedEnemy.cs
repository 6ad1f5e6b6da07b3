namespace Skyvault.Game;

/// <summary>One life of an enemy. Enemies are pooled, so a reference kept for a while may come to mean another.</summary>
public readonly struct TrackedEnemy(Enemy enemy)
{
    private readonly int useCount = enemy.UseCount;

    /// <summary>The enemy, or null once the life that was tracked is over.</summary>
    public Enemy? Living => enemy is { IsAlive: true } && enemy.UseCount == useCount ? enemy : null;
}
