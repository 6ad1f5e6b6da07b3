using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>One connection to the hub. Its notices wait in a queue of its own, so a slow reader holds up nobody else.</summary>
internal sealed class HubPeer : IPeerOutlet
{
    private const int MaxWaitingNotices = 16_384;

    /// <summary>How long a dropped client has to read why, before its socket is closed under it.</summary>
    private static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(2);

    // The relaying thread writes the notice to the socket's pipe itself. Handing that to the thread pool, once for each of
    // tens of thousands of notices a second, was most of the delay under load. Writing to the pipe never blocks.
    // One place more than the limit, for the notice that tells a reader who fell behind why it is dropped.
    private readonly Channel<byte[]> notices = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(MaxWaitingNotices + 1) { SingleReader = true, AllowSynchronousContinuations = true });
    private readonly RoomService service;
    private readonly RoomLimits limits;
    private readonly HubCallerContext connection;
    private readonly RoomPeer peer;
    private readonly WaitingNotices waiting;
    private int exchanges;
    private volatile bool isClosed;

    public HubPeer(RoomService service, RoomLimits limits, Account player, string address, HubCallerContext connection)
    {
        this.service = service;
        this.limits = limits;
        this.connection = connection;
        Player = player;
        waiting = new WaitingNotices(notices.Reader);
        peer = service.Connect(player.Uid, this, address, player.Nickname);
    }

    /// <summary>The account as it was when the socket opened; the socket lasts only as long as its token.</summary>
    public Account Player { get; }

    public ChannelReader<byte[]> Exchange(ChannelReader<byte[]> requests)
    {
        if (Interlocked.Increment(ref exchanges) == 1)
            _ = ReceiveAsync(requests);
        else
            connection.Abort();
        return waiting;
    }

    /// <summary>The socket is gone. Once the exchange has begun it drops the peer itself, after the last request.</summary>
    public void Disconnect()
    {
        if (Interlocked.Increment(ref exchanges) == 1)
            service.Drop(peer, DisconnectCause.Exception);
    }

    public void End(DisconnectCause cause, string why) => service.Drop(peer, cause, why);

    public void Send(byte[] frame)
    {
        if (isClosed)
            return;

        // Going on without this frame would leave the two boards disagreeing, and waiting for a reader who does not keep
        // up would hold every notice it was ever sent: it is dropped, and its room goes on without it.
        if (!waiting.Admit(frame.Length, MaxWaitingNotices, limits.MaxWaitingBytes) || !notices.Writer.TryWrite(frame))
            FallBehind();
    }

    public void Close()
    {
        isClosed = true;
        if (notices.Writer.TryComplete())
            _ = AbortSoonAsync();
    }

    private void FallBehind()
    {
        notices.Writer.TryWrite(new RoomNotice.Dropped(DisconnectCause.ServerTimeout).Encode());
        Close();

        // Not from here: the sender holds its room's lock, and leaving the room takes the service's.
        _ = Task.Run(() => End(DisconnectCause.ServerTimeout, $"not reading: {waiting.Bytes:N0} bytes were waiting"));
    }

    private async Task ReceiveAsync(ChannelReader<byte[]> requests)
    {
        try
        {
            // A dropped client is still read: SignalR stops at a full stream, and would never see the socket close.
            while (await requests.WaitToReadAsync())
            {
                while (requests.TryRead(out var frame))
                {
                    if (!isClosed)
                        service.Receive(peer, frame);
                }
            }
        }
        catch (Exception error) when (error is OperationCanceledException or HubException)
        {
            // The stream was cut off rather than ended; the player leaves all the same.
        }
        finally
        {
            service.Drop(peer, DisconnectCause.Exception);
        }
    }

    private async Task AbortSoonAsync()
    {
        await Task.Delay(FarewellLimit);
        connection.Abort();
    }
}
