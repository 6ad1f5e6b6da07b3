namespace Skyvault.Game;

/// <summary>A card unit on a slot. Its kind and step never change: a merge or a hit replaces it by a new unit.</summary>
public partial class InGameCard : PoolObject
{
    public const int MaxStep = 6;

    private const float DuelScale = 0.9f;

    /// <summary>The card is turning into its next step, and cannot be merged.</summary>
    protected bool isGrowth;

    public ProjectilePoolObjectType ProjectileType { get; init; }

    public SpecialProjectilePoolObjectType SpecialProjectileType { get; init; }

    public AttachedPoolObjectType AttachedType { get; init; }

    public InGameCardData Data { get; private set; } = null!;

    /// <summary>The id by which events name this unit, unique on its board. What it is, is its <see cref="Kind"/>.</summary>
    public int CardID { get; private set; }

    public int BoardID { get; private set; }

    public InGameCardSlot? Slot { get; private set; }

    /// <summary>Frozen, by a request that is on its way or by the other side's lock.</summary>
    public bool IsCardLocked { get; set; }

    public bool IsGrowth => isGrowth;

    public CardID Kind => (CardID)Data.CardData.id;

    public int Step => Data.Step;

    /// <summary>The level of the card in its owner's collection.</summary>
    public int Level => Data.CardData.Lv;

    public Vector2 SlotPosition => Slot?.Position ?? Position;

    /// <summary>A slot's extent round where the card is now.</summary>
    public Rect Bounds => Rect.Around(Position, InGameCardSlot.Size);

    protected BoardManager Board { get; private set; } = null!;

    /// <summary>False on a mirror board, whose cards choose and roll nothing but replay what they are sent.</summary>
    protected bool IsDeciding => Board.BoardType != BoardType.OTHER;

    public virtual void Init(InGameCardData data, int cardID, int boardID)
    {
        if (GameManager.Instance.GameType is GameModeType.PVP or GameModeType.TUTORIAL)
            Object.SetScale(DuelScale);

        Data = data;
        CardID = cardID;
        BoardID = boardID;
        Board = InGameManager.Instance.GetBoardManager(boardID);
        data.SetInGameLv(Board.FindDeckCard(Kind)?.inGameLv ?? 1);
        Look.ShowStep(Step);
        IsCardLocked = false;
        readyToAttack = false;
        attackDelay = 0;
    }

    public virtual void SetSlot(InGameCardSlot slot)
    {
        Slot = slot;
        CheckBuffAvailable();
    }

    /// <summary>Leaves the board for the pool.</summary>
    public virtual void Finish()
    {
        PutOnSlot();
        Slot = null;
        FinishAttached(_ => true);
        IsCardLocked = false;
        ReturnObject();
    }

    public void UpgradeInGameLv(int inGameLv)
    {
        Data.SetInGameLv(inGameLv);
        PoolObjectType.ingame_lvup.TakeAt(Position).Require<InGameCardUpgradeFx>().Init(Data.CardData);
        Look.Cheer();
    }

    /// <summary>True lets the card be dropped on one of another kind.</summary>
    public virtual bool CanCombineCard() => false;

    /// <summary>True for the kinds that have a <see cref="CombineSkill"/>.</summary>
    public virtual bool IsCombineSkillCard() => false;

    /// <summary>What the kind does as its merge is requested.</summary>
    public virtual bool CombineSkill() => false;

    protected override void OnUpdate()
    {
        // A partner's lock holds the card on its slot but lets it fight.
        if (IsCardLocked && Data.AttackSpeedLockBuff == 0)
            return;

        StepFlight();
        if (readyToAttack)
            TryAttack();
    }
}
