using Skyvault.Rooms;

namespace Skyvault.Game;

/// <summary>The game's one connection to the room service, made on demand; single-player matches use its offline mode.</summary>
public sealed partial class RoomNetworkManager : Component
{
    /// <summary>The dispatch threshold of a running game: events arrive with the fixed steps.</summary>
    public const float DefaultMinimalTimeScale = -1;

    private static readonly TimeSpan KeepAliveInBackground = TimeSpan.FromSeconds(5);

    private readonly RoomClient client = new() { KeepAliveInBackground = KeepAliveInBackground };
    private float minimalTimeScale = DefaultMinimalTimeScale;

    public static RoomNetworkManager Instance { get; private set; } = null!;

    /// <summary>How the service is reached; the next connection uses it.</summary>
    public IRoomTransport Transport { get; set; } = new HubTransport();

    public RoomClient NetworkingClient => client;

    public Room? Room => client.CurrentRoom;

    public bool IsConnected => client.IsConnected;

    public bool OfflineMode => client.OfflineMode;

    public bool InRoom => client.InRoom;

    public bool IsMasterClient => client.IsMasterClient;

    public bool IsMasterClientInRoom => InRoom && IsMasterClient;

    private static UserData User => DataManager.Instance.UserData;

    private RoomPlayer? OtherPlayer => Room?.OtherPlayers.FirstOrDefault();

    public RegionCode GetRecommandRegion() => Regions.Recommended;

    public int GetRoomPlayerCount() => Room?.PlayerCount ?? 0;

    /// <summary>The players on the whole service; known only in the lobby.</summary>
    public int GetPlayerCount() => client.InLobby ? client.CountOfPlayers : 0;

    /// <summary>The service sends every event at once, so <paramref name="sendRightAway"/> always holds.</summary>
    public bool RaiseEventToServer(EventCode eventcode, object[] datas, SendOption sendoption, bool sendRightAway) =>
        client.RaiseEvent((byte)eventcode, datas, (Receivers)sendoption);

    public void RequestSwitchMaster()
    {
        if (OtherPlayer is { } other)
            client.SetMasterClient(other);
    }

    /// <summary>Makes the first of the room's players the master. Every request goes out at once.</summary>
    public void ResetMaster()
    {
        if (Room is { } room)
            client.SetMasterClient(room.Players[0]);
    }

    public void KickOtherPlayer()
    {
        if (OtherPlayer is { } other)
            client.CloseConnection(other);
    }

    public void CloseRoom() => client.SetRoomAccess(isOpen: false, isVisible: false);

    /// <summary>At or below this time scale events are dispatched every frame: a paused game takes no fixed steps.</summary>
    public void SetMinimalTimeScale(float timeScale) => minimalTimeScale = timeScale;

    public void Disconnect()
    {
        Debug.Log("Disconnected");
        client.Disconnect();
    }

    /// <summary>The code of the region that answers first, or null when none does.</summary>
    public Task<string?> GetBestRegion() =>
        HubTransport.FindBestRegionAsync(
            Enum.GetValues<RegionCode>().ToDictionary(EnumNames.Of, GameSettings.Current.RoomServerOf));

    public void EventReceived(RoomEvent raised) => RoomNetworkHandler.Instance.HandleEvent(raised);

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        client.ConnectedToMaster += OnConnectedToMaster;
        client.JoinedLobby += () => TakeOnce(ref onJoinedLobbyCallback)?.Invoke();
        client.CreatedRoom += OnCreatedRoom;
        client.CreateRoomFailed += OnCreateRoomFailed;
        client.JoinedRoom += OnJoinedRoom;
        client.JoinRoomFailed += OnJoinRoomFailed;
        client.JoinRandomFailed += _ => CreateRoom(NewRoomName());
        client.PlayerEntered += _ => RoomNetworkHandler.Instance.CheckRoomState();
        client.PlayerLeft += _ => OnPlayerLeft();
        client.MasterClientSwitched += _ => InGameManager.Instance?.MasterSwitched();
        client.Disconnected += OnDisconnected;
        client.EventReceived += EventReceived;
        client.UnreadableEventReceived += raised => RoomNetworkHandler.Instance.DropUnreadable(raised);
    }

    protected override void OnFixedUpdate() => client.Dispatch();

    protected override void OnUpdate()
    {
        if (Time.Scale <= minimalTimeScale)
            client.Dispatch();
    }

    protected override void OnDestroy()
    {
        client.Disconnect();
        if (Instance == this)
            Instance = null!;
    }

    /// <summary>Clears a pending callback before it runs, for it may well set the next one.</summary>
    private static T? TakeOnce<T>(ref T? callback) where T : Delegate => Interlocked.Exchange(ref callback, null);
}
