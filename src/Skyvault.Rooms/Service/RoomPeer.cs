namespace Skyvault.Rooms;

/// <summary>The way from the service to one client. Neither call may block or call back into the service.</summary>
public interface IPeerOutlet
{
    void Send(byte[] frame);

    /// <summary>Ends the connection after the frames sent so far.</summary>
    void Close();
}

/// <summary>One connected client, as the service sees it.</summary>
public sealed class RoomPeer
{
    private readonly RoomLimits limits;
    private long heardAtTicks;
    private double allowance;
    private double byteAllowance;
    private TimeSpan relayedAt;

    internal RoomPeer(int userId, string address, IPeerOutlet outlet, RoomLimits limits, TimeSpan now)
    {
        this.limits = limits;
        UserId = userId;
        Address = address;
        Outlet = outlet;
        heardAtTicks = now.Ticks;
        relayedAt = now;
        allowance = limits.RequestBurst;
        byteAllowance = limits.RelayByteBurst;
    }

    internal int UserId { get; }

    /// <summary>Where the client connects from, as far as counting goes: the players behind one address share limits.</summary>
    internal string Address { get; }

    internal IPeerOutlet Outlet { get; }

    /// <summary>The account's name, as it was when the client connected; null where the host knows no accounts.</summary>
    internal string? NickName { get; init; }

    /// <summary>The region and game version, once the client has said hello. Only peers of one realm meet.</summary>
    internal RoomRequest.Hello? Realm { get; set; }

    internal HostedRoom? Room { get; set; }

    internal TimeSpan HeardAt => new(Volatile.Read(ref heardAtTicks));

    internal void Send(RoomNotice notice) => Outlet.Send(notice.Encode());

    /// <summary>Counts a request; false when it is one more than the client's allowance.</summary>
    internal bool Admit(TimeSpan now)
    {
        allowance = Math.Min(limits.RequestBurst, allowance + (now - HeardAt).TotalSeconds * limits.RequestsPerSecond) - 1;
        Volatile.Write(ref heardAtTicks, now.Ticks);
        return allowance >= 0;
    }

    /// <summary>Counts the bytes that one of its events put in the queues of the room; false when it floods them.</summary>
    internal bool AdmitRelayed(TimeSpan now, int bytes)
    {
        var earned = (now - relayedAt).TotalSeconds * limits.RelayBytesPerSecond;
        byteAllowance = Math.Min(limits.RelayByteBurst, byteAllowance + earned) - bytes;
        relayedAt = now;
        return byteAllowance >= 0;
    }
}
