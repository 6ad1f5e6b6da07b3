namespace Skyvault.Game;

/// <summary>Gives a card unit the look of its kind.</summary>
public static class CardTemplate
{
    /// <summary>At this size a card fills its well in a duel, where units are drawn smaller, and its slot elsewhere.</summary>
    private const float ArtScale = 1.1f;

    public static InGameCard Build(InGameCard card, CardID kind)
    {
        card.Look = Make(new CardLook(kind)).Scaled(ArtScale);
        return Make(card).With(card.Look).Named($"igc_{(int)kind}").Sorted(Layers.InGameObject);
    }
}
