using System.Diagnostics;
using System.Runtime.CompilerServices;
using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>Two whole games on one real server, stepped frame by frame together with the network between them.</summary>
public sealed class OnlineTable : IDisposable
{
    private const double LongestBattle = 20 * 60;
    private const double LongestPause = 3;
    private const double LongestAttention = 20;
    private const int MostDifferences = 8;
    private const int FastForwardRequestsPerSecond = 1_000_000;

    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    private readonly List<IOnlinePlayer> running;
    private SimulatedNetwork? network;
    private double now;

    /// <param name="overHub">Whether the games talk through the server's real sockets, and so by the wall clock.</param>
    public OnlineTable(bool overHub = false)
    {
        Server = new LocalServer(configure: options => options.Rooms.RequestsPerSecond = FastForwardRequestsPerSecond);
        Host = new OnlinePlayer("Aria", Server.Address, seed: 1);
        Guest = SecondGame.Start("Bram", Server.Address, seed: 2);
        running = [Host, Guest];
        if (!overHub)
            LayNetwork(seed: 1);
    }

    public LocalServer Server { get; }

    /// <summary>The game whose managers the caller sees.</summary>
    public OnlinePlayer Host { get; }

    public IOnlinePlayer Guest { get; }

    public SimulatedNetwork Network => network ?? throw new InvalidOperationException("This table plays over the hub.");

    public void Run(double seconds)
    {
        for (var end = now + seconds; now < end;)
            Step();
    }

    public void RunUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = now + seconds; !condition(); Step())
        {
            if (now >= deadline)
                throw new TimeoutException(string.Join('\n', [$"Waited {seconds} s in vain for {what}.", .. TakeFaults()]));
        }
    }

    /// <summary>Taps one control after another, each as it comes within reach.</summary>
    public void Tap(IOnlinePlayer player, params LanguageID[] captions)
    {
        foreach (var caption in captions)
        {
            RunUntil(() => player.TryTap(caption), what: $"a control that reads {caption}");
            Run(0.5);
        }
    }

    /// <summary>Ends a player's process: its socket closes and it runs no more.</summary>
    public void Kill(IOnlinePlayer player)
    {
        Network.Kill(player.Uid);
        running.Remove(player);
    }

    /// <summary>Brings both into a friend battle, without the lobby. Returns as its first wave begins.</summary>
    public void Begin(BattleOrder order)
    {
        order = order.Settled();
        Host.Prepare(order.Own, order.Theme!.Value, order.Seed);
        Guest.Prepare(order.Other, order.Theme.Value, ~order.Seed);
        Run(1);
        if (network != null)
            LayNetwork(order.Seed);
        Host.MeetFriend(order.Mode, code: null);
        RunUntil(() => Host.RoomCode != null);
        Guest.MeetFriend(order.Mode, Host.RoomCode);
        RunUntil(() => Host.State == InGameState.READY);
        AwaitFirstWave();
    }

    public void AwaitFirstWave() => RunUntil(() => running.TrueForAll(player => player.State == InGameState.PLAYING_NORMAL));

    /// <summary>Plays on until everyone who is still there has a result.</summary>
    public void PlayOut()
    {
        RunUntil(() => running.TrueForAll(player => player.State == InGameState.FINISH), LongestBattle, "the battle's end");
        Run(Autoplayer.Aftermath);
    }

    /// <summary>Where the two disagree about a finished battle, field by field as "host | guest", and all other faults.</summary>
    public List<string> Judge()
    {
        var (host, guest) = (Host.Battle, Guest.Battle);

        // Whatever differs later may only follow from the first wave that does.
        var faults = host.Waves.Zip(guest.Waves)
            .Select((pair, index) => pair.First.DifferencesFrom(pair.Second).Select(text => $"wave {index + 1}, {text}").ToList())
            .FirstOrDefault(differences => differences.Count > 0)?.Take(MostDifferences).ToList() ?? [];
        if (host.Waves.Count != guest.Waves.Count)
            faults.Add($"waves: {host.Waves.Count} | {guest.Waves.Count}");
        if (host.Crowns != guest.Crowns)
            faults.Add($"crowns: {host.Crowns} | {guest.Crowns}");
        if (!host.IsSettled || !guest.IsSettled)
            faults.Add($"settled: {host.IsSettled} | {guest.IsSettled}");
        if (!GameManager.Instance.IsPartyMode && host.IsWon == guest.IsWon)
            faults.Add($"won: {host.IsWon} | {guest.IsWon}");
        return [.. faults, .. TakeFaults()];
    }

    /// <summary>In battles of an even seed the players look away now and then, which hands the master role about.</summary>
    public BattleReport Autoplay(BattleOrder order)
    {
        var stopwatch = Stopwatch.StartNew();
        Begin(order);
        var start = now;
        if (order.Seed % 2 == 0)
            PlayWithPauses(new Random(order.Seed));
        PlayOut();
        var view = Host.Battle;
        return new BattleReport(order.Settled())
        {
            IsWon = view.IsWon,
            Seconds = now - start - Autoplayer.Aftermath,
            Waves = view.Waves.Count,
            Crowns = view.Crowns,
            Faults = Judge(),
            RealSeconds = stopwatch.Elapsed.TotalSeconds,
        };
    }

    public List<string> TakeFaults() => [.. Host.TakeFaults(), .. Guest.TakeFaults()];

    public void Dispose()
    {
        using (Server)
        using (Host)
            Guest.Dispose();
    }

    /// <summary>The seed picks the line: a frame takes between 20 and 200 ms each way.</summary>
    private void LayNetwork(int seed)
    {
        network = new SimulatedNetwork(seed)
        {
            Delay = TimeSpan.FromMilliseconds(new Random(seed).Next(20, 151)),
            Jitter = TimeSpan.FromMilliseconds(50),
        };
        running.ForEach(player => player.UseTransport(network));
    }

    private void PlayWithPauses(Random dice)
    {
        for (var end = now + LongestBattle; Host.State != InGameState.FINISH && now < end;)
        {
            var player = running[dice.Next(running.Count)];
            player.IsMinimised = true;
            Run(dice.NextDouble() * LongestPause);
            player.IsMinimised = false;
            var next = now + dice.NextDouble() * LongestAttention;
            RunUntil(() => now >= next || Host.State == InGameState.FINISH, LongestBattle);
        }
    }

    private void Step()
    {
        now += Frame.TotalSeconds;
        Server.Clock.Advance(Frame);
        if (network != null)
            network.Advance(Frame);
        else
            Thread.Sleep(1);
        foreach (var player in running)
            player.Step();
    }
}
