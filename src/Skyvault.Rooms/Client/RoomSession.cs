/*
 * Carries one connection between the game's thread and the transport, which reports through
 * OnFrame, OnTick and OnClosed. Frames are decoded into the inbox, which RoomClient empties with
 * Take, while Attend and OnFrame leave flags that the next OnTick turns into times. Every ending
 * goes through End, so the inbox closes with a single Dropped.
 */
using System.Collections.Concurrent;

namespace Skyvault.Rooms;

/// <summary>One connection, off the game's thread: it queues what arrives and keeps the line alive.</summary>
internal sealed class RoomSession : IRoomLinkListener
{
    private static readonly byte[] Ping = new RoomRequest.Ping().Encode();

    private readonly ConcurrentQueue<RoomNotice> inbox = [];
    private readonly Lock gate = new();
    private readonly IRoomLink link;
    private TimeSpan keepAlive;
    private TimeSpan attendedAt;
    private TimeSpan heardAt;
    private TimeSpan pingedAt;
    private bool wasAttended;
    private bool wasHeard;
    private bool isEnded;

    public RoomSession(IRoomTransport transport, RoomLogin login, TimeSpan keepAlive)
    {
        // Held until the link is assigned and Hello is sent, so that a callback on another thread
        // waits for both.
        lock (gate)
        {
            this.keepAlive = keepAlive;
            link = transport.Open(login, this);
            Send(new RoomRequest.Hello(login.Region, login.GameVersion));
        }
    }

    public void Send(RoomRequest request) => link.Send(request.Encode());

    public RoomNotice? Take() => inbox.TryDequeue(out var notice) ? notice : null;

    /// <summary>The game is there: the line is held for <paramref name="allowedAbsence"/> from now.</summary>
    public void Attend(TimeSpan allowedAbsence)
    {
        lock (gate)
        {
            wasAttended = true;
            keepAlive = allowedAbsence;
        }
    }

    public void OnFrame(byte[] frame)
    {
        // A frame that cannot be decoded ends the connection.
        var notice = RoomNotice.Decode(frame) ?? new RoomNotice.Dropped(DisconnectCause.Exception);
        lock (gate)
        {
            wasHeard = true;
            if (notice is RoomNotice.Dropped dropped)
                End(dropped.Cause);
            else if (!isEnded)
                inbox.Enqueue(notice);
        }
    }

    public void OnTick(TimeSpan age)
    {
        lock (gate)
        {
            // Attend and OnFrame know no clock, so the tick after them dates their flags. With a
            // keepAlive of 60 seconds, an Attend dated 11 times out at the first tick past 71.
            attendedAt = wasAttended ? age : attendedAt;
            heardAt = wasHeard ? age : heardAt;
            wasAttended = false;
            wasHeard = false;

            if (age - attendedAt > keepAlive || age - heardAt > RoomProtocol.SilenceLimit)
            {
                End(DisconnectCause.ClientTimeout);
            }
            else if (age - pingedAt >= RoomProtocol.PingInterval)
            {
                pingedAt = age;
                link.Send(Ping);
            }
        }
    }

    public void OnClosed(DisconnectCause cause) => End(cause);

    /// <summary>Closes the link and queues the cause behind whatever has arrived. Only the first cause counts.</summary>
    public void End(DisconnectCause cause)
    {
        lock (gate)
        {
            if (isEnded)
                return;

            // Set before Close, so that an OnClosed raised by closing finds nothing left to do.
            isEnded = true;
            inbox.Enqueue(new RoomNotice.Dropped(cause));
            link.Close();
        }
    }
}
