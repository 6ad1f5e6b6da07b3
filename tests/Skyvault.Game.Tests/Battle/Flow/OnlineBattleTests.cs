/*
 * Plays online battles in which this game is one client and a ScriptedPeer is the other. A test
 * opens the battle through the peer, raises events in the peer's name, moves time on with Run or
 * StayAway, and then checks the local battle, the windows shown or the events that reached the
 * peer. The asMaster argument speaks of the peer, so true makes this game the guest. Absences,
 * countdowns and the handing over of the master's role depend on the order of events and on
 * elapsed time, so the order of calls and the seconds are part of each case.
 */
using static Skyvault.Game.EventCode;

namespace Skyvault.Game.Tests;

/// <summary>Pauses, changes of master and lost players, as one client sees them.</summary>
public sealed class OnlineBattleTests : IDisposable
{
    private const int Peer = ScriptedPeer.Id;

    private readonly GameSession game = GameSession.Of(new Veteran());
    private readonly ScriptedPeer peer;

    public OnlineBattleTests() => peer = new ScriptedPeer(game);

    private UserData User => game.Player.UserData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AGuestFollowsTheMastersClockAndChargesTheMirror()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        // These are the starting values of the mirrored board; the 150 stars are what the charges
        // below are taken from.
        Assert.Equal((0.25f, 150), (battle.Other.OutPowerRate, battle.Other.Star));

