namespace Skyvault.Game;

/// <summary>How a shot travels and what ends it.</summary>
public enum AttackType
{
    /// <summary>Homes, explodes and hits.</summary>
    Attack = 0,

    /// <summary>Flies to a point and leaves a field object there.</summary>
    Install = 1,

    /// <summary>Homes and hits without the explosion.</summary>
    Direct = 2,

    /// <summary>Homes and stays on its target.</summary>
    Strong = 3,

    /// <summary>Flies straight and hits every enemy it passes.</summary>
    Penetrate = 4,
}

/// <summary>The kind of a hit, which chooses the look of its number.</summary>
public enum DamageType
{
    NONE = -1,
    NORMAL = 0,
    CRITICAL = 1,
    POISON_DOT = 2,
    FIRE_SPLASH = 3,
    PLUS = 4,
    SPECIAL = 5,
}

/// <summary>What a special projectile does to the card it hits.</summary>
public enum SpecialProjectileID
{
    LOCK = 1,
    SNIPER = 2,
    RAISER = 3,
}
