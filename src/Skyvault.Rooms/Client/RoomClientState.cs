namespace Skyvault.Rooms;

/// <summary>How far a client has got.</summary>
public enum RoomClientState
{
    Disconnected,
    Connecting,
    Connected,
    JoiningLobby,
    InLobby,
    CreatingRoom,
    JoiningRoom,
    JoiningRandomRoom,
    InRoom,
}
