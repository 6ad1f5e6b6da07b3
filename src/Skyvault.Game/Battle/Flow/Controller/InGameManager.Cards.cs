namespace Skyvault.Game;

// What a player may do with cards, and the events that then do it. The board itself refuses for want of stars or room.
// A request names the dragged card selectCard and the one it is dropped on combineCard; a change that travels names the
// target card1 and the dragged card card2, as the board does.
public abstract partial class InGameManager
{
    /// <summary>Whether a drop would do more than switch the two cards.</summary>
    public static bool CanMerge(InGameCard dragged, InGameCard target) =>
        (IsJokerMerge(dragged, target) && AreLevelPair(dragged, target))
        || (CanRiseTogether(dragged, target)
            && (dragged.Kind == target.Kind || dragged.Kind == CardID.Promotion || dragged.CanCombineCard()));

    /// <summary>
    /// Whether a merge of the pair may make this card on the slot named, as the requests below make it: a joker's copy of
    /// its target at the same step on its own slot; otherwise a card one step higher on the target's slot, of the target's
    /// kind for a promotion and of any kind of the deck for a merge.
    /// </summary>
    public static bool MayMergeInto(InGameCard dragged, InGameCard target, string slotName, int newKind, int newStep) =>
        CanMerge(dragged, target) && (IsJokerMerge(dragged, target)
            ? (slotName, newKind, newStep) == (dragged.Slot!.Name, (int)target.Kind, dragged.Step)
            : slotName == target.Slot!.Name && newStep == dragged.Step + 1
                && (dragged.Kind != CardID.Promotion || target.Kind == CardID.Promotion || newKind == (int)target.Kind));

    /// <summary>
    /// Whether a merge of the pair may make a card of this kind: a joker's copy and a promotion take the target's kind,
    /// whatever the deck holds; any other merge makes a kind of the board's own deck.
    /// </summary>
    public static bool MayMergeIntoKind(InGameCard dragged, InGameCard target, int newKind, BoardManager board) =>
        IsJokerMerge(dragged, target)
        || (dragged.Kind == CardID.Promotion && newKind == (int)target.Kind)
        || board.FindDeckCard((CardID)newKind) != null;

    public bool RequestDrawCard(int boardId) => IsPlaying && GetBoardManager(boardId).RequestDrawCard(isFree: false);

    public virtual bool RequestInGameCardUpgrade(int boardId, int id, int inGameLv, int price) =>
        IsPlaying && GetBoardManager(boardId).RequestInGameCardUpgrade(id, inGameLv, price);

    public bool RequestCombineCards(int boardId, InGameCardSlot? slot, InGameCard selectCard, InGameCard combineCard) =>
        CanRiseTogether(selectCard, combineCard)
        && (selectCard.Kind == combineCard.Kind || selectCard.CanCombineCard())
        && GetBoardManager(boardId).RequestCombineCards(selectCard, combineCard);

    public bool RequestPromotionCard(int boardId, InGameCardSlot? slot, InGameCard selectCard, InGameCard combineCard) =>
        selectCard.Kind == CardID.Promotion
        && CanRiseTogether(selectCard, combineCard)
        && GetBoardManager(boardId).RequestPromotionCard(selectCard, combineCard);

    public bool RequestSwitchCards(int boardId, InGameCardSlot? slot, InGameCard selectCard, InGameCard combineCard) =>
        AreOnSlots(selectCard, combineCard) && GetBoardManager(boardId).RequestSwitchCards(selectCard, combineCard);

    /// <summary>Turns the dragged joker into a copy of the card it is dropped on.</summary>
    /// <remarks>
    /// It holds neither card: the target stays as it is, and an event that comes back to a joker that has gone meanwhile
    /// is dropped. A lock here would last for the rest of the battle whenever the event did not come back applied.
    /// </remarks>
    public bool RequestJokerCard(InGameCardSlot? slot, InGameCard selectCard, InGameCard combineCard)
    {
        if (!IsJokerMerge(selectCard, combineCard) || !AreLevelPair(selectCard, combineCard))
            return false;

        // Held by another change that is on its way.
        if (selectCard.IsCardLocked || combineCard.IsCardLocked)
            return false;

        var board = GetBoardManager(selectCard.BoardID);
        Raise(new CombineCardEvent(
            BoardID: board.ID, SlotName: selectCard.Slot!.Name, Card1ID: combineCard.CardID, Card2ID: selectCard.CardID,
            NewCardID: board.GetNextCardIndex(), NewCardLv: combineCard.Level, NewCardType: (int)combineCard.Kind,
            NewCardStep: selectCard.Step));
        return true;
    }

    /// <summary>Fires the merge ability of one of two merging cards, the dragged one for choice.</summary>
    public void CheckCombineAttack(InGameCard selectCard, InGameCard combineCard)
    {
        if (selectCard.IsCombineSkillCard())
            selectCard.CombineSkill();
        else if (combineCard.IsCombineSkillCard())
            combineCard.CombineSkill();
    }