        // The master's clock runs no sooner than this game's own count of the wave.
        game.Run(18);
        peer.Raise(SYNC_TIME, 20f);
        MergeSummons(battle, slot: 4);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 3, CardID.Fire, 1, 1, 20, true);
        peer.Raise(UPGRADE_CARD, Peer, CardID.Fire, 2, 100);

        Assert.InRange(battle.Controller.GameTime, 20, 20.4);
        // Of 150 stars the upgrade takes 100, and the draw marked free takes nothing, which leaves
        // 50. A single SYNC_TIME in 18 seconds and more shows that the guest does not keep sending
        // the time itself.
        Assert.Equal((50, 0, 1), (battle.Other.Star, battle.Own.GetEnemyCount(), peer.CountHeard(SYNC_TIME)));
    }

    [Fact]
    public void TheComputerTakesOverThePartnersOwnStarsAndDraws()
    {
        var battle = peer.Play(GameModeType.PARTY, asMaster: true);
        // The number before the flag is the price of the next draw: the first draw costs 10 and
        // announces 20, the second costs 20 and announces 30. The free draw below leaves it at 30.
        peer.Raise(DRAW_CARD, Peer, "Slot1", 0, CardID.Fire, 1, 1, 20, false);
        peer.Raise(DRAW_CARD, Peer, "Slot2", 1, CardID.Fire, 1, 1, 30, false);
        MergeSummons(battle, slot: 4);
        peer.Raise(DRAW_CARD, Peer, "Slot3", 5, CardID.Fire, 1, 1, 30, true);
        peer.Raise(UPGRADE_CARD, Peer, CardID.Fire, 2, 100);
        peer.Leave();

        // The partner paid 10 and 20 for the two draws, nothing for the free one, and 100 for the upgrade.
        Assert.Equal(BoardType.AI, battle.Other.BoardType);
        // The free draw is missing from the draw count as well, so the computer goes on with 2
        // draws and a price of 30.
        Assert.Equal((150 - 130, 2, 30), (battle.Other.Star, battle.Other.DrawCount, battle.Other.DrawPrice));
    }

    [Theory]
    [InlineData(CardID.SeaUrchin, 0.5)]
    [InlineData(CardID.Nuclear, 4.5)]
    [InlineData(CardID.Nets, 2)]
    [InlineData(CardID.Tarantula, 2)]
    public void TheOwnerOfAFieldObjectTellsTheOtherPlayerWhenItHasEnded(CardID kind, double lifetime)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        // The pool has to exist before Install can take an object of this kind from it.
        battle.Own.CreateObjectPool((int)kind);
        var enemy = battle.Walker(battle.Own);
        // Locking the enemy keeps it where the object is put down for the whole lifetime.
        enemy.SetLock(true, float.MaxValue);
        var installed = battle.Own.Install(kind, enemy.Position);
        game.Run(lifetime);

        Assert.Empty(battle.Own.InstalledObjects);
        var word = Assert.Single(peer.Heard(DELETE_INSTALL_OBJECT));
        // The items arrive as boxed numbers, so they are converted to int before they are compared
        // with the two ids.
        Assert.Equal([battle.Own.ID, installed.ID], word.Items.Select(Convert.ToInt32));
    }

    [Fact]
    public void TheBattleStandsStillUntilEverybodyIsBack()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false).Controller;
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        // Read after the pause has arrived, so any later difference would be time that ran on
        // during it.
        var time = battle.GameTime;
        game.StayAway(TimeSpan.FromSeconds(1));
        game.Run(1);
        Assert.Equal((InGameState.PAUSE, time), (battle.GameState, battle.GameTime));
        // The peer began as guest. This game gave up the master's role when it went away, and its
        // return did not take the role back.
        Assert.True(peer.Client.IsMasterClient);
        Assert.NotNull(Scenes.Find<CountPop>());

        peer.Raise(APPLICATION_PAUSE, Peer, false);
        // Six seconds are enough for the countdown shown by CountPop to finish and normal speed to
        // return.
        game.Run(6);
        Assert.Equal((InGameState.PLAYING_NORMAL, 1), (battle.GameState, Time.Scale));
        Assert.Null(Scenes.Find<CountPop>());
    }

    [Fact]
    public void AWaveThatStartsDuringAPauseIsPlayedAfterIt()
    {
        // The opening is done step by step instead of through Play, so that the pause can fall
        // between START_STAGE and START_WAVE.
        peer.Meet(GameModeType.PVP, asMaster: true);
        var battle = peer.AgreeOnTheme().Controller;
        peer.SetUpBoard();
        peer.Raise(START_STAGE);
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        peer.Raise(START_WAVE, 1);
        Assert.True(battle.IsPause);

        peer.Raise(APPLICATION_PAUSE, Peer, false);
        // No time runs in between: the peer's return alone has to start the wave that came in
        // during the pause.
        Assert.True(battle.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewMasterMakesTheStartThatIsDueAndItCountsOnce(bool hasStageStarted)
    {
        peer.Meet(GameModeType.PVP, asMaster: true);
        var battle = peer.AgreeOnTheme();
        peer.SetUpBoard();
        if (hasStageStarted)
            peer.Raise(START_STAGE);
        // The old master goes before the wave has started. The new one must supply what is
        // missing: stage and wave in the first case, the wave alone in the second.
        peer.HandOverMaster();
        Assert.True(battle.Controller.IsPlaying);

        // The old master's words arrive late, after the new master has made the same start. Wave 1
        // with a single time reset shows that they did not start it again.
        battle.Receive(START_STAGE);
        battle.Receive(START_WAVE, 1);
        game.Run(0.2);
        Assert.Equal((1, 1), (battle.Controller.Seq, battle.Controller.TimeResetCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGuestWhoSawTheLimitCanStillSurrenderOrEndItAsMaster(bool surrenders)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        battle.Crowd(battle.Own, 40);
        game.Run(0.5);
        // Forty enemies reach the limit, yet a guest does not announce the end by itself. It takes
        // a surrender or the master's role to send the one END_STAGE counted below.
        Assert.Equal(0, peer.CountHeard(END_STAGE));

        if (surrenders)
            battle.Controller.ResultGame(isSurrender: true, battle.Own.ID);
        else
            peer.HandOverMaster();
        battle.AwaitResult<ResultPvpLostPop>();
        Assert.Equal(1, peer.CountHeard(END_STAGE));
    }

    [Theory]
    [InlineData("stays away")]
    [InlineData("leaves")]
    [InlineData("leaves while away")]
    public void AnOpponentWhoIsGoneLoses(string how)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        // The words of the case steer the test: "stays away" pauses the peer, "leaves" removes it,
        // and "leaves while away" does both.
        if (how.Contains("away"))
            peer.Raise(APPLICATION_PAUSE, Peer, true);
        if (how.Contains("leaves"))
            peer.Leave();

        // Staying away costs the battle after a countdown of about five seconds, while leaving
        // ends it at once, hence the wait of 0.
        battle.AwaitResult<ResultPvpWinPop>(seconds: how == "stays away" ? 5.2 : 0);
        // Any countdown still open would run out in these six seconds; the victory must be counted
        // once all the same.
        game.Run(6);
        Assert.Equal(new Veteran().Victories + 1, User.victory);
    }

    /// <summary>
    /// By the calendar, two seconds with an hour added would look like 3602 and lose, and six
    /// seconds with an hour taken off would look negative and be forgiven. The results follow the
    /// time that really passed.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(6, -1, true)]
    public void AnAbsenceIsTimedWhateverTheDevicesCalendarIsSetTo(double seconds, int hoursShifted, bool loses)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        game.StayAway(TimeSpan.FromSeconds(seconds), calendarShift: TimeSpan.FromHours(hoursShifted));
        game.Run(0.5);

        // A player who returns in time sends two words, away and back. One who was away too long
        // sends the first and is out.
        Assert.Equal((loses, loses ? 1 : 2), (battle.Controller.IsGameOver, peer.CountHeard(APPLICATION_PAUSE)));
    }

    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void TheOneWhoStaysTellsALateReturnerThatItIsOutAndHearsItNoMore(GameModeType mode)
    {
        var battle = peer.Play(mode, asMaster: true);
        peer.HandOverMaster();
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        game.Run(5.1);
        // This game holds the master's role by now, so it is the one that names the absent peer as
        // the loser.
        Assert.Equal(Peer, Convert.ToInt32(peer.Heard(END_STAGE).Single().Items.Single()));

        // Back in time by its own clock, the other player plays on until the word arrives, and then gives up.
        peer.Raise(APPLICATION_PAUSE, Peer, false);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 41, CardID.Fire, 1, 1, 20, false);
        peer.Raise(END_STAGE, Peer);
        peer.Leave();
        game.Run(2);

        if (mode == GameModeType.PVP)
        {
            battle.AwaitResult<ResultPvpWinPop>(seconds: 0);
            Assert.Equal(new Veteran().Victories + 1, User.victory);
        }
        else
        {
            Assert.True(battle.Controller.IsPlaying);
            // In a party the battle goes on, but the card that the peer drew after it was ruled
            // out must not appear on its board.
            Assert.DoesNotContain(battle.Other.Cards, card => card.CardID == 41);
        }
    }

    /// <summary>
    /// The peer's verdict comes when it is no longer master. It counts 0.3 seconds later, soon
    /// after this player's own absence of 4.5 seconds, but not 20 seconds later; then the peer's
    /// leaving makes this player the winner.
    /// </summary>
    [Theory]
    [InlineData(0.3, true)]
    [InlineData(20, false)]
    public void BothAwayTheOneWhoStayedLongerIsTakenForGoneThoughTheOtherHoldsNoLongerTheMastersRole(
        double later, bool isHeard)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        game.StayAway(TimeSpan.FromSeconds(4.5));
        game.Run(0.3);
        Assert.True(peer.Client.IsMasterClient);

        // The other was away a moment too, and handed the role back; then its countdown on this player ran out.
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        peer.HandOverMaster();
        peer.Raise(APPLICATION_PAUSE, Peer, false);
        game.Run(later);
        peer.Tell(END_STAGE, battle.Own.ID);
        peer.Leave();

        if (isHeard)
            battle.AwaitResult<ResultPvpLostPop>(seconds: 0);
        else
            battle.AwaitResult<ResultPvpWinPop>(seconds: 0);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WhenBothGoAwayTheOneWhoLeftFirstAndStayedLoses(bool isOtherBackInTime, bool wins)
    {
        // The peer has been away for 2 seconds when this player leaves, and 5.5 more follow. If
        // the peer is still away, it has missed 7.5 seconds and loses; if it came back in between,
        // this player's 5.5 seconds are too long.
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        game.Run(2);

        // This player goes away while counting down, and is away for longer than the other's countdown had left.
        App.SetPaused(true);
        if (isOtherBackInTime)
        {
            peer.Client.RaiseEvent((byte)APPLICATION_PAUSE, [Peer, false], Skyvault.Rooms.Receivers.All);
            // Only the network moves on here, because this game is paused and must find the word
            // when it returns.
            peer.Network.Advance(TimeSpan.FromSeconds(0.5));
        }
        game.Clock.Advance(TimeSpan.FromSeconds(5.5));
        App.SetPaused(false);
        game.RunUntil(() => Scenes.Find<ResultPvpPop>() != null, seconds: 3);

        Assert.Equal(wins, Scenes.Find<ResultPvpWinPop>() != null);
    }

    [Fact]
    public void ThePartnersBoardIsTakenOverOnceAndItsCardIdsGoOn()
    {
        var battle = peer.Play(GameModeType.PARTY, asMaster: true);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 41, CardID.Fire, 1, 1, 20, false);
        peer.HandOverMaster();
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        game.Run(5.2);
        // The countdown has already given the board to the computer, so the later leaving must not
        // add a second InGameAI.
        peer.Leave();

        Assert.Single(Scenes.FindAll<InGameAI>());
        game.RunUntil(() => battle.Other.Cards.Count > 1);
        // The next id follows the partner's highest, 41, so a card drawn by the computer cannot
        // share an id with one on the board.
        Assert.Equal(42, battle.Other.Cards[1].CardID);
    }

    /// <summary>
    /// Before the third wave a lost connection moves no trophies. From then on the smaller crowd
    /// wins: 12 against 15 is a victory, 15 against 12 a defeat.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 5, false, false)]
    [InlineData(3, 12, 15, true, true)]
    [InlineData(3, 15, 12, false, true)]
    public void ALostConnectionIsJudgedFromTheThirdWaveOn(int waves, int own, int other, bool wins, bool movesTrophies)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        // Wave 1 is already running after Play, so the loop announces the waves from 2 on.
        for (var wave = 2; wave <= waves; wave++)
        {
            game.Run(20);
            peer.Raise(START_WAVE, wave);
        }
        battle.Crowd(battle.Own, own);
        battle.Crowd(battle.Other, other);
        peer.Network.Kill(User.uid);

        game.RunUntil(() => User.gameInfo!.isGameOver);
        Assert.True(Driver.Shows("(code : "));
        Assert.Equal((wins, movesTrophies), (User.gameInfo!.isWinner, User.gameInfo.trophy != 0));
    }

    /// <summary>
    /// Half again turns 7 crowns into 10.5 and 9 into 13.5; the level 10 upgrade lifts the totals
    /// to 13 and 16. Losing the connection must not take that share away.
    /// </summary>
    [Theory]
    [InlineData(7, false, 13)]
    [InlineData(9, true, 16)]
    public void FriendsInAPartyEarnHalfAgainAndKeepItWhenTheConnectionGoes(int crowns, bool losesConnection, int earned)
    {
        game.Player.Upgrades.Single(upgrade => upgrade.id == (int)UpgradeID.EARNING_CROWN).lv = 10;
        GameManager.Instance.JoinRoom(GameModeType.PARTY, peer.Host(GameModeType.PARTY), _ => { });
        game.RunUntil(() => GameManager.Instance.IsMatchStarting);
        var battle = peer.BeginBattle();
        peer.Raise(ADD_PARTY_REWARD, crowns, 1, 900f);
        if (losesConnection)
        {
            peer.Network.Kill(User.uid);
        }
        else
        {
            // The party case fills the board with 80 enemies, twice the 40 used for a single
            // player.
            battle.Crowd(battle.Own, 2 * 40);
            peer.Raise(END_STAGE, 0);
        }

        battle.AwaitResult<ResultPartyPop>();
        // Checked in the stored data rather than in memory, so the reward must have been saved and
        // not just shown.
        var stored = game.Stored().user!;
        Assert.Equal(
            (true, earned, earned, 1), (stored.gameInfo!.isGameOver, stored.gameInfo.crown, stored.bCrown, stored.partyC));
    }

    [Fact]
    public void LeavingInTheMiddleOfAPauseReachesTheLobby()
    {
        peer.Play(GameModeType.PVP, asMaster: false);
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        GameManager.Instance.LeaveRoom();
        // The pause is still on when the scene changes, so the transition must finish without
        // waiting for the peer.
        Emberline.SceneManager.MoveScene(Scene.Lobby, useTransition: true);

        game.RunUntil(() => Scenes.Current == nameof(Scene.Lobby), seconds: 1);
    }

    /// <summary>Two of the peer's Summons cards merge, for which their owner draws a card for nothing.</summary>
    private void MergeSummons(TestBattle battle, int slot)
    {
        battle.Other.CreateObjectPool((int)CardID.Summons);
        var target = battle.Place(battle.Other, slot, CardID.Summons);
        var dragged = battle.Place(battle.Other, slot + 1, CardID.Summons);
        // The merged card's id is taken after both cards are placed. With two cards as ids 0 and 1
        // it is 2, and the free draw that a caller raises next has to use 3.
        var merged = battle.Other.GetNextCardIndex();
        peer.Raise(COMBINE_CARD, Peer, $"Slot{slot}", target.CardID, dragged.CardID, merged, 1, CardID.Fire, 2);
    }
}
