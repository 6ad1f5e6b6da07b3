namespace Skyvault.Game;

/// <summary>One link of a chain of lightning: it hits one enemy and sends the next link on from there.</summary>
public abstract class ChainProjectile(ProjectilePoolObjectType pool, float[] damageRates) : InGameProjectile
{
    private readonly List<TrackedEnemy> chained = [];
    private int chainIndex;

    public void FireChain(
        int boardID, InGameCardData data, List<Enemy> chained, int index, bool isDoDamage, DamageData damageData)
    {
        this.chained.Clear();
        foreach (var enemy in chained)
            this.chained.Add(new TrackedEnemy(enemy));
        FireLink(boardID, data, chained[index], index, isDoDamage, damageData);
    }

    protected override void HitEnemy(Enemy enemy)
    {
        // Every bolt of a volley runs the whole chain; only the one that carries the damage hurts on the way.
        if (isDoDamage)
        {
            var shotDamage = chainIndex == 0 ? damageData.Times(data.Step) : 0;
            Hit(enemy, shotDamage + DamageData.Round(SkillDamage * damageRates[chainIndex]), DamageType.NORMAL);
        }

        if (chainIndex + 1 < chained.Count && chained[chainIndex + 1].Living is { } nextEnemy)
        {
            var next = pool.TakeAt(Position).Require<ChainProjectile>();
            next.chained.Clear();
            next.chained.AddRange(chained);
            next.FireLink(boardID, data, nextEnemy, chainIndex + 1, isDoDamage, damageData);
        }
        Finish();
    }

    private void FireLink(int boardID, InGameCardData data, Enemy target, int index, bool isDoDamage, DamageData damageData)
    {
        chainIndex = index;
        Fire(boardID, cardID, data, AttackType.Attack, target.Position, isDoDamage, damageData, target, false, null);
    }
}

/// <summary>A spark's chain of three.</summary>
public sealed class InGameProjectileElectric() : ChainProjectile(ProjectilePoolObjectType.projectile_10002, [1, 0.7f, 0.5f]);

/// <summary>A chain of up to six.</summary>
public sealed class InGameProjectileElectricity()
    : ChainProjectile(ProjectilePoolObjectType.projectile_10205, [1, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f]);
