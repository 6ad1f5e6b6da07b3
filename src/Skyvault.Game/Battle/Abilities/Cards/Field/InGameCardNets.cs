/*
 * Counts its attacks and, on every fifth, adds a net at the target's position that shares the
 * volley's damage roll.
 */
namespace Skyvault.Game;

/// <summary>Throws a net after every fifth volley.</summary>
public sealed class InGameCardNets : InGameCard
{
    private const int AttacksPerNet = 5;

    private int attackCount;

    protected override void Attack(Enemy target)
    {
        // Runs 1, 2, 3, 4, 0, so the zero marks the fifth attack.
        attackCount = (attackCount + 1) % AttacksPerNet;
        if (attackCount > 0)
        {
            base.Attack(target);
            return;
        }
        var damage = RollDamage();
        FireVolley(target, damage);
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_nets);
        Debug.LogColor("Fire Nets", "yellow");
        FireInstall(target.Position, damage);
    }
}
