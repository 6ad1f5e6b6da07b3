/*
 * Drives the settings window and the name change window through taps, drags, keys and a few direct
 * calls, then checks the stored account or the saved preferences. Each test owns its game session
 * and lets it run for a moment after an action, so that windows and saves can finish before
 * anything is checked. OpenSettings and Submit hold the repeated steps, and both expect the lobby
 * to be up already.
 */
namespace Skyvault.Game.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void Signing_out_leaves_nothing_of_the_player_for_the_next_account()
    {
        using var game = GameSession.InLobby(new Veteran { Coins = 77_777 });
        var former = game.Player;
        // The test below, which saves no social id, must not see the Log Out button, so this has
        // to come before the window opens.
        Preference.SavePreference(Pref.SOCIAL_ID, "someone");
        OpenSettings(game);

        game.Tap("Log Out");
        game.SignIn();

        Assert.NotSame(former, game.Player);
        var user = game.Stored().user!;
        Assert.NotEqual(former.UserData.uid, user.uid);
        Assert.NotEqual(77_777, user.coin);
    }

    [Fact]
    public void Volume_screen_and_region_are_kept()
    {
        using var game = GameSession.InLobby();
        OpenSettings(game);
        Assert.False(Driver.Shows("Log Out"));

        var music = Driver.ScreenPointOf(Scenes.Find<Slider>()!);
        game.Drag(music, music - new Vector2(200, 0));
        Scenes.Find<SettingPop>()!.OnClickKeepScreen();
        game.Tap("Americas");
        game.Tap("Europe");
        game.RelaunchIntoLobby();

        // The fallback of 1 makes a volume that was never saved fail here instead of passing as 0.
        Assert.Equal(0, Preference.LoadPreference(Pref.BGM_V, 1f));
        Assert.True(game.Platform.KeepScreenAwake);
        Assert.Equal("eu", game.Player.UserData.region);
    }

    [Fact]
    public void Only_another_language_restarts_the_game()
    {
        using var game = GameSession.InLobby();
        OpenSettings(game);
        game.Tap("ENGLISH");
        game.Tap("Save");
        // Gives a restart time to happen, so that finding the lobby still loaded means that none
        // was started.
        game.Run(1);
        Assert.True(LobbyUI.Loaded);

        game.Tap("ENGLISH");
        game.Tap("한국어");
        game.Tap("Save");
        game.SignIn();

        Assert.Equal((Language.KR, "KR"), (LanguageManager.Instance.lan, game.Stored().user!.lan));
    }

    [Fact]
    public void A_nameless_player_must_choose_a_name_and_hears_why_one_fails()
    {
        using var wiretap = new Wiretap();
        // A short session on the same options puts the name Taken in use, so that the second
        // session can collide with it.
        using (GameSession.Of(new Veteran { Name = "Taken" }, wiretap.Options))
            wiretap.Forget();
        var nameless = new Veteran { Also = player => player.UserData.nickName = "" };
        using var game = GameSession.InLobby(nameless, options: wiretap.Options);
        // Neither the back key nor a tap in the corner may dismiss the window: Submit looks for
        // its text field right afterwards.
        game.Press(Key.Escape);
        game.Tap(new Vector2(20, 20));
        game.Run(1);

        Assert.True(Submit(game, "  ", LanguageID.MSG_PUT_YOUR_NICKNAME));
        Assert.True(Submit(game, "Taken", LanguageID.MSG_ALEADY_EXISTS));
        wiretap.Answer("nickname/save", 500);
        Assert.True(Submit(game, " Juniper ", LanguageID.MSG_ALEADY_EXISTS));
        game.ExpectError("500");
        wiretap.Mend();
        // The field still holds " Juniper " from the failed attempt, so tapping Save again is
        // enough. The stored name must have lost its blanks.
        game.Tap("Save");
        game.Run(1);

        Assert.False(UEPopup.HasPopup);
        var user = game.Stored().user!;
        Assert.Equal(("Juniper", 1000), (user.nickName, user.jewel));
    }

    /// <summary>
    /// A name costs 500 jewels: 499 are too few and stay untouched, 500 leave 0, and 1000 leave
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(499, 499, "Aria")]
    [InlineData(500, 0, "Juniper")]
    [InlineData(1000, 500, "Juniper")]
    public void A_new_name_costs_its_jewels_once(int jewels, int left, string name)
    {
        using var game = GameSession.InLobby(new Veteran { Jewels = jewels });
        NameChangePop.ShowPop(LobbyUI.Instance.Refresh, canCancel: true);
        game.Type("Juniper");

        // Enter arrives twice in quick succession. With 1000 jewels a second payment would leave 0
        // instead of 500.
        Input.PostKey(Key.Enter);
        game.Press(Key.Enter);
        game.Run(1);

        var user = game.Stored().user!;
        Assert.Equal((name, left), (user.nickName, user.jewel));
    }

    [Fact]
    public void Typing_reaches_the_name_field_only_while_no_window_lies_over_it()
    {
        using var game = GameSession.InLobby();
        NameChangePop.ShowPop(LobbyUI.Instance.Refresh, canCancel: true);
        var name = Scenes.Find<TextInput>()!;
        game.Type("Ann");

        var message = ServerNotice.CheckNetwork(then: () => { });
        game.Run(0.5);
        game.Type("xyz");
        // Had the covered field taken the keys, it would now read "Annxy".
        game.Press(Key.Backspace);
        Assert.Equal("Ann", name.Text);

        // The toast is raised before the message closes, so it is the only thing that could still
        // block the final "e".
        ToastPop.ShowPop("A notice leaves the screen usable.", Duration.NORMAL);
        message.OnClickClose();
        game.Run(0.5);
        game.Type("e");
        Assert.Equal("Anne", name.Text);
    }

    private static void OpenSettings(GameSession game)
    {
        game.Tap(new Vector2(675, 48));
        game.Tap("Settings");
        game.Run(0.5);
    }

    /// <summary>
    /// Writes the name straight into the field and saves it, then tells whether the given answer is
    /// on screen. It needs the name window to be open and throws when no text field exists.
    /// </summary>
    private static bool Submit(GameSession game, string name, LanguageID answer)
    {
        Scenes.Find<TextInput>()!.Text = name;
        game.Tap("Save");
        game.Run(1);
        return Driver.Shows(TextOf(answer));
    }
}
