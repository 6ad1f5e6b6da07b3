namespace Skyvault.Game;

// The attack clock and the standard attack: one target, one roll, one shot from each dot.
public partial class InGameCard
{
    /// <summary>Seconds until the next attack.</summary>
    protected float attackDelay;

    protected static bool IsPlaying => InGameManager.Instance.IsPlaying;

    protected static bool IsPlayingOrTutorial => IsPlaying || InGameManager.Instance.IsPlayingTutorial;

    /// <summary>Whether the state of the battle lets the kind attack.</summary>
    protected virtual bool IsGateOpen => IsPlayingOrTutorial;

    protected virtual float ReloadTime => BattleDataManager.Instance.GetAttackSpeed(Data);

    /// <summary>Whether the shots take the changed look of a mode, though they fly as plain shots.</summary>
    protected virtual bool ShotsLookChanged => false;

    public virtual void AttackEnemyRemote(Enemy? target, DamageData damageData)
    {
        if (target != null)
            FireVolley(target, damageData);
    }

    public virtual void AttackEnemyRemote(Enemy? target, bool isPercentAttack, DamageData damageData)
    {
        if (target != null)
            FireVolley(target, damageData, isPercentAttack: isPercentAttack);
    }

    /// <param name="targetHp">The target's hit points on the screen of the card's owner, as it attacked.</param>
    public virtual void AttackEnemyRemote(Enemy? target, bool isPercentAttack, DamageData damageData, int targetHp) =>
        AttackEnemyRemote(target, isPercentAttack, damageData);

    public virtual void AttackEnemyInstalledRemote(float posX, float posY, DamageData damageData)
    {
        FireInstall(new Vector2(posX, posY), damageData);
        PulseIcon();
    }

    /// <summary>Replays a special projectile on the mirror board.</summary>
    public virtual void CombineAttackRemote(int boardID, InGameCardSlot? target, SpecialProjectileID type) { }

    /// <summary>A card that finds nothing to attack waits a whole interval too.</summary>
    protected virtual void TryAttack()
    {
        if (attackDelay > 0)
        {
            attackDelay -= Time.SmoothDelta;
            return;
        }

        AttackEnemy();
        attackDelay = ReloadTime;
    }

    protected virtual bool AttackEnemy()
    {
        if (!IsGateOpen || !IsDeciding || FindTarget() is not { } target)
            return false;

        Attack(target);
        return true;
    }

    protected virtual Enemy? FindTarget() => FindTargets(1) is [var first, ..] ? first : null;

    protected virtual void Attack(Enemy target)
    {
        var damage = RollDamage();
        FireVolley(target, damage);
        RaiseAttack(target, damage);
    }

    protected FrameList<Enemy> FindTargets(int count) =>
        InGameManager.Instance.GetEnemyByTarget(Data.CardData.MetaData.target, BoardID, Position, count);

    protected DamageData RollDamage(bool isAlwaysCritical = false) =>
        BattleDataManager.Instance.GetNormalDamageData(BoardID, Data, isAlwaysCritical);

    /// <summary>A projectile at one of the dots, not yet fired.</summary>
    protected InGameProjectile TakeShot(int dot)
    {
        CurrentCardDot.ActionTweenScaleDot(dot);
        return ProjectileType.TakeAt(CurrentCardDot.GetDotsPosition(dot)).Require<InGameProjectile>();
    }

    /// <summary>Fires from every dot and returns the last shot, which alone hits, for them all.</summary>
    protected InGameProjectile FireVolley(
        Enemy target,
        DamageData damage,
        AttackType type = AttackType.Attack,
        bool isPercentAttack = false,
        Vector2? destination = null)
    {
        var aim = destination ?? target.Position;
        for (var dot = 0; dot < Step - 1; dot++)
            Fire(dot, isDoDamage: false);
        return Fire(Step - 1, isDoDamage: true);

        InGameProjectile Fire(int dot, bool isDoDamage)
        {
            var shot = TakeShot(dot);
            shot.Fire(BoardID, CardID, Data, type, aim, isDoDamage, damage, target, isPercentAttack, null);
            if (ShotsLookChanged)
                shot.Look.ShowChanged();
            if (type != AttackType.Penetrate)
                shot.Look.Fan(dot, Step);
            return shot;
        }
    }

    /// <summary>Throws the kind's field object to a point.</summary>
    protected void FireInstall(Vector2 point, DamageData damage) =>
        ProjectileType.TakeAt(SlotPosition).Require<InGameProjectile>()
            .Fire(BoardID, CardID, Data, AttackType.Install, point, false, damage, null, false, null);

    protected void RaiseAttack(Enemy target, DamageData damage) =>
        Raise(new AttackEnemyEvent(BoardID, CardID, target.Data.number, damage.damage, damage.isCritical));
}