    /// <summary>
    /// Puts a drawn card on the board that the event names, whoever's it is. A draw, like every change of cards, is
    /// applied when its event comes back, so this game's own board and the computer's take their cards here too; only a
    /// mirror pays here, for a board that decides paid when it asked.
    /// </summary>
    /// <param name="price">The price of the owner's next draw. A mirror's own count of the draws gives it too.</param>
    /// <param name="isFree">The gift of a merge or of the tutorial's script, which nobody paid for.</param>
    public void DrawCardRemote(int boardID, string slotName, int cardID, int type, int lv, int step, int price, bool isFree)
    {
        var board = GetBoardManager(boardID);
        if (isFree)
            board.TakeOwedFreeDraw();
        else
            board.CountMirrorDraw();

        // A card that nobody paid for appears where it lands, as a merge's card does, rather than flying in from the deck.
        var appearsInPlace = isFree;
        board.CreateCard(
            slotName, cardID: cardID, type: type, lv: lv, step: step, isCombineEffect: appearsInPlace, isNoEffect: false);
        board.GameBoard.SetCardStatusOddEye(type == (int)CardID.OddEye);
        board.GameBoard.isCheckPuzzleSlot();

        // The player's own mission is looked at again after a draw on either board.
        if (board != OwnBoardManager)
            OwnBoardManager.GameBoard.isCheckPuzzleSlot();
    }

    /// <summary><paramref name="card1ID"/> is the card that was dropped on, <paramref name="card2ID"/> the dragged one.</summary>
    public void CombineCardsRemote(
        int boardID, string slotName, int card1ID, int card2ID, int newCardID, int newCardLv, int newCardType, int newCardStep)
    {
        var board = GetBoardManager(boardID);
        if (board.GetCard(card1ID) is { } target && board.GetCard(card2ID) is { } dragged && IsJokerMerge(dragged, target))
        {
            board.CombineJokerCards(
                slotName, card1: card1ID, card2: card2ID, newCardID: newCardID, newCardLv: newCardLv,
                newCardType: newCardType, newCardStep: newCardStep);
        }
        else
        {
            board.CombineCards(
                slotName, card1: card1ID, card2: card2ID, newCardID: newCardID, newCardLv: newCardLv,
                newCardType: newCardType, newCardStep: newCardStep);
        }
    }

    public void GrowthCardRemote(
        int boardID, string slotName, int cardID, int newCardID, int newCardLv, int newCardType, int newCardStep) =>
        GetBoardManager(boardID).GrowthCard(
            slotName, cardID: cardID, newCardID: newCardID, newCardLv: newCardLv, newCardType: newCardType,
            newCardStep: newCardStep);

    public void SwitchCardsRemote(
        int boardID, int card1ID, int card2ID, int newCardID, int newCard2ID, int newCardLV, int newCard2Lv) =>
        GetBoardManager(boardID).SwitchCards(
            card1: card1ID, card2: card2ID, newCardID: newCardID, newCard2ID: newCard2ID, newCardLv: newCardLV,
            newCard2Lv: newCard2Lv);

    public void ChangeCardRemote(
        int boardID, int card1ID, int newCardID, int newCardLv, int newCardType, int newCardStep, bool isEffect) =>
        GetBoardManager(boardID).ChangeCard(
            card: card1ID, newCardID: newCardID, newCardLv: newCardLv, newCardType: newCardType, newCardStep: newCardStep,
            isEffect: isEffect);

    public void UpgradeDeckCardRemote(int boardID, int cardID, int level, int price)
    {
        var board = GetBoardManager(boardID);
        if (board == OtherBoardManager)
            Display.FindOtherDeckCard(cardID)?.SetLevel(level);
        ChargeMirror(board, price);
        Display.UpdateStar();
        board.CardUpgrade(cardID, level);
    }

    public void AddStarRemote(int boardID, int amount) => GetBoardManager(boardID).AddStar(amount);

    public void AddStarProductionRemote(int boardID, int amount, int cardID)
    {
        var board = GetBoardManager(boardID);
        if (board.GetCard(cardID) is not { } card)
            return;

        ShowStars(PoolObjectType.ingame_card_get_star, card.Position, amount);
        board.AddStar(amount);
    }

    public void SetImoticonRemote(Emoticon emoticon) => Display.SetOtherImoticon(emoticon);

    private static bool AreOnSlots(InGameCard a, InGameCard b) => a.Slot != null && b.Slot != null;

    private static bool AreLevelPair(InGameCard a, InGameCard b) => AreOnSlots(a, b) && a.Step == b.Step;

    private static bool CanRiseTogether(InGameCard a, InGameCard b) => AreLevelPair(a, b) && a.Step < InGameCard.MaxStep;

    private static bool IsJokerMerge(InGameCard dragged, InGameCard target) =>
        dragged.Kind == CardID.Joker && target.Kind != CardID.Joker;

    /// <summary>A board that decides paid when it asked; its mirror only now hears of it.</summary>
    private static void ChargeMirror(BoardManager board, int price)
    {
        if (board.BoardType == BoardType.OTHER)
            board.UseStar(price);
    }

    private static void ShowStars(PoolObjectType kind, Vector2 position, int amount)
    {
        ObjectPoolManager.Instance.GetObjectFromPool(kind, position)?.Get<InGameSP>()?.Init(amount);
        Display.ShowSPGet();
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_get_star);
    }
}
