namespace Skyvault.Game;

/// <summary>
/// A monster that circles a board until it is killed. Every client walks and hurts a copy of its own; only the side that
/// deals the last hit reports the kill, and the report removes every copy.
/// </summary>
public partial class Enemy : PoolObject
{
    private const float BoundsSize = 0.7f;

    private int index;

    public required EnemyLook Look { get; init; }

    public EnemyData Data { get; private set; } = null!;

    public int BoardID { get; private set; }

    public EnemyTargetState TargetState { get; private set; }

    public EnemyLocation Location { get; private set; }

    public int KillPoint { get; private set; }

    /// <summary>Seconds on its present board.</summary>
    public float LivingTime { get; private set; }

    public bool IsAlive { get; private set; }

    public bool IsSpawning { get; protected set; }

    /// <summary>Spared by everything else until the meteor that is on its way has struck.</summary>
    public bool IsMeteorTarget { get; private set; }

    public virtual bool CanAttack => IsAlive && !IsSpawning && !IsTeleporting && !IsBlackHoling && !IsMeteorTarget;

    public bool IsBoss => Data.MetaData.type == EnemyType.BOSS;

    public int HP => Data.curHp;

    public Rect Bounds => Rect.Around(Position, new Vector2(BoundsSize));

    public int attachedSortingOrder => index + EnemyLook.StatusOrder;

    protected BoardManager Board => Battle.GetBoardManager(BoardID);

    private static InGameManager Battle => InGameManager.Instance;

    /// <summary>Whether the other player's screen decides what becomes of it.</summary>
    public bool IsMirrored => Board.BoardType == BoardType.OTHER;

    /// <summary>Starts a life, on the way point given or, if not placed there, heading for it.</summary>
    public virtual void Init(
        int boardID, int index, IReadOnlyList<Vector2> wayPoints, EnemyData data, int wayPointIndex, bool isPositionWayPoint)
    {
        BoardID = boardID;
        Data = data;
        this.index = index;
        IsAlive = true;
        TargetState = EnemyTargetState.OWN;
        KillPoint = data.MetaData.reward;
        EnterPath(wayPoints, wayPointIndex, isPositionWayPoint);
        DeleteAllAttached();
        Look.Begin(data.number);
        SetSortingOrder(index);
        UpdateState();
    }

    /// <summary>Applies a hit from a card of board <paramref name="hitBoardID"/>. A negative damage heals.</summary>
    public virtual void Hit(int hitBoardID, int damage, bool isStarMissionCard, DamageType damageType, bool isInstalled)
    {
        if (!CanAttack)
            return;

        damage = BrokenShieldAttached?.GetEnemyHitDamage(damage) ?? damage;
        if (damage < HP)
        {
            DamageEnemy(damage, int.CreateSaturating((long)HP - damage), damageType);
        }
        else if (Battle.GetBoardManager(hitBoardID).BoardType != BoardType.OTHER)
        {
            IsAlive = false;
            ReportKill(isInstalled, isStarMissionCard);
        }
    }

    /// <summary>
    /// Applies damage that the other client does not replay, and tells it the outcome. No shield amplifies it. True when
    /// the damage was found to kill, and the kill was reported.
    /// </summary>
    public bool HitAndReport(int hitBoardID, float amount, bool isStarMissionCard, DamageType damageType, bool isInstalled)
    {
        if (!CanAttack || Battle.GetBoardManager(hitBoardID).BoardType == BoardType.OTHER)
            return false;

        var newHp = (int)Math.Round((double)HP - amount);
        if (newHp <= 0)
        {
            ReportKill(isInstalled, isStarMissionCard);
            return true;
        }
        var damage = DamageData.Round(amount);
        Raise(new DamageEnemyEvent(hitBoardID, Data.number, damage, newHp, damageType, true));
        DamageEnemy(damage, newHp, damageType);
        return false;
    }

    /// <summary>Shows damage whose outcome is known.</summary>
    public void DamageEnemy(int damage, int curHp, DamageType damageType)
    {
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_enemy_hit);
        Data.curHp = curHp;
        UpdateState();
        Look.Flinch();
        ShowDamage(damage, damageType);
    }

    public void ShowDamage(int damage, DamageType damageType) =>
        PoolObjectType.ingame_damage.TakeAt(Position).Require<InGameDamage>().SetDamage(damage, damageType);

    public void UpdateState() => Look.ShowHp(HP, Data.maxHp);

    public void SetSortingOrder(int index) => Look.SetOrder(index);

    public void SetMeteorTarget(bool b) => IsMeteorTarget = b;

    public void SetFeverKillPoint(int multiple) => KillPoint *= multiple;

    public bool IsSkillDeathCheck() => !IsBoss && Battle.DeathUpRate > 0 && Rng.Value < Battle.DeathUpRate;

    /// <summary>Ends the life with a pop. <see cref="Data"/> can still be read afterwards.</summary>
    public virtual void Finish()
    {
        if (isPooled)
            return;

        IsAlive = false;
        IsSpawning = false;
        IsMeteorTarget = false;
        LivingTime = 0;
        ClearAfflictions();
        if (!Battle.IsGameOver)
        {
            Board.RemoveEnemyInList(this);
            Battle.GetOtherBoardManager(BoardID).RemoveEnemyInList(this);
        }
        EndTeleport();
        EndPull();
        if (IsBoss && !IsMirrored)
            Board.FinishBossSpawnedEnemyInList(Data.number);

        BoardID = 0;
        EnemyPoolObjectType.enemy_explosion.TakeAt(Position).Require<EnemyExplosion>().Show(this);
        ReturnObject();
    }

    protected override void OnBuild() => Object.With(Make(Look));

    protected override void OnUpdate()
    {
        if (!IsAlive)
            return;

        AgeBeamMarks();
        if (IsBlackHoling)
        {
            StepPull();
            return;
        }
        LivingTime += Time.Delta;
        if (IsLocked)
        {
            StepLock();

            // The partner's web may take it before it has appeared here, and holds until death.
            if (TarantulaAttached != null)
                StepAppearing();
        }
        else if (IsTeleporting)
        {
            StepTeleport();
        }
        else
        {
            Walk();
            StepAppearing();
        }
    }

    // Offline the enemy is back in its pool before this returns.
    private void ReportKill(bool isInstalled, bool isStarMissionCard) =>
        Raise(new RemoveEnemyEvent(BoardID, Data.number, isInstalled, isStarMissionCard, GermAttached != null));
}
