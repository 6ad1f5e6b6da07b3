/*
 * Checks how a platform account and a guest account take each other's place over sign-in, log-out
 * and relaunch. SignInThroughPlatform goes through the title button and the platform's question,
 * and returns the user id, which the tests compare to tell accounts apart.
 */
namespace Skyvault.Game.Tests;

public sealed class PlatformSignInTests
{
    private const string SignIn = "Second account on this computer";
    private const string Guest = "Play as Guest";

    [Fact]
    public void The_platform_account_replaces_the_guest_and_signs_in_by_itself_from_then_on()
    {
        using var game = GameSession.NewPlayer();
        var guest = game.Player.UserData.uid;
        game.Relaunch();
        var account = SignInThroughPlatform(game);
        Assert.NotEqual(guest, account);
        // A missing key would give the default "none", so an empty result shows that the guest id
        // was blanked.
        Assert.Empty(Preference.LoadPreference(Pref.GUEST_ID, "none"));

        game.Relaunch();
        game.RunUntil(() => DataManager.Loaded && game.Player.IsDataLoaded);
        Assert.Equal(account, game.Player.UserData.uid);

        // With the local preferences gone and the player logged out, the account can only be found
        // again through the platform.
        Preference.Clear();
        GameSocialManager.Instance.LogOut();
        game.Relaunch();
        Assert.Equal(account, SignInThroughPlatform(game));
    }

    [Fact]
    public void A_declined_automatic_sign_in_offers_both_buttons_and_the_guest_is_a_new_one()
    {
        using var game = GameSession.Launch();
        var account = SignInThroughPlatform(game);
        GameSocialManager.Instance.LogOut();
        game.Relaunch();

        game.Tap("Cancel");

        Assert.True(Driver.Shows(Ui.TextOf(LanguageID.MSG_FAIL_SOCIAL_LOGIN)) && Driver.Shows(SignIn) && Driver.Shows(Guest));
        game.SignIn();
        Assert.NotEqual(account, game.Player.UserData.uid);
        Assert.Empty(Preference.LoadPreference(Pref.SOCIAL_ID, "none"));
    }

    [Fact]
    public void A_banned_account_that_signs_in_by_itself_leaves_no_empty_title()
    {
        using var game = GameSession.Launch();
        // The argument is evaluated first, so the player signs in as usual and is banned for the
        // relaunch.
        game.Server.Options.Banned.Add(SignInThroughPlatform(game));
        game.Relaunch();

        game.Tap("Contact us");
        game.Run(1);

        Assert.True(Driver.Shows("Your account has been suspended.") && !Driver.Shows(SignIn));
        Assert.False(game.Player.IsDataLoaded);
    }

    [Fact]
    public void An_answer_after_the_time_out_reaches_nobody()
    {
        using var game = GameSession.NewPlayer();
        var answers = new List<string?>();
        GameSocialManager.Instance.LoginToSocial((id, _, _) => answers.Add(id));
        var question = Scenes.Find<MessagePop>()!;
        game.RunUntil(() => answers.Count > 0, seconds: GameSocialManager.TIME_OUT_SEC + 1);

        // The question is still open after the time-out. Answering it now must not call the
        // callback again.
        question.OnClickButton2();
        game.Run(1);

        Assert.Null(Assert.Single(answers));
        Assert.False(UEPopup.HasPopup);
    }

    private static int SignInThroughPlatform(GameSession game)
    {
        game.Tap(SignIn);
        game.Tap("OK");
        game.RunUntil(() => game.Player.IsDataLoaded);
        // Saves must be finished before a caller relaunches, or the next start could read an older
        // state.
        game.WaitForSaves();
        return game.Player.UserData.uid;
    }
}
