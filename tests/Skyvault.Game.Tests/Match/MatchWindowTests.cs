/*
 * Drives the search for an opponent through the lobby's own dialogs: quick match with the computer
 * as a fallback, friend rooms opened and joined by code, and the messages shown when a room cannot
 * be had. Each test opens a GameSession in the lobby, in most cases adds a ScriptedPeer as the
 * other side, starts through Choose and then moves time with Run or RunUntil before asserting.
 * Results are read from singletons such as GameManager.Instance and RoomNetworkManager.Instance,
 * so the session is opened before they are asked.
 */
namespace Skyvault.Game.Tests;

public sealed class MatchWindowTests
{
    /// <summary>
    /// Seconds a quick match waits for a human before the computer steps in. When the computer is
    /// forced it comes after a quarter of this, 3 seconds.
    /// </summary>
    private const double Wait = 12;

    private static GameManager Match => GameManager.Instance;

    /// <summary>
    /// The cases sit on both sides of the rule: after 3 matches either mode forces the computer,
    /// after 4 only a duel with 2 losses in a row does, and a party with the same 2 losses does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.PVP, 3, 0, true)]
    [InlineData(GameModeType.PVP, 4, 2, true)]
    [InlineData(GameModeType.PVP, 4, 1, false)]
    [InlineData(GameModeType.PARTY, 3, 0, true)]
    [InlineData(GameModeType.PARTY, 4, 2, false)]
    public void The_computer_comes_early_by_rule_or_late_when_nobody_else_does(
        GameModeType mode, int played, int losses, bool isForced)
    {
        using var game = GameSession.InLobby(new Veteran { CardLevel = 2 });
        var user = game.Player.UserData;
        (user.pvpC, user.partyC, user.lStreak) = (played, played, losses);
        _ = new ScriptedPeer(game);
        Choose(game, mode, LanguageID.COMMON_QUICK_MATCH);

        // Stops one second short of the expected moment: 12 / 4 - 1 = 2 seconds when forced, 12 -
        // 1 = 11 otherwise. The 3 seconds allowed below then bound the arrival from the other
        // side.
        game.Run((isForced ? Wait / 4 : Wait) - 1);
        Assert.False(Match.IsMatchStarting);
        // An ordinary search already sits in a room where a human could join it, while a forced
        // one enters none during its wait.
        Assert.Equal(!isForced, RoomNetworkManager.Instance.InRoom);
        game.RunUntil(() => InGameManager.Instance != null, seconds: 3);

        Assert.Equal((mode, true, isForced, 10), (Match.GameType, Match.IsAI, Match.IsForceAI, Match.TotalDeckLv));
    }

    [Fact]
    public void A_room_that_fills_as_the_wait_runs_out_is_played_by_the_two_who_met()
    {
        using var game = GameSession.InLobby(new Veteran { Also = player => player.UserData.lStreak = 0 });
        var stranger = new ScriptedPeer(game);
        Choose(game, GameModeType.PVP, LanguageID.COMMON_QUICK_MATCH);
        game.Run(Wait - 1);
        // The filter names the mode alone, without the rank and deck ranges of a duel search, so
        // those cannot keep the stranger out of the player's room.
        stranger.Client.JoinRandomRoom("C0 = 'PVP'");
        game.RunUntil(() => Match.IsMatchStarting && stranger.Client.InRoom);

        // The stranger's theme comes after the wait is over.
        game.Run(1);
        stranger.AgreeOnTheme();

        Assert.False(Match.IsAI);
        Assert.True(stranger.Client.InRoom && RoomNetworkManager.Instance.InRoom);
    }

    /// <summary>
    /// No losses give the full wait and two bring the forced computer's short one, so Escape is
    /// tried against both timers.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Escape_cancels_the_search_and_its_timers(int losses)
    {
        using var game = GameSession.InLobby(new Veteran { Also = player => player.UserData.lStreak = losses });
        _ = new ScriptedPeer(game);
        Choose(game, GameModeType.PVP, LanguageID.COMMON_QUICK_MATCH);
        game.Press(Key.Escape);
        // Runs two seconds past the full wait, so that a timer left alive would have fired and
        // shown itself in the asserts below.
        game.Run(Wait + 2);

        Assert.False(UEPopup.HasPopup);
        Assert.False(RoomNetworkManager.Instance.IsConnected);
        Assert.Null(InGameManager.Instance);
    }

