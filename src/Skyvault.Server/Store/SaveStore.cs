using Dapper;

namespace Skyvault.Server;

/// <summary>The players' saves and battle logs, kept as the JSON that the game sent.</summary>
internal sealed class SaveStore(Database database)
{
    public Task<IEnumerable<(string Category, string Data)>> LoadAsync(int uid) => database.ReadAsync(connection =>
        connection.QueryAsync<(string, string)>("SELECT category, data FROM saves WHERE uid = @uid", new { uid }));

    /// <summary>Stores all the categories, or none of them when the player has logged in anew meanwhile.</summary>
    public Task<bool> SaveAsync(Account player, Dictionary<string, string> categories, DateTimeOffset now) =>
        database.WriteAsync(async connection =>
        {
            // This also locks the account's row, so one player's saves never interleave, even across servers.
            var stillLoggedIn = await connection.ExecuteAsync(
                "UPDATE accounts SET seen_at = @seenAt WHERE uid = @Uid AND token_hash = @TokenHash",
                new { player.Uid, player.TokenHash, seenAt = now.ToUnixTimeSeconds() });
            if (stillLoggedIn == 0)
                return false;

            await connection.ExecuteAsync("""
                INSERT INTO saves (uid, category, data) VALUES (@Uid, @category, @data)
                ON CONFLICT (uid, category) DO UPDATE SET data = excluded.data
                """, categories.Select(entry => new { player.Uid, category = entry.Key, data = entry.Value }));
            return true;
        });

    public Task LogBattleAsync(int uid, string data, DateTimeOffset now) => database.WriteAsync(connection =>
        connection.ExecuteAsync("INSERT INTO battle_logs (uid, logged_at, data) VALUES (@uid, @loggedAt, @data)",
            new { uid, loggedAt = now.ToUnixTimeSeconds(), data }));
}
