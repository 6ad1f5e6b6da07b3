/*
 * Draws one card of the challenge deck and opens its details when tapped. OnBuild makes the face
 * and the label that SetData fills, so a cell must be built before SetData, and SetData must come
 * before a tap, which passes Data on.
 */
namespace Skyvault.Game;

/// <summary>A card of the day's deck, which opens its details.</summary>
public sealed class ChallengeModePopCardItem : Component
{
    private CardFace face = null!;
    private Label lvText = null!;

    public CardData Data { get; private set; } = null!;

    public void SetData(CardData data)
    {
        Data = data;
        face.Show(data.MetaData);
        lvText.Text = $"{TextOf(LanguageID.COMMON_LEVEL)} {data.TotalLv}";
    }

    public void OnClickCard()
    {
        PlayClick();
        CardInfoPop.ShowPopupInChallenge(Data, null);
    }

    protected override void OnBuild() => Object.Sized(108, 134).With(
        face = Make(new CardFace(100)).Pin(Anchor.Top),
        Plate("ui/pill", 92, 32, lvText = Caption("", 20).Fill(new Insets(8, 0))).Pin(Anchor.Bottom)).Tappable(OnClickCard);
}
