using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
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
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Path), HttpTransportType.WebSockets)
            .AddMessagePackProtocol()
            .Build();
        var player = new Player(hub, room, seat);
        await hub.StartAsync();
        await hub.InvokeAsync(nameof(RelayHub.Join), room);
        return player;
    }

    private sealed class RelayHub : Hub
    {
        public Task Join(string room) => Groups.AddToGroupAsync(Context.ConnectionId, room);

        public Task Relay(string room, byte[] content) => Clients.Group(room).SendAsync(EventMethod, content);
    }

    private sealed class Player : LoadPlayer
    {
        private readonly HubConnection hub;
        private readonly string room;

        public Player(HubConnection hub, string room, int seat)
            : base(seat)
        {
            this.hub = hub;
            this.room = room;
            hub.On<byte[]>(EventMethod, OnEvent);
        }

        public override ValueTask DisposeAsync() => hub.DisposeAsync();

        protected override void Send(byte[] content) => _ = hub.SendAsync(nameof(RelayHub.Relay), room, content);
    }
}
