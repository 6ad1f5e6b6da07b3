using System.Buffers;
using System.Net.WebSockets;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Skyvault.Rooms;

namespace Skyvault.ServerRig;

/// <summary>
/// A WebSocket that speaks SignalR's MessagePack by hand: it sends whatever bytes it is given, and reads messages without the
/// weight of a hub connection, so that thousands of them on one machine leave the processors to the server they load.
/// </summary>
public sealed class RawHubSocket : IDisposable
{
    private const string StreamId = "requests";
    private const int ReceiveChunk = 16 * 1024;

    private static readonly MessagePackHubProtocol Protocol = new();

    private readonly ClientWebSocket socket = new();
    private readonly Lock sendGate = new();
    private byte[] buffer = new byte[ReceiveChunk];
    private Task sending = Task.CompletedTask;

    public static byte[] Opening { get; } =
        BytesOf(new StreamInvocationMessage("notices", RoomProtocol.HubMethod, [], [StreamId]));

    public static byte[] BytesOf(HubMessage message) => Protocol.GetMessageBytes(message).ToArray();

    public static byte[] Carrying(object frame) => BytesOf(new StreamItemMessage(StreamId, frame));

    /// <summary>A socket on the room hub, logged in as the player.</summary>
    /// <param name="from">The address to call from, when not the machine's usual one.</param>
    public static Task<RawHubSocket> OpenAsync(Caller player, LoopbackAddress? from = null) =>
        OpenAsync(new UriBuilder(player.Server) { Path = RoomProtocol.HubPath }.Uri, player.Token, from);

    public static async Task<RawHubSocket> OpenAsync(Uri hub, string? token = null, LoopbackAddress? from = null)
    {
        var raw = new RawHubSocket();
        if (token != null)
            raw.socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        var address = new UriBuilder(hub) { Scheme = "ws" }.Uri;
        if (from == null)
            await raw.socket.ConnectAsync(address, default);
        else
            await raw.socket.ConnectAsync(address, from.Invoker, default);
        await raw.SendAsync("{\"protocol\":\"messagepack\",\"version\":1}\u001e"u8.ToArray());
        await raw.socket.ReceiveAsync(raw.buffer, default);
        return raw;
    }

    public Task SendAsync(byte[] bytes) => socket.SendAsync(bytes, WebSocketMessageType.Binary, endOfMessage: true, default);

    /// <summary>Sends after whatever was posted before, without waiting; a socket takes one send at a time.</summary>
    public void Post(byte[] bytes)
    {
        lock (sendGate)
            sending = sending.IsCompleted ? SendAsync(bytes) : sending.ContinueWith(_ => SendAsync(bytes)).Unwrap();
    }

    /// <summary>Hands each message to the reader until the socket closes. A message may span WebSocket frames.</summary>
    public async Task ReceiveAsync(IInvocationBinder binder, Action<HubMessage> read)
    {
        var filled = 0;
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                if (filled == buffer.Length)
                    Array.Resize(ref buffer, buffer.Length * 2);
                var received = await socket.ReceiveAsync(buffer.AsMemory(filled), default);
                if (received.MessageType == WebSocketMessageType.Close)
                    return;

                filled += received.Count;
                var unread = new ReadOnlySequence<byte>(buffer, 0, filled);
                while (Protocol.TryParseMessage(ref unread, binder, out var message))
                    read(message);
                unread.CopyTo(buffer);
                filled = (int)unread.Length;
            }
        }
        catch (WebSocketException)
        {
            // The other end is gone, which is how every run ends.
        }
    }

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

    /// <summary>Whether the server has not closed it, as far as this end has read.</summary>
    public bool IsOpen => socket.State == WebSocketState.Open;

    public void Dispose() => socket.Dispose();
}

/// <summary>Tells the protocol that every argument and stream item of these trials is bytes.</summary>
public sealed class BytesBinder : IInvocationBinder
{
    public static BytesBinder Instance { get; } = new();

    public IReadOnlyList<Type> GetParameterTypes(string methodName) => [typeof(byte[])];

    public Type GetReturnType(string invocationId) => typeof(object);

    public Type GetStreamItemType(string streamId) => typeof(byte[]);
}
