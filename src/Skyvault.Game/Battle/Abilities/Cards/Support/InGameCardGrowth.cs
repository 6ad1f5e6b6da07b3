namespace Skyvault.Game;

/// <summary>After a while, turns into a random card of the deck with one more dot.</summary>
public sealed class InGameCardGrowth : InGameCard
{
    private float fullTime;
    private float growthTime;
    private Image gauge = null!;

    public override void Init(InGameCardData data, int cardID, int boardID)
    {
        base.Init(data, cardID, boardID);
        isGrowth = false;
        growthTime = fullTime = BattleDataManager.Instance.GetSkillDamageDataNotStep(boardID, data).damage;
        Debug.LogColor(growthTime, "yellow");
        gauge.FillAmount = 0;
    }

    public override void Finish()
    {
        base.Finish();
        isGrowth = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        gauge = Make(new Image { Sprite = Sprites.Get("cards/card_outline"), FillAxis = FillAxis.Vertical }).Tinted(Hues.Lime);
        Body.With(gauge);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Step >= MaxStep || isGrowth || IsCardLocked)
            return;

        // A mirror's card counts too, but only to show it.
        gauge.FillAmount = 1 - growthTime / fullTime;
        if (growthTime > 0)
            growthTime -= Time.SmoothDelta;
        else if (IsDeciding)
            Grow();
    }

    private void Grow()
    {
        Debug.LogColor("Growth", "yellow");
        IsCardLocked = true;
        isGrowth = true;
        var next = Board.GetRandomDeckCard();
        Raise(new GrowthCardEvent(BoardID, Slot!.Object.Name, CardID, Board.GetNextCardIndex(), next.cardLv, next.cardId, Step + 1));
    }
}
