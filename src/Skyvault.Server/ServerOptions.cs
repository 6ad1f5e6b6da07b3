using Skyvault.Rooms;

using System.Net.Sockets;

namespace Skyvault.Server;

/// <summary>
/// The server's settings. Those about players are read at every call, so they may be changed while it runs; the database's
/// own settings (<see cref="SharedSettings"/>) stand above the version, ban and configuration ones.
/// </summary>
public sealed class ServerOptions
{
    /// <summary>Where to listen, separated by semicolons. Port 0 takes a free one.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:0";

    /// <summary>A bound socket to accept on instead, for a host that gives out the address before the server is up.</summary>
    public Socket? Listener { get; init; }

    /// <summary>An SQLite file, or a PostgreSQL connection string (one with <c>Host=</c>).</summary>
    public string Database { get; set; } = "skyvault-server.db";

    /// <summary>The folder with <c>tables/</c> and <c>tips/</c>; by default the nearest <c>content/</c> upwards.</summary>
    public string? Content { get; set; }

    /// <summary>The calendar that the game sees: the time call, the weeks and the days.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public bool Maintenance { get; set; }

    /// <summary>Older games are told to update. Version a.b.c counts as a × 1000 + b × 100 + c.</summary>
    public int LowestVersion { get; set; }

    /// <summary>
    /// The web page where a game that must update, or a player who would rate it, is sent. A relative address is below the
    /// content's <c>emberline/prod/</c>; the default is this server's own page, which names the versions that it accepts.
    /// </summary>
    public string StorePage { get; set; } = UpdatePage.Address;

    /// <summary>A verdict given to every version call, whatever the other settings say.</summary>
    public VersionStatus? ForcedStatus { get; set; }

    /// <summary>User ids that are locked out, besides those marked in the database.</summary>
    public List<int> Banned { get; } = [];

    /// <summary>The values that the game fetches at start-up.</summary>
    public Dictionary<string, string> Config { get; } = new()
    {
        ["auto_ai_time"] = "12",
        ["party_max_count"] = "5",
        ["pvp_trophy_penalty"] = "30",
        ["party_reward_default"] = "500",
        ["party_reward_inc"] = "1",
        ["party_value_inc"] = "300",
    };

    /// <summary>A PNG file to promote. Nothing is promoted without both this and <see cref="PromotionLink"/>.</summary>
    public string? PromotionPicture { get; set; }

    public string? PromotionLink { get; set; }

    /// <summary>
    /// The reverse proxies, as addresses or networks such as <c>10.0.0.0/8</c>, whose <c>X-Forwarded-For</c> names the
    /// address that a call counts under. Nobody else's is believed, or a stranger could give each call an address of its own.
    /// </summary>
    public List<string> TrustedProxies { get; } = [];

    public RoomLimits Rooms { get; } = new();

    public ServerLimits Limits { get; } = new();

    /// <summary>Adds the places that the log goes to. Without it the server is silent.</summary>
    public Action<ILoggingBuilder>? Logging { get; set; }

    /// <summary>The <see cref="SharedSettings"/> that the server was started with, for every server to follow.</summary>
    internal IReadOnlyDictionary<string, string> Published { get; init; } = new Dictionary<string, string>();

    /// <summary>ASP.NET Core's own settings (certificates, log levels), when the server has the process to itself.</summary>
    internal IConfiguration? HostSettings { get; init; }
}
