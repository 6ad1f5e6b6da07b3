using static Skyvault.Game.EventTargets;

namespace Skyvault.Game;

// Cards and stars: each changes one board, and only whoever plays that board may ask for it.

/// <summary>A card drawn onto the slot named; one that <paramref name="IsFree"/> nobody paid for.</summary>
public readonly record struct DrawCardEvent(
    int BoardID, string SlotName, int CardID, int Type, int Lv, int Step, int Price, bool IsFree)
    : IRoomEvent<DrawCardEvent>
{
    public static EventCode EventCode => EventCode.DRAW_CARD;

    public static DrawCardEvent Read(ref EventReader read) => new(
        read.Board(), read.Slot(), read.Int(), read.DealtKind(), read.Level(), read.Step(), read.Stars(), read.Bool());

    public object[] Write() => [BoardID, SlotName, CardID, Type, Lv, Step, Price, IsFree];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    EventDoubt? IRoomEvent.Doubt(EventSender sender) => NewCards.Refusal(BoardID, CardID) ?? PaymentRefusal();

    /// <summary>
    /// On the copy of the sender's board, the copy's own stars pay for a draw, as the sender's paid when it asked, on credit;
    /// a free one is owed for a Summons merge.
    /// </summary>
    private EventDoubt? PaymentRefusal()
    {
        var board = Battle.GetBoardManager(BoardID);
        if (IsFree)
            return board.OwedFreeDraws == 0 ? $"no merge onto a Summons card of board {BoardID} is owed a free draw" : null;
        return StarCredit.Refusal(board, $"its next draw costs {board.DrawPrice}");
    }

    /// <summary>On whichever board it names, this game's own too: a draw is applied only when its event comes back.</summary>
    public void Apply() => Battle.DrawCardRemote(
        boardID: BoardID, slotName: SlotName, cardID: CardID, type: Type, lv: Lv, step: Step, price: Price, isFree: IsFree);
}

/// <summary>
/// A merge, a promotion or a joker, of card2 dragged onto card1. The new card stands on the slot named: the target's, or
/// for a joker the joker's own, beside the target that it copies.
/// </summary>
public readonly record struct CombineCardEvent(
    int BoardID, string SlotName, int Card1ID, int Card2ID, int NewCardID, int NewCardLv, int NewCardType, int NewCardStep)
    : IRoomEvent<CombineCardEvent>
{
    public static EventCode EventCode => EventCode.COMBINE_CARD;

    public static CombineCardEvent Read(ref EventReader read) => new(
        read.Board(), read.Slot(), read.Int(), read.Int(), read.Int(), read.Level(), read.DealtKind(), read.Step());

    public object[] Write() => [BoardID, SlotName, Card1ID, Card2ID, NewCardID, NewCardLv, NewCardType, NewCardStep];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    EventDoubt? IRoomEvent.Doubt(EventSender sender) => NewCards.Refusal(BoardID, NewCardID) ?? RuleRefusal();

    public void Apply() => Battle.CombineCardsRemote(
        boardID: BoardID, slotName: SlotName, card1ID: Card1ID, card2ID: Card2ID, newCardID: NewCardID, newCardLv: NewCardLv,
        newCardType: NewCardType, newCardStep: NewCardStep);

    /// <summary>
    /// The pair, where the board still holds both, must make the new card by the merge rules, and of a kind that the merge
    /// may give. Where one has gone, a hit from this side has taken it while the merge was on its way, and the merge does
    /// nothing.
    /// </summary>
    private EventDoubt? RuleRefusal()
    {
        var board = Battle.GetBoardManager(BoardID);
        if (board.GetCard(Card1ID) is not { } target || board.GetCard(Card2ID) is not { } dragged || target == dragged)
            return null;
        var pair = $"card {Card2ID} ({dragged.Kind}, step {dragged.Step}) on card {Card1ID} ({target.Kind}, step {target.Step})";
        if (!InGameManager.MayMergeInto(dragged, target, SlotName, NewCardType, NewCardStep))
            return $"{pair} makes no {(CardID)NewCardType} of step {NewCardStep} on {SlotName} by the merge rules";
        return InGameManager.MayMergeIntoKind(dragged, target, NewCardType, board)
            ? null
            : $"{pair} makes a {(CardID)NewCardType}, which the deck of board {BoardID} does not hold";
    }
}

