using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>The yardstick for the room service: the plainest SignalR hub that passes bytes to a group.</summary>
internal static class BareRelay
{
    /// <summary>Makes <c>./dev load</c> be the relay, which needs a process of its own for its time to be read.</summary>
    public const string Argument = "be-the-bare-relay";

    private const string Path = "relay";
    private const string EventMethod = "Event";

    public static Task<ServerProcess> StartAsync() => ServerProcess.StartAsync(typeof(BareRelay).Assembly, "load", Argument);

    public static async Task ServeAsync()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddRoutingCore().AddSignalR().AddMessagePackProtocol();
        await using var app = builder.Build();
        app.MapHub<RelayHub>(Path);
        await app.StartAsync();
        Console.WriteLine(ServerProcess.ReadyPhrase + app.Urls.First());
        await app.WaitForShutdownAsync();
    }

    public static async Task<LoadPlayer> JoinAsync(Uri server, string room, int seat)
    {
        var player = new Player(await RawHubSocket.OpenAsync(new Uri(server, Path)), room, seat);
        _ = player.Socket.ReceiveAsync(BytesBinder.Instance, player.OnMessage);
        await player.Socket.SendAsync(RawHubSocket.BytesOf(new InvocationMessage("join", nameof(RelayHub.Join), [room])));
        await player.Joined.Task.WaitAsync(TimeSpan.FromSeconds(10));
        return player;
    }

    private sealed class RelayHub : Hub
    {
        public Task Join(string room) => Groups.AddToGroupAsync(Context.ConnectionId, room);

        public Task Relay(string room, byte[] content) => Clients.Group(room).SendAsync(EventMethod, content);
    }

    private sealed class Player(RawHubSocket socket, string room, int seat) : LoadPlayer(seat)
    {
        public RawHubSocket Socket => socket;

        public TaskCompletionSource Joined { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override ValueTask DisposeAsync()
        {
            socket.Dispose();
            return ValueTask.CompletedTask;
        }

        public void OnMessage(HubMessage message)
        {
            if (message is InvocationMessage { Target: EventMethod, Arguments: [byte[] content] })
                OnEvent(content);
            else if (message is CompletionMessage)
                Joined.TrySetResult();
        }

        protected override void Send(byte[] content) =>
            socket.Post(RawHubSocket.BytesOf(new InvocationMessage(nameof(RelayHub.Relay), [room, content])));
    }
}
