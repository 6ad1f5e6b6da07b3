namespace Skyvault.Game;

/// <summary>A kind whose ability goes off by chance.</summary>
public abstract class ChanceCard : WaveCard
{
    protected bool RollChance(float factor = 1) => BattleDataManager.Instance.GetSkillChance(Data).damage * factor >= Rng.Value;
}

/// <summary>May pay its damage out as stars.</summary>
public sealed class InGameCardBitcoin : ChanceCard
{
    /// <summary>A lucky shot pays from 1 to its damage, a critical one's at most, for each dot.</summary>
    public override int? MostStarsMade =>
        Step * Math.Max(1, BattleDataManager.Instance.GetMostNormalDamageData(BoardID, Data).Rounded);

    protected override void Attack(Enemy target)
    {
        var isJackpot = RollChance();
        PulseIcon();
        AttackPercent(target, RollDamage(), isJackpot);
    }
}

/// <summary>May kill outright an enemy that ten of its volleys would kill.</summary>
public sealed class InGameCardDeath : ChanceCard
{
    private const float LimitDeathHpMultiple = 10;

    protected override void Attack(Enemy target)
    {
        var damage = RollDamage();
        var isDoomed = LimitDeathHpMultiple * damage.damage * Step > target.HP && RollChance();
        PulseIcon();
        AttackPercent(target, damage, isDoomed);
    }
}

/// <summary>May beam an enemy over to the other board; in a party, away for good.</summary>
public sealed class InGameCardTeleport : ChanceCard
{
    private const float PartyChanceFactor = 2;

    /// <summary>
    /// The owner's screen took the target out of reach the moment it chose it, while this one has rolled other hits on its
    /// copy. The copy is held the same way, and leaves with the owner's hit points: the board it lands on counts them.
    /// </summary>
    public override void AttackEnemyRemote(Enemy? target, bool isPercentAttack, DamageData damageData, int targetHp)
    {
        if (isPercentAttack && target is { IsBoss: false, IsAlive: true } && target.IsMirrored)
        {
            target.SetTeleportTarget(true);
            target.TakeOwnersHp(targetHp);
        }
        base.AttackEnemyRemote(target, isPercentAttack, damageData, targetHp);
    }

    protected override void Attack(Enemy target)
    {
        var isTaken = RollChance(GameManager.Instance.IsPartyMode ? PartyChanceFactor : 1) && !target.IsBoss;
        if (isTaken)
        {
            // Reserved at once, so that nothing kills it before the shot arrives.
            target.SetTeleportTarget(true);
            Debug.LogColor($"[SetTeleportTarget] : {target.Data.number}", "yellow");
        }
        AttackPercent(target, RollDamage(), isTaken);
    }
}