public readonly record struct GrowthCardEvent(
    int BoardID, string SlotName, int CardID, int NewCardID, int NewCardLv, int NewCardType, int NewCardStep)
    : IRoomEvent<GrowthCardEvent>
{
    public static EventCode EventCode => EventCode.GROWTH_CARD;

    public static GrowthCardEvent Read(ref EventReader read) => new(
        read.Board(), read.Slot(), read.Int(), read.Int(), read.Level(), read.DealtKind(), read.Step());

    public object[] Write() => [BoardID, SlotName, CardID, NewCardID, NewCardLv, NewCardType, NewCardStep];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    EventDoubt? IRoomEvent.Doubt(EventSender sender) => NewCards.Refusal(BoardID, NewCardID);

    public void Apply() => Battle.GrowthCardRemote(
        boardID: BoardID, slotName: SlotName, cardID: CardID, newCardID: NewCardID, newCardLv: NewCardLv,
        newCardType: NewCardType, newCardStep: NewCardStep);
}

public readonly record struct SwitchCardEvent(
    int BoardID, int Card1ID, int Card2ID, int NewCardID, int NewCard2ID, int NewCardLv, int NewCard2Lv)
    : IRoomEvent<SwitchCardEvent>
{
    public static EventCode EventCode => EventCode.SWITCH_CARD;

    public static SwitchCardEvent Read(ref EventReader read) => new(
        read.Board(), read.Int(), read.Int(), read.Int(), read.Int(), read.Level(), read.Level());

    public object[] Write() => [BoardID, Card1ID, Card2ID, NewCardID, NewCard2ID, NewCardLv, NewCard2Lv];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    EventDoubt? IRoomEvent.Doubt(EventSender sender) => NewCards.Refusal(BoardID, NewCardID, NewCard2ID);

    public void Apply() => Battle.SwitchCardsRemote(
        boardID: BoardID, card1ID: Card1ID, card2ID: Card2ID, newCardID: NewCardID, newCard2ID: NewCard2ID,
        newCardLV: NewCardLv, newCard2Lv: NewCard2Lv);
}

/// <summary>A card turned into another by a special projectile. A step of 0 leaves no card.</summary>
public readonly record struct ChangeCardEvent(
    int BoardID, int Card1ID, int NewCardID, int NewCardLv, int NewCardType, int NewCardStep, bool IsEffect)
    : IRoomEvent<ChangeCardEvent>
{
    public static EventCode EventCode => EventCode.CHANGE_CARD;

    public static ChangeCardEvent Read(ref EventReader read) => new(
        read.Board(), read.Int(), read.Int(), read.Level(), read.DealtKind(), read.StepOrNone(), read.Bool());

    public object[] Write() => [BoardID, Card1ID, NewCardID, NewCardLv, NewCardType, NewCardStep, IsEffect];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    EventDoubt? IRoomEvent.Doubt(EventSender sender) => NewCardStep > 0 ? NewCards.Refusal(BoardID, NewCardID) : null;

    public void Apply() => Battle.ChangeCardRemote(
        boardID: BoardID, card1ID: Card1ID, newCardID: NewCardID, newCardLv: NewCardLv, newCardType: NewCardType,
        newCardStep: NewCardStep, isEffect: IsEffect);
}

/// <summary>
/// What the copy of the sender's board buys with stars, draws and upgrades, its own stars pay for, as the sender's paid when
/// it asked, on credit of one purchase at most.
/// </summary>
/// <remarks>
/// The credit is for a copy a few stars short of the sender's board, as when a kill there met an enemy that this screen had
/// not seen: an honest purchase refused would leave a card or a level on one screen only. A forger gains one purchase ahead
/// of its stars, which its next kills must pay back before it buys again. A game back from an absence that the other side
/// may have counted out cannot vouch for its copy's stars at all: what the two screens did as the countdown ran out crossed
/// on the line. A shorter absence ended no countdown, and earns the other player no trust.
/// </remarks>
internal static class StarCredit
{
    public static EventDoubt? Refusal(BoardManager board, string purchase) =>
        board.Star >= 0 || Battle.DoubtTakenForGone() is null
            ? null
            : new($"board {board.ID} owes {-board.Star} stars already, and {purchase}");
}

