namespace Skyvault.Tables;

/// <summary>Whether an enemy is a boss.</summary>
public enum EnemyType
{
    NORMAL = 0,
    BOSS = 1,
}
