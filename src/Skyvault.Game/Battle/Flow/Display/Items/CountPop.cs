/*
 * Shows a window with a spinner and a number while the battle waits for the other player.
 */
namespace Skyvault.Game;

/// <summary>Counts down while the other player is away.</summary>
public sealed class CountPop : Component
{
    private Label countText = null!;

    /// <summary>
    /// Nothing here ticks: the caller does the counting and calls again for each new number, which
    /// also works while the window is open.
    /// </summary>
    public void Show(int count)
    {
        Object.SetActive(true);
        countText.SetNumber(count);
    }

    public void Hide() => Object.SetActive(false);

    protected override void OnBuild() => Object.With(
        Column(
            Vignette("dusk",
                Jester("dozing", -140),
                Icon("ui/circle", 170).Tinted(Palette.Ink).At(130, 8).With(
                    Icon("ui/spinner", 156).Spinning(secondsPerTurn: 1),
                    countText = Caption("", 72).Tinted(Palette.Gold))),
            Paragraph(LanguageID.INGAME_TEXT_OTHER_WAIT_PLAYER, 30))
        .Padded(new Insets(20, 20, 20, 38)).Wide(584).On("ui/window").PoppingIn());
}
