namespace Skyvault.Game;

/// <summary>A shot that hits, then puts a status on the target it leaves alive, or strengthens the one that is there.</summary>
public abstract class StatusProjectile : InGameProjectile
{
    protected virtual bool Afflicts => isDoDamage;

    protected abstract InGameAttached? StatusOf(Enemy enemy);

    protected abstract void Store(Enemy enemy, InGameAttached status);

    protected virtual void Start(InGameAttached status, Enemy enemy) => status.SetEnemy(boardID, cardID, data, enemy, damageData);

    protected override void HitEnemy(Enemy enemy)
    {
        HitEnemyNotFinish(enemy);
        if (Afflicts && enemy.CanAttack)
            Afflict(enemy);
        Finish();
    }

    private void Afflict(Enemy enemy)
    {
        if (StatusOf(enemy) is { } present)
        {
            present.UpdateMoreStrongCardData(data);
            return;
        }
        var status = AttachedType.TakeAt(enemy.Position).Require<InGameAttached>();
        Start(status, enemy);
        Store(enemy, status);
    }
}

/// <summary>Poisons its target.</summary>
public sealed class InGameProjectilePoison : StatusProjectile
{
    protected override InGameAttached? StatusOf(Enemy enemy) => enemy.PoisonAttached;

    protected override void Store(Enemy enemy, InGameAttached status) => enemy.SetPoisonAttached(status);
}

/// <summary>Breaks its target's guard.</summary>
public sealed class InGameProjectileBrokenShield : StatusProjectile
{
    protected override InGameAttached? StatusOf(Enemy enemy) => enemy.BrokenShieldAttached;

    protected override void Store(Enemy enemy, InGameAttached status) => enemy.SetBrokenSheildAttached(status);
}

/// <summary>Sets bats on its target.</summary>
public sealed class InGameProjectileVampire : StatusProjectile
{
    protected override InGameAttached? StatusOf(Enemy enemy) => enemy.VampireAttached;

    protected override void Store(Enemy enemy, InGameAttached status) => enemy.SetVampireAttached(status);
}

/// <summary>Every spore of a volley infects, so the target may leave a cloud even when the same volley kills it.</summary>
public sealed class InGameProjectileInfection : StatusProjectile
{
    protected override bool Afflicts => true;

    protected override InGameAttached? StatusOf(Enemy enemy) => enemy.InfectionAttached;

    protected override void Store(Enemy enemy, InGameAttached status) => enemy.SetInfectionAttached(status);
}

/// <summary>A percent shot chains its target to the spot.</summary>
public sealed class InGameProjectileLock : StatusProjectile
{
    protected override bool Afflicts => isDoDamage && isPercentAttack;

    protected override InGameAttached? StatusOf(Enemy enemy) => enemy.LockAttached;

    protected override void Store(Enemy enemy, InGameAttached status) => enemy.SetLockAttached(status);

    protected override void Start(InGameAttached status, Enemy enemy) => status.SetEnemy(boardID, cardID, data, enemy);
}
