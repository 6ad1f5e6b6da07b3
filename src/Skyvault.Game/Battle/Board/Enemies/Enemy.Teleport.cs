namespace Skyvault.Game;

// Being beamed up, flown across and set down on the other board. Every client plays this out by its own clock.
public partial class Enemy
{
    public const float TELEPORT_MOVEUP_TIME = 1.5f;
    public const float TELEPORT_MOVEDOWN_TIME = 1;

    private static readonly Vector2 TeleportLift = new(0, 1);

    private InGameCardSkillEffectTeleport? skillEffect;
    private IReadOnlyList<Vector2> landingWayPoints = [];
    private Routine? teleportRoutine;
    private Vector2 liftOffPosition;
    private Vector2 teleportPosition;
    private float teleportTime;
    private bool isTeleportingUp;
    private bool isTeleportingDown;

    /// <summary>True from the moment it is chosen, while the shot is still on its way.</summary>
    public bool IsTeleporting { get; private set; }

    public void SetTeleportTarget(bool b) => IsTeleporting = b;

    /// <summary>Takes the hit points that the owner of its board sees, where they are known; none are no hit points.</summary>
    /// <remarks>
    /// Never more than it could have: the board it lands on decides its death, and an owner who claimed more would send
    /// over an enemy that nothing there can bring down. An opponent's elixir lifts an enemy beyond its maximum, and it may
    /// have reached the owner's copy and missed this one, or the other way round: the most is its maximum once more above
    /// its maximum or what the heals have lifted it to here.
    /// </remarks>
    public void TakeOwnersHp(int hp)
    {
        if (hp <= 0)
            return;

        Data.curHp = (int)Math.Min(hp, (long)Math.Max(Data.maxHp, HP) + Data.maxHp);
        UpdateState();
    }

    /// <param name="index">The draw order of the flight.</param>
    /// <param name="wayPoints">The path of the board to land on.</param>
    /// <param name="teleporterBoardID">The board of the card that sends it, whose player decides a party's removal.</param>
    public virtual void TeleportReady(
        int index,
        IReadOnlyList<Vector2> wayPoints,
        InGameCardSkillEffectTeleport skillEffect,
        bool isStarMissionCard,
        int teleporterBoardID)
    {
        if (this.skillEffect != null)
        {
            if (IsParty || wayPoints == landingWayPoints)
            {
                skillEffect.ForceReturnObject();
                return;
            }

            // It is being sent back by a player on whose screen it has landed already.
            Land();
        }

        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_teleport);
        liftOffPosition = Position;
        teleportPosition = Battle.CalculateOtherPosition(Position);
        landingWayPoints = wayPoints;
        teleportTime = TELEPORT_MOVEUP_TIME;
        IsTeleporting = true;
        isTeleportingUp = true;
        this.skillEffect = skillEffect;
        skillEffect.PlayInFx();

        // A web holds until death, and nothing can kill an enemy that is being teleported.
        BreakWeb();
        SetSortingOrder(index);
        teleportRoutine = StartRoutine(Depart(isStarMissionCard, teleporterBoardID));
    }

    /// <summary>Called by the effect when it is over the landing point.</summary>
    public void TeleportEndStart() => teleportRoutine = StartRoutine(Descend());

    private IEnumerator<Wait> Depart(bool isStarMissionCard, int teleporterBoardID)
    {
        while (isTeleportingUp)
            yield return Wait.Frame;
        if (!IsParty)
        {
            skillEffect?.MoveTeleport(teleportPosition);
            yield break;
        }

        // A partner would not thank you for it: in a party the enemy is gone for good. The player of the card says so;
        // here the enemy hangs in the beam until they have, or until their board has fallen to the computer on this side.
        while (Battle.GetBoardManager(teleporterBoardID).BoardType == BoardType.OTHER)
            yield return Wait.Frame;
        ReportKill(isInstalled: false, isStarMissionCard);
    }

    private IEnumerator<Wait> Descend()
    {
        SetSortingOrder(index);
        Position = teleportPosition + TeleportLift;
        teleportTime = 0;
        isTeleportingDown = true;
        while (isTeleportingDown)
            yield return Wait.Frame;

        Land();
    }

    private void StepTeleport()
    {
        if (isTeleportingUp)
        {
            teleportTime -= Time.SmoothDelta;
            isTeleportingUp = teleportTime >= 0;
            Hover(liftOffPosition, teleportTime / TELEPORT_MOVEUP_TIME);
        }
        else if (isTeleportingDown)
        {
            teleportTime += Time.SmoothDelta;
            isTeleportingDown = teleportTime <= TELEPORT_MOVEDOWN_TIME;
            Hover(teleportPosition, teleportTime / TELEPORT_MOVEDOWN_TIME);
        }
    }

    /// <summary>Hangs in the beam, between the saucer at 0 and the ground at 1.</summary>
    private void Hover(Vector2 ground, float nearness)
    {
        Position = Vector2.Lerp(ground + TeleportLift, ground, Math.Clamp(nearness, 0, 1));
        Object.SetScale(MathF.Max(0, teleportTime) * FullScale);
        Look.Tumble(1 - nearness);
    }

    private void Land()
    {
        var arrived = Battle.GetOtherBoardManager(BoardID);
        Position = teleportPosition;
        DeleteAllAttached();
        Release();
        LivingTime = 0;
        Battle.ChangeBoardEnemyList(this);
        Init(arrived.ID, index, landingWayPoints, Data, wayPointIndex, isPositionWayPoint: false);
        EndTeleport();
    }

    private void EndTeleport()
    {
        teleportRoutine?.Stop();
        teleportRoutine = null;

        // An effect that gave up on the landing is back in its pool already.
        if (skillEffect is { isPooled: false })
            skillEffect.ForceReturnObject();
        skillEffect = null;
        IsTeleporting = false;
        isTeleportingUp = false;
        isTeleportingDown = false;
    }
}
