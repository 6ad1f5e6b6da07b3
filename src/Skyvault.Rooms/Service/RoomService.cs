namespace Skyvault.Rooms;

/// <summary>The rules of the room service, over whatever carries its frames.</summary>
/// <remarks>
/// Who is connected and who sits where changes under one lock. Events, which are nearly all the traffic, take only the lock
/// of their own room. Any thread may call, but each peer's frames must be handed in one after another.
/// </remarks>
public sealed partial class RoomService(TimeProvider clock, RoomLimits limits)
{
    private readonly Lock gate = new();
    private readonly HashSet<RoomPeer> peers = [];
    private readonly Dictionary<int, RoomPeer> peersByUser = [];
    private readonly Dictionary<(RoomRequest.Hello Realm, string Name), HostedRoom> rooms = [];
    private readonly long startedAt = clock.GetTimestamp();

    public int PlayerCount => peersByUser.Count;

    public int RoomCount => rooms.Count;

    private TimeSpan Now => clock.GetElapsedTime(startedAt);

    /// <summary>Takes on a client whose login the caller has checked.</summary>
    public RoomPeer Connect(int userId, IPeerOutlet outlet)
    {
        var peer = new RoomPeer(userId, outlet, limits, Now);
        lock (gate)
        {
            peers.Add(peer);
            if (peers.Count > limits.MaxPlayers)
                Drop(peer, DisconnectCause.MaxCcuReached);
        }
        return peer;
    }

    public void Receive(RoomPeer peer, byte[]? frame)
    {
        var request = frame is { Length: <= RoomProtocol.MaxRequestBytes } && peer.Admit(Now) ? RoomRequest.Decode(frame) : null;
        switch (request)
        {
            case null:
                Drop(peer, DisconnectCause.DisconnectByServerLogic);
                break;
            case RoomRequest.Raise raise when peer.Room is { } room:
                room.Relay(peer, raise);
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
    public void Drop(RoomPeer peer, DisconnectCause cause)
    {
        lock (gate)
        {
            if (!peers.Remove(peer))
                return;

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
        DropWhere(peer => peer.HeardAt < deadline, DisconnectCause.ServerTimeout);
    }

    /// <summary>Ends every connection. The rooms go first, so that nobody wins by being dropped a moment later.</summary>
    public void Stop()
    {
        lock (gate)
        {
            foreach (var peer in peers)
                peer.Room = null;
            rooms.Clear();
            DropWhere(_ => true, DisconnectCause.DisconnectByServerReasonUnknown);
        }
    }

    private void DropWhere(Func<RoomPeer, bool> isDue, DisconnectCause cause)
    {
        lock (gate)
        {
            foreach (var peer in peers.Where(isDue).ToList())
                Drop(peer, cause);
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
                Answer(peer, Shown(create.NickName) ?? Create(peer, realm, create));
                break;
            case (RoomRequest.JoinRoom join, { } realm, null):
                Answer(peer, Shown(join.NickName) ?? JoinByName(peer, realm, join));
                break;
            case (RoomRequest.JoinRandomRoom join, { } realm, null):
                Answer(peer, Shown(join.NickName) ?? JoinRandom(peer, realm, join));
                break;
            case (RoomRequest.SetAccess access, _, { } room):
                room.SetAccess(access.IsOpen, access.IsVisible);
                break;
            case (RoomRequest.SetMaster handOver, _, { } room):
                room.HandOver(peer, handOver.ActorNumber);
                break;
            case (RoomRequest.Kick kick, _, { } room):
                if (room.FindForMaster(peer, kick.ActorNumber) is { } kicked)
                    Drop(kicked.Peer, DisconnectCause.DisconnectByServerLogic);
                break;
            default:
                Drop(peer, DisconnectCause.OperationNotAllowedInCurrentState);
                break;
        }
    }

    private void Greet(RoomPeer peer, RoomRequest.Hello hello)
    {
        if (!limits.Regions.Contains(hello.Region))
        {
            Drop(peer, DisconnectCause.InvalidRegion);
            return;
        }

        // One connection an account: a player who comes back must not be matched with the ghost they left behind.
        if (peersByUser.TryGetValue(peer.UserId, out var earlier))
            Drop(earlier, DisconnectCause.DisconnectByServerLogic);
        peersByUser[peer.UserId] = peer;
        peer.Realm = hello;
        peer.Send(new RoomNotice.Welcome());
    }
}
