namespace Skyvault.Game;

/// <summary>A card of a deck in a result window; a tap shows its details.</summary>
public sealed class InGameResultCard : Component
{
    private CardFace face = null!;
    private CardData data = null!;

    public void SetData(CardData data)
    {
        this.data = data;
        face.Show(data.MetaData);
    }

    public void OnClickCard() => CardInfoPop.ShowPopup(data, null);

    protected override void OnBuild() => Object.Sized(60, 68).With(face = Make(new CardFace(60))).Tappable(OnClickCard);
}
