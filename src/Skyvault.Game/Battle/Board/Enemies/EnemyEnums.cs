namespace Skyvault.Game;

/// <summary>Whose cards an enemy is offered to.</summary>
public enum EnemyTargetState
{
    OWN = 0,
    OTHER = 1,
}

/// <summary>In a party, whether an enemy walks beside its own board or the partner's.</summary>
public enum EnemyLocation
{
    HOME = 0,
    AWAY = 1,
}
