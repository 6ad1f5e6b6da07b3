namespace Skyvault.Game;

/// <summary>Moves the main kind into the mission shape; an expert also moves its strongest cards there.</summary>
public sealed class AIActionSwitchCard(InGameAI commander) : InGameAIAction(commander)
{
    public override void DoAction(AILevel aiLv)
    {
        var main = InGameAIHelper.ManyCardTypeID(Board.Cards);
        var loose = InGameAIHelper.LooseCards(Board, main);
        if (aiLv == AILevel.EXPERT && Board.GameBoard.IsActionSkill && FindMissionLowestCardStep(main) is { } weakest
            && loose.Find(card => card.Data.Step > weakest.Data.Step) is { } stronger)
        {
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
}
