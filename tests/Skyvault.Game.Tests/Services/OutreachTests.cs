/*
 * Checks what the game asks of the platform outside its own window: opening the promotion link and
 * scheduling reminders. The session's platform records both, and StayAway plays an absence of a
 * given length.
 */
using Quorvane.XPM;

namespace Skyvault.Game.Tests;

public sealed class OutreachTests
{
    [Theory]
    [InlineData("https://example.com/?a=1", true)]
    [InlineData("file:///etc/passwd?a=1", false)]
    public void TheBannerOpensOnlyWebAndStoreLinks(string link, bool opens)
    {
        using var game = GameSession.Of(new Veteran());
        game.Server.Options.PromotionPicture = ContentFolder.PathOf("tips/tip_0.png");
        game.Server.Options.PromotionLink = link;
        SettingPop.ShowPopup();
        game.Run(1);
        game.Tap(Scenes.Find<KeshXPM>()!);
        // The link already has a query, so the tracking fields are appended with an ampersand.
        Assert.Equal(opens ? [link + "&psid=SV&psn=SV&pssid=banner&pssn=banner"] : [], game.Platform.OpenedUrls);
    }

    [Fact]
    public void RemindersComeDailyWhileAwayAndAReturnCancelsTheRest()
    {
        using var game = GameSession.Of(new Veteran());
        // 49 hours cover two daily reminders. The second absence stays under a day and must add
        // none, nor let the third of the first absence through.
        game.StayAway(TimeSpan.FromHours(49));
        game.Run(1);
        game.StayAway(TimeSpan.FromHours(23.5));
        Assert.Equal(
            [TextOf(LanguageID.PUSH_DAILY_TITLE_1), TextOf(LanguageID.PUSH_DAILY_TITLE_2)],
            game.Platform.Notifications.Select(notification => notification.Title));
    }

    [Fact]
    public void WithRemindersSwitchedOffAPauseSchedulesNone()
    {
        using var game = GameSession.Of(new Veteran());
        Preference.SavePreference(Pref.NOTIFICATION, false);
        game.StayAway(TimeSpan.FromDays(4));
        Assert.Empty(game.Platform.Notifications);
    }
}
