using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>Joins each WebSocket to the room service by one stream of frames in either direction.</summary>
internal sealed class RoomHub(RoomService service) : Hub
{
    private HubPeer Peer => (HubPeer)Context.Items[typeof(HubPeer)]!;

    public override Task OnConnectedAsync()
    {
        var player = (Account)Context.GetHttpContext()!.Items[typeof(Account)]!;
        Context.Items[typeof(HubPeer)] = new HubPeer(service, player.Uid, Context);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Peer.Disconnect();
        return Task.CompletedTask;
    }

    [HubMethodName(RoomProtocol.HubMethod)]
    public ChannelReader<byte[]> Exchange(ChannelReader<byte[]> requests) => Peer.Exchange(requests);
}
