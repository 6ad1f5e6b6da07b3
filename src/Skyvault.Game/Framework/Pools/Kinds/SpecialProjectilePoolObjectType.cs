namespace ObjectPool;

/// <summary>The pools of projectiles that fly to the other board, by card id.</summary>
public enum SpecialProjectilePoolObjectType
{
    NONE = 0,
    projectile_special_10105 = 10105,
    projectile_special_10107 = 10107,
    projectile_special_10307 = 10307,
    projectile_special_10311 = 10311,
}
