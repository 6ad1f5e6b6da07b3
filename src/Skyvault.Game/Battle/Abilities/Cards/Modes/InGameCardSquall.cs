namespace Skyvault.Game;

/// <summary>Reloads with its short skill interval while its board's storm lasts.</summary>
public sealed class InGameCardSquall() : ModeCard(Game.CardID.Squall, Hues.Frost)
{
    protected override float ReloadTime => IsChanged ? BattleDataManager.Instance.GetSkillSpeed(Data) : base.ReloadTime;

    public override void SetCardStatus(bool isChanged)
    {
        base.SetCardStatus(isChanged);
        attackDelay = 0;
    }

    // The flag only gives the shots their stormy look, so the mirror takes it from its own cycle.
    public override void AttackEnemyRemote(Enemy? target, DamageData damageData) =>
        AttackEnemyRemote(target, IsChanged, damageData);

    protected override void TryAttack()
    {
        if (IsPlaying)
            base.TryAttack();
    }

    protected override void Attack(Enemy target)
    {
        var damage = RollDamage();
        FireVolley(target, damage, isPercentAttack: IsChanged);
        RaiseAttack(target, damage);
    }
}
