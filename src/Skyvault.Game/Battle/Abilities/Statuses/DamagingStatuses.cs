namespace Skyvault.Game;

/// <summary>A status that hurts its enemy at the card's skill interval, first one interval after it came.</summary>
public abstract class DamagingStatus : InGameAttached
{
    private float attackDelay;

    /// <summary>Played at each bite.</summary>
    public required ParticleEmitter BiteFx { get; init; }

    /// <summary>Whether the interval stands still while the enemy cannot be hit.</summary>
    protected virtual bool WaitsForTarget => true;

    /// <summary>The card's hit without a critical.</summary>
    protected int PlainDamage => Formulas.GetNormalDamageDataNotCritical(BoardID, Data).Times(Data.Step);

    protected float SkillValue => Formulas.GetSkillDamageData(BoardID, Data).damage;

    public override void SetEnemy(int boardID, int cardID, InGameCardData data, Enemy enemy)
    {
        base.SetEnemy(boardID, cardID, data, enemy);
        attackDelay = Formulas.GetSkillSpeed(data);
    }

    protected abstract void Attack(Enemy enemy);

    protected float RollDamage() => Formulas.GetNormalDamageData(BoardID, Data, false).damage * Data.Step;

    protected override void OnBuild() => Object.With(BiteFx.OnCue());

    protected override void OnUpdate()
    {
        if (Target is not { } enemy || WaitsForTarget && !enemy.CanAttack)
            return;

        if (attackDelay > 0)
        {
            attackDelay -= Time.SmoothDelta;
            return;
        }
        attackDelay = Formulas.GetSkillSpeed(Data);
        BiteFx.Play();
        Attack(enemy);
    }
}

/// <summary>Repeats the card's hit until the enemy dies.</summary>
public sealed class InGameAttachedPoison : DamagingStatus
{
    protected override void Attack(Enemy enemy) =>
        enemy.HitAndReport(BoardID, RollDamage(), Data.IsStarMissionCard, DamageType.POISON_DOT, isInstalled: false);
}

/// <summary>Bats that drink a share of the hit points that are left.</summary>
public sealed class InGameAttachedVampire : DamagingStatus
{
    private const int MostHitsPerBite = 5;

    protected override bool WaitsForTarget => false;

    protected override void Attack(Enemy enemy)
    {
        var amount = Math.Min(MostHitsPerBite * PlainDamage, DamageData.Round(SkillValue * enemy.HP));
        enemy.Hit(BoardID, amount, Data.IsStarMissionCard, DamageType.SPECIAL, isInstalled: false);
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_vampire);
    }
}

/// <summary>A cocoon that holds its enemy while the spider bites it to death.</summary>
public sealed class InGameCardAttachedTarantula : DamagingStatus
{
    private const float HoldTime = 500;
    private const float MostShare = 0.2f;
    private const int MostHitsPerShare = 2;
    private const float SmallBurstScale = 0.6f;

    private InGameCardSkillEffect? skillEffect;

    public override void SetEnemy(int boardID, int cardID, InGameCardData data, Enemy enemy)
    {
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_tarantula);
        skillEffect ??= SkillEffectPoolObjectType.skillEffect_10312.TakeAt(Position).Require<InGameCardSkillEffect>();
        skillEffect.Init(true, enemy);
        base.SetEnemy(boardID, cardID, data, enemy);
        enemy.SetLock(true, HoldTime);
    }

    public override void Finish()
    {
        if (Target is { CanAttack: true } freed)
            ExplosionPoolObjectType.explosion_10312.TakeAt(Position).SetScale(freed.IsBoss ? 1 : SmallBurstScale);
        skillEffect?.ForceReturnObject();
        skillEffect = null;
        base.Finish();
    }

    protected override void Attack(Enemy enemy)
    {
        var share = Math.Min(DamageData.Round(MathF.Min(SkillValue, MostShare) * enemy.HP), MostHitsPerShare * PlainDamage);
        if (enemy.HitAndReport(BoardID, RollDamage() + share, Data.IsStarMissionCard, DamageType.POISON_DOT, isInstalled: true))
            Debug.LogColor("Remove Tarantula", "yellow");
    }
}
