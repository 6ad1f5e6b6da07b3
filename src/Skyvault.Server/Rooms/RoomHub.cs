using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>Joins each WebSocket to the room service by one stream of frames in either direction.</summary>
internal sealed class RoomHub(RoomService service, RoomLimits limits, HubPeers open) : Hub
{
    /// <summary>An IPv6 network commonly hands one household a block of this size, so its addresses count as one.</summary>
    private const int HouseholdPrefixBits = 64;

    private HubPeer Peer => (HubPeer)Context.Items[typeof(HubPeer)]!;

    public override Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext()!;
        var player = (Account)http.Items[typeof(Account)]!;
        var peer = new HubPeer(service, limits, player, CountedAddress(http.Connection.RemoteIpAddress), Context);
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

    private static string CountedAddress(IPAddress? address)
    {
        if (address == null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, HouseholdPrefixBits / 8, bytes.Length - HouseholdPrefixBits / 8);
        return $"{new IPAddress(bytes)}/{HouseholdPrefixBits}";
    }
}
