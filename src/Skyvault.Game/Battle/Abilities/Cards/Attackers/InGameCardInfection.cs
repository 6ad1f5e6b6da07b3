namespace Skyvault.Game;

/// <summary>Fires a volley of spores at one enemy for each dot, between waves too.</summary>
public sealed class InGameCardInfection : InGameCard
{
    protected override bool AttackEnemy()
    {
        if (!IsDeciding)
            return false;
        var targets = FindTargets(Step);
        foreach (var target in targets)
            Attack(target);
        return targets.Count > 0;
    }
}
