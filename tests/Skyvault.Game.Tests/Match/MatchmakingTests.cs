/*
 * Checks matchmaking below the lobby dialogs by calling GameManager and RoomNetworkManager
 * directly: search filters and regions, what a started match stores, how taken room names are
 * retried, and what follows when the other player leaves or the service is down. The tests work on
 * one session of a veteran and one scripted peer attached to it, and xUnit builds a new instance
 * of the class for each test case, so neither is carried over. Network answers arrive as the
 * session is stepped, which is why most calls are followed by RunUntil before anything is
 * asserted.
 */
using System.Globalization;

namespace Skyvault.Game.Tests;

public sealed class MatchmakingTests : IDisposable
{
    private readonly GameSession game = GameSession.Of(new Veteran());
    private readonly ScriptedPeer peer;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the session exists by the time the
    /// peer is attached to it.
    /// </summary>
    public MatchmakingTests() => peer = new ScriptedPeer(game);

    private static GameManager Match => GameManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void DuelsAreMatchedByRankAndDeckButPartiesByModeAlone()
    {
        game.Player.UserData.rank = 5;
        Match.SetTotalDeckLv(40);
        // The ranges are set on the row of rank 5 because the filter looks up the player's own
        // rank. Rank 5 with a range of 2 gives 3 to 7, and deck total 40 with a range of 10 gives
        // 30 to 50.
        var reach = SpecDataManager.Instance.GetMatchMakingData(5)!;
        (reach.rank_range, reach.totalLv_range) = (2, 10);

        Assert.Equal(
            "C0 = 'PVP' AND C1 BETWEEN 3 AND 7 AND C2 BETWEEN 30 AND 50", RoomNetworkManager.GetMatchFilter(GameModeType.PVP));
        Assert.Equal("C0 = 'PARTY'", RoomNetworkManager.GetMatchFilter(GameModeType.PARTY));
    }

    [Theory]
    [InlineData("", "de-DE", "eu")]
    [InlineData("", "ja-JP", "asia")]
    [InlineData("", "es-ES", "us")]
    [InlineData("jp", "ko-KR", "jp")]
    public void TheFirstSearchFillsInAMissingRegionButKeepsAChosenOne(string region, string culture, string searched)
    {
        game.Platform.SystemCulture = new CultureInfo(culture);
        game.Player.UserData.region = region;

        // The region is filled in during the call itself, so no time has to pass before it is
        // checked.
        Match.PlayPVP(isAI: false, isForced: false);

        Assert.Equal(searched, game.Player.UserData.region);
    }

    [Fact]
    public void AFullRoomIsClosedRecordedAndPlayedOnTheHigherTheme()
    {
        // Read before the meeting, because the start of a party spends one ticket.
        var tickets = game.Player.UserData.party;
        peer.Meet(GameModeType.PARTY, asMaster: false);
        peer.AgreeOnTheme(ThemeType.CASTLE);

        Assert.Equal(ThemeType.CASTLE, Match.ThemeType);
        Assert.False(peer.Client.CurrentRoom!.IsOpen);
        // Reads the stored user and not the live one, so the spent ticket and the match record
        // must have been saved as well.
        var stored = game.Stored().user!;
        Assert.Equal((tickets - 1, GameModeType.PARTY), (stored.party, stored.gameInfo!.type));
    }

    [Theory]
    [InlineData(GameModeType.TUTORIAL, "SMALL_CROSS POWER_UP", null)]
    [InlineData(GameModeType.CH_SINGLE, "SKY_ISLAND", "CH_SINGLE friendly")]
    [InlineData(GameModeType.PARTY, "", "PARTY 0")]
    public void ASingleRoomStartsItsMatchAtOnceAndRecordsItByMode(GameModeType mode, string settings, string? record)
    {
        // With no tickets left the forced computer's party still starts and the count stays at 0,
        // which is what the expected record PARTY 0 shows.
        game.Player.UserData.party = 0;
        if (mode == GameModeType.TUTORIAL)
        {
            Match.PlayTutorial(isAI: true);
        }
        else if (mode == GameModeType.PARTY)
        {
            Match.PlayParty(isAI: true, isForced: true);
        }
        else
        {
            // A failed friend join before it: the challenge keeps the friend flag, and its offline room ends the connection.
            Match.JoinRoom(GameModeType.PVP, "54321", _ => { });
            Match.PlayChallenge(mode, deckID: 1);
        }
        game.RunUntil(() => InGameManager.Instance != null);

        var stored = game.Stored().user!;
        // Null when the mode leaves no match record. Otherwise the mode is followed by the word
        // friendly or, for other matches, by the tickets left.
        var recorded = stored.gameInfo is { } info ? $"{info.type} {(info.isFriendly ? "friendly" : stored.party)}" : null;
        Assert.Contains(settings, $"{Match.PuzzleType} {Match.PuzzleSkillType} {Match.ThemeType}");
        Assert.Equal(record, recorded);
    }

