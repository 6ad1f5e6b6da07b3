using System.Diagnostics;
using System.Runtime.CompilerServices;
using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>Two whole games on one real server, stepped frame by frame together with the network between them.</summary>
public sealed partial class OnlineTable : IDisposable
{
    private const double LongestBattle = 20 * 60;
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
        Seat(order);
        Host.MeetFriend(order.Mode, code: null);
        RunUntil(() => Host.RoomCode != null);
        Guest.MeetFriend(order.Mode, Host.RoomCode);
        RunUntil(() => Host.State == InGameState.READY);
        AwaitFirstWave();
    }

    /// <summary>Both players back at the table with the decks, the leagues and the line of the battle.</summary>
    private void Seat(BattleOrder order)
    {
        running.Clear();
        running.AddRange([Host, Guest]);
        Host.Prepare(order.Own, order.Theme!.Value, order.Seed);
        Guest.Prepare(order.Other, order.Theme.Value, ~order.Seed);
        Run(1);
        if (network != null)
            LayNetwork(order.Seed, OnlineScenarios.JitterOf(order));
    }

    public void AwaitFirstWave() => RunUntil(() => running.TrueForAll(player => player.State == InGameState.PLAYING_NORMAL));

    /// <summary>Plays on until everyone who is still there has a result.</summary>
    public void PlayOut()
    {
        RunUntil(() => running.TrueForAll(player => player.State == InGameState.FINISH), LongestBattle, "the battle's end");
        Run(Autoplayer.Aftermath);
    }

    public List<string> TakeFaults() => [.. Host.TakeFaults(), .. Guest.TakeFaults()];

    public void Dispose()
    {
        network?.Dispose();
        using (Server)
        using (Host)
            Guest.Dispose();
    }

    /// <summary>The seed picks the line: a frame takes between 20 and 150 ms each way, and up to the jitter more.</summary>
    private void LayNetwork(int seed, int jitter = 50)
    {
        network?.Dispose();
        network = new SimulatedNetwork(seed)
        {
            Delay = TimeSpan.FromMilliseconds(new Random(seed).Next(20, OnlineScenarios.LongestDelay + 1)),
            Jitter = TimeSpan.FromMilliseconds(jitter),
        };
        running.ForEach(player => player.UseTransport(network));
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
        if (GameManager.Instance.IsPartyMode)
            NoteReturnsAtTakeover();
    }
}
