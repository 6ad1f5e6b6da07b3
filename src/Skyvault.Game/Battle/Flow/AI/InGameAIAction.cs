namespace Skyvault.Game;

/// <summary>One kind of move. The base does nothing, which is how the opponent idles and waits.</summary>
public class InGameAIAction(InGameAI commander)
{
    protected BoardManager Board => commander.Board;

    public virtual void DoAction(AILevel aiLv) { }
}

public sealed class AIActionDrawCard(InGameAI commander) : InGameAIAction(commander)
{
    public override void DoAction(AILevel aiLv) => Board.RequestDrawCard(false);
}

public sealed class AIActionUpgradeCard(InGameAI commander) : InGameAIAction(commander)
{
    public override void DoAction(AILevel aiLv)
    {
        if (InGameAIHelper.FindUpgrade(Board) is { } entry && InGameAIHelper.NextUpgradePrice(entry) is { } price)
            Board.RequestInGameCardUpgrade(entry.cardId, entry.inGameLv + 1, price);
    }
}
