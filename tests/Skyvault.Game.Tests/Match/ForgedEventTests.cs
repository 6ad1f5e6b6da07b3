using Skyvault.Rooms;
using static Skyvault.Game.EventCode;

namespace Skyvault.Game.Tests;

/// <summary>
/// A peer who names boards that are not theirs to play, or says as the master what the receiving game's own board
/// gainsays, as the receiving game sees it.
/// </summary>
public sealed class ForgedEventTests : IDisposable
{
    private const int Peer = ScriptedPeer.Id;

    private readonly GameSession game = GameSession.Of(new Veteran());
    private readonly ScriptedPeer peer;
    private readonly List<string> warnings = [];
    private readonly List<string> drops = [];

    public ForgedEventTests()
    {
        peer = new ScriptedPeer(game);
        Log.Written += Record;
    }

    public void Dispose()
    {
        Log.Written -= Record;
        game.Dispose();
    }

    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void APeerPausesAndPlaysOnlyForItself(GameModeType mode)
    {
        var battle = peer.Play(mode, asMaster: false);
        var (own, kind) = (battle.Own.ID, battle.Own.DeckData[0].cardId);
        var card = battle.Place(battle.Own, 1, (CardID)kind);
        var other = battle.Place(battle.Own, 2, (CardID)kind);
        var before = (battle.Own.Star, battle.Own.DrawCount, battle.Own.DeckData[0].inGameLv);
        (EventCode, object[])[] forgeries =
        [
            (APPLICATION_PAUSE, [own, true]),
            (DRAW_CARD, [own, "Slot3", 50, kind, 1, 1, 0, true]),
            (COMBINE_CARD, [own, "Slot1", card.CardID, other.CardID, 51, 1, kind, 2]),
            (GROWTH_CARD, [own, "Slot1", card.CardID, 52, 1, kind, 2]),
            (SWITCH_CARD, [own, card.CardID, other.CardID, 53, 54, 1, 1]),
            (CHANGE_CARD, [own, card.CardID, 55, 1, kind, 3, false]),
            (UPGRADE_CARD, [own, kind, 2, 0]),
            (ADD_STAR, [own, 500]),
            (ADD_STAR_PRODUCTION, [own, 500, card.CardID]),
            (COMBINE_SKILL, [own, card.CardID]),
            (PLAY_AGAIN, [own]),
            (END_STAGE, [own]),
        ];
        foreach (var (code, items) in forgeries)
        {
            warnings.Clear();
            peer.Raise(code, items);
            Assert.StartsWith($"Dropped {code} from player {Peer}", Assert.Single(warnings));
        }

        Assert.Equal([card, other], battle.Own.Cards);
        Assert.All(battle.Own.Cards, held => Assert.Equal((1, false), (held.Step, held.IsCardLocked)));
        Assert.Equal(before, (battle.Own.Star, battle.Own.DrawCount, battle.Own.DeckData[0].inGameLv));
        Assert.True(battle.Controller.IsPlaying);

        // The same, for its own board, is the peer's right.
        warnings.Clear();
        peer.Raise(DRAW_CARD, Peer, "Slot3", 50, kind, 1, 1, 20, false);
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        Assert.Equal((1, InGameState.PAUSE), (battle.Other.Cards.Count, battle.Controller.GameState));
        peer.Raise(APPLICATION_PAUSE, Peer, false);
        Assert.True(battle.Controller.IsPlaying);
        Assert.Empty(warnings);
    }

