using System.Net.WebSockets;
using Microsoft.AspNetCore.SignalR.Protocol;
using Skyvault.Rooms;

namespace Skyvault.ServerRig;

/// <summary>A logged-in WebSocket to the hub that sends whatever bytes it is given.</summary>
public sealed class RawHubSocket : IDisposable
{
    private const string StreamId = "requests";

    private static readonly MessagePackHubProtocol Protocol = new();

    private readonly ClientWebSocket socket = new();
    private readonly byte[] buffer = new byte[4096];

    public static byte[] Opening { get; } =
        BytesOf(new StreamInvocationMessage("notices", RoomProtocol.HubMethod, [], [StreamId]));

    public static byte[] BytesOf(HubMessage message) => Protocol.GetMessageBytes(message).ToArray();

    public static byte[] Carrying(object frame) => BytesOf(new StreamItemMessage(StreamId, frame));

    public static async Task<RawHubSocket> OpenAsync(Caller player)
    {
        var raw = new RawHubSocket();
        raw.socket.Options.SetRequestHeader("Authorization", $"Bearer {player.Token}");
        await raw.socket.ConnectAsync(new UriBuilder(player.Server) { Scheme = "ws", Path = RoomProtocol.HubPath }.Uri, default);
        await raw.SendAsync("{\"protocol\":\"messagepack\",\"version\":1}\u001e"u8.ToArray());
        await raw.socket.ReceiveAsync(raw.buffer, default);
        return raw;
    }

    public Task SendAsync(byte[] bytes) => socket.SendAsync(bytes, WebSocketMessageType.Binary, endOfMessage: true, default);

    /// <summary>Reads until the server ends the connection; false if it has not within the limit.</summary>
    public async Task<bool> ClosesWithinAsync(TimeSpan limit)
    {
        using var timeout = new CancellationTokenSource(limit);
        try
        {
            while (socket.State == WebSocketState.Open)
                await socket.ReceiveAsync(buffer, timeout.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // Either way the socket is gone; the time-out tells which end gave up.
        }
        return !timeout.IsCancellationRequested;
    }

    public void Dispose() => socket.Dispose();
}
