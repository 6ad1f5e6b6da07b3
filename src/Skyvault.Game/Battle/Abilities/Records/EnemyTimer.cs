namespace Skyvault.Game;

/// <summary>An enemy inside a field object, with the seconds until its next hit.</summary>
public abstract class EnemyTimer
{
    public Enemy enemy = null!;
    public float delay;
}

/// <summary>An enemy inside an infection cloud.</summary>
public sealed class InfectionData : EnemyTimer;

/// <summary>An enemy inside a nuclear cloud.</summary>
public sealed class NuclearData : EnemyTimer;

/// <summary>An enemy inside a tornado.</summary>
public sealed class TornadoData : EnemyTimer;
