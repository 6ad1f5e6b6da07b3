using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Skyvault.Rooms;

/// <summary>The rules of the room service, over whatever carries its frames.</summary>
/// <remarks>
/// Who is connected and who sits where changes under one lock. Events, which are nearly all the traffic, take only the lock
/// of their own room. Any thread may call, but each peer's frames must be handed in one after another.
/// </remarks>
public sealed partial class RoomService(
    TimeProvider clock, RoomLimits limits, ILogger? logger = null, IRefusalLog? refusals = null, IFloodLog? floods = null)
    : IDisposable
{
    private readonly Lock gate = new();
    private readonly RoomLog log = new(logger ?? NullLogger.Instance, refusals, floods);
    private readonly CodeGuard codeGuard = new(limits);
    private readonly HashSet<RoomPeer> peers = [];
    private readonly Dictionary<int, RoomPeer> peersByUser = [];
    private readonly Dictionary<(RoomRequest.Hello Realm, string Name), HostedRoom> rooms = [];
    private readonly long startedAt = clock.GetTimestamp();

    public int PlayerCount => peersByUser.Count;

    public int RoomCount => rooms.Count;

    private TimeSpan Now => clock.GetElapsedTime(startedAt);

    /// <summary>Takes on a client whose login the caller has checked, from the address that it counts under.</summary>
    /// <param name="nickName">
    /// The name of the account, which its rooms show whatever the client says; null where the caller knows no accounts, and
    /// the client names itself.
    /// </param>
    public RoomPeer Connect(int userId, IPeerOutlet outlet, string address = "", string? nickName = null)
    {
        var peer = new RoomPeer(userId, address, outlet, limits, Now) { NickName = nickName };
        lock (gate)
        {
            // One connection an account, from the moment it opens: sockets that never say hello would otherwise take every
            // seat. The newer wins, as a new login does, for a player who comes back must not meet the ghost they left.
            if (peersByUser.TryGetValue(userId, out var earlier))
                Drop(earlier, DisconnectCause.DisconnectByServerLogic, "a newer connection of the account");
            peers.Add(peer);
            peersByUser[userId] = peer;
            if (peers.Count > limits.MaxPlayers)
                Drop(peer, DisconnectCause.MaxCcuReached, "the service is full");
        }
        return peer;
    }

    public void Receive(RoomPeer peer, byte[]? frame)
    {
        if (!peer.Admit(Now))
        {
            Drop(peer, DisconnectCause.DisconnectByServerLogic, "a flood of requests");
            return;
        }
        if (frame is not { Length: <= RoomProtocol.MaxRequestBytes } || RoomRequest.Decode(frame) is not { } request)
        {
            Drop(peer, DisconnectCause.DisconnectByServerLogic, "a malformed frame");
            return;
        }

        switch (request)
        {
            case RoomRequest.Raise raise when peer.Room is { } room:
                if (!peer.AdmitRelayed(Now, room.Relay(peer, raise)))
                    Drop(peer, DisconnectCause.DisconnectByServerLogic, "a flood of event bytes");
                break;
            case RoomRequest.Ping when peer.Realm != null:
                peer.Send(new RoomNotice.Pong(PlayerCount));
                break;
            default:
                lock (gate)
                {
                    if (peers.Contains(peer))
                        Handle(peer, request);
                }
                break;
        }
    }

    /// <summary>Tells a client why its connection ends, and takes it out of its room. A second time does nothing.</summary>
    /// <param name="why">What the log says the client did, when the service ends the connection for it.</param>
    public void Drop(RoomPeer peer, DisconnectCause cause, string? why = null)
    {
        lock (gate)
        {
            if (!peers.Remove(peer))
                return;

            if (why != null)
                log.Dropped(peer, cause, why);
            if (peersByUser.GetValueOrDefault(peer.UserId) == peer)
                peersByUser.Remove(peer.UserId);
            LeaveRoom(peer);
            peer.Send(new RoomNotice.Dropped(cause));
            peer.Outlet.Close();
        }
    }

    /// <summary>To be called about once a second.</summary>
    public void DropSilentPeers()
    {
        var deadline = Now - RoomProtocol.SilenceLimit;
        DropWhere(peer => peer.HeardAt < deadline, DisconnectCause.ServerTimeout, "silence");
    }

    public void Dispose()
    {
        lock (gate)
            codeGuard.Dispose();
    }

    /// <summary>Ends every connection. The rooms go first, so that nobody wins by being dropped a moment later.</summary>
    public void Stop()
    {
        lock (gate)
        {
            foreach (var peer in peers)
                peer.Room = null;
            rooms.Clear();
            DropWhere(_ => true, DisconnectCause.DisconnectByServerReasonUnknown, why: null);
        }
    }

    private void DropWhere(Func<RoomPeer, bool> isDue, DisconnectCause cause, string? why)
    {
        lock (gate)
        {
            foreach (var peer in peers.Where(isDue).ToList())
                Drop(peer, cause, why);
        }
    }

    private void Handle(RoomPeer peer, RoomRequest request)
    {
        switch (request, peer.Realm, peer.Room)
        {
            case (RoomRequest.Hello hello, null, _):
                Greet(peer, hello);
                break;
            case (RoomRequest.JoinLobby, not null, null):
                peer.Send(new RoomNotice.LobbyJoined(PlayerCount));
                break;
            case (RoomRequest.CreateRoom create, { } realm, null):
                Answer(peer, request, Shown(peer, create.NickName) ?? Create(peer, realm, create));
                break;
            case (RoomRequest.JoinRoom join, { } realm, null):
                Answer(peer, request, Shown(peer, join.NickName) ?? JoinByName(peer, realm, join));
                break;
            case (RoomRequest.JoinRandomRoom join, { } realm, null):
                Answer(peer, request, Shown(peer, join.NickName) ?? JoinRandom(peer, realm, join));
                break;
            // The master's controls are refused to anyone else, who may well have sent them before hearing of a hand-over.
            case (RoomRequest.SetAccess access, _, { } room):
                if (!room.SetAccess(peer, access.IsOpen, access.IsVisible))
                    log.Refused(peer, nameof(RoomRequest.SetAccess), "only the master opens or hides the room");
                break;
            case (RoomRequest.SetMaster handOver, _, { } room):
                if (!room.HandOver(peer, handOver.ActorNumber))
                    log.Refused(peer, nameof(RoomRequest.SetMaster), "only the master hands the role over, to another member");
                break;
            case (RoomRequest.Kick kick, _, { } room):
                if (room.FindForMaster(peer, kick.ActorNumber) is { } kicked)
                    Drop(kicked.Peer, DisconnectCause.DisconnectByServerLogic, $"a kick by player {peer.UserId}");
                else
                    log.Refused(peer, nameof(RoomRequest.Kick), "only the master kicks, and another member");
                break;
            default:
                Drop(peer, DisconnectCause.OperationNotAllowedInCurrentState, $"{request.GetType().Name} out of turn");
                break;
        }
    }

    private void Greet(RoomPeer peer, RoomRequest.Hello hello)
    {
        if (!limits.Regions.Contains(hello.Region))
        {
            Drop(peer, DisconnectCause.InvalidRegion, "an unknown region");
            return;
        }

        peer.Realm = hello;
        peer.Send(new RoomNotice.Welcome());
    }
}
