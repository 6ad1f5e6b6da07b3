namespace Skyvault.Rooms;

/// <summary>A room on the service. Every notice goes out under its lock, so all members see one order.</summary>
internal sealed class HostedRoom(RoomRequest.Hello realm, string name, string lobby, RoomOptions options)
{
    private readonly Lock gate = new();
    private readonly List<Member> members = [];
    private Member? master;
    private int lastActorNumber;

    public RoomRequest.Hello Realm => realm;

    public string Name => name;

    public string Lobby => lobby;

    public RoomOptions Options { get; private set; } = options;

    public int PlayerCount => members.Count;

    public bool IsFull => members.Count >= Options.MaxPlayers;

    public void Add(RoomPeer peer, string nickName)
    {
        lock (gate)
        {
            var member = new Member(peer, new RoomPlayer(++lastActorNumber, peer.UserId, nickName));
            Broadcast(new RoomNotice.PlayerEntered(member.Player));
            members.Add(member);
            master ??= member;
            peer.Room = this;
            peer.Send(new RoomNotice.RoomJoined(name, Options, master.ActorNumber, members.ConvertAll(each => each.Player)));
        }
    }

    public void Remove(RoomPeer peer)
    {
        lock (gate)
        {
            if (Find(peer) is not { } leaver)
                return;

            members.Remove(leaver);
            peer.Room = null;
            if (master == leaver)
                master = members.FirstOrDefault();
            if (master != null)
                Broadcast(new RoomNotice.PlayerLeft(leaver.ActorNumber, master.ActorNumber));
        }
    }

    /// <summary>Sends the event to its receivers; the bytes that it put in their queues, which its sender pays for.</summary>
    public int Relay(RoomPeer peer, RoomRequest.Raise raise)
    {
        lock (gate)
        {
            if (Find(peer) is not { } sender)
                return 0;

            var frame = new RoomNotice.Event(
                raise.Code, sender.ActorNumber, sender == master, raise.To == Receivers.All, raise.Content).Encode();
            var queued = 0;
            foreach (var member in members)
            {
                var receives = raise.To switch
                {
                    Receivers.Others => member != sender,
                    Receivers.Master => member == master,
                    _ => true,
                };
                if (receives)
                {
                    member.Peer.Outlet.Send(frame);
                    queued += frame.Length;
                }
            }
            return queued;
        }
    }

    /// <summary>Opens or hides the room; false, changing nothing, when it is not the master who asks.</summary>
    public bool SetAccess(RoomPeer peer, bool isOpen, bool isVisible)
    {
        lock (gate)
        {
            if (master?.Peer != peer)
                return false;

            Options = Options with { IsOpen = isOpen, IsVisible = isVisible };
            Broadcast(new RoomNotice.AccessChanged(isOpen, isVisible));
            return true;
        }
    }

    /// <summary>The role can be handed over but not taken, or an event's being from the master would prove nothing.</summary>
    public bool HandOver(RoomPeer peer, int actorNumber)
    {
        lock (gate)
        {
            if (FindForMaster(peer, actorNumber) is not { } heir)
                return false;

            master = heir;
            Broadcast(new RoomNotice.MasterChanged(actorNumber));
            return true;
        }
    }

    /// <summary>Another member by number, provided that it is the master who asks.</summary>
    public Member? FindForMaster(RoomPeer asker, int actorNumber) =>
        master?.Peer == asker ? members.Find(member => member.ActorNumber == actorNumber && member != master) : null;

    private Member? Find(RoomPeer peer)
    {
        foreach (var member in members)
        {
            if (member.Peer == peer)
                return member;
        }
        return null;
    }

    private void Broadcast(RoomNotice notice)
    {
        var frame = notice.Encode();
        foreach (var member in members)
            member.Peer.Outlet.Send(frame);
    }

    /// <summary>A peer in its seat.</summary>
    internal sealed class Member(RoomPeer peer, RoomPlayer player)
    {
        public RoomPeer Peer => peer;

        public RoomPlayer Player => player;

        public int ActorNumber => player.ActorNumber;
    }
}
