/*
 * Builds the settings window and hands its live controls to the fields that the rest of SettingPop
 * reads and writes. Layout has to run before Init, because the fields hold null until its
 * assignments and out parameters fill them. The value labels start blank and get their text from
 * Init, while sliders and buttons are given their handlers here.
 */
using Quorvane.XPM;

namespace Skyvault.Game;

public sealed partial class SettingPop
{
    /// <summary>
    /// One width for the sliders and the choice buttons keeps their left edges in line.
    /// </summary>
    private const float ControlWidth = 270;

    private Slider bgmSlider = null!, sfxSlider = null!;
    private Image bgmOffObj = null!, sfxOffObj = null!, keepScreenImage = null!;
    private Label versionText = null!, languageText = null!, serverText = null!;
    private UEButton socialLogoutBtnObj = null!;

    protected override INode Layout() =>
        Window(650, Title(LanguageID.SETTING_TITLE),
            Well(
                Line(Mutable("icons/music", out bgmOffObj), LanguageID.SETTING_BGM,
                    bgmSlider = SliderBar(ControlWidth, OnBgmValueChanged)),
                Line(Mutable("icons/sound", out sfxOffObj), LanguageID.SETTING_SFX,
                    sfxSlider = SliderBar(ControlWidth, OnSfxValueChanged)),
                Line(Icon("icons/screen", 56), LanguageID.SETTING_KEEP_SCREEN,
                    (keepScreenImage = Icon("ui/switch_off")).Tappable(OnClickKeepScreen))).Padded(22, 14),
            Well(
                Line(Icon("icons/globe", 56), LanguageID.COMMON_LANGUAGE, Choice(OnClickLangauge, out languageText)),
                Line(Icon("icons/server", 56), LanguageID.COMMON_SERVER, Choice(OnClickServer, out serverText))).Padded(22, 14),
            Row(
                Command(Tone.Green, "icons/mail", LanguageID.SETTING_CS, OnClickCS),
                socialLogoutBtnObj = Command(Tone.Red, "icons/logout", LanguageID.SETTING_LOG_OUT, OnClickLogout)).Gap(18),
            Make(new KeshXPM { adType = AdType.banner, useSetNativeSize = false, size = new(586, 130) }),
            versionText = Note("", 19));

    /// <summary>
    /// The caption flexes, so it takes the spare width and pushes the control to the far end.
    /// </summary>
    private static RowLayout Line(Image icon, LanguageID name, INode control) =>
        Row(icon, Caption(name, 28).Aligned(Align.Start).Flex(), control).Gap(16).FillX().Tall(76);

    /// <summary>
    /// Hands out the red cross and not the icon, so hiding the mark leaves the icon in place.
    /// </summary>
    private static Image Mutable(string icon, out Image mutedMark) =>
        Icon(icon, 56).With(mutedMark = Icon("icons/close", 40).Tinted(Palette.Red).At(14, -12));

    private static UEButton Choice(Action onClick, out Label value) =>
        PushButton(Tone.Blue, onClick, value = Caption("", 27).Flex()).Sized(ControlWidth, 72);

    /// <summary>
    /// Two of these and the gap of 18 make 284 + 18 + 284 = 586, the width of the banner below
    /// them.
    /// </summary>
    private static UEButton Command(Tone tone, string icon, LanguageID caption, Action onClick) =>
        PushButton(tone, onClick, Icon(icon, 48), Caption(caption, 28).Flex()).Wide(284);
}
