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
    private readonly Channel<byte[]> notices = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(MaxWaitingNotices) { SingleReader = true, AllowSynchronousContinuations = true });
    private readonly RoomService service;
    private readonly HubCallerContext connection;
    private readonly RoomPeer peer;
    private int exchanges;
    private volatile bool isClosed;

    public HubPeer(RoomService service, int userId, HubCallerContext connection)
    {
        this.service = service;
        this.connection = connection;
        peer = service.Connect(userId, this);
    }

    public ChannelReader<byte[]> Exchange(ChannelReader<byte[]> requests)
    {
        if (Interlocked.Increment(ref exchanges) == 1)
            _ = ReceiveAsync(requests);
        else
            connection.Abort();
        return notices.Reader;
    }

    /// <summary>The socket is gone. Once the exchange has begun it drops the peer itself, after the last request.</summary>
    public void Disconnect()
    {
        if (Interlocked.Increment(ref exchanges) == 1)
            service.Drop(peer, DisconnectCause.Exception);
    }

    public void Send(byte[] frame)
    {
        // Going on without this frame would leave the two boards disagreeing.
        if (!notices.Writer.TryWrite(frame))
            Close();
    }

    public void Close()
    {
        isClosed = true;
        if (notices.Writer.TryComplete())
            _ = AbortSoonAsync();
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
