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

    protected override void OnBuild() =>
        Object.Sized(0).StatTile(iconImage = Icon(46), titleText = Note("", 20), out valueText, out upText);
}
