/*
 * Turns game actions into named log events. The Log methods go through Send, which puts the
 * player's uid ahead of their parameters and so needs the user data. ACTIVATE_APP goes straight to
 * the service, without a uid, on attaching and on each resume.
 */
using System.Globalization;

namespace Skyvault.Game;

/// <summary>Reports what the player does as named app events.</summary>
public sealed class AppEventManager : GameObjectSingleton<AppEventManager>
{
    private readonly LoggedService service = new("app events");

    public void LogAdWatchEvent(RewardVideoType type) => Send("AD_WATCH", ("LOCATION", type.ToString()));

    public void LogBattleEvent(BattleType type) => Send("BATTLE", ("TYPE", type.ToString()));

    /// <summary>
    /// Shares the event name and key of LogBattleEvent, so WIN and LOSE stand in the same field as
    /// values like PVP_AI.
    /// </summary>
    public void LogAIResultEvent(bool win) => Send("BATTLE", ("TYPE", win ? "WIN" : "LOSE"));

    public void LogCurrencyEvent(CurrencyType type, CurrencyLocation location, int value) =>
        Send("CURRENCY", ("TYPE", type.ToString()), ("LOCATION", location.ToString()), ("VALUE", Digits(value)));

    public void LogCommonEvent(CommonEvent commonEvent) => Send("COMMON", ("EVENT", commonEvent.ToString()));

    public void LogGuideMissionEvent(int id) => Send("GUIDE_MISSION", ("EVENT", Digits(id)));

    public void LogLegendPackageEvent(int id) => Send("LEGEND_PACKAGE", ("EVENT", Digits(id)));

    protected override void OnAttached() => ActivateApp();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            ActivateApp();
    }

    private void ActivateApp()
    {
        service.Start();
        service.LogEvent("ACTIVATE_APP");
    }

    /// <summary>
    /// The service turns the parameters into a dictionary, so a repeated key, such as a second
    /// USER_ID, would throw.
    /// </summary>
    private void Send(string name, params (string Key, object Value)[] parameters) =>
        service.LogEvent(name, [("USER_ID", DataManager.Instance.UserData.uid), .. parameters]);

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
