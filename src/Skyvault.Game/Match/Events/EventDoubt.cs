namespace Skyvault.Game;

/// <summary>Why this game leaves aside an event that its sender had the right to raise: its own battle says otherwise.</summary>
/// <param name="IsFlood">It comes in floods, whose events are counted rather than logged one by one.</param>
public readonly record struct EventDoubt(string Reason, bool IsFlood = false)
{
    /// <summary>A reason alone refuses the one event; none refuses nothing.</summary>
    public static implicit operator EventDoubt?(string? reason) => reason is null ? null : new EventDoubt(reason);
}
