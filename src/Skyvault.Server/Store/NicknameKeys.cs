using System.Data.Common;
using Dapper;
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>
/// Brings the stored nickname keys to the rule of <see cref="PlayerName.KeyOf"/>, once, as the store opens. A key was once
/// the name in upper case alone, under which a full-width name and its plain look-alike were two names.
/// </summary>
/// <remarks>
/// Of two names that now share a key, both players keep their names, and the older account the key, as it would have had
/// the name first had the keys always been made so. The others keep no key, so they block nobody: once the holder lets the
/// name go, it may be taken.
/// </remarks>
internal static class NicknameKeys
{
    /// <summary>The rule that the stored keys follow: 0 for upper case alone, 1 for <see cref="PlayerName.KeyOf"/>.</summary>
    private const int Rule = 1;

    public const string Marker = "INSERT INTO counters VALUES ('nickname_keys', 0) ON CONFLICT DO NOTHING;";

    public static async Task RenewAsync(DbConnection connection)
    {
        if (await connection.QuerySingleAsync<int>("SELECT value FROM counters WHERE name = 'nickname_keys'") >= Rule)
            return;

        var named = await connection.QueryAsync<Named>(
            "SELECT uid, nickname, nickname_key AS Stored FROM accounts WHERE nickname <> ''");
        var changed = named.Select(row => (Row: row, Key: KeyOf(row)))
            .Where(entry => entry.Key != null)
            .GroupBy(entry => entry.Key)
            .SelectMany(alike => alike.OrderBy(entry => entry.Row.Uid)
                .Select((entry, place) => new { entry.Row.Uid, entry.Row.Stored, Key = place == 0 ? alike.Key : null }))
            .Where(row => row.Key != row.Stored)
            .ToList();

        // Cleared first, so that no key is written while a row that is yet to change still holds it.
        await connection.ExecuteAsync("UPDATE accounts SET nickname_key = NULL WHERE uid = @Uid", changed);
        await connection.ExecuteAsync(
            "UPDATE accounts SET nickname_key = @Key WHERE uid = @Uid", changed.Where(row => row.Key != null));
        await connection.ExecuteAsync("UPDATE counters SET value = @Rule WHERE name = 'nickname_keys'", new { Rule });
    }

    /// <summary>The key by today's rule; a name that cannot be normalised (half a character) keeps the key it had.</summary>
    private static string? KeyOf(Named row)
    {
        try
        {
            return PlayerName.KeyOf(row.Nickname);
        }
        catch (ArgumentException)
        {
            return row.Stored;
        }
    }

    private sealed class Named
    {
        public int Uid { get; init; }

        public string Nickname { get; init; } = "";

        public string? Stored { get; init; }
    }
}
