namespace Skyvault.Game;

/// <summary>A kind whose lightning runs from the target through the enemies near it.</summary>
public abstract class ChainCard : WaveCard
{
    private const float ChainRange = 3;

    private readonly List<Enemy> chain = [];

    /// <summary>How many enemies the lightning reaches after the target.</summary>
    protected abstract int Jumps { get; }

    public override void AttackEnemyRemote(Enemy? target, DamageData damageData)
    {
        if (target != null)
            FireChain(target, damageData);
    }

    protected override void Attack(Enemy target)
    {
        var damage = RollDamage();
        FireChain(target, damage);
        RaiseAttack(target, damage);
    }

    private void FireChain(Enemy target, DamageData damage)
    {
        chain.Clear();
        chain.Add(target);
        if (Jumps > 0)
            chain.AddRange(InGameManager.Instance.GetEnemyForChain(BoardID, target, target.Position, Jumps, ChainRange).AsSpan());
        for (var dot = 0; dot < Step; dot++)
            ((ChainProjectile)TakeShot(dot)).FireChain(BoardID, Data, chain, 0, dot == Step - 1, damage);
    }
}

/// <summary>Its sparks run through three enemies.</summary>
public sealed class InGameCardElectric : ChainCard
{
    protected override int Jumps => 2;
}

/// <summary>Its lightning runs through one enemy for each dot.</summary>
public sealed class InGameCardElectricity : ChainCard
{
    protected override int Jumps => Step - 1;
}
