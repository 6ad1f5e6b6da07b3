namespace Skyvault.Game;

// Asking for a change of cards. Nothing changes until the event comes back; till then locks hold what it names.
// selectCard is the dragged card, and combineCard the one it is dropped on.
// They are set before raising: offline, the event arrives before RaiseEvent returns.
public sealed partial class BoardManager
{
    private const int FirstStep = 1;

    public bool RequestDrawCard(bool isFree)
    {
        if (!inGameBoard.HasFreeSlot() || (!isFree && !CanPayDraw))
            return false;

        if (!isFree)
        {
            // Counted first, so that the display shows the next price when it shows the stars that are left.
            var price = DrawPrice;
            AddDrawCount();
            UseStar(price);
        }

        var cardID = GetNextCardIndex();
        var drawn = GetRandomDeckCard();
        var slot = inGameBoard.PickEmptySlot();
        slot.IsLock = true;
        Raise(new DrawCardEvent(
            BoardID: ID, SlotName: slot.Name, CardID: cardID, Type: drawn.cardId, Lv: drawn.cardLv, Step: FirstStep,
            Price: DrawPrice, IsFree: isFree));
        return true;
    }

    /// <summary>Merges the dragged card and its target into a random card of the deck.</summary>
    public bool RequestCombineCards(InGameCard selectCard, InGameCard combineCard)
    {
        if (!TryLock(selectCard, combineCard))
            return false;

        var result = GetRandomDeckCard();
        var kind = Battle.IsPlayingTutorial ? (int)CardID.Fire : result.cardId;

        // Written down first: offline, a merge ability is applied at once and may do anything to the board.
        var merge = MergeItems(selectCard, combineCard, kind, result.cardLv);
        Battle.CheckCombineAttack(selectCard, combineCard);
        Raise(merge);
        return true;
    }

    /// <summary>Spends the dragged card to lift its target by a step.</summary>
    public bool RequestPromotionCard(InGameCard selectCard, InGameCard combineCard)
    {
        if (!TryLock(selectCard, combineCard))
            return false;

        Raise(MergeItems(selectCard, combineCard, (int)combineCard.Kind, combineCard.Level));
        return true;
    }

    public bool RequestSwitchCards(InGameCard selectCard, InGameCard combineCard)
    {
        if (!TryLock(selectCard, combineCard))
            return false;

        Raise(new SwitchCardEvent(
            BoardID: ID, Card1ID: combineCard.CardID, Card2ID: selectCard.CardID, NewCardID: GetNextCardIndex(),
            NewCard2ID: GetNextCardIndex(), NewCardLv: selectCard.Level, NewCard2Lv: combineCard.Level));
        return true;
    }

    private static bool TryLock(InGameCard selectCard, InGameCard combineCard)
    {
        if (selectCard.IsCardLocked || combineCard.IsCardLocked)
        {
            selectCard.RestoreSelection();
            combineCard.RestoreSelection();
            return false;
        }

        selectCard.IsCardLocked = combineCard.IsCardLocked = true;
        return true;
    }

    /// <summary>The new card stands on the target's slot, a step above the dragged card.</summary>
    private CombineCardEvent MergeItems(InGameCard selectCard, InGameCard combineCard, int kind, int level) => new(
        BoardID: ID, SlotName: combineCard.Slot!.Name, Card1ID: combineCard.CardID, Card2ID: selectCard.CardID,
        NewCardID: GetNextCardIndex(), NewCardLv: level, NewCardType: kind, NewCardStep: selectCard.Step + 1);
}
