/*
 * Turns client requests into frames and back. Each nested record's Encode packs a Kind number and
 * then its fields into one item list for Payload; Decode unpacks a frame and picks the record
 * whose number, item count and item types all fit. The two sides are written separately, so a
 * record, its Kind and its arm in Decode must change together. A frame that fits no arm becomes
 * null rather than a partly filled request.
 */
namespace Skyvault.Rooms;

/// <summary>A message from a client to the service.</summary>
public abstract record RoomRequest
{
    /// <summary>
    /// The position of a name here is its number on the wire, from 0 for Raise to 9 for Kick.
    /// Inserting or reordering names renumbers the rest, and two ends built with different lists
    /// would misread each other, so add new ones at the end.
    /// </summary>
    private enum Kind
    {
        Raise,
        Ping,
        Hello,
        JoinLobby,
        CreateRoom,
        JoinRoom,
        JoinRandomRoom,
        SetAccess,
        SetMaster,
        Kick,
    }

    /// <summary>The request in a frame, or null when the frame is malformed.</summary>
    public static RoomRequest? Decode(byte[] frame) => Payload.Decode(frame) switch
    {
        [(int)Kind.Raise, int code and >= 0 and <= byte.MaxValue, int to, byte[] content] when Enum.IsDefined((Receivers)to) =>
            new Raise((byte)code, (Receivers)to, content),
        [(int)Kind.Ping] => new Ping(),
        [(int)Kind.Hello, string region, string gameVersion] => new Hello(region, gameVersion),
        [(int)Kind.JoinLobby] => new JoinLobby(),
        [(int)Kind.CreateRoom, string nickName, string name, string lobby, object?[] items]
            when RoomOptions.FromItems(items) is { } options => new CreateRoom(nickName, name, lobby, options),
        [(int)Kind.JoinRoom, string nickName, string name, string filter] => new JoinRoom(nickName, name, filter),
        [(int)Kind.JoinRandomRoom, string nickName, string lobby, string filter] => new JoinRandomRoom(nickName, lobby, filter),
        [(int)Kind.SetAccess, bool isOpen, bool isVisible] => new SetAccess(isOpen, isVisible),
        [(int)Kind.SetMaster, int actorNumber] => new SetMaster(actorNumber),
        [(int)Kind.Kick, int actorNumber] => new Kick(actorNumber),
        _ => null,
    };

    /// <summary>
    /// The items must keep the order and count of the matching arm in Decode: its list patterns fit
    /// an exact length, so one extra field makes the request null.
    /// </summary>
    public abstract byte[] Encode();

    /// <summary>
    /// Code is widened to int because Decode looks for an int, and only 0 to 255 is accepted back.
    /// </summary>
    public sealed record Raise(byte Code, Receivers To, byte[] Content) : RoomRequest
    {
        public override byte[] Encode() => Payload.Encode([Kind.Raise, (int)Code, To, Content]);
    }

    public sealed record Ping : RoomRequest
    {
        public override byte[] Encode() => Payload.Encode([Kind.Ping]);
    }

    public sealed record Hello(string Region, string GameVersion) : RoomRequest
    {
        public override byte[] Encode() => Payload.Encode([Kind.Hello, Region, GameVersion]);
    }

    public sealed record JoinLobby : RoomRequest
    {
        public override byte[] Encode() => Payload.Encode([Kind.JoinLobby]);
    }

    public sealed record CreateRoom(string NickName, string Name, string Lobby, RoomOptions Options) : RoomRequest
    {
        public override byte[] Encode() => Payload.Encode([Kind.CreateRoom, NickName, Name, Lobby, Options.ToItems()]);
    }

    /// <summary>
    /// Decode checks only that Filter is a text; whether it parses is for RoomFilter.Parse to tell.
    /// </summary>
    public sealed record JoinRoom(string NickName, string Name, string Filter) : RoomRequest
    {
        public override byte[] Encode() => Payload.Encode([Kind.JoinRoom, NickName, Name, Filter]);
    }

    public sealed record JoinRandomRoom(string NickName, string Lobby, string Filter) : RoomRequest
    {
        public override byte[] Encode() => Payload.Encode([Kind.JoinRandomRoom, NickName, Lobby, Filter]);
    }

    public sealed record SetAccess(bool IsOpen, bool IsVisible) : RoomRequest
    {
        public override byte[] Encode() => Payload.Encode([Kind.SetAccess, IsOpen, IsVisible]);
    }

    public sealed record SetMaster(int ActorNumber) : RoomRequest
    {
        public override byte[] Encode() => Payload.Encode([Kind.SetMaster, ActorNumber]);
    }

    public sealed record Kick(int ActorNumber) : RoomRequest
    {
        public override byte[] Encode() => Payload.Encode([Kind.Kick, ActorNumber]);
    }
}
