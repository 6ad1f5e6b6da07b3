using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Protocol;
using Skyvault.Rooms;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>A room client on a bare socket that hands over every notice, for a trial that must see each answer.</summary>
internal sealed class RoomSocket : IDisposable
{
    public const string Region = "eu";
    /// <summary>A version of its own, so that no real player meets the trial's rooms, nor the trial theirs.</summary>
    public const string Version = "0.0.0-trial";

    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(10);

    private readonly Channel<RoomNotice> notices = Channel.CreateUnbounded<RoomNotice>();
    private readonly RawHubSocket socket;

    private RoomSocket(RawHubSocket socket) => this.socket = socket;

    /// <summary>Counts the events heard, which the reader of <see cref="NextAsync"/> does not see.</summary>
    public int EventsHeard { get; private set; }

    /// <summary>Ends when the server closes the socket.</summary>
    public Task Closed { get; private set; } = Task.CompletedTask;

    /// <summary>Why the server dropped it, once it has.</summary>
    public DisconnectCause? DroppedFor { get; private set; }

    /// <param name="greets">Whether it says hello, and waits to be welcomed, as every game does at once.</param>
    public static async Task<RoomSocket> OpenAsync(Caller player, LoopbackAddress from, bool greets = true)
    {
        var room = new RoomSocket(await RawHubSocket.OpenAsync(player, from));
        room.Closed = room.socket.ReceiveAsync(BytesBinder.Instance, room.Read);
        await room.socket.SendAsync(RawHubSocket.Opening);
        if (greets)
        {
            room.Send(new RoomRequest.Hello(Region, Version));
            await room.NextAsync();
        }
        return room;
    }

    public void Send(RoomRequest request) => socket.Post(RawHubSocket.Carrying(request.Encode()));

    /// <summary>The next notice other than an event or a pong, or null when none comes in time.</summary>
    public async Task<RoomNotice?> NextAsync()
    {
        using var timeout = new CancellationTokenSource(AnswerLimit);
        try
        {
            return await notices.Reader.ReadAsync(timeout.Token);
        }
        catch (Exception error) when (error is OperationCanceledException or ChannelClosedException)
        {
            return null;
        }
    }

    public void Dispose() => socket.Dispose();

    private void Read(HubMessage message)
    {
        switch (message is StreamItemMessage { Item: byte[] frame } ? RoomNotice.Decode(frame) : null)
        {
            case RoomNotice.Event:
                EventsHeard++;
                break;
            case RoomNotice.Pong or null:
                break;
            case RoomNotice.Dropped dropped:
                DroppedFor = dropped.Cause;
                notices.Writer.TryWrite(dropped);
                break;
            case var notice:
                notices.Writer.TryWrite(notice);
                break;
        }
    }
}
