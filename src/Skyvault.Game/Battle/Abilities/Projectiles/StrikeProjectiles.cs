namespace Skyvault.Game;

/// <summary>A shot that, when it is special, marks the enemies round its target and strikes them a moment later.</summary>
public abstract class StrikeProjectile(float specialRange, float strikeDelay, DamageType strikeType) : InGameProjectile
{
    private readonly List<TrackedEnemy> victims = [];

    protected bool IsSpecial { get; private set; }

    public void SetIsSpecial(bool isSpecial) => IsSpecial = isSpecial;

    public override void Finish()
    {
        IsSpecial = false;
        Look.Enabled = true;
        base.Finish();
    }

    /// <summary>Shows and sounds what is about to strike.</summary>
    protected abstract void Herald(InGameCardSkillEffect effect);

    protected override void Arrive()
    {
        if (!IsSpecial)
        {
            base.Arrive();
            return;
        }

        // From here on the strike belongs to the place, and falls even if the target dies meanwhile.
        canMove = false;
        Look.Enabled = false;
        victims.Clear();
        foreach (var enemy in InGameManager.Instance.GetEnemiesByRange(boardID, destnation, specialRange, false))
            victims.Add(new TrackedEnemy(enemy));
        Herald(PlaySkillEffect());
        StartRoutine(Strike());
    }

    private IEnumerator<Wait> Strike()
    {
        if (victims.Count > 0)
        {
            yield return Wait.Seconds(strikeDelay);
            SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_meteor);
        }
        Target?.SetMeteorTarget(false);
        var damage = DamageData.Round(SkillDamage);
        foreach (var victim in victims)
            victim.Living?.Hit(boardID, damage, data.IsStarMissionCard, strikeType, false);
        Finish();
    }
}

/// <summary>Hits a whole group; the special shot brings the giant meteor.</summary>
public sealed class InGameProjectileMeteor() : StrikeProjectile(SPECIAL_RANGE, FallTime, DamageType.FIRE_SPLASH)
{
    public const float SPECIAL_RANGE = 3;
    public const float RANGE = 1;
    public const float FallTime = 0.5f;

    private static readonly float[] Slants = [20, -20, -25, -25];

    // A meteor whose target is gone still comes down where it last was.
    protected override bool Home()
    {
        base.Home();
        return true;
    }

    protected override void Arrive()
    {
        if (IsSpecial)
        {
            base.Arrive();
            return;
        }
        Explode();
        Splash(RANGE, damageData.Times(data.Step));
        Finish();
    }

    protected override void Herald(InGameCardSkillEffect effect) => effect.Rotated(Slants[Rng.Range(0, Slants.Length)]);
}

/// <summary>Deals double damage to a boss; the special shot brings the thunder instead.</summary>
public sealed class InGameProjectileThor() : StrikeProjectile(SPECIAL_RANGE, ThunderDelay, DamageType.SPECIAL)
{
    public const float SPECIAL_RANGE = 2;
    public const float ThunderDelay = 0.1f;

    protected override void HitEnemy(Enemy enemy)
    {
        HitBossTwice(enemy);
        Finish();
    }

    protected override void Herald(InGameCardSkillEffect effect) => SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_thor);
}
