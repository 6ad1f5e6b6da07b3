namespace Skyvault.Game;

/// <summary>Why this game leaves aside an event that its sender had the right to raise.</summary>
/// <param name="IsFlood">It comes in floods, whose events are counted rather than logged one by one.</param>
public readonly record struct EventRefusal(string Reason, bool IsFlood = false);