/// <summary>
/// A card's number is given out once, by the board's own count: an event that would make a card under a number that the
/// board holds is a repeat, and would leave two cards of one number for good.
/// </summary>
internal static class NewCards
{
    public static EventDoubt? Refusal(int boardID, params ReadOnlySpan<int> ids)
    {
        var board = Battle.GetBoardManager(boardID);
        foreach (var id in ids)
        {
            if (board.GetCard(id) != null)
                return new($"board {boardID} holds a card {id} already");
        }
        return ids is [var first, var second] && first == second ? new($"it would make two cards {first}") : null;
    }
}

/// <summary>A deck card's in-battle level bought for stars.</summary>
/// <param name="CardID">The deck card's kind.</param>
public readonly record struct UpgradeCardEvent(int BoardID, int CardID, int Level, int Price) : IRoomEvent<UpgradeCardEvent>
{
    public static EventCode EventCode => EventCode.UPGRADE_CARD;

    public static UpgradeCardEvent Read(ref EventReader read) =>
        new(read.Board(), read.DealtKind(), read.InBattleLevel(), read.Stars());

    public object[] Write() => [BoardID, CardID, Level, Price];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    EventDoubt? IRoomEvent.Doubt(EventSender sender) =>
        LevelRefusal() ?? StarCredit.Refusal(Battle.GetBoardManager(BoardID), $"its upgrade costs {Price}");

    public void Apply() => Battle.UpgradeDeckCardRemote(BoardID, CardID, Level, Price);

    /// <summary>A level bought is the next of a deck card's, at that level's price, which the copy then pays.</summary>
    private EventDoubt? LevelRefusal()
    {
        var kind = (CardID)CardID;
        if (Battle.GetBoardManager(BoardID).FindDeckCard(kind) is not { } entry)
            return $"the deck of board {BoardID} holds no {kind}";
        if (Level != entry.inGameLv + 1)
            return $"board {BoardID}'s {kind} is at level {entry.inGameLv}, and its next is {entry.inGameLv + 1}, not {Level}";
        var price = BoardManager.UpgradePriceList[entry.inGameLv - 1];
        return Price == price ? null : $"level {Level} of board {BoardID}'s {kind} costs {price}, not {Price}";
    }
}

/// <summary>Nothing raises it, but it is still understood.</summary>
public readonly record struct AddStarEvent(int BoardID, int Amount) : IRoomEvent<AddStarEvent>
{
    public static EventCode EventCode => EventCode.ADD_STAR;

    public static AddStarEvent Read(ref EventReader read) => new(read.Board(), read.Stars());

    public object[] Write() => [BoardID, Amount];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    // No game raises it, so another player's would be stars for nothing, which would pay for its draws on the copy here.
    EventDoubt? IRoomEvent.Doubt(EventSender sender) => $"no game raises stars for nothing on board {BoardID}";

    public void Apply() => Battle.AddStarRemote(BoardID, Amount);
}

/// <summary>Stars that a card of the board has made.</summary>
public readonly record struct AddStarProductionEvent(int BoardID, int Amount, int CardID) : IRoomEvent<AddStarProductionEvent>
{
    public static EventCode EventCode => EventCode.ADD_STAR_PRODUCTION;

    public static AddStarProductionEvent Read(ref EventReader read) => new(read.Board(), read.Stars(), read.Int());

    public object[] Write() => [BoardID, Amount, CardID];

    public bool MaySend(EventSender sender) => sender.PlaysFor(BoardID);

    /// <summary>
    /// Only a kind that makes stars makes them, and no more than its data and step pay at most. A card that has gone, merged
    /// while its shot flew, makes nothing here.
    /// </summary>
    EventDoubt? IRoomEvent.Doubt(EventSender sender)
    {
        if (Battle.GetBoardManager(BoardID).GetCard(CardID) is not { } card)
            return null;
        return card.MostStarsMade switch
        {
            null => $"card {CardID} of board {BoardID} is a {card.Kind}, which makes no stars",
            var most when Amount > most => $"card {CardID} of board {BoardID}, a {card.Kind}, makes {most} stars at most",
            _ => null,
        };
    }

    public void Apply() => Battle.AddStarProductionRemote(BoardID, Amount, CardID);
}
