using System.Collections.Concurrent;
using Skyvault.Rooms;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>
/// Players who do what the game does while the trial's strangers attack: each in a friend room with another, raising 20
/// events a second, saving and posting their scores every two seconds and sending a battle log every 40. A refusal of
/// anything they do, or their room's end, is a fault.
/// </summary>
internal sealed class HonestPlayers
{
    private const int Pairs = 3;
    private const int EventBytes = 100;

    private static readonly TimeSpan CallInterval = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan BattleInterval = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan EventInterval = TimeSpan.FromMilliseconds(50);

    private readonly ConcurrentQueue<string> faults = [];
    private readonly CancellationTokenSource stop = new();
    private readonly List<Task> playing = [];
    private readonly List<(string Name, RoomSocket Socket)> seats = [];
    private int calls;

    public IReadOnlyCollection<string> Faults => faults;

    /// <summary>The names they took, which the strangers will try to pass for.</summary>
    public List<string> Nicknames { get; } = [];

    public int Calls => calls;

    public static async Task<HonestPlayers> StartAsync(Uri server, Func<LoopbackAddress> newAddress)
    {
        var players = new HonestPlayers();
        var tag = Random.Shared.Next(1000, 9999);
        for (var pair = 0; pair < Pairs; pair++)
        {
            var code = $"{Random.Shared.Next(10_000, 99_999)}";
            foreach (var seat in new[] { 0, 1 })
                await players.SeatAsync(server, newAddress(), $"Honest{2 * pair + seat} {tag}", code, seat);
        }
        return players;
    }

    /// <summary>Stops them, and finds the faults that only the end shows.</summary>
    public async Task StopAsync()
    {
        await stop.CancelAsync();
        await Task.WhenAll(playing);
        foreach (var (name, socket) in seats)
        {
            if (socket.DroppedFor != null || socket.Closed.IsCompleted)
                faults.Enqueue($"{name}: the room service ended the connection ({socket.DroppedFor})");
            else if (socket.EventsHeard == 0)
                faults.Enqueue($"{name}: heard no event of its room");
            socket.Dispose();
        }
    }

    private async Task SeatAsync(Uri server, LoopbackAddress from, string name, string code, int seat)
    {
        if (await AbuseTrial.TryLoginAsync(server, $"{name} {Guid.NewGuid()}", from) is not { } player)
        {
            faults.Enqueue($"{name}: the login was refused");
            return;
        }
        Check(name, "users/nickname/save", await player.PostAsync("users/nickname/save", new { nickname = name }));
        Nicknames.Add(name);

        var socket = await RoomSocket.OpenAsync(player, from);
        socket.Send(seat == 0
            ? new RoomRequest.CreateRoom(name, code, RoomProtocol.DefaultLobby, new RoomOptions { IsVisible = false })
            : new RoomRequest.JoinRoom(name, code, ""));
        if (await socket.NextAsync() is not RoomNotice.RoomJoined)
            faults.Enqueue($"{name}: could not enter the friend room {code}");
        seats.Add((name, socket));
        playing.Add(CallAsync(player, name));
        playing.Add(RaiseAsync(socket));
    }

    private async Task CallAsync(Caller player, string name)
    {
        var numbers = (await player.PostAsync("rankings/weekly/number")).Data;
        var (week, day) = ((int)numbers["weekNumber"]!, (int)numbers["dateNumber"]!);
        var lastBattle = DateTime.MinValue;
        for (var round = 1; !stop.IsCancellationRequested; round++)
        {
            Check(name, "users/data/save", await player.SaveAsync(("user", new { coin = round })));
            Check(name, "rankings/weekly",
                await player.PostAsync("rankings/weekly", new { key = "weekly_gold", score = round, update = 0, week }));
            Check(name, "rankings/daily",
                await player.PostAsync("rankings/daily", new { key = "1001", score = round, update = 1, day }));
            if (DateTime.UtcNow - lastBattle >= BattleInterval)
            {
                lastBattle = DateTime.UtcNow;
                var log = new { mode = 2, win = round % 2, deck = new[] { 10001, 10002, 10003, 10004, 10005 } };
                Check(name, "logs/battle", await player.PostAsync("logs/battle", new { data = log }));
            }
            await Task.Delay(CallInterval, stop.Token).ContinueWith(_ => { }, TaskScheduler.Default);
        }
    }

    private async Task RaiseAsync(RoomSocket socket)
    {
        var content = new byte[EventBytes];
        while (!stop.IsCancellationRequested)
        {
            socket.Send(new RoomRequest.Raise(1, Receivers.All, content));
            await Task.Delay(EventInterval, stop.Token).ContinueWith(_ => { }, TaskScheduler.Default);
        }
    }

    private void Check(string name, string call, Answer? answer)
    {
        Interlocked.Increment(ref calls);
        if (answer is { } refused && (refused.Status != 200 || refused.Code != 200))
            faults.Enqueue($"{name}: {call} was answered {refused.Status}, code {refused.Code}");
    }
}
