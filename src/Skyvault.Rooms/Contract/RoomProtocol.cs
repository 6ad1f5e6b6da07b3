namespace Skyvault.Rooms;

/// <summary>What both ends of a connection agree on.</summary>
public static class RoomProtocol
{
    /// <summary>Where the hub is, below the server's address.</summary>
    public const string HubPath = "rooms";

    /// <summary>The hub's one method: a stream of requests in, a stream of notices out.</summary>
    public const string HubMethod = "Exchange";

    public const string DefaultLobby = "";

    public const int MaxRequestBytes = 2048;

    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(1);

    /// <summary>Either end gives up on the other after hearing nothing for this long.</summary>
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(8);
}
