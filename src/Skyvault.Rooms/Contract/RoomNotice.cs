/*
 * Defines the messages the service sends and their form on the wire: a Payload list of the kind
 * and then the fields in a fixed order. Each record writes its list in Encode, and Decode matches
 * lists by length and item types, so the two must change together. RoomSession decodes and queues
 * the notices, and RoomClient.Dispatch applies them. A null from Decode ends the connection.
 */
namespace Skyvault.Rooms;

/// <summary>A message from the service to a client.</summary>
public abstract record RoomNotice
{
    /// <summary>
    /// Numbered from 0 by position, and the number is what travels: a new kind goes last, or the
    /// two ends disagree on those after it.
    /// </summary>
    private enum Kind
    {
        Event,
        Pong,
        Welcome,
        LobbyJoined,
        RoomJoined,
        Refused,
        PlayerEntered,
        PlayerLeft,
        MasterChanged,
        AccessChanged,
        Dropped,
    }

    /// <summary>The notice in a frame, or null when the frame is malformed.</summary>
    public static RoomNotice? Decode(byte[] frame) => Payload.Decode(frame) switch
    {
        [(int)Kind.Event, int code, int sender, bool fromMaster, bool toAll, byte[] content] =>
            new Event((byte)code, sender, fromMaster, toAll, content),
        // An older service does not say whom an event went to.
        [(int)Kind.Event, int code, int sender, bool fromMaster, byte[] content] =>
            new Event((byte)code, sender, fromMaster, ToAll: true, content),
        [(int)Kind.Pong, int playerCount] => new Pong(playerCount),
        [(int)Kind.Welcome] => new Welcome(),
        [(int)Kind.LobbyJoined, int playerCount] => new LobbyJoined(playerCount),
        [(int)Kind.RoomJoined, string name, object?[] items, int master, .. var players]
            when RoomOptions.FromItems(items) is { } options && PlayersFrom(players) is { } list =>
            new RoomJoined(name, options, master, list),
        [(int)Kind.Refused, int error] => new Refused((RoomError)error),
        [(int)Kind.PlayerEntered, var item] when RoomPlayer.FromItem(item) is { } player => new PlayerEntered(player),
        [(int)Kind.PlayerLeft, int actorNumber, int master] => new PlayerLeft(actorNumber, master),
        [(int)Kind.MasterChanged, int master] => new MasterChanged(master),
        [(int)Kind.AccessChanged, bool isOpen, bool isVisible] => new AccessChanged(isOpen, isVisible),
        [(int)Kind.Dropped, int cause] => new Dropped((DisconnectCause)cause),
        _ => null,
    };

    /// <summary>
    /// Enums travel as ints, which Decode casts back without asking whether the enum names them.
    /// </summary>
    public abstract byte[] Encode();

    private static List<RoomPlayer>? PlayersFrom(object?[] items)
    {
        var players = items.Select(RoomPlayer.FromItem).OfType<RoomPlayer>().ToList();
        // OfType has dropped what is no player, so the count gives it away: of three items with
        // one unreadable, two are left and the whole notice is refused. An empty list is refused
        // because Room takes the last player as its own.
        return players.Count > 0 && players.Count == items.Length ? players : null;
    }

    /// <param name="ToAll">It went to every member of the room, its sender too.</param>
    public sealed record Event(byte Code, int Sender, bool FromMaster, bool ToAll, byte[] Content) : RoomNotice
    {
        /// <summary>
        /// Payload takes no byte, hence the cast. Content is a payload of its own, sent as plain
        /// bytes, so its nesting is counted afresh when RoomClient decodes it.
        /// </summary>
        public override byte[] Encode() => Payload.Encode([Kind.Event, (int)Code, Sender, FromMaster, ToAll, Content]);
    }

    public sealed record Pong(int PlayerCount) : RoomNotice
    {
        public override byte[] Encode() => Payload.Encode([Kind.Pong, PlayerCount]);
    }

    public sealed record Welcome : RoomNotice
    {
        public override byte[] Encode() => Payload.Encode([Kind.Welcome]);
    }

    /// <summary>
    /// Does not name the lobby, which RoomClient noted when it asked.
    /// </summary>
    public sealed record LobbyJoined(int PlayerCount) : RoomNotice
    {
        public override byte[] Encode() => Payload.Encode([Kind.LobbyJoined, PlayerCount]);
    }

    /// <summary>The players are in order of arrival, so the last is the receiver.</summary>
    public sealed record RoomJoined(string Name, RoomOptions Options, int Master, IReadOnlyList<RoomPlayer> Players) : RoomNotice
    {
        /// <summary>
        /// The players are spread at the end, where Decode takes all that remains, so a new field
        /// must go before them.
        /// </summary>
        public override byte[] Encode() =>
            Payload.Encode([Kind.RoomJoined, Name, Options.ToItems(), Master, .. Players.Select(player => player.ToItems())]);
    }

    /// <summary>
    /// Does not say which request was refused: RoomClient tells by the state it is waiting in.
    /// </summary>
    public sealed record Refused(RoomError Error) : RoomNotice
    {
        public override byte[] Encode() => Payload.Encode([Kind.Refused, Error]);
    }

    public sealed record PlayerEntered(RoomPlayer Player) : RoomNotice
    {
        public override byte[] Encode() => Payload.Encode([Kind.PlayerEntered, Player.ToItems()]);
    }

    /// <summary>Names the master too, so that no client ever sees a room without one.</summary>
    public sealed record PlayerLeft(int ActorNumber, int Master) : RoomNotice
    {
        public override byte[] Encode() => Payload.Encode([Kind.PlayerLeft, ActorNumber, Master]);
    }

    public sealed record MasterChanged(int Master) : RoomNotice
    {
        public override byte[] Encode() => Payload.Encode([Kind.MasterChanged, Master]);
    }

    public sealed record AccessChanged(bool IsOpen, bool IsVisible) : RoomNotice
    {
        public override byte[] Encode() => Payload.Encode([Kind.AccessChanged, IsOpen, IsVisible]);
    }

    /// <summary>
    /// RoomSession.End queues one as well, so an end from either side reaches RoomClient the same
    /// way.
    /// </summary>
    public sealed record Dropped(DisconnectCause Cause) : RoomNotice
    {
        public override byte[] Encode() => Payload.Encode([Kind.Dropped, Cause]);
    }
}
