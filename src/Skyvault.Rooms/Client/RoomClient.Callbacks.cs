namespace Skyvault.Rooms;

// Turning the service's notices into the client's state and the game's callbacks.
public sealed partial class RoomClient
{
    private RoomClientState stateBeforeRequest;

    public event Action? ConnectedToMaster;

    public event Action? JoinedLobby;

    /// <summary>Followed at once by <see cref="JoinedRoom"/>.</summary>
    public event Action? CreatedRoom;

    public event Action? JoinedRoom;

    public event Action<RoomError>? CreateRoomFailed;

    public event Action<RoomError>? JoinRoomFailed;

    public event Action<RoomError>? JoinRandomFailed;

    public event Action<RoomPlayer>? PlayerEntered;

    /// <summary>When the master has left, the role has already passed on.</summary>
    public event Action<RoomPlayer>? PlayerLeft;

    public event Action<RoomPlayer>? MasterClientSwitched;

    public event Action<RoomEvent>? EventReceived;

    /// <summary>
    /// An event whose bytes are no payload, which another player's game sent or broke on the way. It comes with no items,
    /// so that the game can say in its log who sent what it leaves aside.
    /// </summary>
    public event Action<RoomEvent>? UnreadableEventReceived;

    /// <summary>Once for each connection or offline run, a failed attempt included. The room is gone by then.</summary>
    public event Action<DisconnectCause>? Disconnected;

    /// <summary>Runs the callbacks of what has arrived, in order. If one throws, the rest wait for the next call.</summary>
    public void Dispatch()
    {
        ReportOwedDisconnect();
        if (!IsInBackground)
            session?.Attend(KeepAliveInBackground);
        while (session?.Take() is { } notice)
        {
            if (CurrentRoom is { } room)
                ApplyInRoom(notice, room);
            Apply(notice);
        }
    }

    private void Apply(RoomNotice notice)
    {
        switch (notice)
        {
            case RoomNotice.Welcome:
                State = RoomClientState.Connected;
                ConnectedToMaster?.Invoke();
                break;
            case RoomNotice.Pong pong:
                CountOfPlayers = pong.PlayerCount;
                break;
            case RoomNotice.LobbyJoined lobby:
                CountOfPlayers = lobby.PlayerCount;
                State = RoomClientState.InLobby;
                JoinedLobby?.Invoke();
                break;
            case RoomNotice.RoomJoined joined:
                Enter(joined);
                break;
            case RoomNotice.Refused refused:
                Refuse(refused.Error);
                break;
            case RoomNotice.Dropped dropped:
                EndConnection();
                Disconnected?.Invoke(dropped.Cause);
                break;
        }
    }

    private void ApplyInRoom(RoomNotice notice, Room room)
    {
        switch (notice)
        {
            case RoomNotice.Event raised when room.Find(raised.Sender) is { } sender:
                Deliver(raised.Code, raised.Content, sender, raised.FromMaster, raised.ToAll);
                break;
            case RoomNotice.PlayerEntered entered:
                room.Add(entered.Player);
                PlayerEntered?.Invoke(entered.Player);
                break;
            case RoomNotice.PlayerLeft left when room.Find(left.ActorNumber) is { } leaver:
                room.Remove(leaver);
                SwitchMaster(room, left.Master);
                if (CurrentRoom == room)
                    PlayerLeft?.Invoke(leaver);
                break;
            case RoomNotice.MasterChanged changed:
                SwitchMaster(room, changed.Master);
                break;
            case RoomNotice.AccessChanged access:
                room.IsOpen = access.IsOpen;
                room.IsVisible = access.IsVisible;
                break;
        }
    }

    private void Enter(RoomNotice.RoomJoined joined)
    {
        var wasCreated = State == RoomClientState.CreatingRoom;
        var room = CurrentRoom = new Room(joined);
        State = RoomClientState.InRoom;
        if (wasCreated)
            CreatedRoom?.Invoke();
        if (CurrentRoom == room)
            JoinedRoom?.Invoke();
    }

    private void Refuse(RoomError error)
    {
        var callback = State switch
        {
            RoomClientState.CreatingRoom => CreateRoomFailed,
            RoomClientState.JoiningRoom => JoinRoomFailed,
            _ => JoinRandomFailed,
        };
        State = stateBeforeRequest;
        callback?.Invoke(error);
    }

    private void SwitchMaster(Room room, int actorNumber)
    {
        if (room.Find(actorNumber) is not { } master || master == room.Master)
            return;

        room.Master = master;
        MasterClientSwitched?.Invoke(master);
    }

    // The service relays the content unread, so this is where another player's garbage stops.
    private void Deliver(byte code, byte[] content, RoomPlayer sender, bool fromMaster, bool toAll)
    {
        var items = Payload.Decode(content);
        var raised = new RoomEvent(code, items ?? [], sender, fromMaster, toAll);
        if (items != null)
            EventReceived?.Invoke(raised);
        else
            UnreadableEventReceived?.Invoke(raised);
    }
}
