/*
 * Builds the title screen and holds the labels and buttons that the start-up and login steps
 * change. OnBuild leaves the texts empty and all three buttons hidden. ShowTexts fills in the
 * captions, ShowLoginButtons switches the two login buttons, and the start button appears only
 * when Welcome activates it after the lobby data has come.
 */
namespace Skyvault.Game;

public sealed partial class MainUI
{
    private const float LoginButtonWidth = 500;

    private static readonly Color OnClouds = Color.Hex(0x4a59ad);

    private Label guideText = null!, versionText = null!, subTitleText = null!;
    private Label socialBtnText = null!, startBtnText = null!, guestBtnText = null!;
    /// <summary>
    /// These hold the outer frames that Entering returns, so switching one takes the button and
    /// everything in it along.
    /// </summary>
    private SceneObject startButtonObj = null!, guestLoginButtonObj = null!, socialLoginButtonObj = null!;

    protected override void OnBuild() => Object.Having(new Canvas()).Sorted(Layers.UI).With(
        Art("scenery/title").Fill(),
        DriftingCloud("scenery/cloud_3", y: 560, seconds: 70, head: 0.55f, alpha: 0.4f),
        DriftingCloud("scenery/cloud_2", y: 250, seconds: 52, head: 0.8f, alpha: 0.5f),
        DriftingCloud("scenery/cloud_1", y: -352, seconds: 44, head: 0.2f, alpha: 1),
        Sparkles(640, 420).At(0, 20),
        Group(Glow(760, Palette.Blue.WithAlpha(0.6f)), Art("brand/logo").Scaled(1.12f), Sparkles(560, 200))
            .PoppingIn(0.5f).At(0, 425).Bobbing(7, 4),
        subTitleText = Caption("", 32).Sized(660, 44).At(0, 252),
        guideText = Note("", 28).Tinted(OnClouds).Sized(660, 40).Pin(Anchor.Bottom, 0, 246),
        startButtonObj = Entering(StartButton(), y: 160),
        guestLoginButtonObj = Entering(LoginButton(Tone.Gold, "icons/guest", OnClickGuestLogin, out guestBtnText), y: 194),
        socialLoginButtonObj = Entering(LoginButton(Tone.Blue, "icons/account", OnClickSocialLogin, out socialBtnText), y: 96),
        versionText = Note("", 19).Tinted(OnClouds.WithAlpha(0.8f)).Sized(680, 28).Pin(Anchor.Bottom, 0, 12));

    /// <summary>
    /// Runs again whenever the language may have changed, as after the player's own is adopted. The
    /// guide and version lines are left out because their text depends on the step the start-up has
    /// reached.
    /// </summary>
    private void ShowTexts()
    {
        subTitleText.Text = TextOf(LanguageID.COMMON_SUB_TITLE);
        socialBtnText.Text = GameSocialManager.SignInCaption;
        guestBtnText.Text = Texts.GetGuestLoginText();
        startBtnText.Text = Texts.GetStartText();
    }

    private void ShowLoginButtons(bool shown)
    {
        guestLoginButtonObj.SetActive(shown);
        socialLoginButtonObj.SetActive(shown);
    }

    private SceneObject StartButton() => Group(
        Glow(100, Palette.Gold).Sized(680, 250).Scaled(1.1f),
        PushButton(Tone.Gold, OnClickMoveToNext, out startBtnText, size: 56).Sized(400, 124),
        Sparkles(420, 130)).Pulsing(0.025f, 1.4f);

    /// <summary>
    /// The caption is both a child of the button and the out result. It is 100 narrower than the
    /// button, 400 of 500, which leaves room for the icon of 52.
    /// </summary>
    private static UEButton LoginButton(Tone tone, string icon, Action onClick, out Label caption) =>
        PushButton(tone, onClick, Icon(icon, 52), caption = Caption("", 32).Sized(LoginButtonWidth - 100, 56))
            .Sized(LoginButtonWidth, 88);

    private static SceneObject Entering(INode button, float y) =>
        Frame(0, 0, button).CenterOn(Anchor.Bottom, 0, y).PoppingIn().Hidden();

    /// <param name="head">How much of its way across the cloud has behind it at the start.</param>
    private static Image DriftingCloud(string sprite, float y, float seconds, float head, float alpha)
    {
        // The extra 260 puts each end of the way 130 beyond the screen's edge, where the cloud
        // jumps back.
        const float Way = Screen.Width + 260;
        var cloud = Art(sprite).Faded(alpha);
        // The remainder wraps the cloud round: with head 0.8 it starts at 0.3 of Way, reaches 0.5
        // when time is 0.2, and goes on from -0.5. At time 1 it is back at 0.3, so the loop has no
        // visible seam.
        return cloud.Playing(new Clip("drift", seconds, loops: true)
            .Track(Curve.Linear, time => cloud.At(((time + head) % 1 - 0.5f) * Way, y)));
    }
}
