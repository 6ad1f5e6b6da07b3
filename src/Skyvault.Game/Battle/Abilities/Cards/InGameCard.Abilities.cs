namespace Skyvault.Game;

// What several kinds do that have no other base in common.
public partial class InGameCard
{
    private const float PierceOvershoot = 0.8f;

    /// <summary>Plays the kind's skill effect on a slot, for the abilities that no shot shows.</summary>
    public void Flourish(InGameCardSlot slot) => ((SkillEffectPoolObjectType)Kind).TakeAt(slot.Position);

    protected void PulseIcon() => Look.IconTweenScale.Begin();

    /// <summary>An attack whose shots fly on a little beyond the target and hit all that they pass.</summary>
    protected void Pierce(Enemy target)
    {
        var beyond = target.Position + (target.Position - Position).Normalized * PierceOvershoot;
        var damage = RollDamage();
        FireVolley(target, damage, AttackType.Penetrate, destination: beyond);
        RaiseAttack(target, damage);
    }

    /// <summary>An attack that tells its shots, and the other player, whether the kind's ability goes off.</summary>
    protected void AttackPercent(Enemy target, DamageData damage, bool isPercentAttack, AttackType type = AttackType.Attack)
    {
        FireVolley(target, damage, type, isPercentAttack);
        RaisePercentAttack(target, damage, isPercentAttack);
    }

    protected void RaisePercentAttack(Enemy target, DamageData damage, bool isPercentAttack) =>
        Raise(new AttackEnemyPercentEvent(
            BoardID, CardID, target.Data.number, isPercentAttack, damage.damage, damage.isCritical, target.HP));

    /// <summary>A volley whose last shot, when it is special, calls down a strike.</summary>
    protected void FireStrikeVolley(Enemy target, DamageData damage, bool isSpecial, AttackType type = AttackType.Attack) =>
        ((StrikeProjectile)FireVolley(target, damage, type)).SetIsSpecial(isSpecial);

    /// <summary>
    /// The most stars that one production of the kind can make, by its data and step; null for a kind that makes none. The
    /// copy of another player's board believes no more.
    /// </summary>
    public virtual int? MostStarsMade => null;

    protected void ProduceStars(int amount) =>
        Raise(new AddStarProductionEvent(BoardID, amount, CardID));

    /// <summary>The stars that the kind's skill value pays, the fraction dropped.</summary>
    protected int SkillStars => (int)BattleDataManager.Instance.GetSkillDamageData(BoardID, Data).damage;
}
