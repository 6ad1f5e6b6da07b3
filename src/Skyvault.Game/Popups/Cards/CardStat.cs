namespace Skyvault.Game;

/// <summary>One figure of the card window: its name, its value and what the next level adds.</summary>
public sealed class CardStat : Component
{
    private Image iconImage = null!;
    private Label titleText = null!, valueText = null!, upText = null!;

    public void Show(Sprite? icon, string title, string value, string gain = "")
    {
        iconImage.Sprite = icon;
        iconImage.Enabled = icon != null;
        titleText.Text = title;
        valueText.Text = value;
        upText.Text = gain;
    }

    protected override void OnBuild() => Object.Sized(0).On("ui/well").With(
        iconImage = Icon(46).CenterOn(Anchor.Left, 34),
        titleText = Note("", 20).Aligned(Align.Start).Fill(new Insets(66, 6, 10, 44)),
        Row(valueText = Caption("", 28), Spacer(), upText = Caption("", 24).Tinted(Palette.Green))
            .Gap(2).Fill(new Insets(64, 32, 12, 6)));
}
