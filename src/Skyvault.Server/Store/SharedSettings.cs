using Dapper;

namespace Skyvault.Server;

/// <summary>
/// The settings that every server on one database must agree on: who is banned, maintenance, the lowest version, a forced
/// verdict and the configuration. They live in the database's <c>settings</c> table, where a server puts those it was
/// started with and an operator may change them; each server reads them again when they are a few seconds old. A setting
/// that the table lacks is the server's own option.
/// </summary>
internal sealed class SharedSettings(Database database, ServerOptions options)
{
    public const string Maintenance = "maintenance";
    public const string LowestVersion = "lowestversion";
    public const string ForcedStatus = "forcedstatus";
    public const string BannedPrefix = "banned:";
    public const string ConfigPrefix = "config:";

    /// <summary>How stale a setting may be: a ban or a maintenance reaches every server within this.</summary>
    public static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(2);

    private readonly Lock gate = new();
    private Task<Snapshot>? reading;
    private DateTimeOffset readAt;

    /// <summary>The settings that were given on the command line or in the environment, as rows of the table.</summary>
    public static Dictionary<string, string> GivenIn(IConfiguration settings)
    {
        var given = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var name in new[] { Maintenance, LowestVersion, ForcedStatus })
        {
            if (settings[name] is { } value)
                given[name] = value;
        }
        foreach (var banned in settings.GetSection("banned").GetChildren())
        {
            if (banned.Value is { } uid)
                given[BannedPrefix + uid.Trim()] = "true";
        }
        foreach (var entry in settings.GetSection("config").GetChildren())
        {
            if (entry.Value is { } value)
                given[ConfigPrefix + entry.Key] = value;
        }
        return given;
    }

    /// <summary>Puts what this server was started with into the table, where it replaces what was there.</summary>
    public Task PublishAsync(IReadOnlyDictionary<string, string> given) => database.WriteAsync(connection =>
        connection.ExecuteAsync("""
            INSERT INTO settings (name, value) VALUES (@Key, @Value)
            ON CONFLICT (name) DO UPDATE SET value = excluded.value
            """, given.Select(entry => new { Key = entry.Key.ToLowerInvariant(), entry.Value })));

    public async Task<bool> IsMaintenanceAsync() =>
        (await ReadAsync()).Get<bool>(Maintenance, bool.TryParse) ?? options.Maintenance;

    public async Task<int> LowestVersionAsync() =>
        (await ReadAsync()).Get<int>(LowestVersion, int.TryParse) ?? options.LowestVersion;

    public async Task<VersionStatus?> ForcedStatusAsync() =>
        (await ReadAsync()).Get<VersionStatus>(ForcedStatus, TryParseStatus) ?? options.ForcedStatus;

    /// <summary>The table first, as for the other settings, so that a ban lifted there is lifted on every server.</summary>
    public async Task<bool> IsBannedAsync(int uid) =>
        (await ReadAsync()).Get<bool>(BannedPrefix + uid, bool.TryParse) ?? options.Banned.Contains(uid);

    /// <summary>The server's configuration with the table's entries over it.</summary>
    public async Task<Dictionary<string, string>> ConfigAsync()
    {
        var config = new Dictionary<string, string>(options.Config);
        foreach (var (name, value) in (await ReadAsync()).Rows)
        {
            if (name.StartsWith(ConfigPrefix, StringComparison.Ordinal))
                config[name[ConfigPrefix.Length..]] = value;
        }
        return config;
    }

    /// <summary>The table as it was at most <see cref="RefreshInterval"/> ago; callers meanwhile share one read.</summary>
    private Task<Snapshot> ReadAsync()
    {
        var now = options.Clock.GetUtcNow();
        lock (gate)
        {
            if (reading == null || reading.IsFaulted || now - readAt >= RefreshInterval || now < readAt)
            {
                readAt = now;
                reading = database.ReadAsync(async connection => new Snapshot(
                    (await connection.QueryAsync<(string, string)>("SELECT name, value FROM settings")).ToDictionary()));
            }
            return reading;
        }
    }

    private delegate bool Parser<T>(string text, out T value);

    private static bool TryParseStatus(string text, out VersionStatus status) =>
        Enum.TryParse(text, ignoreCase: true, out status) && Enum.IsDefined(status);

    private sealed record Snapshot(Dictionary<string, string> Rows)
    {
        /// <summary>A value that does not read as its kind counts as none, so that the server's own option holds.</summary>
        public T? Get<T>(string name, Parser<T> parse)
            where T : struct =>
            Rows.TryGetValue(name, out var text) && parse(text.Trim(), out var value) ? value : null;
    }
}
