/*
 * Saves on pause and on quit, and checks the server when the player returns. With a network, the
 * clock is set first and CheckServerVersion then turns the server's verdict into at most one
 * notice. Without one, the game restarts if no LanguageManager is loaded, and otherwise shows a
 * network notice.
 */
namespace Skyvault.Game;

// Leaving saves the player; coming back checks that the game and its tables are still current.
public sealed partial class NetworkManager
{
    private bool needCheckVersion;
    /// <summary>
    /// Kept so that a second return without a network does not stack another notice on one still
    /// open.
    /// </summary>
    private MessagePop? offlineNotice;

    public void CheckServer() => CheckServerVersion();

    public void CheckServerVersion() => CheckVersion((_, version) =>
    {
        switch (version?.status)
        {
            case null:
                break;
            case VersionInfo.NeedLoginOnResume:
                Save();
                ServerNotice.NeedLogin(then: DontDestroyObject.Restart);
                break;
            case VersionInfo.Maintenance:
                ServerNotice.Maintenance();
                break;
            case VersionInfo.NeedUpdate:
                ServerNotice.NeedUpdate();
                break;
            // Reached only when no status above matched. Any difference counts, not just a newer
            // version: with 12 stored, both 13 and 11 bring the notice.
            case not null when version.spec_version != Preference.LoadPreference(Pref.SPEC_VERSION, 0):
                Save();
                ServerNotice.NewTables();
                break;
        }
    });

    public void Save()
    {
        if (DataManager.Instance.IsDataLoaded)
            DataManager.Instance.SaveData(DataType.All);
        LobbyUI.Instance?.Refresh();
    }

    protected override void OnApplicationQuit() => Save();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            needCheckVersion = true;
            Save();
        }
        else if (App.Platform.IsNetworkReachable)
        {
            // The version check runs only after a time reply has set the clock.
            UpdateServerTime(needCheckVersion ? CheckServerVersion : null);
        }
        else if (!LanguageManager.Loaded)
        {
            DontDestroyObject.Restart();
        }
        else if (offlineNotice is not { IsDestroyed: false })
        {
            offlineNotice = ServerNotice.CheckNetwork(then: RestartUnlessSaving);
        }
    }

    // What the server has not got yet exists only here, and would go with the restart.
    private void RestartUnlessSaving()
    {
        if (!Saves.IsPending)
            DontDestroyObject.Restart();
    }
}
