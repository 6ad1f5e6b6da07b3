namespace Skyvault.Game;

/// <summary>
/// Something that a card has put on the field, where it acts on the enemies that come near. Both clients have a copy, and
/// events name it by its board and its id.
/// </summary>
public abstract class InGameInstalled : PoolObject
{
    protected const float RANGE = 0.5f;

    /// <summary>Played where the object ends.</summary>
    public ExplosionPoolObjectType ExplosionType { get; init; }

    /// <summary>Played at each hit or catch.</summary>
    public SoundFX HitSound { get; init; } = SoundFX.NONE;

    public int ID { get; private set; }

    public int BoardID { get; private set; }

    /// <summary>The in-battle id of the card that made it.</summary>
    public int CardID { get; private set; }

    public InGameCardData cardData { get; private set; } = null!;

    protected DamageData DamageData { get; private set; }

    protected static BattleDataManager Formulas => BattleDataManager.Instance;

    protected BoardManager Board => InGameManager.Instance.GetBoardManager(BoardID);

    protected bool IsDeciding => Board.BoardType != BoardType.OTHER;

    protected int SkillDamage => Formulas.GetSkillDamageData(BoardID, cardData).Rounded;

    public virtual void ObstacleInstall(
        int boardID, int ObstacleID, int cardID, InGameCardData data, Vector2 pos, DamageData? damage)
    {
        BoardID = boardID;
        ID = ObstacleID;
        CardID = cardID;
        Position = pos;
        SetDamageData(data, damage ?? DamageData);
        Object.SetScale(1);
    }

    public void SetDamageData(InGameCardData cardData, DamageData damageData)
    {
        this.cardData = cardData;
        DamageData = damageData;
    }

    public virtual void Finish() => Remove(ExplosionType);

    /// <summary>The owner's word that the object has ended on its screen.</summary>
    public virtual void EndAtOwnersWord() => Finish();

    /// <summary>Looks for enemies and acts on them, once a frame.</summary>
    protected abstract void FindEnemy();

    protected override void OnUpdate() => FindEnemy();

    protected FrameList<Enemy> EnemiesWithin(float range, Vector2 center) =>
        InGameManager.Instance.GetEnemiesByRange(BoardID, center, range, isInstalled: true);

    /// <summary>Hits the enemy if it can be hit, and tells whether it could.</summary>
    protected bool TryHit(Enemy enemy, int damage, DamageType type)
    {
        if (!enemy.CanAttack)
            return false;

        enemy.Hit(BoardID, damage, cardData.IsStarMissionCard, type, isInstalled: false);
        SoundManager.Instance.PlaySFX(HitSound);
        return true;
    }

    /// <summary>
    /// Ends an object that ends by its own rule, and on the owner's screen says so: a mirror's copy waits for that word,
    /// since its enemies may walk on after the owner's have died and its clock may run ahead of the owner's.
    /// </summary>
    protected void EndHereAndThere()
    {
        TellEnded();
        Finish();
    }

    /// <summary>On the owner's screen, tells the other player that the object has ended here.</summary>
    protected void TellEnded()
    {
        if (IsDeciding)
            Raise(new DeleteInstallObjectEvent(BoardID, ID), SendOption.OTHER);
    }

    /// <summary>Shrinks by the share <paramref name="rate"/> a second, and tells whether it is small enough to go.</summary>
    protected bool Shrink(float rate, float smallest)
    {
        Object.LocalScale *= MathF.Max(0, 1 - rate * Time.Delta);
        return Object.LocalScale.X <= smallest;
    }

    protected void Remove(ExplosionPoolObjectType explosion)
    {
        if (isPooled)
            return;

        Board.InstalledObjects.Remove(this);
        if (explosion != ExplosionPoolObjectType.NONE)
            explosion.TakeAt(Position);
        ReturnObject();
    }
}
