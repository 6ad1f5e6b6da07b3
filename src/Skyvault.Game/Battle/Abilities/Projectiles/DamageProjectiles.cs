namespace Skyvault.Game;

/// <summary>Deals anything from 1 to its full damage, for each dot.</summary>
public class InGameProjectileHitorMiss : InGameProjectile
{
    protected int RollAmount() => data.Step * (Rng.Range(0, damageData.Rounded) + 1);

    protected override void HitEnemy(Enemy enemy)
    {
        if (isDoDamage)
            Hit(enemy, RollAmount(), damageData.Type);
        Finish();
    }
}

/// <summary>Deals random damage, which a lucky shot also pays out as stars.</summary>
public sealed class InGameProjectileBitcoin : InGameProjectileHitorMiss
{
    protected override bool WaitsForTarget => true;

    protected override void HitEnemy(Enemy enemy)
    {
        if (isDoDamage)
        {
            var amount = RollAmount();
            Hit(enemy, amount, damageData.Type);
            if (isPercentAttack)
            {
                Debug.LogColor(amount, "yellow");

                // The mirror's replay of this shot must not pay a second time.
                if (IsDeciding)
                    Raise(new AddStarProductionEvent(boardID, amount, cardID));
            }
        }

        // Every coin of a lucky volley flashes.
        if (isPercentAttack)
            PlaySkillEffect();
        Finish();
    }
}

/// <summary>A lucky shot takes all of the target's hit points.</summary>
public sealed class InGameProjectileDeath : InGameProjectile
{
    protected override bool WaitsForTarget => true;

    protected override void HitEnemy(Enemy enemy)
    {
        if (!isPercentAttack || !isDoDamage)
        {
            base.HitEnemy(enemy);
            return;
        }
        Hit(enemy, enemy.HP, damageData.Type);
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_card_death);
        PlaySkillEffect();
        Finish();
    }
}

/// <summary>Adds its skill damage when the target is slowed or carries a status.</summary>
public sealed class InGameProjectileDagger : InGameProjectile
{
    protected override bool WaitsForTarget => true;

    protected override void HitEnemy(Enemy enemy)
    {
        var isAfflicted = enemy.HasAttached();
        HitWithBonus(enemy, damageData.damage * data.Step + (isAfflicted ? SkillDamage : 0), isAfflicted);
        Finish();
    }
}

/// <summary>Deals double damage to a boss.</summary>
public sealed class InGameProjectileHammer : InGameProjectile
{
    protected override void HitEnemy(Enemy enemy)
    {
        HitBossTwice(enemy);
        Finish();
    }
}

/// <summary>Slows the target it leaves alive.</summary>
public sealed class InGameProjectileIce : InGameProjectile
{
    protected override void HitEnemy(Enemy enemy)
    {
        HitEnemyNotFinish(enemy);
        if (isDoDamage && enemy.CanAttack)
            enemy.SetSlowDebuff(BattleDataManager.Instance.GetSkillDebuff(data).damage);
        Finish();
    }
}

/// <summary>A lucky shot starts the target's teleport, and so does not hurt it.</summary>
public sealed class InGameProjectileTeleport : InGameProjectile
{
    private bool Teleports => isPercentAttack && isDoDamage;

    // The mirror's copy may still be appearing, and must leave all the same.
    protected override bool Home() => base.Home() || Teleports && Target != null;

    protected override void HitEnemy(Enemy enemy)
    {
        if (Teleports)
        {
            var battle = InGameManager.Instance;
            var effect = (InGameCardSkillEffectTeleport)PlaySkillEffect();
            effect.Init(enemy);
            var across = battle.GetOtherBoardManager(boardID);
            enemy.TeleportReady(battle.EnemySpawnCount, across.WayPoints, effect, data.IsStarMissionCard, boardID);
        }
        base.HitEnemy(enemy);
    }
}