    [Fact]
    public void AnOpponentCannotReachTheEnemiesOfTheOwnBoard()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        var kind = battle.Other.DeckData[0].cardId;
        var enemy = battle.Walker(battle.Own);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, kind, 1, 1, 20, false);
        warnings.Clear();

        // Its own board first, then the one across, is where these look for the enemy.
        peer.Tell(ATTACK_ENEMY, Peer, 60, enemy.Data.number, 500f, true);
        peer.Raise(REMOVE_ENEMY, Peer, enemy.Data.number, true, false, false);

        Assert.Equal(2, warnings.Count(warning => warning.StartsWith($"Dropped ") && warning.Contains($"from player {Peer}")));
        Assert.Equal((true, TestBattle.Sturdy), (enemy.IsAlive, enemy.HP));
    }

    [Fact]
    public void APartnerWhoseBoardTheComputerHasTakenOverCannotPlayItAnyMore()
    {
        var battle = peer.Play(GameModeType.PARTY, asMaster: false);
        var kind = battle.Other.DeckData[0].cardId;
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        game.Run(6);
        Assert.Equal((BoardType.AI, true), (battle.Other.BoardType, battle.Controller.IsPlaying));

        var draws = battle.Other.DrawCount;
        drops.Clear();
        peer.Raise(DRAW_CARD, Peer, "Slot1", 90, kind, 1, 1, 0, true);
        Assert.StartsWith($"Dropped {DRAW_CARD} from player {Peer}", Assert.Single(drops));
        Assert.Null(battle.Other.GetCard(90));

        // The computer plays on for the partner.
        game.Run(20);
        Assert.True(battle.Other.DrawCount > draws);
    }

    [Fact]
    public void APartnersKillThatItsOwnScreenIsNotToSeeIsDropped()
    {
        var battle = peer.Play(GameModeType.PARTY, asMaster: false);
        var (enemy, other) = (battle.Walker(battle.Own), battle.Walker(battle.Own));
        warnings.Clear();

        // Told to this game alone, the kill would leave the enemy walking on the partner's screen.
        peer.Tell(REMOVE_ENEMY, battle.Own.ID, enemy.Data.number, false, false, false);
        Assert.StartsWith($"Dropped {REMOVE_ENEMY} from player {Peer}", Assert.Single(warnings));
        Assert.True(enemy.IsAlive);

        // Raised to both, it is a partner's kill like any other.
        peer.Raise(REMOVE_ENEMY, battle.Own.ID, other.Data.number, false, false, false);
        Assert.Equal((true, false), (enemy.IsAlive, battle.Own.Enemies.Contains(other)));
        Assert.Single(warnings);
    }

    [Fact]
    public void AChangeToItsOwnBoardThatAPeerKeepsFromItselfIsDropped()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        var kind = battle.Other.DeckData[0].cardId;
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, kind, 1, 1, 20, false);
        peer.Raise(DRAW_CARD, Peer, "Slot2", 61, kind, 1, 1, 20, false);
        warnings.Clear();

        // Its own screen would keep the card, whose shots this screen could then no longer replay.
        peer.Tell(CHANGE_CARD, Peer, 60, 62, 1, kind, 0, true);
        Assert.StartsWith($"Dropped {CHANGE_CARD} from player {Peer}", Assert.Single(warnings));
        Assert.NotNull(battle.Other.GetCard(60));

        peer.Raise(CHANGE_CARD, Peer, 61, 63, 1, kind, 0, true);
        Assert.Null(battle.Other.GetCard(61));
        Assert.Single(warnings);
    }

    [Fact]
    public void TheOwnersWordThatItsObjectHasEndedReachesTheOtherAlone()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        battle.Other.CreateObjectPool((int)CardID.SeaUrchin);
        peer.Raise(INSTALL_OBJECT, Peer, 7, CardID.SeaUrchin, 70, 0f, 0.05f, 100f, false, 3, 2);
        Assert.Single(battle.Other.InstalledObjects);
        warnings.Clear();

        // Its own screen has ended it already, by its own rule.
        peer.Tell(DELETE_INSTALL_OBJECT, Peer, 7);
        Assert.Empty(battle.Other.InstalledObjects);
        Assert.Empty(warnings);
    }

    [Fact]
    public void AShotIsReplayedOnlyForAKindThatHasIt()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        var plain = battle.Other.DeckData.Select(card => card.cardId).First(kind =>
            kind is not ((int)CardID.Grandle or (int)CardID.SeaUrchin or (int)CardID.Tarantula or (int)CardID.BlackHole));
        foreach (var kind in new[] { CardID.Grandle, CardID.Production })
            battle.Other.CreateObjectPool((int)kind);
        peer.Raise(DRAW_CARD, Peer, "Slot1", 60, plain, 1, 1, 20, false);
        peer.Raise(DRAW_CARD, Peer, "Slot2", 61, (int)CardID.Grandle, 1, 1, 20, false);
        peer.Raise(DRAW_CARD, Peer, "Slot3", 62, (int)CardID.Production, 1, 1, 20, false);
        var enemy = battle.Walker(battle.Other);
        warnings.Clear();

        // A kind that throws nothing onto the path, or has no shot at all, would ask for a pool that is not there.
        (EventCode, object[])[] forgeries =
        [
            (ATTACK_ENEMY_INSTALLED, [Peer, 60, 100f, false, 0f, 0.05f]),
            (ATTACK_ENEMY, [Peer, 62, enemy.Data.number, 100f, false]),
            (ATTACK_ENEMY_PERCENT, [Peer, 62, enemy.Data.number, false, 100f, false, enemy.HP]),
        ];
        foreach (var (code, items) in forgeries)
        {
            warnings.Clear();
            peer.Tell(code, items);
            Assert.StartsWith($"Dropped {code} from player {Peer}", Assert.Single(warnings));
        }

        warnings.Clear();
        peer.Tell(ATTACK_ENEMY_INSTALLED, Peer, 61, 100f, false, 0f, 0.05f);
        peer.Tell(ATTACK_ENEMY, Peer, 61, enemy.Data.number, 100f, false);
        game.Run(2);
        Assert.Empty(warnings);
        Assert.Empty(game.Errors);
    }

    // The room's master owns the clock, the waves and the spawns, and the one who stays counts an absence out; neither is
    // believed about the receiver's own board when that board says otherwise.

    [Theory]
    [InlineData(GameModeType.PVP)]
    [InlineData(GameModeType.PARTY)]
    public void AMastersEndIsBelievedOnlyOfARoadAtItsLimit(GameModeType mode)
    {
        var battle = peer.Play(mode, asMaster: true);
        var (isParty, own) = (mode == GameModeType.PARTY, battle.Own.ID);
        var end = isParty ? 0 : own;
        battle.Crowd(battle.Own, 20);
        peer.Raise(END_STAGE, end);
        Assert.StartsWith($"Dropped {END_STAGE} from player {Peer}", Assert.Single(PeersDrops));
        Assert.True(battle.Controller.IsPlaying);

        // Kills of the last moments may still be on their way to the master.
        battle.Crowd(battle.Own, isParty ? 2 * 40 - 8 : 40 - 4);
        peer.Raise(END_STAGE, end);
        Assert.Single(PeersDrops);
        if (isParty)
            battle.AwaitResult<ResultPartyPop>();
        else
            battle.AwaitResult<ResultPvpLostPop>();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4.7, true)]
    public void TheStayersWordIsBelievedOnlyAfterAnAbsenceThatRanOut(double away, bool isBelieved)
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        game.StayAway(TimeSpan.FromSeconds(away));
        peer.Tell(END_STAGE, battle.Own.ID);

        Assert.Equal((isBelieved, isBelieved ? 0 : 1), (battle.Controller.IsGameOver, PeersDrops.Count));
    }

    [Fact]
    public void AMastersSpawnMustBeOneOfTheWaveThatThisGameKeeps()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        var (own, due) = (battle.Own.ID, battle.Own.Schedule[0]);
        var walker = battle.Walker(battle.Own);
        drops.Clear();
        var otherKind = due.id == (int)EnemyID.NORMAL_ENEMY_01 ? EnemyID.NORMAL_ENEMY_02 : EnemyID.NORMAL_ENEMY_01;
        (EventCode, object[])[] forgeries =
        [
            (SPAWN_ENEMY, [own, due.id, due.number, 2_000_000_000, due.reward]),
            (SPAWN_ENEMY, [own, (int)otherKind, due.number, due.maxHp, due.reward]),
            (SPAWN_ENEMY, [own, due.id, due.number, due.maxHp, due.reward + 1]),
            (SPAWN_ENEMY, [own, due.id, due.number + 90, due.maxHp, due.reward]),
            (BOSS_SKILL_SPAWN, [own, 0, EnemyID.SPLIT_ENEMY_01, 9500, 100, 5, walker.Data.number]),
        ];
        foreach (var (code, items) in forgeries)
        {
            drops.Clear();
            peer.Raise(code, items);
            Assert.StartsWith($"Dropped {code} from player {Peer}", Assert.Single(PeersDrops));
        }

        // The wave's own entry comes once, under its number or one that the master moved clear of the schedule's.
        peer.Raise(SPAWN_ENEMY, own, due.id, due.number, due.maxHp, due.reward);
        peer.Raise(SPAWN_ENEMY, own, due.id, due.number + 10_000, due.maxHp, due.reward);
        Assert.Equal(2, PeersDrops.Count);
        var spawned = Assert.Single(battle.Own.Enemies, enemy => enemy != walker);
        Assert.Equal((due.number, due.maxHp), (spawned.Data.number, spawned.Data.maxHp));
    }

    /// <summary>
    /// After a change of master the new one's boss clock stands elsewhere in the cycle, so its skill may cross the one that
    /// this game started; both skills' minions come. One sender's second start within its own skill comes from no clock.
    /// </summary>
    [Fact]
    public void EachMastersBossSkillIsBelievedButNotASecondStartWithinItsOwn()
    {
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        var own = battle.Own.ID;
        var boss = battle.Walker(battle.Own, kind: EnemyID.BOSS_01);
        var (number, minionHp) = (boss.Data.number, boss.Data.maxHp / 60);
        battle.Own.BossActionStart(1, number);
        drops.Clear();

        peer.Raise(BOSS_ACTION_START, own, 1f, number);
        for (var minion = 0; minion < 6; minion++)
            peer.Raise(BOSS_SKILL_SPAWN, own, minion % 3, EnemyID.SPLIT_ENEMY_01, 9001 + minion, minionHp, 5, number);
        Assert.Empty(PeersDrops);
        Assert.Equal(6, battle.Own.Enemies.Count(enemy => enemy.Data.isSplitEnemy));

        peer.Raise(BOSS_ACTION_START, own, 1f, number);
        peer.Raise(BOSS_SKILL_SPAWN, own, 0, EnemyID.SPLIT_ENEMY_01, 9007, minionHp, 5, number);
        Assert.Equal([BOSS_ACTION_START, BOSS_SKILL_SPAWN], PeersDrops.Select(CodeOf));
    }

    [Fact]
    public void AMasterCannotSkipToAWaveOfItsChoosing()
    {
        // A game whose stage started late has missed the first waves: the first that it hears may be any of the tables'.
        peer.Meet(GameModeType.PVP, asMaster: true);
        var battle = peer.AgreeOnTheme();
        peer.SetUpBoard();
        peer.Raise(START_STAGE);
        peer.Raise(START_WAVE, 4);
        game.RunUntil(() => battle.Controller.IsPlaying);
        drops.Clear();

        // Past the table's last wave, each one grows its enemies' hit points: a wave a million on is of 2,147,483,647.
        peer.Raise(START_WAVE, 1_000_000);
        Assert.StartsWith($"Dropped {START_WAVE} from player {Peer}", Assert.Single(PeersDrops));
        Assert.Equal(4, battle.Controller.Seq);

        // Later, a jump among them comes after the waves in between would have.
        peer.Raise(START_WAVE, 6);
        game.Run(20);
        Assert.Equal(4, battle.Controller.Seq);
        game.Run(20);
        Assert.Equal(6, battle.Controller.Seq);

        game.Run(20);
        peer.Raise(START_WAVE, 7);
        var due = battle.Own.Schedule[0];
        peer.Raise(SPAWN_ENEMY, battle.Own.ID, due.id, due.number, due.maxHp, due.reward);
        Assert.Equal((7, 1), (battle.Controller.Seq, PeersDrops.Count));
        Assert.Contains(battle.Own.Enemies, enemy => enemy.Data.number == due.number);
    }

    [Fact]
    public void AMasterCannotBringTheWavesSoonerThanTheTablesAllow()
    {
        // Waves stepped one at a time, each spawned whole at once, would fill the road in a few dozen events, and then the
        // master's end for it would be borne out.
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        var (own, first) = (battle.Own.ID, battle.Controller.Seq);
        var (firstWave, soonest) =
            (battle.Own.Schedule.Count, battle.Own.Schedule.Count(entry => entry.spawnTime <= WaveClock.Tolerance + 1));
        for (var wave = first; wave < first + 3; wave++)
        {
            foreach (var entry in battle.Own.Schedule.ToList())
            {
                object[] spawn = [own, entry.id, entry.number, entry.maxHp, entry.reward];
                peer.Client.RaiseEvent((byte)SPAWN_ENEMY, spawn, Receivers.All);
            }
            peer.Raise(START_WAVE, wave + 1);
        }
        peer.Raise(END_STAGE, own);

        Assert.True(battle.Controller.IsPlaying);
        Assert.Equal(first, battle.Controller.Seq);
        Assert.InRange(battle.Own.GetEnemyCount(), 1, soonest);

        // Each comes in its time, with all that followed it; the last wave's entries were the first's again.
        game.Run(20);
        Assert.Equal((first + 1, firstWave), (battle.Controller.Seq, battle.Own.GetEnemyCount()));
        game.Run(20);
        Assert.Equal(first + 2, battle.Controller.Seq);
        Assert.True(battle.Controller.IsPlaying);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APauseGainsTheMasterNoTime()
    {
        // The master's clock stands while anybody is away, and so does this game's count of the wave.
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        var first = battle.Controller.Seq;
        peer.Raise(APPLICATION_PAUSE, Peer, true);
        game.Run(4);
        peer.Raise(APPLICATION_PAUSE, Peer, false);
        game.Run(15);
        peer.Raise(START_WAVE, first + 1);
        Assert.Equal(first, battle.Controller.Seq);
        game.Run(3.5);
        Assert.Equal(first + 1, battle.Controller.Seq);
    }

    [Fact]
    public void AFinishedBattleDoubtsNothingOfThePartnersThatGoesOn()
    {
        // Counted out of a party, this side's battle is over while the partner's goes on, the computer playing here. All
        // comes within the second before the result, which leaves the room.
        var battle = peer.Play(GameModeType.PARTY, asMaster: true);
        var (own, first, due) = (battle.Own.ID, battle.Controller.Seq, battle.Own.Schedule[0]);
        battle.Controller.RequestGameOver(isWinner: false);
        drops.Clear();

        for (var wave = first + 1; wave <= first + 3; wave++)
        {
            // The hundreds of an enemy's number are its wave's digit, as the partner's schedule gives them out.
            var number = due.number + (wave - first) * 100;
            peer.Client.RaiseEvent((byte)START_WAVE, [wave], Receivers.All);
            peer.Client.RaiseEvent((byte)SPAWN_ENEMY, [own, due.id, number, due.maxHp, due.reward], Receivers.All);
        }
        game.Run(0.2);
        Assert.Empty(PeersDrops);
        Assert.Empty(battle.Own.Enemies);

        // What no battle would take is still logged, but once: nothing is summed up as the scene is left.
        for (var forged = 0; forged < 30; forged++)
            peer.Client.RaiseEvent((byte)ADD_STAR, [own, 500], Receivers.All);
        game.Run(0.2);
        GameManager.Instance.LeaveRoom();
        Emberline.SceneManager.MoveScene(Scene.Lobby, useTransition: true);
        game.Run(2);
        Assert.StartsWith($"Dropped {ADD_STAR} from player {Peer}", Assert.Single(PeersDrops));
    }

    [Theory]
    [InlineData(4.8, 0.1, false)]
    [InlineData(2.9, 0.1, false)]
    [InlineData(4.8, 10, true)]
    [InlineData(2, 6, true)]
    public void APlayerAwayNearlyAllTheTimeIsCountedOut(double away, double back, bool staysIn)
    {
        // A master that sends no time, so that no wave fills the road meanwhile.
        var battle = peer.Play(GameModeType.PVP, asMaster: true);
        for (var absence = 0; absence < 8 && !battle.Controller.IsGameOver; absence++)
        {
            peer.Raise(APPLICATION_PAUSE, Peer, true);
            game.Run(away - 0.1);
            peer.Raise(APPLICATION_PAUSE, Peer, false);
            game.Run(back);
        }

        Assert.Equal(staysIn, battle.Controller.IsPlaying);
        if (!staysIn)
            battle.AwaitResult<ResultPvpWinPop>(seconds: 0);
    }

    /// <summary>
    /// Of this game's own, only the time that it sent as master and heard back after handing the role over is dropped.
    /// </summary>
    private List<string> PeersDrops =>
        drops.FindAll(drop => drop.Contains($"from player {Peer}", StringComparison.Ordinal));

    private static EventCode CodeOf(string drop) => Enum.Parse<EventCode>(drop.Split(' ')[1]);

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
            warnings.Add(message);
        if (level is LogLevel.Warning or LogLevel.Info && message.StartsWith("Dropped", StringComparison.Ordinal))
            drops.Add(message);
    }
}
