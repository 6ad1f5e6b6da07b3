namespace Skyvault.Game;

/// <summary>Locks a card for a while. In a party it is a gift: the card cannot be moved, but attacks at full speed.</summary>
public sealed class InGameCardAttachedLock : InGameCardAttached
{
    private float loopTime;
    private float runningTime;
    private bool isGift;

    public override bool IsInGameCardBuff => false;

    public override void Init(int boardID, InGameCard target, float time)
    {
        base.Init(boardID, target, time);
        loopTime = time;
        Debug.LogColor($"loopTime {time}", "yellow");
        runningTime = 0;
        isGift = GameManager.Instance.IsPartyMode;
        SetLocked(target, true);
    }

    /// <summary>A second lock that hit the card meanwhile still holds it; the card has taken this one off its list.</summary>
    public override void Finish()
    {
        if (Target is { LockCount: 0 })
            SetLocked(Target, false);
        base.Finish();
    }

    protected override void OnUpdate()
    {
        runningTime += Time.Delta;

        // Through the card, which would otherwise finish this object once more when it already locks another.
        if (runningTime > loopTime)
            Target?.RemoveAttached(Guid);
    }

    private void SetLocked(InGameCard card, bool isLocked)
    {
        card.IsCardLocked = isLocked;
        if (isGift)
            card.Data.CriticalRateLockBuff = card.Data.AttackSpeedLockBuff = isLocked ? 1 : 0;
    }
}
