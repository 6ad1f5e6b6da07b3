/*
 * Checks what the game reports about itself: analytics requests, caught by a Wiretap, and event
 * lines written to the log. The session must be built with the wire's options for its requests to
 * be seen.
 */
using Quorvane.Analytics;

namespace Skyvault.Game.Tests;

public sealed class ReportingTests
{
    [Fact]
    public void Analytics_hear_of_the_start_of_trophy_milestones_and_of_impressions()
    {
        using var wire = new Wiretap();
        using var game = GameSession.NewPlayer(wire.Options);
        // The changes add up to 49, 50, 1500 and 500 trophies on top of the starting count, so the
        // last one is a fall.
        foreach (var change in new[] { 49, 1, 1450, -1000 })
            game.Player.ChangeTrophy(change);
        KeshEvent.ReportAdImpression(AdType.rewarded);
        game.Step();

        string Record(string name, string parameters) =>
            $$"""{"token":"{{GameSettings.Current.AnalyticsToken}}","device_id":"headless","custom_user_id":"","""
            + $"\"event_name\":\"{name}\",\"event_params\":{parameters}}}";
        string[] expected =
        [
            Record("user_engagement", "\"\""),
            .. new[] { 0, 1, 5, 11, 11 }.Select(step => Record("progress", $"{{\"step\":{step}}}")),
            Record("ad_impression", """{"type":"rewarded"}"""),
        ];
        // Both sides are sorted because the order of arrival is not fixed. Duplicates stay, so
        // step 11 must have been sent twice.
        Assert.Equal(expected.Order(), wire.To("index.php").Select(request => request.Body).Order());
    }

    [Fact]
    public void A_report_before_the_title_screen_is_logged_as_an_error_and_sent_nowhere()
    {
        using var host = new HeadlessHost();
        KeshEvent.ReportProgress(0);
        KeshEvent.ReportAdImpression(AdType.rewarded);

        Assert.Null(KeshEvent.Instance);
        Assert.Equal(["Initialize 를 먼저 수행하세요.", "Initialize 를 먼저 수행하세요."], host.Errors);
        host.ExpectError("Initialize");
    }

    [Fact]
    public void App_events_go_to_the_log_and_no_secret_does()
    {
        var log = new List<string>();
        void Record(LogLevel level, string line) => log.Add(line);
        // Subscribed before the session starts, so that the sign-in is searched for secrets too.
        Log.Written += Record;
        using var game = GameSession.NewPlayer();
        game.Player.UseJewel(50, CurrencyLocation.SHOP);
        // Log.Written is static and would keep the handler after the test. Detaching here also
        // keeps the currency event as the last line.
        Log.Written -= Record;

        Assert.EndsWith(
            $$"""CURRENCY {"USER_ID":{{game.Player.UserData.uid}},"TYPE":"JEWEL","LOCATION":"SHOP","VALUE":"50"}""", log[^1]);
        Assert.DoesNotContain(NetworkManager.Instance.Token!, string.Concat(log));
        Assert.DoesNotContain(Preference.LoadPreference(Pref.GUEST_ID, ""), string.Concat(log));
    }
}
