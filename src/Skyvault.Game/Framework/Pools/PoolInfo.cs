namespace ObjectPool;

/// <summary>Describes a pool, which is named after its <see cref="poolType"/>.</summary>
public class PoolInfo<TKind> where TKind : struct, Enum
{
    public required TKind poolType;

    /// <summary>Makes one copy, not yet spawned.</summary>
    public required Func<SceneObject> prefab;

    public int poolSize;

    /// <summary>Whether the pool refuses to grow past <see cref="poolSize"/>.</summary>
    public bool fixedSize;
}

/// <inheritdoc/>
public sealed class PoolInfo : PoolInfo<PoolObjectType>;

/// <inheritdoc/>
public sealed class UIPoolInfo : PoolInfo<UIPoolObjectType>;

/// <inheritdoc/>
public sealed class CardPoolInfo : PoolInfo<CardPoolObjectType>;

/// <inheritdoc/>
public sealed class ProjectilePoolInfo : PoolInfo<ProjectilePoolObjectType>;

/// <inheritdoc/>
public sealed class SpecialProjectilePoolInfo : PoolInfo<SpecialProjectilePoolObjectType>;

/// <inheritdoc/>
public sealed class ExplosionPoolInfo : PoolInfo<ExplosionPoolObjectType>;

/// <inheritdoc/>
public sealed class AttachedPoolInfo : PoolInfo<AttachedPoolObjectType>;

/// <inheritdoc/>
public sealed class InstalledPoolInfo : PoolInfo<InstalledPoolObjectType>;

/// <inheritdoc/>
public sealed class SkillEffectPoolInfo : PoolInfo<SkillEffectPoolObjectType>;

/// <inheritdoc/>
public sealed class SkillEffectPartyPoolInfo : PoolInfo<SkillEffectPartyPoolObjectType>;

/// <inheritdoc/>
public sealed class EnemyPoolInfo : PoolInfo<EnemyPoolObjectType>;
