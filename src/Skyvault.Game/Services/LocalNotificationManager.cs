namespace Skyvault.Game;

/// <summary>Calls the player back once a day, for three days, while the game is in the background.</summary>
public sealed class LocalNotificationManager : GameObjectSingleton<LocalNotificationManager>
{
    public const string CHANNEL_DAILY = "DAILY";
    public const string CHANNEL_SPECIAL_SHOP = "SPECIAL_SHOP";

    private static readonly (LanguageID Title, LanguageID Text)[] DailyReminders =
    [
        (LanguageID.PUSH_DAILY_TITLE_1, LanguageID.PUSH_DAILY_MSG_1),
        (LanguageID.PUSH_DAILY_TITLE_2, LanguageID.PUSH_DAILY_MSG_2),
        (LanguageID.PUSH_DAILY_TITLE_3, LanguageID.PUSH_DAILY_MSG_3),
    ];

    public void InitAndroid()
    {
        Notifications.RegisterChannel(CHANNEL_DAILY);
        Notifications.RegisterChannel(CHANNEL_SPECIAL_SHOP);
        Notifications.CancelAll();
    }

    public void AddAndroidNoti()
    {
        // Before the tables have come there are no words to remind with.
        if (!Preference.LoadPreference(Pref.NOTIFICATION, true) || !SpecDataManager.Instance.IsDataLoaded)
            return;
        foreach (var (index, (title, text)) in DailyReminders.Index())
            Notifications.Send(new Notification(TextOf(title), TextOf(text), Time.UtcNow.AddDays(index + 1)), CHANNEL_DAILY);
    }

    protected override void OnStart() => InitAndroid();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            AddAndroidNoti();
        else
            Notifications.CancelAll();
    }
}
