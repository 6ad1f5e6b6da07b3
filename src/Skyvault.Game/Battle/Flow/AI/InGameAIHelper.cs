namespace Skyvault.Game;

/// <summary>The searches over a board that the opponent's decisions and moves share.</summary>
public static class InGameAIHelper
{
    private const int CrowdedBoard = 30;
    private const int CrowdedParty = 70;
    private const int CardsWorthAnUpgrade = 4;

    private static readonly CardID[] SupportKinds =
    [
        CardID.Ice, CardID.Light, CardID.BrokenShield, CardID.Critical, CardID.Production, CardID.Chameleon, CardID.Vampire,
        CardID.Energy, CardID.Joker, CardID.Growth, CardID.Promotion, CardID.Sun, CardID.Life, CardID.Summons,
    ];

    /// <summary>Merging these pays at once.</summary>
    private static readonly CardID[] PriorityKinds = [CardID.Energy, CardID.Life, CardID.Summons];

    /// <summary>Merging these clears enemies, so they are saved for a crowd.</summary>
    private static readonly CardID[] PriorityKindsUnderPressure = [.. PriorityKinds, CardID.Tornado, CardID.Meteor];

    /// <summary>One of each does the job, so an expert merges the rest away.</summary>
    private static readonly CardID[] ExpertKinds =
    [
        CardID.Ice, CardID.BrokenShield, CardID.Infection, CardID.Critical, CardID.Light, CardID.Lock, CardID.Raiser,
        CardID.Nets, CardID.Tarantula,
    ];

    /// <summary>Two cards of a kind and of one step, picked at random from the first such group; or null.</summary>
    public static List<InGameCard>? FindSameStepCard(IReadOnlyList<InGameCard> cards, CardID id)
    {
        var group = cards.Where(card => card.KindID() == (int)id).Select(card => Twins(cards, card))
            .FirstOrDefault(twins => twins.Count > 1);
        if (group == null)
            return null;
        Torvale.Utils.Shuffle(group);
        return group[..2];
    }

    /// <summary>The cards of a kind that share the step of its last one.</summary>
    public static List<InGameCard> FindExpertSameStepCard(IReadOnlyList<InGameCard> cards, CardID id) =>
        cards.LastOrDefault(card => card.KindID() == (int)id && card.Data.Step < InGameCard.MaxStep) is { } last
            ? Twins(cards, last) : [];

    /// <summary>The main kind: the most numerous that is no support kind, the earlier on a tie; 0 when there is none.</summary>
    public static int ManyCardTypeID(IReadOnlyList<InGameCard> cards) =>
        cards.Select(KindID).Where(kind => !ExceptCard(kind)).GroupBy(kind => kind).MaxBy(group => group.Count())?.Key ?? 0;

    public static bool ExceptCard(int cardID) => SupportKinds.Contains((CardID)cardID);

    internal static int KindID(this InGameCard card) => card.Data.CardData.id;

    /// <summary>The cards that could be merged with this one, itself included; none at the highest step.</summary>
    internal static List<InGameCard> Twins(IReadOnlyList<InGameCard> cards, InGameCard card) =>
        card.Data.Step >= InGameCard.MaxStep
            ? [] : [.. cards.Where(other => other.KindID() == card.KindID() && other.Data.Step == card.Data.Step)];

    /// <summary>Cards whose first two should be merged before anything else is done; or null.</summary>
    internal static List<InGameCard>? FindUrgentMerge(BoardManager board, AILevel level)
    {
        var priority = (IsUnderPressure(board) ? PriorityKindsUnderPressure : PriorityKinds)
            .Select(kind => FindSameStepCard(board.Cards, kind)).FirstOrDefault(pair => pair != null);
        return priority != null || level != AILevel.EXPERT
            ? priority
            : ExpertKinds.Select(kind => FindExpertSameStepCard(board.Cards, kind)).FirstOrDefault(group => group.Count > 2);
    }

    internal static DeckData? FindUpgrade(BoardManager board) => board.DeckData.FirstOrDefault(entry =>
        NextUpgradePrice(entry) <= board.Star
        && !ExceptCard(entry.cardId)
        && board.Cards.Count(card => card.KindID() == entry.cardId) >= CardsWorthAnUpgrade);

    /// <summary>Null at the top level.</summary>
    internal static int? NextUpgradePrice(DeckData entry) =>
        entry.inGameLv <= BoardManager.UpgradePriceList.Count ? BoardManager.UpgradePriceList[entry.inGameLv - 1] : null;

    /// <summary>The cards of a kind that stand outside the mission shape.</summary>
    internal static List<InGameCard> LooseCards(BoardManager board, int kind) =>
        [.. board.Cards.Where(card => card.KindID() == kind && !card.IsOnMission())];

    /// <summary>The mission slots that hold a card of another kind.</summary>
    internal static List<InGameCardSlot> MisfilledMissionSlots(BoardManager board, int kind) =>
        [.. board.GameBoard.GetMissionSlots().Where(slot => slot.Card is { } card && card.KindID() != kind)];

    internal static InGameCard? WeakestOnMission(BoardManager board, int kind) =>
        board.GameBoard.GetMissionSlots().Select(slot => slot.Card).Where(card => card?.KindID() == kind)
            .MinBy(card => card!.Data.Step);

    internal static bool IsOnMission(this InGameCard card) => card.Slot is { IsPuzzle: true };

    private static bool IsUnderPressure(BoardManager board)
    {
        var battle = InGameManager.Instance;
        return GameManager.Instance.GameType == GameModeType.PARTY
            ? battle.OwnBoardManager.GetEnemyCount() + battle.OtherBoardManager.GetEnemyCount() > CrowdedParty
            : board.GetEnemyCount() > CrowdedBoard;
    }
}
