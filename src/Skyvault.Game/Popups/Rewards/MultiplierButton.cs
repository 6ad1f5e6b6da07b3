/*
 * Builds a button whose tap goes straight to onClick, while its owner calls Offer later to show or
 * hide it with a multiplier.
 */
namespace Skyvault.Game;

/// <summary>Offers to multiply a reward of coins or jewels for watching a video.</summary>
public sealed class MultiplierButton(LanguageID currency, Action onClick) : Component
{
    private Label valueText = null!;
    private RowLayout greatChance = null!;

    /// <summary>
    /// The label is built empty because the multiplier is not known yet; a multiplier of 3 makes it
    /// x3.
    /// </summary>
    public void Offer(bool isOffered, int multiplier, bool isGreatChance)
    {
        Object.SetActive(isOffered);
        valueText.Text = $"x{multiplier}";
        greatChance.SetActive(isGreatChance);
    }

    protected override void OnBuild() => Object.Sized(300, 108).With(
        PushButton(Tone.Green, onClick,
            Icon("icons/video", 56),
            Caption(TextOf(currency) + "\n" + TextOf(LanguageID.COMMON_REWARD), 24),
            valueText = Caption("", 48).Tinted(Palette.Gold)).Fill(),
        greatChance = Sticker(Caption(LanguageID.COMMON_GREAT_CHANCE, 19)).CenterOn(Anchor.Top, -50, 6).Pulsing(0.05f));
}
