namespace Skyvault.Game;

// Asking for a change of cards. Nothing changes until the event comes back; till then locks hold what it names.
// They are set before raising: offline, the event arrives before RaiseEvent returns.
public sealed partial class BoardManager
{
    private const int FirstStep = 1;

    public bool RequestDrawCard(bool isFree)
    {
        if (!inGameBoard.HasFreeSlot() || (!isFree && Star < DrawPrice))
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
        Raise(new DrawCardEvent(ID, slot.Name, cardID, drawn.cardId, drawn.cardLv, FirstStep, DrawPrice, isFree));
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
            ID, combineCard.CardID, selectCard.CardID, GetNextCardIndex(), GetNextCardIndex(),
            selectCard.Level, combineCard.Level));
        return true;
    }

    private static bool TryLock(InGameCard dragged, InGameCard target)
    {
        if (dragged.IsCardLocked || target.IsCardLocked)
        {
            dragged.RestoreSelection();
            target.RestoreSelection();
            return false;
        }

        dragged.IsCardLocked = target.IsCardLocked = true;
        return true;
    }

    private CombineCardEvent MergeItems(InGameCard dragged, InGameCard target, int kind, int level) =>
        new(ID, target.Slot!.Name, target.CardID, dragged.CardID, GetNextCardIndex(), level, kind, dragged.Step + 1);
}
