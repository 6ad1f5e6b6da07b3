namespace Skyvault.Game;

/// <summary>
/// An object that holds enemies. Its owner reports each touch, and the report makes the catch on both clients. Once it has
/// shrunk away after its last catch, a mirror's copy waits for the owner's word: the report reaches the copy before it is
/// back on the owner's screen, and the owner's trap would otherwise stand a moment longer than its copy.
/// </summary>
public abstract class Trap(float range) : InGameInstalled
{
    private const float ShrinkRate = 3;
    private const float SmallestScale = 0.115f;

    private bool isFinish;

    protected int AttackCount { get; set; }

    /// <summary>Lets the trap shrink away, catching nothing more.</summary>
    public override void Finish() => isFinish = true;

    /// <summary>Marks the enemy as taken, unless a trap of this kind has it already.</summary>
    protected abstract bool Claim(Enemy enemy);

    protected virtual void Vanish() => Remove(ExplosionType);

    protected InGameAttached Attach(AttachedPoolObjectType kind, Enemy enemy)
    {
        var status = kind.TakeAt(enemy.Position).Require<InGameAttached>();
        status.SetEnemy(BoardID, CardID, cardData, enemy, DamageData);
        return status;
    }

    protected override void OnEnable()
    {
        isFinish = false;
        AttackCount = 0;
    }

    /// <summary>Whatever it still had to catch or to shrink, it goes with its owner's.</summary>
    public override void EndAtOwnersWord() => Vanish();

    protected override void OnUpdate()
    {
        if (!isFinish)
        {
            FindEnemy();
        }
        else if (Shrink(ShrinkRate, SmallestScale) && IsDeciding)
        {
            TellEnded();
            Vanish();
        }
    }

    protected override void FindEnemy()
    {
        foreach (var enemy in EnemiesWithin(range, Position))
        {
            if (!enemy.CanAttack || !Claim(enemy))
                continue;

            SoundManager.Instance.PlaySFX(HitSound);
            if (IsDeciding)
                Raise(new StopAttachedEvent(BoardID, ID, enemy.BoardID, enemy.Data.number));
        }
    }
}

/// <summary>Holds one enemy for each dot of its card, for a while.</summary>
public sealed class InGameInstalledNets() : Trap(range: 0.15f)
{
    /// <summary>
    /// The owner has caught an enemy. The catch counts though the enemy has gone since, here or on the owner's screen, so
    /// that the net ends after the same catches on both.
    /// </summary>
    public void SetNets(int boardID, int enemyNumber)
    {
        AttackCount++;
        if (InGameManager.Instance.GetBoardManager(boardID).GetEnemy(enemyNumber) is { } enemy)
            enemy.SetNetsAttached(Attach(AttachedPoolObjectType.attached_10209, enemy));
        if (AttackCount < cardData.Step)
            return;

        Debug.LogColor("isDeleted", "yellow");
        Finish();
    }

    protected override bool Claim(Enemy enemy)
    {
        if (enemy.NetsAttached != null || enemy.IsNets)
            return false;

        enemy.SetIsNets(true);
        return true;
    }
}

/// <summary>Holds the first enemy to touch it until that dies.</summary>
public sealed class InGameInstalledTarantula() : Trap(range: 0.25f)
{
    public void SetTarantula(int boardID, int enemyNumber)
    {
        // A teleport that began while the report was under way wins, as it would over a web that was there.
        if (InGameManager.Instance.GetBoardManager(boardID).GetEnemy(enemyNumber) is { IsTeleporting: false } enemy)
            enemy.SetTarantulaAttached(Attach(AttachedPoolObjectType.attached_10312, enemy));
        Finish();
    }

    protected override bool Claim(Enemy enemy)
    {
        if (enemy.TarantulaAttached != null || enemy.IsTarantula)
            return false;

        enemy.SetIsTarantula(true);
        AttackCount++;
        return true;
    }

    protected override void FindEnemy()
    {
        if (AttackCount == 0)
            base.FindEnemy();
    }

    protected override void Vanish() => Remove(ExplosionPoolObjectType.NONE);
}