    [Fact]
    public void Escape_comes_too_late_once_the_screen_fades_into_the_battle()
    {
        // With no duel played the computer is forced, so the fade is reached without any peer.
        using var game = GameSession.InLobby(new Veteran { Also = player => player.UserData.pvpC = 0 });
        Choose(game, GameModeType.PVP, LanguageID.COMMON_QUICK_MATCH);
        game.RunUntil(() => Transition.IsFading);
        game.Press(Key.Escape);

        game.RunUntil(() => InGameManager.Instance != null);
        // A battle against the computer is held in a room too, so this would fail if the late
        // Escape had left it.
        Assert.True(RoomNetworkManager.Instance.InRoom);
    }

    [Fact]
    public void A_host_copies_the_code_and_plays_whoever_brings_it()
    {
        using var game = GameSession.InLobby();
        var friend = new ScriptedPeer(game);
        Choose(game, GameModeType.PVP, LanguageID.COMMON_PLAY_WITH_FRIEND);
        game.TapIn<FriendMatchSelectPop>(LanguageID.COMMON_MAKE_ROOM);
        // Cancelling the first room has to end the connection. The second round then shows that
        // the host can open another from there.
        game.Press(Key.Escape);
        game.Run(0.5);
        Assert.False(RoomNetworkManager.Instance.IsConnected);

        Choose(game, GameModeType.PVP, LanguageID.COMMON_PLAY_WITH_FRIEND);
        game.TapIn<FriendMatchSelectPop>(LanguageID.COMMON_MAKE_ROOM);
        game.TapAndWait(Scenes.FindAll<Image>().Single(image => image.Sprite == Sprites.Get("icons/copy")).Object.Parent!);
        // Joining with the clipboard's text proves that what was copied is the room's real name.
        friend.Client.JoinRoom(game.Platform.Clipboard, "C0 = 'PVP'");
        game.RunUntil(() => Match.IsMatchStarting && friend.Client.InRoom);
        friend.AgreeOnTheme();

        Assert.True(Match.IsFriendly);
        Assert.Null(GameMakeRoomPop.Instance);
    }

    /// <summary>
    /// The hosted room answers to 12345. Codes of 4 or 6 characters are refused for their form,
    /// abcde has the right length but names no room, and the right code still fails when the room
    /// is of the other mode. A null refusal means the join succeeds.
    /// </summary>
    [Theory]
    [InlineData("1234", GameModeType.PVP, LanguageID.MSG_ROOM_RIGHT_CODE)]
    [InlineData("123456", GameModeType.PVP, LanguageID.MSG_ROOM_RIGHT_CODE)]
    [InlineData("abcde", GameModeType.PVP, LanguageID.MSG_ROOM_NOT_FOUND)]
    [InlineData("12345", GameModeType.PARTY, LanguageID.MSG_ROOM_NOT_FOUND)]
    [InlineData("12345", GameModeType.PVP, null)]
    public void Only_the_code_of_a_room_of_the_chosen_mode_joins(string code, GameModeType hosted, LanguageID? refusal)
    {
        using var game = GameSession.InLobby();
        new ScriptedPeer(game).Host(hosted);
        Choose(game, GameModeType.PVP, LanguageID.COMMON_PLAY_WITH_FRIEND);
        game.TapIn<FriendMatchSelectPop>(LanguageID.COMMON_JOIN);
        game.Type(code);
        game.TapIn<GameJoinRoomPop>(LanguageID.COMMON_CONFIRM);

        Assert.False(LoadingPop.IsOpen);
        Assert.Equal(refusal == null, RoomNetworkManager.Instance.InRoom);
        Assert.True(refusal is not { } text || Driver.Shows(TextOf(text)));
    }

