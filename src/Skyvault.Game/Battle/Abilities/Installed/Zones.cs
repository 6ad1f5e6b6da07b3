namespace Skyvault.Game;

/// <summary>An area that deals the card's skill damage to an enemy as it enters, and at an interval while it stays.</summary>
public abstract class Zone<TTimer>(float range, float interval, DamageType damageType) : InGameInstalled
    where TTimer : EnemyTimer, new()
{
    private readonly List<TTimer> timers = [];
    private readonly Stack<TTimer> spareTimers = [];

    protected override void OnEnable()
    {
        foreach (var timer in timers)
            spareTimers.Push(timer);
        timers.Clear();
    }

    protected override void FindEnemy()
    {
        var inside = EnemiesWithin(range, Position);
        KeepOnly(inside);
        foreach (var enemy in inside)
        {
            var timer = TimerOf(enemy);
            if (timer.delay > 0)
                timer.delay -= Time.SmoothDelta;
            else if (TryHit(enemy, SkillDamage, damageType))
                timer.delay = interval;
        }
    }

    private void KeepOnly(FrameList<Enemy> enemies)
    {
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            if (enemies.Contains(timers[i].enemy))
                continue;

            spareTimers.Push(timers[i]);
            timers.RemoveAt(i);
        }
    }

    private TTimer TimerOf(Enemy enemy)
    {
        foreach (var timer in timers)
        {
            if (timer.enemy == enemy)
                return timer;
        }
        var entered = spareTimers.TryPop(out var spare) ? spare : new TTimer();
        entered.enemy = enemy;
        entered.delay = 0;
        timers.Add(entered);
        return entered;
    }
}

/// <summary>A poisonous zone that drifts apart after a few seconds.</summary>
public abstract class Cloud<TTimer>(float range) : Zone<TTimer>(range, DELAY, DamageType.POISON_DOT)
    where TTimer : EnemyTimer, new()
{
    private const float DELAY = 1;
    private const float LIFETIME = 4;
    private const float FadeTime = 0.4f;

    private float lifeTime;

    protected override void OnEnable()
    {
        base.OnEnable();
        lifeTime = LIFETIME;
        Object.Alpha = 1;
    }

    /// <summary>A mirror's copy whose own clock ran out first lingers, unseen and harmless, for its owner's word.</summary>
    protected override void OnUpdate()
    {
        lifeTime -= Time.SmoothDelta;
        Object.Alpha = Math.Clamp(lifeTime / FadeTime, 0, 1);
        if (lifeTime > 0)
            FindEnemy();
        else if (IsDeciding)
            EndHereAndThere();
    }
}

/// <summary>The spores that an infected enemy leaves behind.</summary>
public sealed class InGameInstalledInfection() : Cloud<InfectionData>(RANGE);

/// <summary>The fallout of a nuke.</summary>
public sealed class InGameInstalledNuclear() : Cloud<NuclearData>(NUCLEAR_RANGE)
{
    private const float NUCLEAR_RANGE = 1;
}
