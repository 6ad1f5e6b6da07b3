namespace Skyvault.Rooms;

/// <summary>A game's connection to the room service, or its one-player stand-in when offline.</summary>
/// <remarks>
/// It belongs to one thread. Online, callbacks run only inside <see cref="Dispatch"/>; offline, they run inside the call that
/// causes them, except for <see cref="Disconnected"/>. An operation that does not fit the state returns false and does nothing.
/// </remarks>
public sealed partial class RoomClient
{
    private const int OfflineActorNumber = 1;

    private RoomSession? session;
    private bool owesDisconnected;

    public RoomClientState State { get; private set; }

    /// <summary>True from the start of a connection, or of offline mode, until its end.</summary>
    public bool IsConnected => State != RoomClientState.Disconnected;

    public bool OfflineMode => IsConnected && session == null;

    public bool InLobby => State == RoomClientState.InLobby;

    public Room? CurrentRoom { get; private set; }

    public bool InRoom => CurrentRoom != null;

    /// <summary>Offline there is nobody else to be the master, with or without a room.</summary>
    public bool IsMasterClient => OfflineMode || (CurrentRoom is { } room && room.Master == room.LocalPlayer);

    /// <summary>The lobby last asked for, in which <see cref="JoinRandomRoom"/> searches.</summary>
    public string Lobby { get; private set; } = RoomProtocol.DefaultLobby;

    /// <summary>The players on the whole service, refreshed every second.</summary>
    public int CountOfPlayers { get; private set; }

    /// <summary>The name under which the player enters the next room.</summary>
    public string NickName { get; set; } = "";

    /// <summary>How long the connection outlives a game that is in the background or has stopped dispatching.</summary>
    public TimeSpan KeepAliveInBackground { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>For a game that goes on dispatching while it is minimised.</summary>
    public bool IsInBackground { get; set; }

    private bool IsBetweenRooms => State is RoomClientState.Connected or RoomClientState.InLobby;

    public bool Connect(IRoomTransport transport, RoomLogin login)
    {
        ReportOwedDisconnect();
        if (IsConnected)
            return false;

        State = RoomClientState.Connecting;
        session = new RoomSession(transport, login, KeepAliveInBackground);
        return true;
    }

    public bool StartOffline()
    {
        ReportOwedDisconnect();
        if (IsConnected)
            return false;

        State = RoomClientState.Connected;
        ConnectedToMaster?.Invoke();
        return true;
    }

    /// <summary>Leaves at once. Events already raised still go out; those not yet dispatched are forgotten.</summary>
    public void Disconnect()
    {
        if (!IsConnected)
            return;

        EndConnection();
        owesDisconnected = true;
    }

    public bool JoinLobby(string lobby)
    {
        if (!TryAsk(new RoomRequest.JoinLobby(), RoomClientState.JoiningLobby))
            return false;

        Lobby = lobby;
        return true;
    }

    public bool CreateRoom(string name, RoomOptions options, string lobby = RoomProtocol.DefaultLobby)
    {
        if (!OfflineMode || !IsBetweenRooms)
            return TryAsk(new RoomRequest.CreateRoom(NickName, name, lobby, options), RoomClientState.CreatingRoom);

        State = RoomClientState.CreatingRoom;
        Enter(new RoomNotice.RoomJoined(name, options, OfflineActorNumber, [new RoomPlayer(OfflineActorNumber, 0, NickName)]));
        return true;
    }

    /// <summary>Joins the room of that name, if it passes the filter. Its members hear nothing of a refusal.</summary>
    public bool JoinRoom(string name, string filter = "") =>
        TryAsk(new RoomRequest.JoinRoom(NickName, name, filter), RoomClientState.JoiningRoom);

    /// <summary>Joins the fullest open and visible room of the lobby that passes the filter.</summary>
    public bool JoinRandomRoom(string filter) =>
        TryAsk(new RoomRequest.JoinRandomRoom(NickName, Lobby, filter), RoomClientState.JoiningRandomRoom);

    public bool SetRoomAccess(bool isOpen, bool isVisible)
    {
        if (CurrentRoom is not { } room)
            return false;

        room.IsOpen = isOpen;
        room.IsVisible = isVisible;
        session?.Send(new RoomRequest.SetAccess(isOpen, isVisible));
        return true;
    }

    /// <summary>The master hands the role over. It changes for everybody, this client too, when the service says so.</summary>
    public bool SetMasterClient(RoomPlayer player) => TryCommand(new RoomRequest.SetMaster(player.ActorNumber));

    /// <summary>The master ends another player's connection.</summary>
    public bool CloseConnection(RoomPlayer player) => TryCommand(new RoomRequest.Kick(player.ActorNumber));

    /// <summary>Sends an event at once, reliably and in order. <see cref="Payload"/> lists what the items may be.</summary>
    public bool RaiseEvent(byte code, object?[]? items, Receivers receivers)
    {
        if (CurrentRoom is not { } room)
            return false;

        // Offline too the items are packed and unpacked, so that a handler sees the same types in either mode.
        if (session != null)
            session.Send(new RoomRequest.Raise(code, receivers, Payload.Encode(items)));
        else if (receivers != Receivers.Others)
            Deliver(code, Payload.Encode(items), room.LocalPlayer, fromMaster: true, toAll: true);
        return true;
    }

    private bool TryAsk(RoomRequest request, RoomClientState waitingState)
    {
        if (session == null || !IsBetweenRooms)
            return false;

        stateBeforeRequest = State;
        State = waitingState;
        session.Send(request);
        return true;
    }

    private bool TryCommand(RoomRequest request)
    {
        if (session == null || !IsMasterClient)
            return false;

        session.Send(request);
        return true;
    }

    private void EndConnection()
    {
        session?.End(DisconnectCause.DisconnectByClientLogic);
        session = null;
        CurrentRoom = null;
        State = RoomClientState.Disconnected;
    }

    /// <summary>Also runs before a new start, so that the end of one connection is never heard during the next.</summary>
    private void ReportOwedDisconnect()
    {
        if (!owesDisconnected)
            return;

        owesDisconnected = false;
        Disconnected?.Invoke(DisconnectCause.DisconnectByClientLogic);
    }
}
