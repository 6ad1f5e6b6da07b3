namespace Skyvault.Harness;

/// <summary>What a flood of forgeries did to the battle of the player who received them.</summary>
/// <param name="Received">Forgeries that reached the game, of those sent.</param>
/// <param name="Dropped">Forgeries that the game logged and dropped; the rest were the sender's right, or did nothing.</param>
public sealed record HostileReport(int Sent, int Received, int Dropped, List<string> Faults, double RealSeconds);

/// <summary>
/// A live duel in which the other player is a <see cref="HostileSender"/>. The receiving game's own board is played by
/// nobody, so nothing but a forgery could change it; afterwards the sender gives up, and the result and the rewards must
/// be those of a battle without forgeries.
/// </summary>
public static class HostileTrial
{
    /// <summary>Below the room service's limit of requests a second, at 60 frames a second.</summary>
    private const int PerFrame = 15;

    /// <summary>The hub counts by the wall clock, and the game runs far faster than that.</summary>
    private const int MostPerRealSecond = 800;
    private const int MostFaults = 20;
    private const int HistoryShown = 400;

    public static HostileReport Run(int events, int seed, bool overHub, GameModeType mode = GameModeType.PVP)
    {
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        var (_, control, _, _) = Battle(0, seed, overHub, mode);
        var (sender, rewards, dropped, faults) = Battle(events, seed, overHub, mode);
        if (rewards != control)
            faults.Add($"result and rewards: {rewards} where a battle without forgeries gives {control}");
        return new HostileReport(events, sender.Arrived, dropped, [.. faults.Take(MostFaults)], stopwatch.Elapsed.TotalSeconds);
    }

    private static (Flood, string, int, List<string>) Battle(int events, int seed, bool overHub, GameModeType mode)
    {
        using var game = GameSession.Of(new Veteran(), new SessionOptions { Seed = seed });
        var peer = new ScriptedPeer(game, overHub);
        var battle = peer.Play(mode, asMaster: false);
        List<string> faults = [];
        var dropped = 0;
        void Count(LogLevel level, string message) => dropped += level == LogLevel.Warning && message.StartsWith("Dropped") ? 1 : 0;
        Log.Written += Count;
        var flood = new Flood(game, battle, peer.Uid, seed) { IsPaced = overHub };
        peer.Client.EventReceived += flood.Sender.Hear;
        peer.Client.Disconnected += cause => faults.Add($"the sender was cut off: {cause}");
        try
        {
            var before = OwnBoard.Of(battle);
            while (flood.Sender.Sent < events && battle.Controller.IsPlaying)
                flood.Next(peer, Math.Min(PerFrame, events - flood.Sender.Sent));
            game.RunUntil(() => flood.received >= flood.Sender.Sent || !battle.Controller.IsPlaying, seconds: 60);
            game.Run(1);
            faults.AddRange(flood.Faults);
            faults.AddRange(OwnBoard.Of(battle).DifferencesFrom(before));
            if (!battle.Controller.IsPlaying)
                faults.Add($"the battle stands at {battle.Controller.GameState}");

            flood.Arrived = flood.received;

            GivingUp.Surrender(game, peer);
        }
        catch (InvalidOperationException stuck)
        {
            faults.Add(stuck.Message);
        }
        finally
        {
            Log.Written -= Count;
        }
        var rewards = GivingUp.Settled(game, faults);
        return (flood, rewards, dropped, faults);
    }

    /// <summary>Sends forgeries a frame at a time and watches the receiving game between them.</summary>
    /// <remarks>
    /// In a duel no card stands on the own board, so none of its enemies may leave it, or lose or gain hit points. Partners
    /// hunt on both boards, so in a party that is the partner's right.
    /// </remarks>
    private sealed class Flood
    {
        private readonly GameSession game;
        private readonly TestBattle battle;
        public int received;

        public Flood(GameSession game, TestBattle battle, int peer, int seed)
        {
            (this.game, this.battle) = (game, battle);
            Sender = new HostileSender(seed, peer, battle.Own.ID, [.. battle.Own.DeckData.Select(deck => deck.cardId)]);
            RoomNetworkManager.Instance.NetworkingClient.EventReceived += raised =>
                received += raised.Sender.UserId == peer ? 1 : 0;
        }

        public HostileSender Sender { get; }

        /// <summary>The forgeries that arrived, counted before the sender gives up.</summary>
        public int Arrived { get; set; }

        public List<string> Faults { get; } = [];

        private readonly Dictionary<int, int> ownEnemies = [];

        private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

        public bool IsPaced { get; init; }

        public void Next(ScriptedPeer peer, int count)
        {
            while (IsPaced && clock.Elapsed.TotalSeconds * MostPerRealSecond < Sender.Sent + count)
                Thread.Sleep(1);
            Sender.SendThrough(peer.Client, count);
            game.Step();
            WatchOwnEnemies();
            if (!battle.Controller.IsPlaying)
                Faults.Add($"{battle.Controller.GameState} after {Sender.Sent} forgeries, the last {string.Join("; ", Sender.Recent)}");
        }

        /// <summary>The recent forgeries that name the number, among which is the culprit.</summary>
        private string Naming(int number) =>
            $"of which {string.Join("; ", Sender.History.TakeLast(HistoryShown).Where(forged => forged.Contains($"{number}")))}";

        private void WatchOwnEnemies()
        {
            if (GameManager.Instance.IsPartyMode)
                return;

            Dictionary<int, int> now = battle.Own.Enemies.ToDictionary(enemy => enemy.Data.number, enemy => enemy.Data.curHp);
            foreach (var (number, hp) in ownEnemies)
            {
                if (!now.TryGetValue(number, out var left))
                    Faults.Add($"own enemy {number} went after {Sender.Sent} forgeries, {Naming(number)}");
                else if (left != hp)
                    Faults.Add($"own enemy {number}: {hp} -> {left} hit points after {Sender.Sent} forgeries, {Naming(number)}");
            }
            ownEnemies.Clear();
            foreach (var (number, hp) in now)
                ownEnemies[number] = hp;
        }
    }
}
