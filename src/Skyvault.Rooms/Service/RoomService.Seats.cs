namespace Skyvault.Rooms;

// Creating, finding and leaving rooms. All of it runs under the service's lock, so two joiners never take one seat.
public sealed partial class RoomService
{
    private static void Answer(RoomPeer peer, RoomError? refusal)
    {
        if (refusal is { } error)
            peer.Send(new RoomNotice.Refused(error));
    }

    /// <summary>A room shows its members' names to each other, so they follow the rule of the nicknames.</summary>
    private static RoomError? Shown(string nickName) => PlayerName.IsWellFormed(nickName) ? null : RoomError.NameNotAllowed;

    private static RoomError? CheckEntry(HostedRoom room, RoomFilter filter)
    {
        if (room.IsFull)
            return RoomError.Full;
        if (!room.Options.IsOpen)
            return RoomError.Closed;
        return filter.Passes(room.Options.Properties) ? null : RoomError.NoMatch;
    }

    private RoomError? Create(RoomPeer peer, RoomRequest.Hello realm, RoomRequest.CreateRoom request)
    {
        var room = new HostedRoom(realm, request.Name, request.Lobby, request.Options);
        if (!rooms.TryAdd((realm, room.Name), room))
            return RoomError.NameTaken;

        room.Add(peer, request.NickName);
        return null;
    }

    private RoomError? JoinByName(RoomPeer peer, RoomRequest.Hello realm, RoomRequest.JoinRoom request)
    {
        if (RoomFilter.Parse(request.Filter) is not { } filter)
            return RoomError.InvalidFilter;
        if (!rooms.TryGetValue((realm, request.Name), out var room))
            return RoomError.NotFound;
        if (CheckEntry(room, filter) is { } refusal)
            return refusal;

        room.Add(peer, request.NickName);
        return null;
    }

    private RoomError? JoinRandom(RoomPeer peer, RoomRequest.Hello realm, RoomRequest.JoinRandomRoom request)
    {
        if (RoomFilter.Parse(request.Filter) is not { } filter)
            return RoomError.InvalidFilter;

        var fullest = rooms.Values
            .Where(room => room.Options.IsVisible && room.Lobby == request.Lobby && room.Realm == realm)
            .Where(room => CheckEntry(room, filter) == null)
            .MaxBy(room => room.PlayerCount);
        if (fullest == null)
            return RoomError.NoMatch;

        fullest.Add(peer, request.NickName);
        return null;
    }

    private void LeaveRoom(RoomPeer peer)
    {
        if (peer.Room is not { } room)
            return;

        room.Remove(peer);
        if (room.PlayerCount == 0)
            rooms.Remove((room.Realm, room.Name));
    }
}
