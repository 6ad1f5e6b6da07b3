using System.Globalization;
using Skyvault.Rooms;

namespace Skyvault.Game;

// Finding, creating and joining rooms.
public sealed partial class RoomNetworkManager
{
    public const string ROOM_KEY = "C0";
    public const string RANK_KEY = "C1";
    public const string LEVEL_KEY = "C2";
    public const string LOBBY_KEY = "SkyvaultSQLLobby";

    private const int MaxRoomCreateCount = 3;
    private const int MaxPlayersPerRoom = 2;
    private const int LowestRoomCode = 10000;
    private const int RoomCodeLimit = 99999;

    private GameModeType roomType;
    private (RoomOptions Options, string Lobby) creation;
    private int roomCreateCount;
    private Action<string?>? onCreatedRoomCallback;
    private Action<bool>? onJoinedRoomCallback;
    private Action? onOfflineStartCallback;
    private Action? onJoinedLobbyCallback;

    /// <summary>Why the last join of a friend's room failed, when the service said.</summary>
    public RoomError? JoinRefusal { get; private set; }

    /// <summary>Why the last room could not be made, when the service said.</summary>
    public RoomError? CreateRefusal { get; private set; }

    /// <summary>Which rooms a quick match may join; null for a rank that is not matched at all.</summary>
    public static string? GetMatchFilter(GameModeType roomType)
    {
        var (rank, level) = (User.rank, GameManager.Instance.TotalDeckLv);
        if (SpecDataManager.Instance.GetMatchMakingData(rank) is not { } reach)
            return null;
        if (roomType == GameModeType.PARTY)
            return ModeFilter(roomType);
        return $"{ModeFilter(roomType)} AND {Near(RANK_KEY, rank, reach.rank_range)}"
            + $" AND {Near(LEVEL_KEY, level, reach.totalLv_range)}";

        static string Near(string key, int value, int range) =>
            FormattableString.Invariant($"{key} BETWEEN {value - range} AND {value + range}");
    }

    /// <summary>Quick match: joins a room of like players, or opens one and waits.</summary>
    public void JoinOrCreateRoom(GameModeType roomType)
    {
        if (GetMatchFilter(roomType) is not { } filter)
            return;

        ConnectIfNeeded();
        this.roomType = roomType;
        WhenInLobby(() => Accepted(client.JoinRandomRoom(filter), "search"));
    }

    /// <summary>Joins a friend's room, provided it is one of the mode that the player chose.</summary>
    public void JoinRoom(string code, Action<bool> onJoinRoom)
    {
        if (IsConnected && !client.InLobby)
        {
            onJoinRoom(false);
            return;
        }

        ConnectIfNeeded();
        JoinRefusal = null;
        onJoinedRoomCallback = onJoinRoom;
        WhenInLobby(() =>
        {
            if (!Accepted(client.JoinRoom(code, ModeFilter(GameManager.Instance.GameType)), "join"))
                TakeOnce(ref onJoinedRoomCallback)?.Invoke(false);
        });
    }

    /// <summary>Hosts a friend room. The callback gets its code, or null.</summary>
    public void CreateRoom(GameModeType roomType, Action<string?> onCreateRoom)
    {
        ConnectIfNeeded();
        this.roomType = roomType;
        CreateRefusal = null;
        onCreatedRoomCallback = onCreateRoom;
        WhenInLobby(() => Create(NewRoomName(), GetRoomOptionFriend(roomType), RoomProtocol.DefaultLobby));
    }

    /// <summary>Opens a room for quick matches to find.</summary>
    public void CreateRoom(string roomName) => Create(roomName, GetRoomOption(roomType), LOBBY_KEY);

    public void CreateSingleRoom(GameModeType roomType)
    {
        this.roomType = roomType;
        if (IsConnected)
        {
            onDisconnectedCallback = () => CreateSingleRoom(roomType);
            Disconnect();
            return;
        }

        onOfflineStartCallback = () => Create(NewRoomName(), GetRoomOptionSingle(roomType), RoomProtocol.DefaultLobby);
        client.StartOffline();
    }

