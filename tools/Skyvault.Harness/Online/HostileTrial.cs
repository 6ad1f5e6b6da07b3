namespace Skyvault.Harness;

/// <summary>What a flood of forgeries did to the battle of the player who received them.</summary>
/// <param name="Received">Forgeries that reached the game, of those sent.</param>
/// <param name="Dropped">Forgeries that the game logged and dropped; the rest were the sender's right, or did nothing.</param>
public sealed record HostileReport(int Sent, int Received, int Dropped, List<string> Faults, double RealSeconds)
{
    /// <summary>The dropped forgeries by their codes.</summary>
    public Dictionary<EventCode, int> DroppedBy { get; init; } = [];

    /// <summary>The lines in which the game's log told of the drops.</summary>
    public int DropLines { get; init; }

    /// <summary>The most field objects that the receiver's copy of the sender's board held at once.</summary>
    public int MostSenderObjects { get; init; }
}

/// <summary>
/// A live duel in which the other player is a <see cref="HostileSender"/>. The receiving game's own board is played by
/// nobody, and its cards are held, so nothing but a forgery could change it or its enemies; afterwards the sender gives up,
/// and the result and the rewards must be those of a battle without forgeries.
/// </summary>
public static class HostileTrial
{
    /// <summary>Below the room service's limit of requests a second, at 60 frames a second.</summary>
    private const int PerFrame = 15;

    /// <summary>The hub counts by the wall clock, and the game runs far faster than that.</summary>
    private const int MostPerRealSecond = 800;
    private const int MostFaults = 20;
    private const int HistoryShown = 400;

    /// <summary>The kinds of the receiver's cards, which only buff each other.</summary>
    private static readonly CardID[] OwnCards = [CardID.Light, CardID.Critical];

    /// <summary>Both play this deck: the receiver's cards, and for the sender merge shooters and mines.</summary>
    internal static readonly Veteran Victim = new()
    {
        OwnsAllCards = true,
        Deck = [.. OwnCards, CardID.Life, CardID.Raiser, CardID.SeaUrchin],
    };

    /// <summary>The receiver's board, filled but for three slots, with enemies on its road.</summary>
    private const int OwnSlotsFilled = 12;
    private const int OwnWalkers = 8;

    public static HostileReport Run(int events, int seed, bool overHub, GameModeType mode = GameModeType.PVP)
    {
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        var (_, control, _, _) = Battle(0, seed, overHub, mode);
        var (sender, rewards, dropped, faults) = Battle(events, seed, overHub, mode);
        if (rewards != control)
            faults.Add($"result and rewards: {rewards} where a battle without forgeries gives {control}");
        return new HostileReport(events, sender.Arrived, dropped, [.. faults.Take(MostFaults)], stopwatch.Elapsed.TotalSeconds)
        {
            DroppedBy = sender.DroppedBy,
            DropLines = sender.DropLines,
            MostSenderObjects = sender.MostSenderObjects,
        };
    }

    private static (Flood, string, int, List<string>) Battle(int events, int seed, bool overHub, GameModeType mode)
    {
        using var game = GameSession.Of(Victim, new SessionOptions { Seed = seed });
        var peer = new ScriptedPeer(game, overHub);
        var battle = peer.Play(mode, asMaster: false);
        FillOwnBoard(battle);
        List<string> faults = [];
        var drops = new DropWatch();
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
            drops.Dispose();
        }
        (flood.DroppedBy, flood.DropLines) = (drops.ByCode, drops.Lines.Count);
        var rewards = GivingUp.Settled(game, faults);
        return (flood, rewards, drops.Count, faults);
    }

    /// <summary>
    /// Cards and enemies for a forger to spoil. The cards are held, as by a merge on its way, so that they fire at nothing
    /// and only a forgery could change the enemies; a shot still hits them.
    /// </summary>
    internal static void FillOwnBoard(TestBattle battle)
    {
        for (var slot = 1; slot <= OwnSlotsFilled; slot++)
            battle.Place(battle.Own, slot, OwnCards[slot % OwnCards.Length], step: 1 + slot % 3).IsCardLocked = true;
        battle.Crowd(battle.Own, battle.Own.GetEnemyCount() + OwnWalkers);
    }

    /// <summary>Sends forgeries a frame at a time and watches the receiving game between them.</summary>
    /// <remarks>
    /// In a duel no card of the own board fires, so none of its enemies may leave it, or lose or gain hit points. Partners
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
            var boards = ForgeryBoards.Of(battle);
            Sender.Forgers.AddRange(
                [new MergeShotForger(seed, peer, boards), new ObjectFloodForger(peer), new RepeatForger(seed, peer, boards)]);
            RoomNetworkManager.Instance.NetworkingClient.EventReceived += raised =>
                received += raised.Sender.UserId == peer ? 1 : 0;
        }

        public HostileSender Sender { get; }

        /// <summary>The forgeries that arrived, counted before the sender gives up.</summary>
        public int Arrived { get; set; }

        public List<string> Faults { get; } = [];

        private readonly Dictionary<int, int> ownEnemies = [];

        public Dictionary<EventCode, int> DroppedBy { get; set; } = [];

        public int DropLines { get; set; }

        public int MostSenderObjects { get; private set; }

        /// <summary>The faults of the sender's board reported so far, each once.</summary>
        private readonly HashSet<string> seen = [];

        private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

        public bool IsPaced { get; init; }

        public void Next(ScriptedPeer peer, int count)
        {
            while (IsPaced && clock.Elapsed.TotalSeconds * MostPerRealSecond < Sender.Sent + count)
                Thread.Sleep(1);
            Sender.SendThrough(peer.Client, count);
            game.Step();
            WatchOwnEnemies();
            WatchSendersBoard();
            if (!battle.Controller.IsPlaying)
                Faults.Add($"{battle.Controller.GameState} after {Sender.Sent} forgeries, "
                    + $"the last {string.Join("; ", Sender.Recent)}");
        }

        /// <summary>The recent forgeries that name the number, among which is the culprit.</summary>
        private string Naming(int number) =>
            $"of which {string.Join("; ", Sender.History.TakeLast(HistoryShown).Where(forged => forged.Contains($"{number}")))}";

        /// <summary>The receiver's copy of the sender's board keeps what an honest board could hold, each number once.</summary>
        private void WatchSendersBoard()
        {
            var copy = battle.Other;
            MostSenderObjects = Math.Max(MostSenderObjects, copy.InstalledObjects.Count);
            if (copy.InstalledObjects.Count > InstallObjectEvent.MostKept && seen.Add("too many objects"))
                Faults.Add($"{copy.InstalledObjects.Count} field objects on the sender's board after {Sender.Sent} forgeries");
            var numbers = copy.Cards.Select(card => $"card {card.CardID}")
                .Concat(copy.InstalledObjects.Select(installed => $"field object {installed.ID}"));
            foreach (var repeated in numbers.GroupBy(number => number).Where(group => group.Count() > 1 && seen.Add(group.Key)))
                Faults.Add($"{repeated.Count()} of {repeated.Key} on the sender's board after {Sender.Sent} forgeries");
        }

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
