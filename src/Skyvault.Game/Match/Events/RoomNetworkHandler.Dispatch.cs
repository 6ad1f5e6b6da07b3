using Skyvault.Rooms;

namespace Skyvault.Game;

// The receiving side: the record of the code (EventRecords) reads the items, says who may send them and calls the handler.
public sealed partial class RoomNetworkHandler
{
    /// <summary>Reads, checks against its sender and applies an event that the room has delivered.</summary>
    public void HandleEvent(RoomEvent raised) =>
        Handle((EventCode)raised.Code, raised.Items, EventSender.Of(raised, RoomNetworkManager.Instance.Room));

    /// <summary>Logs an event whose bytes the room could not unpack, with its sender, and leaves it aside.</summary>
    public void DropUnreadable(RoomEvent raised)
    {
        var sender = EventSender.Of(raised, RoomNetworkManager.Instance.Room);
        Drop((EventCode)raised.Code, sender, "its bytes are no list of items");
    }

    /// <summary>
    /// Applies an event as this game's own. A malformed one is logged and dropped; so, silently, is a battle's event
    /// outside a battle.
    /// </summary>
    public void HandleEvent(int code, object?[]? datas) => Handle((EventCode)code, datas, EventSender.Local);

    /// <summary>How the log marks an event that its sender had the right to raise but this game's battle gainsays.</summary>
    public const string DoubtedPrefix = "this game's own battle says otherwise: ";

    private static void Handle(EventCode code, object?[]? items, EventSender sender)
    {
        var record = EventRecords.Find(code);
        if (record is { IsBattleEvent: true } && InGameManager.Instance == null)
            return;
        // A player taken for gone may still ask for a rematch: its battle is over on both screens. In co-op the battle goes
        // on with the computer, and whatever the partner sends on is counted like any other drop, not logged line by line.
        if (!sender.IsLocal && code != EventCode.PLAY_AGAIN && InGameManager.Instance is { IsOtherPlayerGone: true })
        {
            Drop(code, sender, "its sender has been taken for gone");
            return;
        }
        if (record == null)
            return;
        var held = sender.IsLocal ? null : InGameManager.Instance?.Held;
        if (held is { IsHolding: true })
        {
            if (held.IsFull)
                Drop(code, sender, $"{HeldEvents.MostHeld} events of its sender wait for their time already", isFlood: true);
            else
                held.Queue(code, items, sender);
            return;
        }

        var read = Read(record, items, sender);
        if (held is { IsHolding: true })
            return;

        // Another player's merge shot waits for the merge that comes next; a dropped event is no merge either.
        if (!sender.IsLocal && InGameManager.Instance is { } battle && !battle.MergeShots.Take(sender, read))
            return;
        read?.Apply();
    }

    /// <summary>Handles the events that waited for their time, once the first of them may be due.</summary>
    public static void HandleDue(InGameManager battle)
    {
        // Once a frame, in every battle: nothing is made while nothing waits.
        if (!battle.Held.IsHolding)
            return;
        foreach (var (code, items, sender) in battle.Held.TakeDue(battle.IsGameOver))
            Handle(code, items, sender);
    }

    /// <returns>The event, or null when it is dropped.</returns>
    private static IRoomEvent? Checked(IRoomEvent read, object?[]? items, EventSender sender)
    {
        if (!read.MaySend(sender))
        {
            Drop(read.Code, sender, $"{read} is not theirs to send");
            return null;
        }
        if (!sender.IsToAll && !read.MayPassBySender(sender))
        {
            Drop(read.Code, sender, $"{read} was kept from its sender's own game");
            return null;
        }
        if (!sender.IsLocal && InGameManager.Instance is { IsGameOver: false } battle && read.DueIn() is > 0 and var dueIn)
        {
            var reason = $"{DoubtedPrefix}{read} is not due yet by its own count of the waves";
            battle.Held.Hold(read.Code, items, sender, dueIn, reason);
            return null;
        }
        if (!sender.IsLocal && read.Doubt(sender) is { } doubt)
        {
            // A battle that is over keeps up with nothing: its waves stop at its end, while the partner's battle goes on
            // with the computer on this side's board. What it would gainsay then can spoil nothing, and is left aside.
            if (InGameManager.Instance is not { IsGameOver: true })
                Drop(read.Code, sender, $"{DoubtedPrefix}{doubt.Reason}", doubt.IsFlood);
            return null;
        }
        InGameManager.Instance?.Drops.Pass(read.Code, sender);
        return read;
    }

    private static void Drop(EventCode code, EventSender sender, string reason, bool isFlood = false)
    {
        if (InGameManager.Instance is { } battle)
            battle.Drops.Drop(code, sender, reason, isFlood);
        else
            DroppedEvents.Log(code, sender, reason);
    }

    /// <returns>The event, or null when it is dropped.</returns>
    private static IRoomEvent? Read(EventRecord record, object?[]? items, EventSender sender)
    {
        var reader = new EventReader(items);
        IRoomEvent read;
        try
        {
            read = record.Read(ref reader);
        }
        catch (BadEventException bad)
        {
            Drop(record.Code, sender, bad.Message);
            return null;
        }
        return Checked(read, items, sender);
    }
}
