/*
 * Gives each connection a HubPeer when it opens, passes the exchange of frames to it, and takes it
 * out of the open set when the connection ends. SignalR makes a new hub object for every call, so
 * the peer is kept in Context.Items, not in a field.
 */
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>Joins each WebSocket to the room service by one stream of frames in either direction.</summary>
internal sealed class RoomHub(RoomService service, RoomLimits limits, HubPeers open) : Hub
{
    private HubPeer Peer => (HubPeer)Context.Items[typeof(HubPeer)]!;

    public override Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext()!;
        // MapRooms stores this account before the hub is reached, and answers a request without a
        // valid login itself.
        var player = (Account)http.Items[typeof(Account)]!;
        var peer = new HubPeer(service, limits, player, Partitions.AddressOf(http), Context);
        Context.Items[typeof(HubPeer)] = peer;
        open.Add(peer);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        open.Remove(Peer);
        Peer.Disconnect();
        return Task.CompletedTask;
    }

    [HubMethodName(RoomProtocol.HubMethod)]
    public ChannelReader<byte[]> Exchange(ChannelReader<byte[]> requests) => Peer.Exchange(requests);
}
