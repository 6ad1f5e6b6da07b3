/*
 * Loads the saved settings into the controls and writes changes back at once. Show opens the
 * window and then calls Init, which can run again to redraw everything from the stored values. The
 * volumes and the screen switch live in Preference, the region in UserData. Language and region
 * are picked in popups of their own.
 */
namespace Skyvault.Game;

/// <summary>The settings: volumes, the screen, language and region, support and signing out.</summary>
public sealed partial class SettingPop : UEPopup
{
    private static UserData User => DataManager.Instance.UserData;
    private static bool KeepsScreenOn => Preference.LoadPreference(Pref.KEEP_SCREEN_ON, false);

    public static void ShowPopup() => GetInstantiateComponent<SettingPop>().Show();

    public void Show()
    {
        Open(withSound: false);
        Init();
    }

    public void Init()
    {
        bgmSlider.Value = Preference.LoadPreference(Pref.BGM_V, 1f);
        sfxSlider.Value = Preference.LoadPreference(Pref.SFX_V, 1f);
        bgmOffObj.SetActive(bgmSlider.Value == 0);
        sfxOffObj.SetActive(sfxSlider.Value == 0);
        keepScreenImage.Sprite = Sprites.Get(KeepsScreenOn ? "ui/switch_on" : "ui/switch_off");
        // Without a stored social id there is nothing to log out of, so the button is hidden.
        socialLogoutBtnObj.SetActive(Preference.LoadPreference(Pref.SOCIAL_ID, "").Length > 0);
        languageText.Text = LanguageManager.Instance.GetLanguageNameText(LanguageManager.Instance.lan);
        versionText.Text = $"APP VER. {StringConst.VERSION} {NetworkManager.Instance.GetServerName()}"
            + $" / SPEC VER. {SpecDataManager.Instance.SpecVersion}";
        ShowServer();
    }

    public void OnBgmValueChanged(float value)
    {
        SoundManager.Instance.SetBGMVolumn(value);
        Preference.SavePreference(Pref.BGM_V, value);
        bgmOffObj.SetActive(value == 0);
    }

    public void OnSfxValueChanged(float value)
    {
        SoundManager.Instance.SetSFXVolumn(value);
        Preference.SavePreference(Pref.SFX_V, value);
        sfxOffObj.SetActive(value == 0);
    }

    public void OnClickKeepScreen()
    {
        PlayClick();
        Preference.SavePreference(Pref.KEEP_SCREEN_ON, !KeepsScreenOn);
        // Reads the preference again, so it must follow the save above to pick up the flipped
        // value.
        App.Platform.KeepScreenAwake = KeepsScreenOn;
        Init();
    }

    public void OnClickCS()
    {
        PlayClick();
        SupportMail.Send(User.uid);
    }

    public void OnClickLangauge()
    {
        PlayClick();
        LanguageSelectPop.ShowPopup();
    }

    public void OnClickServer()
    {
        PlayClick();
        // The picker changes UserData.region itself, so the label is read again once that popup
        // has hidden.
        ServerSelectPop.ShowPopup().SetOnCompleteHide(ShowServer);
    }

    /// <summary>Notifications have no switch on this computer, so the handler stays silent.</summary>
    public void OnClickNotification() { }

    public void OnClickCoupon() => PlayClick();

    public void OnClickNotice() => PlayClick();

    public void OnCliCkFPS() => PlayClick();

    // The managers go too: this player's state must never be saved into the next account.
    public void OnClickLogout()
    {
        PlayClick();
        // This and the social logout come before the restart, which would otherwise begin with the
        // old social id still in Preference.
        Preference.Clear();
        GameSocialManager.Instance.LogOut();
        DontDestroyObject.Restart();
    }

    private void ShowServer()
    {
        // A region that does not parse leaves the label as it was, which is blank on first
        // opening.
        if (Enum.TryParse(User.region, out RegionCode region))
            serverText.Text = LanguageManager.Instance.GetServerNameText(region);
    }
}
