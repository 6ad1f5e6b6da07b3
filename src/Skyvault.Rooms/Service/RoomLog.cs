using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Skyvault.Rooms;

/// <summary>What the service tells its operator: rooms made and closed, players coming and going, and every refusal.</summary>
/// <remarks>
/// Where the server gives logs of its own, the refusals go to the one that writes a flood of them as one line, and the rooms
/// that one address makes, joins and leaves to the one that does the same for them.
/// </remarks>
internal sealed class RoomLog(ILogger log, IRefusalLog? refusals, IFloodLog? floods)
{
    /// <summary>Enough of a room's name to tell it: the game's are five digits, a stranger's may be anything.</summary>
    private const int LongestName = 24;

    public void Made(RoomPeer peer, HostedRoom room)
    {
        if (Admit(peer, $"player {peer.UserId} made room {Shown(room.Name)}"))
        {
            log.LogInformation("Player {Uid} made room {Room} in {Region} for version {Version}",
                peer.UserId, Shown(room.Name), Shown(room.Realm.Region), Shown(room.Realm.GameVersion));
        }
    }

    /// <param name="last">The member whose leaving closed it, whose address the line counts under.</param>
    public void Closed(RoomPeer last, HostedRoom room)
    {
        if (Admit(last, $"room {Shown(room.Name)} closed"))
            log.LogInformation("Room {Room} closed", Shown(room.Name));
    }

    public void Joined(RoomPeer peer, HostedRoom room)
    {
        if (Admit(peer, $"player {peer.UserId} joined room {Shown(room.Name)}"))
            log.LogInformation("Player {Uid} joined room {Room}", peer.UserId, Shown(room.Name));
    }

    public void Left(RoomPeer peer, HostedRoom room)
    {
        if (Admit(peer, $"player {peer.UserId} left room {Shown(room.Name)}"))
            log.LogInformation("Player {Uid} left room {Room}", peer.UserId, Shown(room.Name));
    }

    public void Refused(RoomPeer peer, RoomRequest request, RoomError error) =>
        Refuse(peer, $"room {request.GetType().Name} {error}", $"answered {error}");

    public void Refused(RoomPeer peer, string what, string why) => Refuse(peer, $"room {what}", why);

    public void Dropped(RoomPeer peer, DisconnectCause cause, string why) =>
        Refuse(peer, $"room socket {cause}", $"dropped for {why}");

    private static string AddressOf(RoomPeer peer) => peer.Address.Length > 0 ? peer.Address : "an unknown address";

    private bool Admit(RoomPeer peer, string gist) => floods?.Admit($"rooms from {AddressOf(peer)}", gist) ?? true;

    private void Refuse(RoomPeer peer, string what, string why)
    {
        var who = $"user {peer.UserId} at {AddressOf(peer)}";
        if (refusals != null)
            refusals.Refuse(what, who, why);
        else
            log.LogInformation("Refused {What} from {Who}: {Reason}", what, who, why);
    }

    /// <summary>A name as it can go in a line of the log: short, and with nothing that could start a line of its own.</summary>
    private static string Shown(string name)
    {
        var shown = new StringBuilder();
        var count = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            if (++count > LongestName)
                return $"{shown}…";

            var isPlain = Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate);
            shown.Append(isPlain ? rune.ToString() : $"\\u{rune.Value:x4}");
        }
        return shown.ToString();
    }
}
