/*
 * Asks for confirmation before the game quits. Cancel merely hides the window, while confirm goes
 * to SaveAndQuit, which is static and so can also be called without this window.
 */
namespace Skyvault.Game;

/// <summary>Asks before the game quits.</summary>
public sealed class ExitPop : UEPopup
{
    public static void ShowPopup() => GetInstantiateComponent<ExitPop>().Open(withSound: false);

    public void OnClickButton1()
    {
        PlayClick();
        Hide();
    }

    public void OnClickButton2() => SaveAndQuit();

    /// <summary>The game stays up behind the loading window until the save has been answered.</summary>
    public static void SaveAndQuit()
    {
        PlayClick();
        // The save is requested before the quit, and the loading window goes up between them to
        // block further input.
        DataManager.Instance.SaveData(DataType.All);
        LoadingPop.ShowPopup();
        App.Quit();
    }

    protected override INode Layout() =>
        Window(VignetteWindowWidth, Title(LanguageID.COMMON_TITLE),
            Vignette("dusk", Jester("waving", -130), Actor("brand/emblem", 200, 120, 10)),
            Well(Paragraph(LanguageID.MSG_ASK_QUIT, 28)).Padded(24),
            Row(
                PushButton(Tone.Blue, OnClickButton1, LanguageID.COMMON_CANCEL),
                PushButton(Tone.Red, OnClickButton2, LanguageID.COMMON_CONFIRM)).Gap(24));
}
