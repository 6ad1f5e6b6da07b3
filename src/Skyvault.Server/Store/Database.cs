using System.Data.Common;
using Dapper;

namespace Skyvault.Server;

/// <summary>SQLite or PostgreSQL. They differ in how a write reaches the disk; the SQL is the same.</summary>
public abstract class Database : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        INSERT INTO counters VALUES ('uid', 100000) ON CONFLICT DO NOTHING;

        CREATE TABLE IF NOT EXISTS accounts (
            uid INTEGER PRIMARY KEY,
            login_hash TEXT NOT NULL UNIQUE,
            token_hash TEXT NOT NULL UNIQUE,
            nickname TEXT NOT NULL DEFAULT '',
            nickname_key TEXT UNIQUE,
            banned INTEGER NOT NULL DEFAULT 0,
            seen_at BIGINT NOT NULL);

        CREATE TABLE IF NOT EXISTS saves (
            uid INTEGER NOT NULL,
            category TEXT NOT NULL,
            data TEXT NOT NULL,
            PRIMARY KEY (uid, category));

        CREATE TABLE IF NOT EXISTS save_sequences (
            uid INTEGER PRIMARY KEY,
            token_hash TEXT NOT NULL,
            seq BIGINT NOT NULL);

        -- A player's own score is found by the key, which begins with the player, and a ranking by the places, which begin
        -- with the division that a player's own lookup never names. So neither read can take the other's index.
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT NOT NULL,
            period INTEGER NOT NULL,
            uid INTEGER NOT NULL,
            division TEXT NOT NULL,
            score INTEGER NOT NULL,
            reached_at BIGINT NOT NULL,
            level INTEGER,
            win_rate REAL,
            PRIMARY KEY (uid, board, period));
        DROP INDEX IF EXISTS scores_in_order;
        CREATE INDEX IF NOT EXISTS scores_by_place ON scores (division, board, period, score DESC, reached_at, uid);

        CREATE TABLE IF NOT EXISTS score_bands (
            board TEXT NOT NULL,
            period INTEGER NOT NULL,
            division TEXT NOT NULL,
            lowest INTEGER NOT NULL,
            players INTEGER NOT NULL,
            PRIMARY KEY (board, period, division, lowest));

        CREATE TABLE IF NOT EXISTS settings (name TEXT PRIMARY KEY, value TEXT NOT NULL);

        CREATE TABLE IF NOT EXISTS battle_logs (uid INTEGER NOT NULL, logged_at BIGINT NOT NULL, data TEXT NOT NULL);

        -- Stored categories that the game could not read at all, copied here before it saved a new player's over them.
        CREATE TABLE IF NOT EXISTS kept_aside (
            uid INTEGER NOT NULL,
            category TEXT NOT NULL,
            kept_at BIGINT NOT NULL,
            data TEXT NOT NULL);
        """;

    /// <summary>
    /// Opens a PostgreSQL connection string or an SQLite file, creates the tables that are missing and brings those of an
    /// older server up to date.
    /// </summary>
    public static async Task<Database> OpenAsync(string location)
    {
        Database database = PostgresDatabase.Accepts(location) ? new PostgresDatabase(location) : new SqliteDatabase(location);
        try
        {
            await database.WriteAsync(async connection =>
            {
                await connection.ExecuteAsync(database.SchemaLock + Schema + NicknameKeys.Marker + database.Upgrade);
                await NicknameKeys.RenewAsync(connection);
                return true;
            }).ConfigureAwait(false);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>A statement that keeps two starting servers from creating the tables at once.</summary>
    protected virtual string SchemaLock => "";

    /// <summary>Brings the tables of an older server to the layout above.</summary>
    protected virtual string Upgrade => "";

    public abstract Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read);

    /// <summary>Runs <paramref name="write"/> wholly or not at all, and completes once it is on disk.</summary>
    public abstract Task<T> WriteAsync<T>(Func<DbConnection, Task<T>> write);

    /// <summary>Whether a write failed because a unique column already holds the value.</summary>
    public abstract bool IsDuplicate(DbException error);

    public abstract void Dispose();
}
