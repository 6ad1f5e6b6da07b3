using System.Buffers.Text;
using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Dapper;
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>A player as the server knows them.</summary>
internal sealed class Account
{
    public int Uid { get; init; }

    public string TokenHash { get; init; } = "";

    public string Nickname { get; init; } = "";

    public bool Banned { get; init; }
}

/// <summary>Accounts. A login id and a token each let their holder in, so only their hashes are kept.</summary>
internal sealed class AccountStore(Database database)
{
    private const int TokenBytes = 32;
    private const string Columns = "uid, token_hash AS TokenHash, nickname, banned";

    /// <summary>
    /// Finds or creates the account and gives it a new token, which ends the one before. None when the account would be new
    /// and <paramref name="mayCreate"/> says no.
    /// </summary>
    public Task<(Account Account, string Token, bool IsNew)?> LoginAsync(
        string platform, string id, DateTimeOffset now, Func<bool> mayCreate)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));
        var loginHash = Hash(Hash(platform) + id);
        var tokenHash = Hash(token);
        var seenAt = now.ToUnixTimeSeconds();
        return database.WriteAsync(async connection =>
        {
            var known = await connection.QuerySingleOrDefaultAsync<Account>($"""
                UPDATE accounts SET token_hash = @tokenHash, seen_at = @seenAt WHERE login_hash = @loginHash
                RETURNING {Columns}
                """, new { loginHash, tokenHash, seenAt });
            if (known != null)
                return (known, token, false);
            if (!mayCreate())
                return ((Account, string, bool)?)null;

            var uid = await connection.QuerySingleAsync<int>(
                "UPDATE counters SET value = value + 1 WHERE name = 'uid' RETURNING value");

            // The conflict is another server creating the same account at this moment.
            var account = await connection.QuerySingleAsync<Account>($"""
                INSERT INTO accounts (uid, login_hash, token_hash, seen_at) VALUES (@uid, @loginHash, @tokenHash, @seenAt)
                ON CONFLICT (login_hash) DO UPDATE SET token_hash = excluded.token_hash
                RETURNING {Columns}
                """, new { uid, loginHash, tokenHash, seenAt });
            return (account, token, account.Uid == uid);
        });
    }

    public Task<Account?> FindByTokenAsync(string token) => database.ReadAsync(connection =>
        connection.QuerySingleOrDefaultAsync<Account>(
            $"SELECT {Columns} FROM accounts WHERE token_hash = @tokenHash", new { tokenHash = Hash(token) }));

    public Task<IEnumerable<Account>> FindByUidsAsync(IReadOnlyCollection<int> uids) => database.ReadAsync(connection =>
        connection.QueryAsync<Account>($"SELECT {Columns} FROM accounts WHERE uid IN @uids", new { uids }));

    /// <summary>Fails when another player has the name, or one that looks the same (<see cref="PlayerName.KeyOf"/>).</summary>
    public async Task<bool> TryRenameAsync(int uid, string nickname)
    {
        try
        {
            await database.WriteAsync(connection => connection.ExecuteAsync(
                "UPDATE accounts SET nickname = @nickname, nickname_key = @key WHERE uid = @uid",
                new { uid, nickname, key = PlayerName.KeyOf(nickname) }));
            return true;
        }
        catch (DbException error) when (database.IsDuplicate(error))
        {
            return false;
        }
    }

    private static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
