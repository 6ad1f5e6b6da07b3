namespace Skyvault.Game;

/// <summary>Chooses the language, in which the game then starts again.</summary>
public sealed class LanguageSelectPop : ChoicePop<Language>
{
    private static readonly Language[] Offered = [Language.EN, Language.KR, Language.SC, Language.TC, Language.JP];

    private Language chosen;

    public static void ShowPopup() => GetInstantiateComponent<LanguageSelectPop>().Show();

    public override void Init() => UpdateToggle();

    public void UpdateToggle() => Tick(chosen = LanguageManager.Instance.lan);

    public Language GetLanguage() => chosen;

    public void OnClickSave()
    {
        PlayClick();
        var player = DataManager.Instance;
        if (chosen.ToString() == player.UserData.lan)
        {
            Hide();
            return;
        }

        player.UserData.lan = chosen.ToString();
        player.SaveData(DataType.All);
        Preference.SavePreference(Pref.LANGUAGE, (int)chosen);
        DontDestroyObject.Restart();
    }

    protected override INode Layout() =>
        Window(560, Title(LanguageID.COMMON_SELECT_LANGUAGE),
            Choices(Offered, LanguageManager.Instance.GetLanguageNameText, OnChoose),
            PushButton(Tone.Gold, OnClickSave, LanguageID.COMMON_SAVE));

    private void OnChoose(Language language)
    {
        PlayClick();
        Tick(chosen = language);
    }
}
