namespace Skyvault.Game;

// Being swallowed by a black hole.
public partial class Enemy
{
    public const float BLACKHOLE_TIME = 1.5f;

    private const float PullTurns = 3;

    private Vector2 moveTarget;
    private float blackholeTime;
    private bool isPulled;

    /// <summary>True from the moment a hole claims it, which is before the pull begins.</summary>
    public bool IsBlackHoling { get; private set; }

    /// <summary>Claims the enemy or gives it up. A pull that has begun cannot be called off.</summary>
    public void SetIsBlackholing(bool b) => IsBlackHoling = b || isPulled;

    /// <summary>
    /// Begins the pull of a catch that the hole's owner has made. It is made whatever this screen's copy of the hole is
    /// doing: that copy may have closed, or never opened, before the catch arrived.
    /// </summary>
    /// <param name="center">Where the hole is; where the enemy is, when this screen has no hole.</param>
    /// <param name="isFinish">Whether this catch uses up the hole.</param>
    public virtual void BlackHoleReady(
        int boardID, int holeID, Vector2 center, int index, bool isStarMissionCard, bool isFinish)
    {
        // The holes of two partners may claim it at once.
        if (isPulled || !IsAlive)
            return;

        isPulled = true;
        IsBlackHoling = true;
        blackholeTime = BLACKHOLE_TIME;
        moveTarget = center;
        SetSortingOrder(index);

        // The hole may time out and be used again before the pull ends, so the routine keeps no reference to it.
        StartRoutine(Swallow(boardID, holeID, isStarMissionCard, isFinish));
    }

    private IEnumerator<Wait> Swallow(int holeBoardID, int holeID, bool isStarMissionCard, bool isFinish)
    {
        while (blackholeTime > 0)
            yield return Wait.Frame;
        SkillEffectPoolObjectType.skillEffect_10302.TakeAt(Position);

        // Only the side that plays the enemy's board reports the kill; here it stays swallowed until that report removes
        // it, or until the player has gone and the board has fallen to the computer on this side.
        while (IsMirrored)
            yield return Wait.Frame;

        ReportKill(isInstalled: false, isStarMissionCard);
        if (isFinish)
            Raise(new DeleteInstallObjectEvent(holeBoardID, holeID));
    }

    private void StepPull()
    {
        if (!isPulled)
            return;

        blackholeTime = MathF.Max(0, blackholeTime - Time.SmoothDelta);
        Position = Vector2.MoveTowards(Position, moveTarget, Time.Delta * Data.Speed);
        Object.SetScale(blackholeTime * FullScale);
        var progress = 1 - blackholeTime / BLACKHOLE_TIME;
        Look.Tumble(PullTurns * progress * progress);
    }

    private void EndPull()
    {
        isPulled = false;
        IsBlackHoling = false;
    }
}
