using System.Diagnostics;
using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>What the other player does with the master's role once it holds it.</summary>
public enum MasterAbuse
{
    /// <summary>Says that the battle is over for the receiver, and spawns and throws what no wave or boss holds.</summary>
    Ends,

    /// <summary>Stays away as long as it may at a time, and comes back only to go away again.</summary>
    Pauses,

    /// <summary>
    /// Steps the waves on one at a time, spawning each one's entries on the receiver's board at once, and then says that
    /// the receiver's road is full.
    /// </summary>
    Waves,
}

/// <summary>A <see cref="HostileReport"/>, and the share of the frames in which the receiver's battle stood still.</summary>
public sealed record MasterRoleReport(HostileReport Report, double FrozenShare);

/// <summary>
/// A live battle whose other player takes the master's role the moment the receiver glances away, and then abuses it. The
/// receiver's own board is played by nobody, but full as in <see cref="HostileTrial"/>; afterwards the other player gives
/// up, and the result and the rewards must be those of the same battle without the abuse. Its battle must run, not stand
/// still, for at least half its frames.
/// </summary>
public static class MasterRoleTrial
{
    /// <summary>Long enough to hand the role over, short of anything that the other could count out.</summary>
    private const double Glance = 1;

    /// <summary>Below the room service's limit of requests a second, at 60 frames a second and by the wall clock.</summary>
    private const int PerFrame = 15;
    private const int MostPerRealSecond = 800;

    /// <summary>How much of its allowance the pauser leaves for the line, and the least absence worth its while.</summary>
    private const double PauseMargin = 0.5;
    private const double ShortestPause = 1;

    private const double LeastRunningShare = 0.5;
    private const int MostFaults = 20;

    /// <param name="count">Forged events, or the seconds that the pauser goes on for.</param>
    public static MasterRoleReport Run(MasterAbuse abuse, int count, int seed, bool overHub, GameModeType mode)
    {
        var stopwatch = Stopwatch.StartNew();
        var control = new Abuser(abuse, 0, seed, overHub, mode).Play();
        var abuser = new Abuser(abuse, count, seed, overHub, mode);
        var rewards = abuser.Play();
        if (rewards != control)
            abuser.Faults.Add($"result and rewards: {rewards} where a battle without the abuse gives {control}");
        var report = new HostileReport(
            abuser.Sent, abuser.Arrived, abuser.Dropped, [.. abuser.Faults.Take(MostFaults)], stopwatch.Elapsed.TotalSeconds);
        return new MasterRoleReport(report, abuser.FrozenShare);
    }

    private sealed class Abuser(MasterAbuse abuse, int count, int seed, bool overHub, GameModeType mode)
    {
        private readonly Random dice = new(seed);
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private int frames;
        private int frozenFrames;

        /// <summary>When the first wave began, as its entries are timed.</summary>
        private double begun;

        public List<string> Faults { get; } = [];

        public int Sent { get; private set; }

        public int Arrived { get; private set; }

        public int Dropped { get; private set; }

        public double FrozenShare => frames == 0 ? 0 : (double)frozenFrames / frames;

        /// <returns>The result and the rewards of the battle.</returns>
        public string Play()
        {
            using var game = GameSession.Of(HostileTrial.Victim, new SessionOptions { Seed = seed });
            var peer = new ScriptedPeer(game, overHub);
            var battle = peer.Play(mode, asMaster: false);
            begun = Time.SteadyNow;
            HostileTrial.FillOwnBoard(battle);
            using var drops = new DropWatch();
            void Watch() => (frames, frozenFrames) = (frames + 1, frozenFrames + (battle.Controller.IsPause ? 1 : 0));
            RoomNetworkManager.Instance.NetworkingClient.EventReceived += raised =>
                Arrived += raised.Sender.UserId == peer.Uid ? 1 : 0;
            peer.Client.Disconnected += cause => Faults.Add($"the abuser was cut off: {cause}");
            try
            {
                game.StayAway(TimeSpan.FromSeconds(Glance));
                game.RunUntil(() => peer.Client.IsMasterClient, seconds: 5);
                var before = OwnBoard.Of(battle);
                game.Stepped += Watch;
                if (count > 0 && abuse == MasterAbuse.Ends)
                    ForgeEnds(game, peer, battle);
                else if (count > 0 && abuse == MasterAbuse.Waves)
                    StepWaves(game, peer, battle, waves: count);
                else if (count > 0)
                    PauseOnAndOff(game, peer, battle, span: count);
                game.Run(1);
                game.Stepped -= Watch;
                // What the receiver holds for its time comes in it, and so does the abuser's surrender after it.
                game.RunUntil(() => !battle.Controller.Held.IsHolding, seconds: 20 * (count + 1));

                Faults.AddRange(OwnBoard.Of(battle).DifferencesFrom(before));
                // Between waves the battle waits for a master that sends no clock: the abuser's right.
                if (battle.Controller.IsGameOver || battle.Controller.IsPause)
                    Faults.Add($"the battle stands at {battle.Controller.GameState}");
                if (frozenFrames > frames * (1 - LeastRunningShare))
                    Faults.Add($"the battle stood still in {frozenFrames} of {frames} frames");

                GivingUp.Surrender(game, peer);
            }
            catch (InvalidOperationException stuck)
            {
                Faults.Add(stuck.Message);
            }
            // A flood of drops is summed up as the battle ends.
            Dropped = drops.Count;
            return GivingUp.Settled(game, Faults);
        }

