/*
 * Asks a yes-or-no question about the game and hands the answer to the caller. ShowPop makes the
 * window and Show keeps the callback; the two buttons pass true or false through Answer, which is
 * the only place that calls it.
 */
namespace Skyvault.Game;

/// <summary>Asks whether the player likes the game. Closing it gives no answer.</summary>
public sealed class RatingPop : UEPopup
{
    private Action<bool>? onSelect;

    public static void ShowPop(Action<bool> onSelect) => GetInstantiateComponent<RatingPop>().Show(onSelect);

    public void Show(Action<bool> onSelect)
    {
        Open();
        this.onSelect = onSelect;
    }

    public void OnClickGood() => Answer(true);

    public void OnClickBad() => Answer(false);

    protected override INode Layout() =>
        Window(VignetteWindowWidth, Title(LanguageID.MSG_RATING_TITLE),
            Vignette("meadow",
                Jester("waving", -170),
                Row(Star(52), Star(64), Star(88).Pulsing(0.05f, 1.6f), Star(64), Star(52)).Gap(0).At(96, 24)),
            Well(Paragraph(LanguageID.MSG_RATING_DESC)).Padded(24),
            Row(
                PushButton(Tone.Blue, OnClickBad, LanguageID.COMMON_BAD),
                PushButton(Tone.Green, OnClickGood, LanguageID.COMMON_GOOD)).Gap(24));

    private static Image Star(float size) => Icon("icons/star", size);

    private void Answer(bool likesIt)
    {
        PlayClick();
        // The caller hears the answer before the window hides, so anything it opens comes up while
        // this one still stands.
        onSelect?.Invoke(likesIt);
        Hide();
    }
}
