/*
 * Fires volleys that are either plain or special: Attack works out which from its previous target,
 * while AttackEnemyRemote is handed the answer and leaves the count alone.
 */
namespace Skyvault.Game;

/// <summary>Every second volley at one enemy calls down thunder.</summary>
public sealed class InGameCardThor : InGameCard
{
    private int attackCount;
    private int priorTargetNumber;

    public override void AttackEnemyRemote(Enemy? target, bool isPercentAttack, DamageData damageData)
    {
        if (target != null)
            FireStrikeVolley(target, damageData, isPercentAttack);
    }

    protected override void Attack(Enemy target)
    {
        // Targets 5, 5, 5, 5 give plain, special, plain, special; 5, 7, 5 give three plain
        // volleys.
        var isSpecial = target.Data.number == priorTargetNumber && attackCount > 0;
        attackCount = isSpecial ? 0 : 1;
        priorTargetNumber = target.Data.number;

        var damage = RollDamage();
        FireStrikeVolley(target, damage, isSpecial);
        RaisePercentAttack(target, damage, isSpecial);
    }
}
