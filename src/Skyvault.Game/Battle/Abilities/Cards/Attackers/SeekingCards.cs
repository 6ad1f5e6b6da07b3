namespace Skyvault.Game;

/// <summary>A kind that looks a few times for an enemy without its status before it settles for any.</summary>
public abstract class SeekingCard(int maxCnt) : WaveCard
{
    protected abstract bool IsAfflicted(Enemy enemy);

    protected override Enemy? FindTarget()
    {
        var target = base.FindTarget();
        for (var tryCnt = 1; tryCnt < maxCnt && target != null && IsAfflicted(target); tryCnt++)
            target = base.FindTarget();
        return target;
    }
}

/// <summary>Poisons the enemies, the healthy ones first.</summary>
public sealed class InGameCardPoison() : SeekingCard(maxCnt: 10)
{
    protected override bool IsAfflicted(Enemy enemy) => enemy.PoisonAttached != null;
}

/// <summary>Breaks the enemies' guard, so that every hit hurts them more.</summary>
public sealed class InGameCardBrokenShield() : SeekingCard(maxCnt: 7)
{
    protected override bool IsAfflicted(Enemy enemy) => enemy.BrokenShieldAttached != null;

    protected override void Attack(Enemy target)
    {
        base.Attack(target);
        PulseIcon();
    }
}
