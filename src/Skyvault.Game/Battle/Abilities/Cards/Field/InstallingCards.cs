namespace Skyvault.Game;

/// <summary>A kind that needs no target: it throws one object onto the path.</summary>
public abstract class InstallingCard : InGameCard
{
    private const int ROYALPERCENT = 30;

    protected Vector2 AnyPathPoint => InGameManager.Instance.GetPathNormalPointByEnemy(BoardID);

    /// <summary>Anywhere on the path, or now and then just ahead of the oldest enemy.</summary>
    protected virtual Vector2 PickPoint() =>
        Rng.Range(0, 100) < ROYALPERCENT ? InGameManager.Instance.GetPathRoyalPointByEnemy(BoardID) : AnyPathPoint;

    /// <summary>Lets the other player see the throw. The object itself follows when it lands.</summary>
    protected virtual void AnnounceThrow(Vector2 point, DamageData damage)
    {
        var mirrored = InGameManager.Instance.CalculateOtherPosition(point);
        Raise(new AttackEnemyInstalledEvent(BoardID, CardID, damage.damage, damage.isCritical, mirrored.X, mirrored.Y));
    }

    protected override bool AttackEnemy()
    {
        if (!IsPlaying)
            return false;
        if (!IsDeciding)
            return true;
        var point = PickPoint();
        var damage = RollDamage();
        FireInstall(point, damage);
        AnnounceThrow(point, damage);
        PulseIcon();
        return true;
    }
}

/// <summary>Lobs grenades.</summary>
public sealed class InGameCardGrandle : InstallingCard;

/// <summary>Drops urchins that wait for an enemy.</summary>
public sealed class InGameCardSeaUrchin : InstallingCard;

/// <summary>Spins webs that hold and bite.</summary>
public sealed class InGameCardTarantula : InstallingCard
{
    private const float Scatter = 0.2f;

    protected override Vector2 PickPoint() =>
        AnyPathPoint + new Vector2(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter));
}

/// <summary>Opens holes that swallow enemies, sooner with every in-battle level.</summary>
public sealed class InGameCardBlackHole : InstallingCard
{
    protected override float ReloadTime => base.ReloadTime - Data.InGameLvDamageS;

    protected override Vector2 PickPoint() => AnyPathPoint;

    // A hole opens before the other player without warning.
    protected override void AnnounceThrow(Vector2 point, DamageData damage) { }
}
