/*
 * Trades a loose card of the main kind for one standing in the mission shape, with at most one
 * swap request per turn. DoAction works out the main kind and its loose cards afresh from the
 * board, tries the expert's step-raising swap first, and otherwise evicts a card of another kind.
 * When neither applies it requests nothing.
 */
namespace Skyvault.Game;

/// <summary>Moves the main kind into the mission shape; an expert also moves its strongest cards there.</summary>
public sealed class AIActionSwitchCard(InGameAI commander) : InGameAIAction(commander)
{
    public override void DoAction(AILevel aiLv)
    {
        var main = InGameAIHelper.ManyCardTypeID(Board.Cards);
        var loose = InGameAIHelper.LooseCards(Board, main);
        if (aiLv == AILevel.EXPERT && Board.GameBoard.IsActionSkill && FindMissionLowestCardStep(main) is { } weakest
            && FindStronger(loose, weakest) is { } stronger)
        {
            Debug.Log("Switch Best Position");
            Board.RequestSwitchCards(weakest, stronger);
        }
        else if (FindMissionSlot(main)?.Card is { } stranger && loose.Count > 0)
        {
            Board.RequestSwitchCards(stranger, Torvale.Utils.RandomPick(loose));
        }
    }

    public InGameCardSlot? FindMissionSlot(int maxCardID) =>
        InGameAIHelper.MisfilledMissionSlots(Board, maxCardID) is { Count: > 0 } slots ? Torvale.Utils.RandomPick(slots) : null;

    public InGameCard? FindMissionLowestCardStep(int maxCardID) => InGameAIHelper.WeakestOnMission(Board, maxCardID);

    /// <summary>
    /// Returns the first loose card above the weakest one's step, not the highest: against step 2,
    /// loose steps 1, 3, 5 give the 3.
    /// </summary>
    private static InGameCard? FindStronger(List<InGameCard> loose, InGameCard weakest)
    {
        Debug.Log($"lowest : {weakest.Data.Step}");
        foreach (var card in loose)
        {
            Debug.Log(card.Data.Step);
            if (card.Data.Step > weakest.Data.Step)
                return card;
        }
        return null;
    }
}
