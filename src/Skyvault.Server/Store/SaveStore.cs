using Dapper;

namespace Skyvault.Server;

/// <summary>The players' saves and battle logs, kept as the JSON that the game sent.</summary>
internal sealed class SaveStore(Database database)
{
    public Task<IEnumerable<(string Category, string Data)>> LoadAsync(int uid) => database.ReadAsync(connection =>
        connection.QueryAsync<(string, string)>("SELECT category, data FROM saves WHERE uid = @uid", new { uid }));

    /// <summary>
    /// Stores all the categories, or none of them when the player has logged in anew meanwhile. A login numbers its saves
    /// from 1 up; one that arrives after a higher number of the same login is late, and all it holds is newer already.
    /// A save without a number (0) is always stored.
    /// </summary>
    public Task<bool> SaveAsync(Account player, Dictionary<string, string> categories, long sequence, DateTimeOffset now) =>
        database.WriteAsync(async connection =>
        {
            // This also locks the account's row, so one player's saves never interleave, even across servers.
            var stillLoggedIn = await connection.ExecuteAsync(
                "UPDATE accounts SET seen_at = @seenAt WHERE uid = @Uid AND token_hash = @TokenHash",
                new { player.Uid, player.TokenHash, seenAt = now.ToUnixTimeSeconds() });
            if (stillLoggedIn == 0)
                return false;

            if (sequence > 0 && await connection.ExecuteAsync("""
                INSERT INTO save_sequences (uid, token_hash, seq) VALUES (@Uid, @TokenHash, @sequence)
                ON CONFLICT (uid) DO UPDATE SET token_hash = excluded.token_hash, seq = excluded.seq
                WHERE save_sequences.token_hash <> excluded.token_hash OR save_sequences.seq < excluded.seq
                """, new { player.Uid, player.TokenHash, sequence }) == 0)
                return true;

            await connection.ExecuteAsync("""
                INSERT INTO saves (uid, category, data) VALUES (@Uid, @category, @data)
                ON CONFLICT (uid, category) DO UPDATE SET data = excluded.data
                """, categories.Select(entry => new { player.Uid, category = entry.Key, data = entry.Value }));
            return true;
        });

    /// <summary>Copies these stored categories to <c>kept_aside</c>, each text once however often it is kept.</summary>
    public Task KeepAsideAsync(int uid, IEnumerable<(string Category, string Data)> categories, DateTimeOffset now) =>
        database.WriteAsync(connection => connection.ExecuteAsync("""
            INSERT INTO kept_aside (uid, category, kept_at, data) SELECT @uid, @category, @keptAt, @data
            WHERE NOT EXISTS (SELECT 1 FROM kept_aside WHERE uid = @uid AND category = @category AND data = @data)
            """, categories.Select(entry =>
                new { uid, category = entry.Category, keptAt = now.ToUnixTimeSeconds(), data = entry.Data })));

    public Task LogBattleAsync(int uid, string data, DateTimeOffset now) => database.WriteAsync(connection =>
        connection.ExecuteAsync("INSERT INTO battle_logs (uid, logged_at, data) VALUES (@uid, @loggedAt, @data)",
            new { uid, loggedAt = now.ToUnixTimeSeconds(), data }));
}
