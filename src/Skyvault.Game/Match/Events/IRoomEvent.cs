namespace Skyvault.Game;

/// <summary>
/// One event of a match: its items in the order they travel, how it is read back, who may send it and what it does. Raising
/// and reading go through the same record, so the two cannot disagree about an item.
/// </summary>
public interface IRoomEvent
{
    EventCode Code { get; }

    object[] Write();

    /// <summary>Whether this sender had the right to raise it, as this game sees the battle.</summary>
    bool MaySend(EventSender sender);

    /// <summary>
    /// Whether it may come to the others alone. One that everybody applies on arrival may not: its sender's own game
    /// would not apply it, and the two screens would part from then on.
    /// </summary>
    bool MayPassBySender(EventSender sender);

    /// <summary>
    /// What this game's own battle says against an event of another player's that its sender had the right to raise, or
    /// null when nothing does: it would make again what the board holds, more than the board keeps, or what its own road or
    /// waves gainsay. Asked once, just before the event is applied, so it may take up what the event uses, such as the place
    /// in the wave of the enemy that it spawns.
    /// </summary>
    EventDoubt? Doubt(EventSender sender) => null;

    /// <summary>
    /// How many seconds this game's own count of the waves has yet to run before an event of another player's is due; 0 or
    /// less when it is. What comes sooner waits for its time, and so does all that its sender raised after it.
    /// </summary>
    double DueIn() => 0;

    /// <summary>Runs the event's handler. Only called inside a battle for a battle event.</summary>
    void Apply();
}

/// <inheritdoc cref="IRoomEvent"/>
public interface IRoomEvent<TSelf> : IRoomEvent where TSelf : struct, IRoomEvent<TSelf>
{
    /// <summary>The one place that names the record's code: <see cref="EventRecords"/> finds the record by it.</summary>
    static abstract EventCode EventCode { get; }

    /// <summary>By default everybody, the sender too, so that both games change in the same order.</summary>
    static virtual SendOption Receivers => SendOption.ALL;

    /// <summary>Only the room's master, who owns the clock, the waves and the spawns, raises these.</summary>
    static virtual bool IsMasterOnly => false;

    /// <summary>Flushed to the network before the raising call returns.</summary>
    static virtual bool IsUrgent => false;

    /// <summary>
    /// Its handler is on the battle controller, so it waits for a battle: outside one it is dropped unread. Only the steps
    /// from a full room to the battle scene are not.
    /// </summary>
    static virtual bool IsBattleEvent => true;

    EventCode IRoomEvent.Code => TSelf.EventCode;

    bool IRoomEvent.MayPassBySender(EventSender sender) => TSelf.Receivers != SendOption.ALL;

    /// <exception cref="BadEventException">An item is missing, of another type, or out of range.</exception>
    static abstract TSelf Read(ref EventReader read);
}
