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
    }

    public override void Finish()
    {
        base.Finish();
        isGrowth = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Step >= MaxStep || !IsDeciding || isGrowth || IsCardLocked)
            return;
        if (growthTime > 0)
            growthTime -= Time.SmoothDelta;
        else
            Grow();
    }

    private void Grow()
    {
        Debug.LogColor("Growth", "yellow");
        IsCardLocked = true;
        isGrowth = true;
        var next = Board.GetRandomDeckCard();
        RoomNetworkHandler.Instance.RaiseEvent(
            EventCode.GROWTH_CARD,
            [BoardID, Slot!.Object.Name, CardID, Board.GetNextCardIndex(), next.cardLv, next.cardId, Step + 1],
            SendOption.ALL);
    }
}
