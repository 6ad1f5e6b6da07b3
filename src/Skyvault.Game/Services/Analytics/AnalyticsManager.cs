/*
 * Starts the analytics log at once, but names the player to both services only after the saved
 * data has loaded, because the uid comes from there.
 */
using System.Globalization;

namespace Skyvault.Game;

/// <summary>Tells the analytics service and the crash reporter who is playing, and reports claimed guide missions.</summary>
public sealed class AnalyticsManager : GameObjectSingleton<AnalyticsManager>
{
    private readonly LoggedService analyticsApp = new("analytics");
    private readonly LoggedService crashReporter = new("crash reports");

    /// <summary>
    /// Invariant formatting keeps the id's text the same under any system culture.
    /// </summary>
    public void LogGuideMissionEvent(int id) =>
        analyticsApp.LogEvent("GUIDE_MISSION", ("id", id.ToString(CultureInfo.InvariantCulture)));

    protected override void OnStart()
    {
        analyticsApp.Start();
        After(Wait.Until(() => DataManager.Instance.IsDataLoaded), () =>
        {
            var uid = DataManager.Instance.UserData.uid.ToString(CultureInfo.InvariantCulture);
            analyticsApp.SetUserId(uid);
            crashReporter.SetUserId(uid);
        });
    }
}
