namespace Skyvault.Game;

/// <summary>An object that bursts as soon as an enemy is in reach, and hits all that are.</summary>
public abstract class Mine(float range) : InGameInstalled
{
    protected abstract bool Strike(Enemy enemy);

    protected override void FindEnemy()
    {
        var hasStruck = false;
        foreach (var enemy in EnemiesWithin(range, Position))
            hasStruck |= Strike(enemy);
        if (hasStruck)
            Finish();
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
        if (runningTime < 0)
            Finish();
        else
            FindEnemy();
    }
}
