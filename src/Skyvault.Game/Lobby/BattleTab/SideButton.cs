/*
 * Draws a square button whose foot carries either a fixed caption or a running countdown; both
 * write to the same label, so a button should use one or the other.
 */
namespace Skyvault.Game;

/// <summary>A square button beside the island, with a caption or the time left across its foot.</summary>
public sealed class SideButton(Tone tone, string? icon, Action onClick) : Component
{
    private const float Side = 92;

    private readonly Label caption = Caption("", 21);
    private Countdown countdown = null!;

    /// <summary>
    /// Without an icon the picture starts empty and the owner sets its sprite later, as
    /// LobbyLegendRapidItem does. Small icons are drawn at 62, other art at 84.
    /// </summary>
    public Image Picture { get; } = icon == null ? Icon(62) : Icon(icon, icon.StartsWith("icons/") ? 62 : 84);

    public string Text
    {
        get => caption.Text;
        set => caption.Text = value;
    }

    public void ShowTimeLeft(long endTime) => countdown.ShowUntil(endTime);

    protected override void OnBuild()
    {
        countdown = new Countdown(caption);
        Object.Sized(Side).With(
            PushButton(tone, onClick).Fill().With(
                Picture.CenterOn(Anchor.Center, 0, 9),
                caption.Sized(Side + 18, 28).CenterOn(Anchor.Bottom, 0, 8)));
    }
}
