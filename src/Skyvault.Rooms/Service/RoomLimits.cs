namespace Skyvault.Rooms;

/// <summary>What the service puts up with.</summary>
public sealed class RoomLimits
{
    /// <summary>The requests a client may keep up. The busiest board needs a few hundred.</summary>
    public int RequestsPerSecond { get; set; } = 1000;

    /// <summary>The requests a client may send at once, as it does when a stalled line comes back.</summary>
    public int RequestBurst { get; set; } = 8000;

    public int MaxPlayers { get; set; } = 20_000;

    public HashSet<string> Regions { get; } = ["asia", "au", "eu", "us", "kr", "jp"];
}
