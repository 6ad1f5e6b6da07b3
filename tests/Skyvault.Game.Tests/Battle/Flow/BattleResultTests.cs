/*
 * Plays battles to their end and checks the rewards, streaks, crowns and times that are kept. Most
 * checks read game.Stored(), the saved data, and not only the player object in memory, so a reward
 * that is shown but never saved fails. Boards are filled with Crowd to end a battle: 40 enemies on
 * one board, or 80 on both together for partners. One test also stops the server, to show that the
 * result does not depend on it.
 */
namespace Skyvault.Game.Tests;

public sealed class BattleResultTests : IDisposable
{
    private readonly GameSession game = GameSession.Of(new Veteran());

    private UserData User => game.Player.UserData;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(5, 7, 2, true, 60, 144)]
    [InlineData(9, 2, 0, true, 10, 40)]
    [InlineData(5, 5, 11, true, 60, 160)]
    [InlineData(3, 1, 4, false, -20, 0)]
    [InlineData(2, 5, 0, false, -10, 0)]
    public void ADuelPaysByTheRanksAndTheStreak(int rank, int otherRank, int streak, bool wins, int trophies, int coins)
    {
        // The ranks set the trophies: beating an equal or higher rank brings 60 and a much lower
        // one 10, while losing to a lower rank costs 20 and to a higher one 10. Coins come with a
        // win alone.
        var battle = game.StartBattle(BattleSetup.Quiet);
        (User.rank, User.wStreak, User.lStreak) = (rank, streak, 1);
        battle.Other.SetPlayerInfo(new InGamePlayerInfo(battle.Other.ID, "Bram", otherRank));
        battle.Crowd(wins ? battle.Other : battle.Own, 40);
        // Leaves time for the result to be saved before it is read back.
        game.Run(1.1);

        var stored = game.Stored().user!;
        var record = stored.gameInfo!;
        Assert.Equal((true, wins, trophies, coins), (record.isGameOver, record.isWinner, record.trophy, record.coin));
        // A win adds one to the winning streak and clears the losing one. A defeat clears the wins
        // and raises the losses from the 1 set above to 2.
        Assert.Equal(wins ? (streak + 1, 0) : (0, 2), (stored.wStreak, stored.lStreak));
    }

    [Fact]
    public void PartnersEarnCrownsStepByStepUntilTheirSharedLimit()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.PARTY });
        foreach (var (target, crowns) in new[] { (500, 2), (800, 6), (1100, 15) })
        {
            // The own player stops one point short and the partner adds the last, so the points
            // must be shared. Each target is counted afresh: had the 500 been kept, 499 + 1 + 799
            // would already have passed 800.
            battle.Own.AddKillPoint(target - 1);
            Assert.NotEqual(crowns, User.gameInfo!.crown);
            battle.Other.AddKillPoint(1);
            Assert.Equal(crowns, game.Stored().user!.gameInfo!.crown);
        }

        // 45 + 34 = 79 is one below the shared limit of 80, although one board alone holds more
        // than the 40 that end a duel. The partner's 35th enemy ends the battle.
        battle.Crowd(battle.Own, 45);
        battle.Crowd(battle.Other, 34);
        Assert.True(battle.Controller.IsPlaying);
        battle.Crowd(battle.Other, 35);
        battle.AwaitResult<ResultPartyPop>();
        var stored = game.Stored().user!;
        Assert.Equal((15, 15, 1), (stored.gameInfo!.crown, stored.bCrown, stored.partyC));
    }

    [Fact]
    public void TheSharedRoadIsLoggedAsItFillsByAQuarterNotAtEverySpawn()
    {
        var lines = 0;
        void Count(LogLevel level, string line) => lines += line.Contains("GetEnemyCountRate") ? 1 : 0;
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.PARTY, Deck = [CardID.Adrenaline] });
        battle.Place(battle.Own, 1, CardID.Adrenaline, step: 3);
        Log.Written += Count;
        try
        {
            battle.Crowd(battle.Own, 3);
            game.Run(1);
            // The first lines may come as the rate is set up, so only those after this point are
            // counted.
            var settled = lines;
            game.Run(3);
            Assert.Equal(settled, lines);
            battle.Crowd(battle.Other, 1);
            game.Run(1);
            Assert.Equal(settled, lines);

            // A fourth of the shared limit of 80.
            battle.Crowd(battle.Other, 17);
            // Crowd tops the partner's board up to 17, and 3 + 17 = 20 is a quarter of 80, so
            // exactly one more line is due.
            game.Run(1);
            Assert.Equal(settled + 1, lines);
        }
        finally
        {
            // The log outlives this battle, so the handler must come off even when an assertion
            // fails.
            Log.Written -= Count;
        }
    }

    [Fact]
    public void TheChallengeSavesOnlyABetterTimeAndRanksIt()
    {
        var best = Survive(waves: 4);
        // Starting waves 2 to 4 accounts for 180 seconds at 60 each, and the two seconds run
        // afterwards make 182,000 milliseconds, with 100 to spare.
        Assert.InRange(best, 182_000, 182_100);
        Assert.Equal(best, Survive(waves: 1));

        var ranking = game.Ask<DailyRankingInfo?>(answer => NetworkManager.Instance.GetDailyRanking("1001", answer));
        Assert.Equal(1, ranking!.myInfo!.rank);

        // Returns the stored best score, not necessarily that of the battle just played; that is
        // why the shorter second battle must give back the first one's time.
        long Survive(int waves)
        {
            var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.CH_SINGLE });
            for (var wave = 2; wave <= waves; wave++)
                battle.Receive(EventCode.START_WAVE, wave);
            game.Run(2);
            battle.Crowd(battle.Own, 40);
            battle.AwaitResult<ResultChallengePop>();
            return game.Stored().challenges!.Single().score;
        }
    }

    [Fact]
    public void TheChallengeShowsItsResultWithoutTheServer()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.CH_SINGLE });
        // Stopped before the battle ends, so saving the score gets no answer. The result must
        // still appear and the loading popup must close.
        game.StopServer();
        battle.Crowd(battle.Own, 40);

        battle.AwaitResult<ResultChallengePop>();
        game.RunUntil(() => Scenes.Find<LoadingPop>() == null);
    }

    [Fact]
    public void GivingUpTheTutorialIsAFirstWin()
    {
        var battle = game.StartBattle(new BattleSetup { Mode = GameModeType.TUTORIAL });
        // No record exists before the surrender, so the one read below can only come from it. It
        // is kept as a won duel, with 30 trophies and 100 coins.
        Assert.Null(User.gameInfo);
        battle.Controller.ResultGame(isSurrender: true, battle.Own.ID);
        battle.AwaitResult<ResultPvpWinPop>();

        var record = game.Stored().user!.gameInfo!;
        Assert.Equal((GameModeType.PVP, true, 30, 100), (record.type, record.isWinner, record.trophy, record.coin));
    }
}
