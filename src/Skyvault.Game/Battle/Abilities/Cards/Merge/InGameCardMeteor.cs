namespace Skyvault.Game;

/// <summary>Its merge calls a giant meteor down on one enemy and all round it.</summary>
public sealed class InGameCardMeteor : MergeSkillCard
{
    public override void AttackEnemyRemote(Enemy? target, bool isPercentAttack, DamageData damageData)
    {
        if (target != null)
            FireStrikeVolley(target, damageData, isPercentAttack);
    }

    protected override bool UseMergeSkill()
    {
        if (FindTarget() is not { } target)
            return false;
        target.SetMeteorTarget(true);
        var damage = RollDamage();
        FireStrikeVolley(target, damage, isSpecial: true, AttackType.Direct);
        RaisePercentAttack(target, damage, true);
        return true;
    }
}
