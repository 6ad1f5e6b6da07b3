/*
 * Builds the full-screen view of the wait, with scenery and icon chosen by isPvp. Layout also
 * fills the fields that the rest of the class works on: Show writes the estimate into its label,
 * and ShowInfos swaps the tip's sprite and plays the two fade clips.
 */
namespace Skyvault.Game;

public sealed partial class LoadingMatchingPop
{
    private const string FadeInClip = "in";
    private const string FadeOutClip = "out";

    private Image infoImage = null!;
    private Animator tipFade = null!;
    private Label estimationTimeText = null!;

    protected override INode Layout() =>
        Overlay(
            Art(isPvp ? "scenery/match_pvp" : "scenery/match_party"),
            Frame(260, 260,
                Glow(420),
                Icon("ui/spinner", 250).Spinning(secondsPerTurn: 1.6f),
                Icon(isPvp ? "icons/swords" : "icons/crown", 136).Pulsing()).At(0, 410),
            Caption(LanguageID.MSG_SEARCHING_OPPONENT, 54).Wide(660).At(0, 226),
            TipFrame().At(0, -40),
            Row(Icon("icons/clock", 42), Note(LanguageID.MSG_SEARCHING_ESTIMATION, 26), estimationTimeText = Caption("", 32))
                .Padded(26, 10).On("ui/pill").At(0, -310),
            PushButton(Tone.Red, OnClickCancel, LanguageID.COMMON_CANCEL, 38).Sized(300, 100).At(0, -460)).Solid();

    private Image TipFrame()
    {
        // Starts fully transparent, since no tip is loaded yet; the fade-in clip brings it up once
        // FadeIn has set a sprite.
        infoImage = Icon(0).Sized(TipRoom.X, TipRoom.Y).At(0, 2).Faded(0);
        // Both clips last TipFadeSeconds, the same time ShowInfos waits after starting the
        // fade-out, so the sprite is changed only when the old one has faded. Change the two
        // together.
        tipFade = infoImage.Object.Add(new Animator(
            new Clip(FadeInClip, TipFadeSeconds).Fade(infoImage, Curve.Through(0, 1)),
            new Clip(FadeOutClip, TipFadeSeconds).Fade(infoImage, Curve.Through(1, 0)))
        {
            PlayOnEnable = false,
        });
        return Plate("ui/panel", 656, 394, Icon("brand/emblem", 200).Faded(0.25f), infoImage);
    }
}
