namespace Skyvault.Rooms;

// Creating, finding and leaving rooms. All of it runs under the service's lock, so two joiners never take one seat.
public sealed partial class RoomService
{
    private void Answer(RoomPeer peer, RoomRequest request, RoomError? refusal)
    {
        if (refusal is not { } error)
            return;

        log.Refused(peer, request, error);
        peer.Send(new RoomNotice.Refused(error));
    }

    /// <summary>
    /// A room shows its members' names to each other, so they follow the rule of the nicknames. Only a name that the client
    /// gives itself is checked: the account's own was checked when it was taken.
    /// </summary>
    private static RoomError? Shown(RoomPeer peer, string nickName) =>
        peer.NickName != null || PlayerName.IsWellFormed(nickName) ? null : RoomError.NameNotAllowed;

    /// <summary>The account's name where it is known, so that nobody shows another's. One of an older rule shows none.</summary>
    private static string NameOf(RoomPeer peer, string requested) => peer.NickName switch
    {
        null => requested,
        var own when PlayerName.IsWellFormed(own) => own,
        _ => "",
    };

    private static RoomError? CheckEntry(HostedRoom room, RoomFilter filter)
    {
        if (room.IsFull)
            return RoomError.Full;
        if (!room.Options.IsOpen)
            return RoomError.Closed;
        return filter.Passes(room.Options.Properties) ? null : RoomError.NoMatch;
    }

    /// <summary>Every room made costs a try, for a code refused as taken is one found: see <see cref="CodeGuard"/>.</summary>
    private RoomError? Create(RoomPeer peer, RoomRequest.Hello realm, RoomRequest.CreateRoom request)
    {
        if (!codeGuard.MayCreate(peer))
            return RoomError.TooManyAttempts;

        var room = new HostedRoom(realm, request.Name, request.Lobby, request.Options);
        if (!rooms.TryAdd((realm, room.Name), room))
            return RoomError.NameTaken;

        log.Made(peer, room);
        Seat(peer, room, request.NickName);
        return null;
    }

    /// <summary>A wrong code costs a try, so that a hidden room is not found by trying them all.</summary>
    private RoomError? JoinByName(RoomPeer peer, RoomRequest.Hello realm, RoomRequest.JoinRoom request)
    {
        if (!codeGuard.MayTry(peer))
            return RoomError.TooManyAttempts;
        if (RoomFilter.Parse(request.Filter) is not { } filter)
            return RoomError.InvalidFilter;

        var refusal = rooms.TryGetValue((realm, request.Name), out var room) ? CheckEntry(room, filter) : RoomError.NotFound;
        if (refusal != null)
        {
            codeGuard.CountFailure(peer);
            return refusal;
        }

        Seat(peer, room!, request.NickName);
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

        Seat(peer, fullest, request.NickName);
        return null;
    }

    private void Seat(RoomPeer peer, HostedRoom room, string nickName)
    {
        room.Add(peer, NameOf(peer, nickName));
        log.Joined(peer, room);
    }

    private void LeaveRoom(RoomPeer peer)
    {
        if (peer.Room is not { } room)
            return;

        room.Remove(peer);
        log.Left(peer, room);
        if (room.PlayerCount == 0 && rooms.Remove((room.Realm, room.Name)))
            log.Closed(peer, room);
    }
}
