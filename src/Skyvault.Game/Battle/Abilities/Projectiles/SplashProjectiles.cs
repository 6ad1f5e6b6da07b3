namespace Skyvault.Game;

/// <summary>Hits its target, and with its skill damage the enemies round it.</summary>
public sealed class InGameProjectileFire : InGameProjectile
{
    public const float RANGE = 1;

    protected override void HitEnemy(Enemy enemy)
    {
        HitEnemyNotFinish(enemy);
        Splash(RANGE, DamageData.Round(SkillDamage), spared: enemy);
        Finish();
    }
}

/// <summary>Blasts the enemies round its target, and leaves the target itself to the cloud.</summary>
public sealed class InGameProjectileNuclear : InGameProjectile
{
    public const float RANGE = 1.5f;

    protected override void HitEnemy(Enemy enemy)
    {
        // A blast sounds once for every enemy it reaches, so that a crowd is heard to be hit.
        for (var hits = Splash(RANGE, damageData.Times(data.Step), spared: enemy); hits > 0; hits--)
            SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_nuclear);
        if (isDoDamage)
            Install(destnation);
        Finish();
    }
}