    public RoomOptions GetRoomOption(GameModeType roomType) =>
        new() { MaxPlayers = MaxPlayersPerRoom, Properties = GetCustomRoomProperties(roomType) };

    public RoomOptions GetRoomOptionFriend(GameModeType roomType) => GetRoomOption(roomType) with { IsVisible = false };

    public RoomOptions GetRoomOptionSingle(GameModeType roomType) =>
        GetRoomOptionFriend(roomType) with { IsOpen = false, MaxPlayers = 1 };

    public Dictionary<string, object> GetCustomRoomProperties(GameModeType roomType) => new()
    {
        [ROOM_KEY] = roomType.ToString(),
        [RANK_KEY] = User.rank,
        [LEVEL_KEY] = GameManager.Instance.TotalDeckLv,
    };

    private static string ModeFilter(GameModeType roomType) => $"{ROOM_KEY} = '{roomType}'";

    private static string NewRoomName() => Rng.Range(LowestRoomCode, RoomCodeLimit).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Comes before a request stores its callback: the end of the last connection, reported in here, would fail it.
    /// </summary>
    private void ConnectIfNeeded()
    {
        // Neither leads back to the lobby.
        if (OfflineMode || InRoom)
            Disconnect();
        if (IsConnected)
            return;

        if (!Enum.TryParse(User.region, out RegionCode region))
            User.region = (region = GetRecommandRegion()).ToString();
        var server = GameSettings.Current.RoomServerOf(region);
        var token = NetworkManager.Instance.Token ?? "";
        client.Connect(Transport, new RoomLogin(server, token, User.uid, User.region, StringConst.VERSION));
    }

    private void WhenInLobby(Action step)
    {
        if (client.InLobby)
            step();
        else
            onJoinedLobbyCallback = step;
    }

    private void Create(string name, RoomOptions options, string lobby)
    {
        creation = (options, lobby);
        Accepted(client.CreateRoom(name, options, lobby), "creation");
    }

    /// <summary>A request that the client refuses at once, for the state it is in, is only logged.</summary>
    private bool Accepted(bool isAccepted, string request)
    {
        if (!isAccepted)
            Debug.Log($"The room {request} was refused in state {client.State}");
        return isAccepted;
    }

    private void OnConnectedToMaster()
    {
        client.NickName = User.nickName;
        if (OfflineMode)
            TakeOnce(ref onOfflineStartCallback)?.Invoke();
        else
            client.JoinLobby(LOBBY_KEY);
    }

    private void OnCreatedRoom() => FinishCreation(Room?.Name);

    private void OnCreateRoomFailed(RoomError error)
    {
        Debug.Log($"Could not create a room: {error}");
        CreateRefusal = error;

        // Another code is worth a try when this one was taken, not when the service makes the player wait.
        if (error != RoomError.TooManyAttempts && roomCreateCount++ < MaxRoomCreateCount)
            Create(NewRoomName(), creation.Options, creation.Lobby);
        else
            FinishCreation(null);
    }

    private void FinishCreation(string? roomName)
    {
        roomCreateCount = 0;
        TakeOnce(ref onCreatedRoomCallback)?.Invoke(roomName);
    }

    private void OnJoinedRoom()
    {
        TakeOnce(ref onJoinedRoomCallback)?.Invoke(true);
        RoomNetworkHandler.Instance.CheckRoomState();
    }

    private void OnJoinRoomFailed(RoomError error)
    {
        Debug.Log($"Could not join the room: {error}");
        JoinRefusal = error;
        TakeOnce(ref onJoinedRoomCallback)?.Invoke(false);
    }

    private void FailPendingRequests()
    {
        onJoinedLobbyCallback = null;
        FinishCreation(null);
        TakeOnce(ref onJoinedRoomCallback)?.Invoke(false);
    }
}
