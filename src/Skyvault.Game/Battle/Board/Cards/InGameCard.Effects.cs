namespace Skyvault.Game;

// What others do to the card: the neighbours' buffs, and the special projectiles from across.
public partial class InGameCard
{
    private const float LockSeconds = 10;

    private readonly List<InGameCardAttached> attacheds = [];

    /// <summary>How many of the other side's locks hold the card.</summary>
    public int LockCount => attacheds.Count(static attached => attached is InGameCardAttachedLock);

    public virtual bool CanHaveBuff() => true;

    /// <summary>A neighbour asks for this card's buff.</summary>
    public virtual void ReqeustBuff(InGameCard card) { }

    /// <summary>Gives the neighbours this card's buff anew.</summary>
    public virtual void ResettingBuff() { }

    /// <summary>Takes this card's buff back from the neighbours.</summary>
    public virtual void RemoveArroundBuff() { }

    public List<InGameCard> GetArroundCard() => Board.GetArroundCards(this);

    public void CheckBuffAvailable()
    {
        foreach (var neighbour in GetArroundCard())
            neighbour.ReqeustBuff(this);
    }

    public void AddAttached(InGameCardAttached attached) => attacheds.Add(attached);

    public void RemoveAttached(string guid)
    {
        if (attacheds.Find(attached => attached.Guid == guid) is not { } found)
            return;

        attacheds.Remove(found);
        found.Finish();
    }

    public void DeleteInGameCardBuff() => FinishAttached(attached => attached.IsInGameCardBuff);

    /// <summary>A lock holds on both clients at once; the other two hits are decided by the card's owner.</summary>
    public void AttackedSpecialProjectile(SpecialProjectileID type, int boardID)
    {
        var isGift = GameManager.Instance.IsPartyMode;
        switch (type)
        {
            case SpecialProjectileID.LOCK:
                IsCardLocked = true;
                var effect = isGift
                    ? SkillEffectPartyPoolObjectType.skillEffectParty_10105.TakeAt(Position)
                    : SkillEffectPoolObjectType.skillEffect_10105.TakeAt(Position);
                effect.Require<InGameCardAttachedLock>().Init(boardID, this, LockSeconds);
                break;
            case SpecialProjectileID.SNIPER when IsDeciding && isGift && Step == MaxStep:
                IsCardLocked = false;
                break;
            case SpecialProjectileID.SNIPER when IsDeciding:
                RequestChange((int)Kind, Level, isGift ? Step + 1 : Step - 1, isEffect: false);
                break;
            case SpecialProjectileID.RAISER when IsDeciding:
                var entry = Board.GetRandomDeckCard();
                RequestChange(entry.cardId, entry.cardLv, Step, isEffect: true);
                break;
        }
    }

    private void RequestChange(int kind, int level, int step, bool isEffect)
    {
        IsCardLocked = true;
        Raise(new ChangeCardEvent(
            BoardID: BoardID, Card1ID: CardID, NewCardID: Board.GetNextCardIndex(), NewCardLv: level, NewCardType: kind,
            NewCardStep: step, IsEffect: isEffect));
    }

    private void FinishAttached(Predicate<InGameCardAttached> match)
    {
        foreach (var attached in attacheds.FindAll(match))
        {
            attacheds.Remove(attached);
            attached.Finish();
        }
    }
}
