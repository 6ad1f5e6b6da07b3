namespace Skyvault.Game;

/// <summary>After a while, turns into a random card of the deck with one more dot.</summary>
public sealed class InGameCardGrowth : InGameCard
{
    private float growthTime;

    public override void Init(InGameCardData data, int cardID, int boardID)
    {
        base.Init(data, cardID, boardID);
        isGrowth = false;
        growthTime = BattleDataManager.Instance.GetSkillDamageDataNotStep(boardID, data).damage;
        Debug.LogColor(growthTime, "yellow");
    }

    public override void Finish()
    {
        base.Finish();
        isGrowth = false;
    }

    /// <summary>A lock holds back the countdown, not the growing once it has run out.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Step >= MaxStep || !IsDeciding || isGrowth)
            return;

        if (growthTime > 0)
        {
            if (!IsCardLocked)
                growthTime -= Time.SmoothDelta;
        }
        else
        {
            Grow();
        }
    }

    private void Grow()
    {
        Debug.LogColor("Growth", "yellow");
        IsCardLocked = true;
        isGrowth = true;
        var next = Board.GetRandomDeckCard();
        Raise(new GrowthCardEvent(
            BoardID: BoardID, SlotName: Slot!.Object.Name, CardID: CardID, NewCardID: Board.GetNextCardIndex(),
            NewCardLv: next.cardLv, NewCardType: next.cardId, NewCardStep: Step + 1));
    }
}
