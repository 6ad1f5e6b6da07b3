namespace Skyvault.Harness;

/// <summary>Plays the whole game at random, from the splash on, until its time is up or something is wrong.</summary>
public sealed partial class Monkey
{
    private const int ActionsRemembered = 25;

    private readonly Queue<string> lastActions = [];
    private readonly GameSession game;
    private readonly MonkeyWatch watch;
    private readonly Random chance;
    private readonly Rooms.SimulatedNetwork rooms;
    private readonly double longestLatency;

    /// <summary>Seeks battles and mostly sees them through, which pure chance hardly ever does.</summary>
    private readonly bool isFighter;

    private int actions;

    private Monkey(GameSession game, Random chance)
    {
        this.game = game;
        this.chance = chance;
        watch = new MonkeyWatch(game);
        rooms = new Rooms.SimulatedNetwork(chance.Next()) { Jitter = TimeSpan.FromSeconds(0.2) };
        longestLatency = chance.OneOf([0, 0.3, 1.5, 4]);
        isFighter = chance.OneIn(2);
        game.Stepped += RunRooms;
    }

    /// <summary>The seed picks the player, the language, the frame rate, the line and every action.</summary>
    public static MonkeyReport Play(int seed, double seconds)
    {
        var chance = new Random(seed);
        var options = new SessionOptions { Seed = seed, Language = chance.OneOf(MonkeyPlayers.Languages) };
        var veteran = MonkeyPlayers.Pick(chance);
        using var game = veteran == null ? GameSession.Launch(options) : GameSession.Of(veteran, options);
        game.FrameTime = 1.0 / chance.OneOf([20, 30, 30, 60]);

        var monkey = new Monkey(game, chance);
        var fault = monkey.PlayFor(seconds);
        game.Errors.Clear();
        return new MonkeyReport(seed, monkey.watch.Seconds, monkey.actions, monkey.watch.Places, fault);
    }

    private string? PlayFor(double seconds)
    {
        try
        {
            // A screen that is up when the time ends must still prove that it can be left.
            while (watch.Fault == null && watch.LastProgress < seconds)
            {
                Act();
                App.Draw();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return watch.Fault == null ? null : string.Join("\n    ", lastActions.Prepend(watch.Fault));
    }

    private void Remember(string action)
    {
        actions++;
        lastActions.Enqueue(FormattableString.Invariant($"{watch.Seconds,7:0.00} s  {MonkeyWatch.Screen}: {action}"));
        if (lastActions.Count > ActionsRemembered)
            lastActions.Dequeue();
    }

    // The real sockets would answer by the wall clock, and no seed would play the same twice.
    private void RunRooms()
    {
        RoomNetworkManager.Instance?.Transport = rooms;
        rooms.Advance(TimeSpan.FromSeconds(game.FrameTime));
    }
}
