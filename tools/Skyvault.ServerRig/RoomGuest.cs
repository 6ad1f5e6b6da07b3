using System.Diagnostics;
using Skyvault.Rooms;

namespace Skyvault.ServerRig;

/// <summary>A room client that writes down what it hears.</summary>
public sealed class RoomGuest
{
    private static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(30);

    public RoomGuest()
    {
        Client.ConnectedToMaster += () => Heard.Add("connected");
        Client.JoinedLobby += () => Heard.Add("lobby");
        Client.CreatedRoom += () => Heard.Add("created");
        Client.JoinedRoom += () => Heard.Add("joined");
        Client.CreateRoomFailed += error => Heard.Add($"create failed {error}");
        Client.JoinRoomFailed += error => Heard.Add($"join failed {error}");
        Client.JoinRandomFailed += error => Heard.Add($"search failed {error}");
        Client.PlayerEntered += player => Heard.Add($"entered {player.UserId}");
        Client.PlayerLeft += player => Heard.Add($"left {player.UserId}");
        Client.MasterClientSwitched += player => Heard.Add($"master {player.UserId}");
        Client.Disconnected += cause => Heard.Add($"disconnected {cause}");
        Client.EventReceived += received => Heard.Add(
            $"event {received.Code} [{string.Join(' ', received.Items)}] from {received.Sender.UserId}"
            + (received.FromMaster ? " as master" : ""));
        Client.UnreadableEventReceived += received =>
            Heard.Add($"unreadable event {received.Code} from {received.Sender.UserId}");
    }

    public RoomClient Client { get; } = new();

    public List<string> Heard { get; } = [];

    /// <summary>Connects through the real hub.</summary>
    public static async Task<RoomGuest> ConnectAsync(Caller player)
    {
        var guest = new RoomGuest();
        guest.Client.Connect(new HubTransport(), player.RoomLogin);
        await guest.HearAsync(1);
        return guest;
    }

    /// <summary>Two players in a room of the real hub, with nothing heard yet.</summary>
    public static async Task<(RoomGuest Host, RoomGuest Guest)> PairAsync(Caller first, Caller second)
    {
        var host = await ConnectAsync(first);
        var guest = await ConnectAsync(second);
        var name = $"room of {first.Uid}";
        host.Client.CreateRoom(name, new RoomOptions());
        await host.HearAsync(2);
        guest.Client.JoinRoom(name);
        await guest.HearAsync(1);
        await host.HearAsync(1);
        return (host, guest);
    }

    /// <summary>What was heard since the last time of asking.</summary>
    public string[] TakeHeard()
    {
        var lines = Heard.ToArray();
        Heard.Clear();
        return lines;
    }

    /// <summary>Dispatches in real time until that many things were heard.</summary>
    public async Task<string[]> HearAsync(int count)
    {
        var waited = Stopwatch.StartNew();
        for (Client.Dispatch(); Heard.Count < count; Client.Dispatch())
        {
            if (waited.Elapsed > WaitLimit)
                throw new TimeoutException($"Heard {Heard.Count} of {count}, the last being '{Heard.LastOrDefault()}'.");
            await Task.Delay(1);
        }
        return TakeHeard();
    }
}
