/*
 * Lets the player try languages and commits one only on save. OnChoose moves the tick and the
 * greeting, while OnClickSave writes the choice and restarts the game.
 */
namespace Skyvault.Game;

/// <summary>Chooses the language, in which the game then starts again.</summary>
public sealed class LanguageSelectPop : ChoicePop<Language>
{
    private static readonly Language[] Offered = [Language.EN, Language.KR, Language.SC, Language.TC, Language.JP];

    private Label greetingText = null!;
    /// <summary>
    /// The language ticked now, which may differ from the saved one until OnClickSave runs.
    /// </summary>
    private Language chosen;

    public static void ShowPopup() => GetInstantiateComponent<LanguageSelectPop>().Show();

    public override void Init() => UpdateToggle();

    /// <summary>
    /// Starts from the language in use; if that is not among Offered, it is still held in chosen
    /// but no line is ticked.
    /// </summary>
    public void UpdateToggle() => Tick(chosen = LanguageManager.Instance.lan);

    public Language GetLanguage() => chosen;

    public void OnClickSave()
    {
        PlayClick();
        var player = DataManager.Instance;
        // Saving the language already stored just closes the window, without a restart.
        if (chosen.ToString() == player.UserData.lan)
        {
            Hide();
            return;
        }

        // Stored by name in the player's data and by number in the preferences. Both are written
        // before the restart.
        player.UserData.lan = chosen.ToString();
        player.SaveData(DataType.All);
        Preference.SavePreference(Pref.LANGUAGE, (int)chosen);
        DontDestroyObject.Restart();
    }

    /// <summary>
    /// Keeps the greeting in step with the tick, and empties it when nothing is ticked.
    /// </summary>
    protected override void Tick(Language? ticked)
    {
        base.Tick(ticked);
        greetingText.Text = ticked?.Choose("Hello!", "안녕하세요!", "こんにちは！", "你好！", "你好！") ?? "";
    }

    protected override INode Layout() =>
        Window(VignetteWindowWidth, Title(LanguageID.COMMON_SELECT_LANGUAGE),
            Vignette("meadow",
                Jester("waving", -150),
                Plate("ui/speech", 290, 104,
                    Icon("ui/speech_tail").Rotated(-90).CenterOn(Anchor.Left, -7),
                    greetingText = Note("", 44).Tinted(Palette.Ink).Fill(new Insets(22, 12))).At(100, 28)),
            Choices(Offered, LanguageManager.Instance.GetLanguageNameText, OnChoose),
            PushButton(Tone.Gold, OnClickSave, LanguageID.COMMON_SAVE));

    private void OnChoose(Language language)
    {
        PlayClick();
        Tick(chosen = language);
    }
}
