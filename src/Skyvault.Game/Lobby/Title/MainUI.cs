using Quorvane.Analytics;

namespace Skyvault.Game;

/// <summary>The title screen. It checks the version, fetches the tables and the configuration, and logs the player in.</summary>
public sealed partial class MainUI : Component
{
    private const int VersionTries = 3;
    private const float VersionRetryDelay = 1;

    private int getVersionTryCount;
    private bool isLeaving;

    private static NetworkManager Network => NetworkManager.Instance;
    private static SpecDataManager Tables => SpecDataManager.Instance;
    private static LanguageManager Texts => LanguageManager.Instance;

    public void CheckVersion()
    {
        getVersionTryCount++;
        Network.CheckVersion((_, version) =>
        {
            if (version != null)
                OnVersion(version);
            else if (getVersionTryCount < VersionTries)
                After(Wait.Seconds(VersionRetryDelay), CheckVersion);
            else
                Stop(ServerNotice.TryAgain);
        });
    }

    public void LoadSpecData()
    {
        guideText.Text = Texts.GetDownloadDataText();
        Network.GetSpecData(Tables.SpecVersion, (_, document) =>
        {
            if (document == null)
            {
                Stop(ServerNotice.TryAgain);
                return;
            }
            if (SpecDocument.Read(document, out var isJson, out var problems) is not { } tables)
            {
                RefuseTables(isJson, problems);
                return;
            }

            Tables.SetServerSpecData(tables);

            // The version comes last, so that being killed in between never passes old tables off as new.
            Preference.SavePreference(Pref.SPEC_DATA, document);
            Preference.SavePreference(Pref.SPEC_VERSION, Tables.SpecVersion);
            ReadyToLogin();
        });
    }

    public void ReadyToLogin()
    {
        ShowTexts();
        Network.GetConfig((_, config) =>
        {
            if (config == null)
            {
                Stop(ServerNotice.TryAgain);
                return;
            }

            DataManager.Instance.SetConfig(config.config);
            LoadingPop.HidePopup();
            if (Preference.LoadPreference(Pref.SOCIAL_ID, "").Length > 0)
                SoicalLogin();
            else
                OfferLogin();
        });
    }

    public void OnClickMoveToNext()
    {
        PlayClick();
        MoveToGame();
    }

    public void MoveToGame()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        if (DataManager.Instance.UserData.tuto == 0)
            GameManager.Instance.PlayTutorial(isAI: true);
        else
            Emberline.SceneManager.MoveScene(Scene.Lobby, true);
    }

    protected override void OnCreate() => KeshEvent.Initialize(GameSettings.Current.AnalyticsToken, "");

    // On the desktop the back key is the way out of the title, where nothing is left unsaved; a window takes it first.
    protected override void OnUpdate()
    {
        if (Input.BackPressed && !UEPopup.HasPopup && !isLeaving)
            App.Quit();
    }

    protected override void OnStart()
    {
        ShowTexts();
        SoundManager.Instance.PlayBGM(SoundBGM.em_bgm_intro_loop);
        KeshEvent.ReportProgress(0);
        versionText.Text = $"APP VER. {StringConst.VERSION}";
        guideText.Text = Texts.GetCheckingDataText();
        LoadingPop.ShowPopup();
        Network.UpdateServerTime(null);
        CheckVersion();
    }

    private void OnVersion(VersionInfo version)
    {
        Tables.SpecVersion = version.spec_version;
        switch (version.status)
        {
            case VersionInfo.NeedLoginAtStart:
                Stop(() => ServerNotice.NeedLogin(then: App.Quit));
                break;
            case VersionInfo.Maintenance:
                Stop(ServerNotice.Maintenance);
                break;
            case VersionInfo.NeedUpdate:
                Stop(ServerNotice.NeedUpdate);
                break;
            default:
                var isCached = Preference.LoadPreference(Pref.SPEC_VERSION, 0) == version.spec_version;
                // A copy that cannot be played any more is downloaded again, as one of another version is.
                var cached = isCached ? SpecDocument.Read(Preference.LoadPreference(Pref.SPEC_DATA, ""), out _, out _) : null;
                if (cached != null)
                {
                    Tables.SetServerSpecData(cached);
                    ReadyToLogin();
                }
                else
                {
                    LoadSpecData();
                }
                break;
        }
    }

    /// <summary>
    /// Text that is no JSON came from somewhere on the way, as a proxy's page does, and may be gone next time. Tables that are
    /// JSON and fail the check came from the server, and only its keeper can mend them: the log says what to mend.
    /// </summary>
    private static void RefuseTables(bool isJson, List<string> problems)
    {
        if (!isJson)
        {
            Log.Warning($"The tables of version {Tables.SpecVersion} came as no JSON: {problems[0]}");
            Stop(ServerNotice.TryAgain);
            return;
        }
        Log.Error($"The tables of version {Tables.SpecVersion} cannot be played:\n{TableCheck.Summary(problems)}");
        Stop(ServerNotice.UnplayableTables);
    }

    /// <summary>Ends the start-up at a message.</summary>
    private static void Stop(Action showMessage)
    {
        LoadingPop.HidePopup();
        showMessage();
    }
}