    [Fact]
    public void A_host_whose_connection_ends_while_waiting_is_told_so_and_waits_no_more()
    {
        using var game = GameSession.InLobby();
        _ = new ScriptedPeer(game, overHub: true);
        Choose(game, GameModeType.PVP, LanguageID.COMMON_PLAY_WITH_FRIEND);
        game.TapIn<FriendMatchSelectPop>(LanguageID.COMMON_MAKE_ROOM);
        // The popup has to be open before the server stops, or the wait for it to close would be
        // over at once.
        game.RunUntil(() => GameMakeRoomPop.Instance != null);

        game.StopServer();
        game.RunUntil(() => GameMakeRoomPop.Instance == null);

        var lost = (int)Skyvault.Rooms.DisconnectCause.DisconnectByServerReasonUnknown;
        Assert.True(Driver.Shows($"{TextOf(LanguageID.INGAME_TEXT_NETWORK_DISCONNECTED)} (code : {lost})"));
        game.StartServer();
    }

    [Fact]
    public void A_player_out_of_tries_at_codes_is_told_to_wait_and_not_that_the_room_is_missing()
    {
        using var game = GameSession.InLobby();
        // One failure is allowed: the wrong code uses it up, and the second try is refused
        // although it types the real code.
        game.Server.Options.Rooms.JoinFailuresPerAccount = 1;
        var code = new ScriptedPeer(game, overHub: true).Host(GameModeType.PVP);
        (string Typed, LanguageID Message)[] tries =
            [("54321", LanguageID.MSG_ROOM_NOT_FOUND), (code, LanguageID.MSG_ROOM_TOO_MANY_CODES)];

        foreach (var (typed, message) in tries)
        {
            Choose(game, GameModeType.PVP, LanguageID.COMMON_PLAY_WITH_FRIEND);
            game.TapIn<FriendMatchSelectPop>(LanguageID.COMMON_JOIN);
            game.Type(typed);
            game.TapIn<GameJoinRoomPop>(LanguageID.COMMON_CONFIRM);
            game.RunUntil(() => !LoadingPop.IsOpen);

            Assert.True(Driver.Shows(TextOf(message)), $"{typed} shows {message}");
            game.CloseWindows();
        }
        Assert.False(RoomNetworkManager.Instance.InRoom);
    }

    [Fact]
    public void A_player_out_of_new_rooms_is_told_to_wait_and_not_to_try_again()
    {
        using var game = GameSession.InLobby();
        game.Server.Options.Rooms.NewRoomsPerAccount = 1;
        _ = new ScriptedPeer(game, overHub: true);
        (LanguageID? Message, bool IsMade)[] tries = [(null, true), (LanguageID.MSG_ROOM_TOO_MANY_ROOMS, false)];

        foreach (var (message, isMade) in tries)
        {
            Choose(game, GameModeType.PVP, LanguageID.COMMON_PLAY_WITH_FRIEND);
            game.TapIn<FriendMatchSelectPop>(LanguageID.COMMON_MAKE_ROOM);
            game.RunUntil(() => !LoadingPop.IsOpen);

            Assert.Equal(isMade, GameMakeRoomPop.Instance != null);
            if (message is { } shown)
                Assert.True(Driver.Shows(TextOf(shown)), $"{shown} is shown");
            game.CloseWindows();
            // Gives up the room of the first round, so that the second refusal comes from the
            // count of rooms made and not from still being in one.
            GameManager.Instance.LeaveRoom();
        }
    }

    /// <summary>
    /// Opens the mode's dialog from the battle tab and taps the given way to play. The session must
    /// stand in the lobby, since LobbyUI.Instance is used unchecked, and half a second passes
    /// before the tap so that the dialog can appear.
    /// </summary>
    private static void Choose(GameSession game, GameModeType mode, LanguageID way)
    {
        var battleTab = LobbyUI.Instance!.TabUI.BattleContent;
        if (mode == GameModeType.PVP)
            battleTab.OnClickPlayPvP();
        else
            battleTab.OnClickPlayParty();
        game.Run(0.5);
        game.TapIn<MatchModeSelectPop>(way);
    }
}
