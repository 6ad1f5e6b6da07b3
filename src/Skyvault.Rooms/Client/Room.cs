/*
 * Holds what the client knows of its room, built whole from a RoomJoined notice and then changed
 * in place by RoomClient as later notices arrive, with newcomers appended so that the order of
 * arrival holds.
 */
namespace Skyvault.Rooms;

/// <summary>The room a client is in, as of the last thing it was told.</summary>
public sealed class Room
{
    private readonly List<RoomPlayer> players;

    internal Room(RoomNotice.RoomJoined joined)
    {
        // A copy, since Add and Remove must not change the notice's own list.
        players = [.. joined.Players];
        Name = joined.Name;
        MaxPlayers = joined.Options.MaxPlayers;
        IsOpen = joined.Options.IsOpen;
        IsVisible = joined.Options.IsVisible;
        Properties = joined.Options.Properties;
        // The receiver arrived last. An empty list would throw here, and RoomNotice.Decode refuses
        // one.
        LocalPlayer = players[^1];
        // If the master named is not among the players, the local player takes the role.
        Master = Find(joined.Master) ?? LocalPlayer;
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; internal set; }

    public bool IsVisible { get; internal set; }

    public IReadOnlyDictionary<string, object> Properties { get; }

    /// <summary>In order of arrival.</summary>
    public IReadOnlyList<RoomPlayer> Players => players;

    public int PlayerCount => players.Count;

    public RoomPlayer LocalPlayer { get; }

    public RoomPlayer Master { get; internal set; }

    public IEnumerable<RoomPlayer> OtherPlayers => players.Where(player => player != LocalPlayer);

    internal RoomPlayer? Find(int actorNumber)
    {
        foreach (var player in players)
        {
            if (player.ActorNumber == actorNumber)
                return player;
        }
        return null;
    }

    internal void Add(RoomPlayer player) => players.Add(player);

    internal void Remove(RoomPlayer player) => players.Remove(player);
}
