/*
 * Chooses the opponent's next move from its level and the board's stars, cards and slots. OnUpdate
 * calls PickAction and uses the answer as the key of the action to run. A check answers IDLE when
 * its move does not apply, which lets PickAction chain them until one does. The chosen action then
 * searches the board again for its cards.
 */
namespace Skyvault.Game;

// Which kind of move to make. The moves themselves choose their cards.
public sealed partial class InGameAI
{
    private const int NoviceDrawLimit = 20;
    private const int BeginnerDrawLimit = 30;
    private const int NoStep = 10;

    public AIActionType PickAction(AILevel aiLv)
    {
        var isWeak = aiLv is AILevel.NOVICE or AILevel.BEGINNER;
        if (isWeak && Board.DrawCount >= (aiLv == AILevel.NOVICE ? NoviceDrawLimit : BeginnerDrawLimit))
            return AIActionType.IDLE;

        // Above the weak levels, an upgrade is considered only if the dearest next upgrade costs
        // less than a draw, so one expensive card holds back the cheap ones.
        var action = aiLv == AILevel.NONE ? CheckMerge()
            : isWeak ? Unless(CheckDraw()) ?? CheckMerge()
            : Unless(CheckMergeFirst())
                ?? Unless(GetHighestUpgradePrice() < Board.DrawPrice ? CheckUpgrade() : AIActionType.IDLE)
                ?? Unless(CheckDraw())
                ?? Unless(CheckSwitch())
                ?? CheckMerge();
        Debug.Log($"PickAction : {action}__{Board.Star}__{GetDelay()}");
        return action;

        static AIActionType? Unless(AIActionType idle) => idle == AIActionType.IDLE ? null : idle;
    }

    public AIActionType CheckDraw() =>
        When(Board.GameBoard.HasEmptySlot() && Board.Star >= Board.DrawPrice, AIActionType.DRAW_CARD);

    public AIActionType CheckMergeFirst() => When(InGameAIHelper.FindUrgentMerge(Board, Level) != null, AIActionType.MERGE_CARD);

    public AIActionType CheckUpgrade() => When(InGameAIHelper.FindUpgrade(Board) != null, AIActionType.UPGRADE_CARD);

    /// <summary>
    /// WAIT is not IDLE, so it ends PickAction's chain before the ordinary merge: with
    /// waitEmptySlotCount at 3, four empty slots wait and three let it merge.
    /// </summary>
    public AIActionType CheckSwitch() =>
        CanSwitch() ? AIActionType.SWITCH_CARD : When(Board.GameBoard.CountEmptySlot() > waitEmptySlotCount, AIActionType.WAIT);

    public AIActionType CheckMerge() => When(CanMerge(), AIActionType.MERGE_CARD);

    public bool CanMerge() =>
        Board.Cards.Any(card => card.KindID() != (int)CardID.Growth && InGameAIHelper.Twins(Board.Cards, card).Count > 1);

    public bool CanSwitch()
    {
        var main = InGameAIHelper.ManyCardTypeID(Board.Cards);
        var loose = InGameAIHelper.LooseCards(Board, main);
        if (loose.Count > 0 && FindMissionSlot(main) != null)
            return true;
        if (Level != AILevel.EXPERT || !Board.GameBoard.IsActionSkill)
            return false;
        var lowest = FindLowestCardStep(main);
        if (!loose.Exists(card => card.Data.Step > lowest))
            return false;
        Debug.Log("Switch Other Step");
        return true;
    }

    /// <summary>
    /// Max skips entries at the top level, whose price is null; if all are there the result is 0.
    /// </summary>
    public int GetHighestUpgradePrice() => Board.DeckData.Max(InGameAIHelper.NextUpgradePrice) ?? 0;

    public InGameCardSlot? FindMissionSlot(int maxCardID) =>
        InGameAIHelper.MisfilledMissionSlots(Board, maxCardID).FirstOrDefault();

    /// <summary>
    /// With no main card on the mission the answer is 10, so CanSwitch then needs a loose card
    /// above that step.
    /// </summary>
    public int FindLowestCardStep(int maxCardID) => InGameAIHelper.WeakestOnMission(Board, maxCardID)?.Data.Step ?? NoStep;

    private static AIActionType When(bool applies, AIActionType action) => applies ? action : AIActionType.IDLE;
}
