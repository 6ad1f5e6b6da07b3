/*
 * Follows battles from loading through waves, bosses and absences to the result popup. LoadBattle
 * stops at the roll and StartBattle goes on into play, so the choice between them sets which stage
 * a test begins in. Battles are ended by filling a board with Crowd, by letting enemies pile up or
 * by staying away too long, and AwaitResult then waits for the popup of the expected outcome.
 * Several tests go on stepping after the end, to show that nothing starts again.
 */
using static Skyvault.Game.EventCode;

namespace Skyvault.Game.Tests;

public sealed class BattleLifeCycleTests : IDisposable
{
    private readonly GameSession game = GameSession.Of(new Veteran());

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(GameModeType.PVP, ThemeType.FOREST)]
    [InlineData(GameModeType.PVP, ThemeType.DESERT)]
    [InlineData(GameModeType.PVP, ThemeType.BEACH)]
    [InlineData(GameModeType.PVP, ThemeType.FROZEN)]
    [InlineData(GameModeType.PVP, ThemeType.CASTLE)]
    [InlineData(GameModeType.PARTY, ThemeType.FOREST)]
    [InlineData(GameModeType.CH_SINGLE, ThemeType.SKY_ISLAND)]
    public void ABattleRunsFromTheRollThroughABossAndItsMinionsToTheResult(GameModeType mode, ThemeType theme)
    {
        // Long frames keep the number of steps down, as each of the long waits may cover 600
        // simulated seconds.
        game.FrameTime = 1 / 30.0;
        var battle = game.StartBattle(new BattleSetup { Mode = mode, Theme = theme });
        battle.Controller.RequestDrawCard(battle.Own.ID);

        // The walkers are let off, so that both boards live to see the boss.
        game.RunUntil(() =>
        {
            // FindAll builds a separate list first, so the kills can take enemies off the board
            // without disturbing the loop.
            foreach (var board in new[] { battle.Own, battle.Other })
                board.Enemies.FindAll(enemy => enemy is not (EnemyBoss or BossSpawnedEnemy)).ForEach(enemy => battle.Kill(enemy));
            return battle.Own.Enemies.Exists(enemy => enemy is BossSpawnedEnemy);
        }, seconds: 600, "a minion");

        // Nothing is killed from here on, so the boards fill until the battle is lost or won.
        game.RunUntil(() => game.Player.UserData.gameInfo!.isGameOver, seconds: 600);
        game.RunUntil(() => UEPopup.HasPopup && Scenes.Find<LoadingPop>() == null);
        Assert.Empty(battle.Own.Enemies);
        Assert.False(RoomNetworkManager.Instance.IsConnected);
    }

    [Theory]
    [InlineData(GameModeType.TUTORIAL)]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    [InlineData(GameModeType.CH_SINGLE)]
    public void EveryModeHasARoadToAimAt(GameModeType mode)
    {
        var battle = game.LoadBattle(new BattleSetup { Mode = mode });
        var point = battle.Controller.GetPathNormalPointByEnemy(battle.Own.ID);

        // The roads run straight across or straight up, so a point on one shares its X or its Y
        // with a corner.
        Assert.Contains(BattleGeometry.For(mode).WayPoints, corner => corner.X == point.X || corner.Y == point.Y);
        // The other road must be the own one converted point by point, in the same order.
        Assert.Equal(battle.Other.WayPoints, battle.Own.WayPoints.Select(battle.Controller.CalculateOtherPosition));
    }

    [Theory]
    [InlineData(GameModeType.PVP, 3.5f)]
    [InlineData(GameModeType.CH_SINGLE, 3f)]
    public void TheLastWaveRepeatsWithGrowingHitPoints(GameModeType mode, float rateTwoWavesOn)
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = mode });
        // Single demands exactly one row for the theme. It is changed in place after the battle
        // has started, so the waves that follow read the new values.
        var row = game.Player.GetModeData(mode)!.WaveMetaDatas.Single(row => row.theme_id == (int)GameManager.Instance.ThemeType);
        (row.delay, row.interval, row.repeat, row.hp_s, row.hp_inc) = (0, 1, 2, 100, 100);
        row.e_id = (int)(mode == GameModeType.PVP ? EnemyID.NORMAL_ENEMY_01 : EnemyID.NORMAL_ENEMY_CHALLENGE_01);

        battle.Receive(START_WAVE, 3);
        game.RunUntil(() => battle.Controller.Seq == 4);
        // The base of 100 grows by hp_inc times the rate: 100 + 100 × 3.5 = 450 in a duel and 100
        // + 100 × 3 = 400 in the challenge.
        Assert.Equal([100, (int)(100 + 100 * rateTwoWavesOn)], battle.Own.Enemies.Take(2).Select(enemy => enemy.HP));
    }

    [Fact]
    public void TheThemesMusicReturnsOnlyWhenTheOwnBoardsBossesAreGone()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Theme = ThemeType.DESERT });
        Assert.Equal(nameof(SoundBGM.sv_bgm_ingame_desert_loop), Audio.CurrentMusic);
        var (own, other) = (battle.Spawn(battle.Own, kind: EnemyID.BOSS_02), battle.Spawn(battle.Other, kind: EnemyID.BOSS_02));
        Assert.Equal(nameof(SoundBGM.em_bgm_boss_loop), Audio.CurrentMusic);

        // The rival's boss dies first. The boss music has to play on, since the one on the own
        // board is still alive.
        battle.Kill(other);
        Assert.Equal(nameof(SoundBGM.em_bgm_boss_loop), Audio.CurrentMusic);
        battle.Kill(own);
        Assert.Equal(nameof(SoundBGM.sv_bgm_ingame_desert_loop), Audio.CurrentMusic);
    }

    [Fact]
    public void TheFortiethEnemyEndsTheBattleAndNothingReopensIt()
    {
        var battle = game.StartBattle(BattleSetup.Quiet);
        battle.Crowd(battle.Other, 39);
        Assert.True(battle.Controller.IsPlaying);
        // Crowd fills the board up to the given number, so this adds the one enemy that reaches
        // the limit.
        battle.Crowd(battle.Other, 40);

        // Events that would change a running battle arrive after its end, followed by an absence
        // long enough to lose one. The win must stand, the state must remain FINISH and no enemy
        // may appear.
        battle.Receive(END_STAGE, battle.Own.ID);
        battle.Receive(START_WAVE, 2);
        battle.Receive(SYNC_TIME, 99f);
        battle.Receive(APPLICATION_PAUSE, battle.Other.ID, true);
        battle.Receive(SPAWN_ENEMY, battle.Own.ID, EnemyID.NORMAL_ENEMY_01, 1, 100, 10);
        game.StayAway(TimeSpan.FromSeconds(6));
        battle.AwaitResult<ResultPvpWinPop>();
        game.Run(2);

        Assert.Equal((InGameState.FINISH, 1), (battle.Controller.GameState, Time.Scale));
        Assert.Empty(battle.Own.Enemies);
        Assert.Equal((21, 8), (game.Player.UserData.pvpC, game.Player.UserData.defeat));
    }

    [Fact]
    public void AShortAbsenceIsForgivenAndALongOneLoses()
    {
        var battle = game.StartBattle(BattleSetup.Quiet);
        game.StayAway(TimeSpan.FromSeconds(3));
        // Six further seconds make sure that the short absence brings no delayed defeat.
        game.Run(6);
        Assert.True(battle.Controller.IsPlaying);

        game.StayAway(TimeSpan.FromSeconds(6));
        // No waiting time is granted: the defeat must already be on the screen when the player
        // returns.
        battle.AwaitResult<ResultPvpLostPop>(seconds: 0);
    }

    [Fact]
    public void ALongAbsenceDuringTheRollEndsTheBattleBeforeItBegins()
    {
        var battle = game.LoadBattle();
        game.StayAway(TimeSpan.FromSeconds(6));
        battle.AwaitResult<ResultPvpLostPop>();
        // Ten more seconds would be enough for a battle still alive to go on; the wave number must
        // stay 0 and the mission roll must not be open.
        game.Run(10);

        Assert.Equal(0, battle.Controller.Seq);
        Assert.Null(Scenes.Find<RandomMissionPop>());
    }
}
