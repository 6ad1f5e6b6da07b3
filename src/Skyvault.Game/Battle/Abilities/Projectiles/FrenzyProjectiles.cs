namespace Skyvault.Game;

/// <summary>The shot of a mode card, which lands with another effect and sound while the card is changed.</summary>
public abstract class FrenzyProjectile(SoundFX calmSound, SoundFX frenzySound) : InGameProjectile
{
    protected override bool WaitsForTarget => true;

    protected override void HitEnemy(Enemy enemy)
    {
        if (!isDoDamage)
        {
            Finish();
            return;
        }
        if (isPercentAttack)
            PlaySkillEffect();
        else
            Explode();
        SoundManager.Instance.PlaySFX(isPercentAttack ? frenzySound : calmSound);
        base.HitEnemy(enemy);
    }
}

/// <summary>A paw's punch, or its claws.</summary>
public sealed class InGameProjectileOddEye()
    : FrenzyProjectile(SoundFX.sv_sfx_card_oddeye_punch, SoundFX.sv_sfx_card_oddeye_claw);

/// <summary>A plain shot, or a raging one.</summary>
public sealed class InGameProjectileAdrenaline()
    : FrenzyProjectile(SoundFX.em_sfx_card_attack, SoundFX.sv_sfx_card_adrenaline_atk);
