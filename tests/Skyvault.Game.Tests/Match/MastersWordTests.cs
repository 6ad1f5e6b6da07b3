using static Skyvault.Game.EventCode;

namespace Skyvault.Game.Tests;

/// <summary>
/// The room's master owns the clock, the waves and the spawns, and the one who stays counts an absence out; but neither
/// is believed about the receiver's own board when that board says otherwise.
/// </summary>
public sealed class MastersWordTests : IDisposable
{
    private const int Peer = ScriptedPeer.Id;

    private readonly GameSession game = GameSession.Of(new Veteran());
    private readonly ScriptedPeer peer;
    private readonly List<string> drops = [];

    public MastersWordTests()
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
    public void AMastersEndIsBelievedOnlyOfARoadAtItsLimit(GameModeType mode)
    {
        var battle = peer.Play(mode, asMaster: true);
        var (isParty, own) = (mode == GameModeType.PARTY, battle.Own.ID);
        var end = isParty ? 0 : own;
        battle.Crowd(battle.Own, 20);
        peer.Raise(END_STAGE, end);
        Assert.StartsWith($"Dropped {END_STAGE} from player {Peer}", Assert.Single(drops));
        Assert.True(battle.Controller.IsPlaying);

        // Kills of the last moments may still be on their way to the master.
        battle.Crowd(battle.Own, isParty ? 2 * 40 - 8 : 40 - 4);
        peer.Raise(END_STAGE, end);
        Assert.Single(drops);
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

        Assert.Equal((isBelieved, isBelieved ? 0 : 1), (battle.Controller.IsGameOver, drops.Count));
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
            Assert.StartsWith($"Dropped {code} from player {Peer}", Assert.Single(drops));
        }

        // The wave's own entry comes once, under its number or one that the master moved clear of the schedule's.
        peer.Raise(SPAWN_ENEMY, own, due.id, due.number, due.maxHp, due.reward);
        peer.Raise(SPAWN_ENEMY, own, due.id, due.number + 10_000, due.maxHp, due.reward);
        Assert.Equal(2, drops.Count);
        var spawned = Assert.Single(battle.Own.Enemies, enemy => enemy != walker);
        Assert.Equal((due.number, due.maxHp), (spawned.Data.number, spawned.Data.maxHp));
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

    private void Record(LogLevel level, string message)
    {
        // Of this game's own, only the time it sent as master and heard back after handing the role over is dropped.
        if (level == LogLevel.Warning && message.StartsWith("Dropped", StringComparison.Ordinal)
            && message.Contains($"from player {Peer}", StringComparison.Ordinal))
            drops.Add(message);
    }
}
