namespace Skyvault.Game;

/// <summary>
/// An object that bursts as soon as an enemy is in reach, and hits all that are. Its owner decides when; a mirror's copy
/// bursts at the owner's word, on whatever is in its reach by then.
/// </summary>
public abstract class Mine(float range) : InGameInstalled
{
    protected abstract bool Strike(Enemy enemy);

    public override void EndAtOwnersWord()
    {
        Burst();
        Finish();
    }

    protected override void FindEnemy()
    {
        if (IsDeciding && Burst() > 0)
            EndHereAndThere();
    }

    /// <summary>Bursts once for each enemy it hits; the last burst is the one it goes with.</summary>
    private int Burst()
    {
        var struck = 0;
        foreach (var enemy in EnemiesWithin(range, Position))
        {
            if (!Strike(enemy))
                continue;
            if (struck++ > 0 && ExplosionType != ExplosionPoolObjectType.NONE)
                ExplosionType.TakeAt(Position);
        }
        return struck;
    }
}

/// <summary>Lies in wait for as long as it takes.</summary>
public sealed class InGameInstalledSeaUrchin() : Mine(RANGE)
{
    protected override bool Strike(Enemy enemy) => TryHit(enemy, SkillDamage, DamageType.NONE);
}

/// <summary>A grenade that has landed. It goes off in a moment, with or without anybody near.</summary>
public sealed class InGameInstalledGrandle() : Mine(BlastRange)
{
    private const float BlastRange = 0.7f;
    private const float FuseTime = 0.2f;

    private float runningTime;

    protected override void OnEnable() => runningTime = FuseTime;

    protected override bool Strike(Enemy enemy) => TryHit(enemy, DamageData.Times(cardData.Step), DamageData.Type);

    protected override void OnUpdate()
    {
        runningTime -= Time.Delta;
        if (runningTime >= 0)
            FindEnemy();
        else if (IsDeciding)
            EndHereAndThere();
    }
}
