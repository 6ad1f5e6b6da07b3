namespace Skyvault.Game;

/// <summary>A status on one enemy, which it follows. It lasts until the enemy dies or lands from a teleport.</summary>
public abstract class InGameAttached : PoolObject
{
    /// <summary>Seconds for which it will still hold its enemy.</summary>
    public virtual float HoldLeft => 0;

    /// <summary>The board of the card that caused it.</summary>
    protected int BoardID { get; private set; }

    protected int CardID { get; private set; }

    protected InGameCardData Data { get; private set; } = null!;

    protected DamageData DamageData { get; private set; }

    /// <summary>Null once the status has ended.</summary>
    protected Enemy? Target { get; private set; }

    protected static BattleDataManager Formulas => BattleDataManager.Instance;

    /// <summary>Starts the status. The caller puts it in the enemy's slot.</summary>
    public virtual void SetEnemy(int boardID, int cardID, InGameCardData data, Enemy enemy)
    {
        BoardID = boardID;
        CardID = cardID;
        Data = data;
        Target = enemy;
        this.Sorted(Layers.InGameEnemy, enemy.attachedSortingOrder);
    }

    public void SetEnemy(int boardID, int cardID, InGameCardData data, Enemy enemy, DamageData damageData)
    {
        DamageData = damageData;
        SetEnemy(boardID, cardID, data, enemy);
    }

    /// <summary>Statuses do not stack: of two cards, the one with the greater base damage drives it.</summary>
    public virtual void UpdateMoreStrongCardData(InGameCardData data)
    {
        if (data.CardData.MetaData.damage > Data.CardData.MetaData.damage)
            Data = data;
    }

    public virtual int GetEnemyHitDamage(int damage) => 0;

    public virtual void Finish()
    {
        Target?.Detach(this);
        Target = null;
        ReturnObject();
    }

    // Late, to keep up with a walk that is updated in no particular order.
    protected override void OnLateUpdate()
    {
        if (Target is not { } enemy)
            return;

        Position = enemy.Position;
        Object.LocalScale = enemy.Object.LocalScale * enemy.Look.Bulk;
    }
}