    [Fact]
    public void TheCodeOfAnotherModesRoomIsAFailedJoinThatTheHostNeverNotices()
    {
        // Stays null until the answer comes, so that the wait can tell a refusal from no answer
        // yet.
        bool? joined = null;
        Match.JoinRoom(GameModeType.PVP, peer.Host(GameModeType.PARTY), answer => joined = answer);
        game.RunUntil(() => joined != null);

        Assert.False(joined);
        // A count of 1 is the host alone: the refused player never took a seat.
        Assert.Equal(1, peer.Client.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void FriendRequestsFailWhenTheServiceIsDown()
    {
        peer.Network.IsDown = true;
        bool? joined = null;
        Match.JoinRoom(GameModeType.PVP, "12345", answer => joined = answer);
        game.RunUntil(() => joined == false);

        Match.CreateRoom(GameModeType.PVP);
        // Waits for the loading popup to go as well as for the message, since a popup left open
        // would keep the player from going on.
        game.RunUntil(() => Driver.Shows("Fail to create a room!") && Scenes.Find<LoadingPop>() == null);
    }

    [Fact]
    public void ATakenRoomNameIsTriedAgainUnderAnother()
    {
        // Seeding lets the test draw the very name the manager will draw first. The same seed is
        // set again after the peer has taken that name, so the manager runs into it and has to
        // draw another.
        Rng.Seed(5);
        var taken = $"{Rng.Range(10000, 99999)}";
        peer.Client.CreateRoom(taken, new());
        game.RunUntil(() => peer.Client.InRoom);

        Rng.Seed(5);
        string? code = null;
        RoomNetworkManager.Instance.CreateRoom(GameModeType.PVP, answer => code = answer);
        game.RunUntil(() => code != null);
        Assert.NotEqual(taken, code);
    }

    [Fact]
    public void ACreationIsTriedFourTimesEachUnderANewName()
    {
        Rng.Seed(5);
        // Eleven names cover three creations. The first finds 0 and 1 taken and gets 2, the second
        // finds 3 to 5 taken and gets 6 on its fourth try, and the third uses up its four tries on
        // 7 to 10 and answers null.
        var names = Enumerable.Range(0, 11).Select(_ => $"{Rng.Range(10000, 99999)}").ToList();
        foreach (var (index, name) in names.Index())
        {
            // Each holder gets a user id of its own, above the scripted peer's.
            if (index is not (2 or 6))
                Occupy(name, ScriptedPeer.Id + 1 + index);
        }

        // Rewinds the generator once the names are occupied, so that the manager's draws begin at
        // names[0].
        Rng.Seed(5);
        var codes = new List<string?>();
        for (var creation = 1; creation <= 3; creation++)
        {
            RoomNetworkManager.Instance.CreateRoom(GameModeType.PVP, codes.Add);
            game.RunUntil(() => codes.Count == creation);
        }

        Assert.Equal([names[2], names[6], null], codes);
    }

    [Fact]
    public void TheComputerStepsInForASearchThatIsStillConnected()
    {
        Match.PlayPVP(isAI: false, isForced: false);
        game.RunUntil(() => RoomNetworkManager.Instance.InRoom);
        // Starts the computer's match while the search still holds its room. The battle must
        // begin, and the service must be left without a room.
        Match.PlayPVP(isAI: true, isForced: false);

        game.RunUntil(() => InGameManager.Instance is { IsPlaying: true });
        Assert.Equal(0, peer.Network.Service.RoomCount);
    }

    /// <summary>
    /// Each case lets the match get one step further before the peer leaves. All must end in the
    /// lobby, disconnected, with no match record and the trophies unchanged.
    /// </summary>
    [Theory]
    [InlineData("in the theme agreement")]
    [InlineData("during the fade")]
    [InlineData("before their scene is ready")]
    [InlineData("after the roll")]
    public void APlayerWhoLeavesBeforeTheStageCancelsTheMatch(string when)
    {
        peer.Meet(GameModeType.PVP, asMaster: true);
        // The peer raises the scene change itself, skipping the theme agreement, and leaves
        // straight after, so its departure falls into the fade.
        if (when == "during the fade")
            peer.Client.RaiseEvent(
                (byte)EventCode.MOVE_GAMESCENE, [GameModeType.PVP, 0, 0, ThemeType.FOREST], Rooms.Receivers.All);
        else if (when != "in the theme agreement")
            peer.AgreeOnTheme();
        if (when == "after the roll")
            peer.SetUpBoard();
        peer.Leave();

        game.RunUntil(() => Scenes.Current == nameof(Scene.Lobby) && !Transition.IsFading);
        Assert.False(RoomNetworkManager.Instance.IsConnected);
        var stored = game.Stored().user!;
        Assert.Equal((null, new Veteran().Trophies), (stored.gameInfo, stored.trophy));
    }

    [Fact]
    public void FriendsPlayForNothingAndTheirRematchWaitsForBothScenes()
    {
        Match.JoinRoom(GameModeType.PVP, peer.Host(GameModeType.PVP), _ => { });
        game.RunUntil(() => Match.IsMatchStarting);
        var first = peer.BeginBattle();
        peer.Raise(EventCode.END_STAGE, ScriptedPeer.Id);
        first.AwaitResult<ResultPvpWinPop>();
        var user = game.Player.UserData;
        Assert.Equal((0, 0, new Veteran().Victories), (user.gameInfo!.trophy, user.gameInfo.coin, user.victory));

        // A rematch needs the request of both sides: this one is the friend's, the next is the
        // player's own.
        peer.Raise(EventCode.PLAY_AGAIN, ScriptedPeer.Id);
        RoomNetworkHandler.Instance.RaiseEvent(EventCode.PLAY_AGAIN, [user.uid], SendOption.ALL);
        game.RunUntil(() => Match.IsMatchStarting);
        peer.AgreeOnTheme();
        game.Run(2);
        // The one board message heard is still that of the first battle. The player holds back the
        // second until the friend's scene is set up, and then the count becomes 2.
        Assert.Equal(1, peer.CountHeard(EventCode.SET_OTHER_BOARD_INFO));

        peer.SetUpBoard();
        Assert.Equal(2, peer.CountHeard(EventCode.SET_OTHER_BOARD_INFO));
    }

    [Fact]
    public void WhenThePartnerLeavesTheNoticeGoesByItselfAndLeavesTheBoardInSight()
    {
        var battle = peer.Play(GameModeType.PARTY, asMaster: true);
        var notice = Ui.TextOf(LanguageID.INGAME_TEXT_OTHER_NETWORK_DISCONNECTED);

        peer.Leave();
        game.RunUntil(() => Driver.Shows(notice), seconds: 5);
        // Without a popup background nothing covers the board while the notice is shown.
        Assert.Empty(Scenes.FindAll<UEPopupBackground>());
        game.RunUntil(() => !Driver.Shows(notice), seconds: 5);
        Assert.True(battle.Controller.IsPlaying);
    }

    [Fact]
    public void WhenTheFriendLeavesTheResultHomeStaysWhereItWas()
    {
        Match.JoinRoom(GameModeType.PVP, peer.Host(GameModeType.PVP), _ => { });
        game.RunUntil(() => Match.IsMatchStarting);
        var battle = peer.BeginBattle();
        peer.Raise(EventCode.END_STAGE, ScriptedPeer.Id);
        battle.AwaitResult<ResultPvpWinPop>();
        game.Run(2);
        // Looks the label up afresh for each measurement. Single also fails the test if the text
        // is missing or shown twice.
        Label Home() => Scenes.FindAll<Label>().Single(label => label.Text == Ui.TextOf(LanguageID.INGAME_TEXT_RESULT_HOME_TXT));
        var before = Driver.ScreenPointOf(Home());
        Assert.True(Driver.Shows(Ui.TextOf(LanguageID.INGAME_TEXT_RESULT_REMATCH)));

        peer.Leave();
        game.RunUntil(() => !Driver.Shows(Ui.TextOf(LanguageID.INGAME_TEXT_RESULT_REMATCH)), seconds: 5);
        game.Run(0.5);
        Assert.Equal(before, Driver.ScreenPointOf(Home()));
    }

    /// <summary>Another player sits in a room of that name.</summary>
    private void Occupy(string roomName, int userId)
    {
        var holder = new Rooms.RoomClient();
        // The holder is no part of the session, so it has to be dispatched on each step. Without
        // this its connection events would not be handled and the wait below would not end.
        game.Stepped += holder.Dispatch;
        holder.ConnectedToMaster += () => holder.CreateRoom(roomName, new());
        holder.Connect(
            peer.Network, new Rooms.RoomLogin(game.Server.Address, "", userId, game.Player.UserData.region, StringConst.VERSION));
        game.RunUntil(() => holder.InRoom);
    }
}
