using Quorvane.Analytics;

namespace Skyvault.Game;

// From the choice of an account to the start button.
public sealed partial class MainUI
{
    private const string GuestPlatform = "guest";

    private bool isLoggingIn;

    public void OnClickGuestLogin()
    {
        PlayClick();

        // A platform login leaves the guest id stored but empty, which is no id to log in with.
        var stored = Preference.LoadPreference(Pref.GUEST_ID, "");
        GuestLogin(stored.Length > 0 ? stored : Guid.NewGuid().ToString());
    }

    public void OnClickSocialLogin()
    {
        PlayClick();
        SoicalLogin();
    }

    public void GuestLogin(string guestID)
    {
        if (BeginLogin())
            Login(guestID, GuestPlatform, keepUnder: Pref.GUEST_ID, forget: Pref.SOCIAL_ID);
    }

    public void SoicalLogin()
    {
        if (!BeginLogin())
            return;
        GameSocialManager.Instance.LoginToSocial((id, _, platform) =>
        {
            if (!string.IsNullOrEmpty(id) && platform != null)
            {
                Login(id, platform, keepUnder: Pref.SOCIAL_ID, forget: Pref.GUEST_ID);
                return;
            }

            LoadingPop.HidePopup();
            ToastPop.ShowPop(LanguageID.MSG_FAIL_SOCIAL_LOGIN, Duration.NORMAL);
            OfferLogin();
        });
    }

    public void GetLobbyInfo() => Network.LobbyInfo((_, lobby) =>
    {
        LoadingPop.HidePopup();
        if (lobby == null)
        {
            ServerNotice.TryAgain();
            return;
        }

        KeshEvent.ReportProgress(1);
        DataManager.Instance.SetServerData(lobby);
        Welcome(DataManager.Instance.UserData);
    });

    public void ShowBanned(int uid)
    {
        var hasWritten = false;
        var message = MessagePop.ShowPop(
            Texts.GetAccountLockedText(),
            Texts.GetConfirmText(), App.Quit,
            Texts.GetContactUSText(), () =>
            {
                hasWritten = true;
                GameManager.Instance.SendCSMail(uid);
            },
            canClose: false);
        // Writing to support closes the message; it comes back, so that the title never stands empty with no way on.
        message.SetOnCompleteHide(() =>
        {
            if (hasWritten && !IsDestroyed)
                ShowBannedAfterLink(uid);
        });
    }

    // A computer without a mail program shows the address instead, which the message must not cover.
    private void ShowBannedAfterLink(int uid) => LinkPop.AfterAnyClosed(() =>
    {
        if (!IsDestroyed)
            ShowBanned(uid);
    });

    // Coming back to the game takes the loading window down, and a second login would void the first one's token.
    private bool BeginLogin()
    {
        if (isLoggingIn)
            return false;
        isLoggingIn = true;
        LoadingPop.ShowPopup();
        return true;
    }

    private void OfferLogin()
    {
        isLoggingIn = false;
        guideText.Text = "";
        ShowLoginButtons(true);
        Debug.Log("The title offers the login.");
    }

    private void Login(string id, string platform, Pref keepUnder, Pref forget)
    {
        guideText.Text = Texts.GetLoginToServerText();
        Network.AuthLogin(id, platform, (_, login) =>
        {
            if (login == null)
            {
                Stop(ServerNotice.TryAgain);
            }
            else if (login.isBanned == 1)
            {
                isLoggingIn = false;
                ShowLoginButtons(false);
                Stop(() => ShowBanned(login.uid));
            }
            else
            {
                Preference.SavePreference(keepUnder, id);
                Preference.SavePreference(forget, "");
                ShowLoginButtons(false);
                GetLobbyInfo();
            }
        });
    }

    private void Welcome(UserData user)
    {
        // The player's own language may not be this machine's.
        Texts.AdoptPlayerLanguage(user.lan);
        ShowTexts();
        versionText.Text = $"APP VER. {StringConst.VERSION} {Network.GetServerName()} / SPEC VER. {Tables.SpecVersion}";
        guideText.Text = Texts.GetWelcomeText();
        startButtonObj.SetActive(true);
        Debug.Log("The title offers the start.");
        if (user.nVersion != StringConst.VERSION)
            NoticePop.ShowPopup();
    }
}