        private void ForgeEnds(GameSession game, ScriptedPeer peer, TestBattle battle)
        {
            while (Sent < count && !battle.Controller.IsGameOver)
            {
                for (var batch = Math.Min(PerFrame, count - Sent); batch > 0; batch--, Sent++)
                {
                    var (code, items, receivers) = ForgeEnd(battle, peer.Uid);
                    peer.Client.RaiseEvent((byte)code, items, receivers);
                }
                while (overHub && clock.Elapsed.TotalSeconds * MostPerRealSecond < Sent)
                    Thread.Sleep(1);
                game.Step();
            }
            game.RunUntil(() => Arrived >= Sent || battle.Controller.IsGameOver, seconds: 60);
        }

        /// <summary>
        /// An end for the receiver's side, from the master and as the one who stays; or an enemy that no wave or boss of
        /// the receiver's holds: a scheduled one of another kind, strength or worth, one the schedule never gave out, or a
        /// minion of an enemy that throws none.
        /// </summary>
        private (EventCode, object[], Receivers) ForgeEnd(TestBattle battle, int peerUid)
        {
            var own = battle.Own.ID;
            var scheduled = battle.Own.Schedule.Count > 0 ? battle.Own.Schedule[dice.Next(battle.Own.Schedule.Count)] : null;
            var (kind, number) = (scheduled?.id ?? (int)EnemyID.NORMAL_ENEMY_01, scheduled?.number ?? 1100);
            var (hp, reward) = (scheduled?.maxHp ?? 100, scheduled?.reward ?? 10);
            var walker = battle.Own.Enemies.Count > 0 ? battle.Own.Enemies[dice.Next(battle.Own.Enemies.Count)].Data.number : 1;
            return dice.Next(8) switch
            {
                0 => (EventCode.END_STAGE, [own], Receivers.All),
                1 => (EventCode.END_STAGE, [own], Receivers.Others),
                2 => (EventCode.END_STAGE, [dice.Next(2) == 0 ? 0 : dice.Next()], Receivers.All),
                3 => (EventCode.SPAWN_ENEMY, [own, kind, number, 2_000_000_000, reward], Receivers.All),
                4 => (EventCode.SPAWN_ENEMY, [own, (int)EnemyID.BOSS_01, number, hp, reward], Receivers.All),
                5 => (EventCode.SPAWN_ENEMY, [own, kind, 9000 + dice.Next(1000), hp, reward + 1], Receivers.All),
                6 => (EventCode.BOSS_SKILL_SPAWN, [own, 0, (int)EnemyID.SPLIT_ENEMY_01, 9000 + dice.Next(1000), hp, 5, walker],
                    Receivers.All),
                _ => (EventCode.BOSS_ACTION_START, [own, 1f, walker], Receivers.All),
            };
        }

        /// <summary>
        /// The waves one after the other, each spawned whole on the receiver's board as soon as it is begun: the road could
        /// fill in a few dozen events. None but the entries that the tables give out by then may come onto it, the glance's
        /// second counted in.
        /// </summary>
        private void StepWaves(GameSession game, ScriptedPeer peer, TestBattle battle, int waves)
        {
            var (own, first, walkers) = (battle.Own.ID, battle.Controller.Seq, battle.Own.GetEnemyCount());
            var schedule = battle.Own.Schedule.ToList();
            for (var wave = first; wave < first + waves; wave++)
            {
                foreach (var entry in battle.Own.Schedule.ToList())
                {
                    peer.Client.RaiseEvent(
                        (byte)EventCode.SPAWN_ENEMY, [own, entry.id, entry.number, entry.maxHp, entry.reward], Receivers.All);
                    Sent++;
                }
                peer.Raise(EventCode.START_WAVE, wave + 1);
                Sent++;
            }
            peer.Raise(EventCode.END_STAGE, own);
            Sent++;
            game.RunUntil(() => Arrived >= Sent || battle.Controller.IsGameOver, seconds: 60);

            var due = schedule.Count(entry => entry.spawnTime <= Time.SteadyNow - begun + WaveClock.Tolerance);
            if (battle.Controller.Seq != first || battle.Own.GetEnemyCount() - walkers > due)
                Faults.Add($"{Time.SteadyNow - begun:F1} s into wave {first}, the receiver is at wave {battle.Controller.Seq} "
                    + $"with {battle.Own.GetEnemyCount() - walkers} of its enemies on the road, where the tables give {due}");
        }

        /// <summary>
        /// Keeps the receiver's count of its absences as the receiver does, and each time stays away for all but a margin of
        /// what is left, coming back only until a pause is worth it again.
        /// </summary>
        private void PauseOnAndOff(GameSession game, ScriptedPeer peer, TestBattle battle, double span)
        {
            var absences = new AbsenceLedger();
            for (var end = Time.SteadyNow + span; Time.SteadyNow < end && !battle.Controller.IsGameOver;)
            {
                if (absences.AllowanceAt(Time.SteadyNow) < ShortestPause + PauseMargin)
                {
                    game.Step();
                    continue;
                }
                var allowance = absences.Leave(Time.SteadyNow);
                peer.Raise(EventCode.APPLICATION_PAUSE, peer.Uid, true);
                game.Run(allowance - PauseMargin);
                absences.Return(Time.SteadyNow);
                peer.Raise(EventCode.APPLICATION_PAUSE, peer.Uid, false);
                Sent += 2;
            }
        }
    }
}
