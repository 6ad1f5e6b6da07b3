/*
 * Shows a number of lost trophies in red, with one button that closes the window. The static
 * ShowPopup makes the window, and Show opens it and writes the number. The window only reports the
 * loss; it takes no trophies from the player itself.
 */
namespace Skyvault.Game;

/// <summary>Tells the player how many trophies leaving a battle early has cost.</summary>
public sealed class PenaltyPop : UEPopup
{
    private Label trophyText = null!;

    public static void ShowPopup(int trophy) => GetInstantiateComponent<PenaltyPop>().Show(trophy);

    public void Show(int trophy)
    {
        Open();
        trophyText.SetNumber(trophy);
    }

    protected override INode Layout() =>
        Window(VignetteWindowWidth, Title(TextOf(LanguageID.MSG_PANELTY_POP_TITLE).ToUpperInvariant()),
            Vignette("dusk",
                Jester("surrender", -170),
                Row(Icon("icons/trophy", 96), trophyText = Caption("", 72).Tinted(Palette.Red))
                    .Padded(20, 12).On("ui/panel").At(110, 0)),
            Well(Paragraph(LanguageID.MSG_PANELTY_POP_DESC)).Padded(24),
            PushButton(Tone.Gold, OnClickClose, LanguageID.COMMON_I_GOT_IT));
}
