namespace Skyvault.Game;

// Finding cards.
public sealed partial class BoardManager
{
    public InGameCard? GetCard(int cardID)
    {
        foreach (var card in Cards)
        {
            if (card.CardID == cardID)
                return card;
        }
        return null;
    }

    /// <summary>The card that is drawn at a point.</summary>
    public InGameCard? GetCardAtPoint(Vector2 point)
    {
        foreach (var card in Cards)
        {
            if (card.Bounds.Contains(point))
                return card;
        }
        return null;
    }

    /// <summary>The card whose slot has its centre in a rectangle.</summary>
    public InGameCard? GetCardAtBounds(Rect rect)
    {
        foreach (var card in Cards)
        {
            if (rect.Contains(card.SlotPosition))
                return card;
        }
        return null;
    }

    /// <summary>The cards to the left, to the right, below and above.</summary>
    /// <remarks>
    /// Found by their slots and not where they are drawn, or a card in flight or in the hand would miss a buff, or keep
    /// one for ever, and only on one of the two clients.
    /// </remarks>
    public List<InGameCard> GetArroundCards(InGameCard card)
    {
        List<InGameCard> neighbours = [];
        foreach (var side in InGameCardSlot.Sides)
        {
            if (GetCardAtBounds(Rect.Around(card.SlotPosition + side, InGameCardSlot.Size)) is { } neighbour)
                neighbours.Add(neighbour);
        }
        return neighbours;
    }

    public InGameCard GetRandomInGameCard() => Torvale.Utils.RandomPick(Cards);
}
