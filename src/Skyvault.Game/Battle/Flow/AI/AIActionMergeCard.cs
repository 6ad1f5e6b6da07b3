namespace Skyvault.Game;

/// <summary>Merges a pair, sparing the main kind for the mission until the board is full and stars are plentiful.</summary>
public sealed class AIActionMergeCard(InGameAI commander) : InGameAIAction(commander)
{
    private const int NearlyFull = 14;
    private const int SpareStarsPerDraw = 30;

    public override void DoAction(AILevel aiLv)
    {
        var urgent = InGameAIHelper.FindUrgentMerge(Board, aiLv);

        // A priority pair is two cards; an expert's group of spares is more.
        if (urgent is { Count: > 2 })
            Debug.Log($"merge expert : {urgent.Count}");
        if ((urgent ?? FindOrdinaryMerge()) is [var selected, var target, ..])
            Board.RequestCombineCards(selected, target);
    }

    private List<InGameCard>? FindOrdinaryMerge()
    {
        var cards = Board.Cards;
        var main = InGameAIHelper.ManyCardTypeID(cards);
        var seconds = cards.GroupBy(card => card.KindID()).SelectMany(kind => kind.Skip(1)).ToList();
        var sparesMain = seconds.Exists(card => !card.IsOnMission())
            && !(cards.Count >= NearlyFull && Board.Star > SpareStarsPerDraw * Board.DrawCount);
        var group = seconds.Where(card => !sparesMain || card.KindID() != main)
            .Select(card => InGameAIHelper.Twins(cards, card))
            .FirstOrDefault(twins => twins.Count > 1);
        if (group == null)
            return null;
        if (group[0].KindID() == main)
            Debug.Log($"ManyCard is Break {cards.Count} {Board.Star}");

        // The new card appears on the second card's slot, which should be the one in the mission.
        Torvale.Utils.Shuffle(group);
        return group[0].IsOnMission() ? [group[1], group[0]] : group;
    }
}
