namespace Skyvault.Game;

/// <summary>
/// Another player's events that wait for their time: one that came sooner than this game's own count of the waves allows,
/// and everything that its sender raised after it, in order, so that nothing overtakes it. Held, not dropped: a wave that
/// honest lag brought a moment early is then only applied a moment late, as over a slower line, and the two screens stay in
/// step, where a dropped wave would leave all its spawns doubted here.
/// </summary>
public sealed class HeldEvents
{
    /// <summary>Far more than an honest master raises in the length of a wave; what comes beyond is dropped.</summary>
    public const int MostHeld = 5_000;

    private readonly List<(EventCode Code, object?[]? Items, EventSender Sender)> waiting = [];
    private double dueAt;

    public bool IsHolding => waiting.Count > 0;

    public bool IsFull => waiting.Count >= MostHeld;

    /// <summary>The event that is not due yet, for so many seconds; the log tells of it once.</summary>
    public void Hold(EventCode code, object?[]? items, EventSender sender, double dueIn, string reason)
    {
        Debug.LogWarning($"Held {code} from {sender} for {dueIn:F1} s, and what follows it: {reason}.");
        dueAt = Time.SteadyNow + dueIn;
        waiting.Add((code, items, sender));
    }

    /// <summary>An event that its sender raised after one that waits.</summary>
    public void Queue(EventCode code, object?[]? items, EventSender sender) => waiting.Add((code, items, sender));

    /// <summary>
    /// The events held, once the first one may be due: the count of the waves stands during a pause, so the steady clock
    /// tells only when to look again. Once the battle is over they are due at once, and its end takes care of them.
    /// </summary>
    public List<(EventCode Code, object?[]? Items, EventSender Sender)> TakeDue(bool isOver)
    {
        if (!IsHolding || (!isOver && Time.SteadyNow < dueAt))
            return [];
        List<(EventCode, object?[]?, EventSender)> due = [.. waiting];
        waiting.Clear();
        return due;
    }
}
