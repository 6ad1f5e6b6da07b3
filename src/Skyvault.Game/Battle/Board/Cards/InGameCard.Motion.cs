namespace Skyvault.Game;

// Where the card is: on its slot, in the hand, or flying in from the deck.
public partial class InGameCard
{
    public const float DRAW_DURATION = 0.3f;

    private static readonly Curve FlightCurve = Curve.EaseOut(0, 1);

    private readonly SimpleTweenerEx tweener = new();
    private TweenLerp<Vector2> tweenValue;
    private bool isInFlight;
    private bool readyToAttack;

    /// <summary>Set by the template.</summary>
    public CardLook Look { get; set; } = null!;

    /// <summary>What lifts, squashes and glides with the card; decorations belong under it.</summary>
    public SceneObject Body => Look.Body;

    public CardDots CurrentCardDot => Look.CurrentDots;

    /// <summary>Lifts the card above the board and the interface. One that is caught in flight flies no further.</summary>
    public virtual void SetSelected()
    {
        isInFlight = false;
        Object.Sorted(Layers.InGameOverUI);
        Look.Lift();
    }

    /// <summary>The card is on its slot at once, and its picture glides after it.</summary>
    public virtual void RestoreSelection()
    {
        var from = Position;
        isInFlight = false;
        Object.Sorted(Layers.InGameObject);
        Position = SlotPosition;
        Look.Drop(from);
    }

    /// <summary>Puts the card on its slot with no motion to be seen.</summary>
    public void PutOnSlot()
    {
        RestoreSelection();
        Look.Rest();
    }

    /// <summary>Ends the hold of a request. A lock that hit the card meanwhile stays.</summary>
    public void Settle()
    {
        IsCardLocked = attacheds.Exists(attached => attached is InGameCardAttachedLock);
        RestoreSelection();
    }

    public void ShowDrawOwnDeck() => ShowDrawDeck(InGameUI.Instance.GetCardDeckPosition((int)Kind));

    public void ShowDrawDeck(Vector2 drawPos)
    {
        SetSelected();
        Position = drawPos;
        isInFlight = true;
        tweener.Reset(DRAW_DURATION, FlightCurve);
        tweenValue = tweener.CreateTween(drawPos, SlotPosition);
        Look.Fly();
    }

    public void ShowDrawDirect()
    {
        PoolObjectType.ingame_card_compose.TakeAt(SlotPosition);
        Position = SlotPosition;
        Look.Appear();
    }

    /// <summary>One frame of the flight; the frame after it, the card is ready.</summary>
    protected void StepFlight()
    {
        if (isInFlight)
        {
            tweener.Update(Time.Delta);
            Position = tweenValue.Value;
            if (tweener.Completed)
                RestoreSelection();
        }
        else if (!readyToAttack)
        {
            readyToAttack = true;
            SoundManager.Instance.PlaySFX(SoundFX.em_sfx_card_equip);
        }
    }
}
