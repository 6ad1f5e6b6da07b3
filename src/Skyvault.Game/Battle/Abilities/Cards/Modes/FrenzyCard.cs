namespace Skyvault.Game;

/// <summary>A mode card whose every hit is critical while it is changed.</summary>
public abstract class FrenzyCard(CardID kind, Color hue) : ModeCard(kind, hue)
{
    public override void AttackEnemyRemote(Enemy? target, bool isPercentAttack, DamageData damageData)
    {
        if (target != null)
            FireVolley(target, damageData, AttackType.Direct, isPercentAttack);
    }

    protected virtual DamageData RollFrenzyDamage() => RollDamage(isAlwaysCritical: IsChanged);

    protected override void Attack(Enemy target) => AttackPercent(target, RollFrenzyDamage(), IsChanged, AttackType.Direct);
}
