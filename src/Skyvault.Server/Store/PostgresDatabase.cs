using System.Data.Common;
using Npgsql;

namespace Skyvault.Server;

/// <summary>A transaction for each write: PostgreSQL groups the commits itself, and other servers may share it.</summary>
internal sealed class PostgresDatabase(string connectionString) : Database
{
    private const int DefaultPoolSize = 32;
    private const int PreparedStatements = 32;

    // The defaults come first, so that the operator's own values replace them.
    private readonly NpgsqlDataSource source = NpgsqlDataSource.Create(
        $"Maximum Pool Size={DefaultPoolSize};Max Auto Prepare={PreparedStatements};{connectionString}");

    protected override string SchemaLock => "SELECT pg_advisory_xact_lock(hashtext('skyvault schema'));";

    // Scores were once keyed by board first, and ordered by board first. Before a table has statistics, and on the first
    // days of each week, PostgreSQL then took either index for a player's own row or a ranking, and read the whole board
    // for each place it was asked: ten times slower on 20,000 players than on 100,000 once these had been analysed. Now
    // each read leads with the columns of one index alone (see the schema), whatever the statistics say.
    protected override string Upgrade => """
        DO $$
        BEGIN
            IF (SELECT attribute.attname FROM pg_index key
                JOIN pg_attribute attribute ON attribute.attrelid = key.indrelid AND attribute.attnum = key.indkey[0]
                WHERE key.indrelid = 'scores'::regclass AND key.indisprimary) <> 'uid' THEN
                ALTER TABLE scores DROP CONSTRAINT scores_pkey, ADD PRIMARY KEY (uid, board, period);
            END IF;
        END $$;
        """;

    public static bool Accepts(string location) =>
        location.Contains("Host=", StringComparison.OrdinalIgnoreCase)
        || location.Contains("Server=", StringComparison.OrdinalIgnoreCase);

    public override async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read)
    {
        await using var connection = await source.OpenConnectionAsync();
        return await read(connection);
    }

    public override async Task<T> WriteAsync<T>(Func<DbConnection, Task<T>> write)
    {
        await using var connection = await source.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        var result = await write(connection);
        await transaction.CommitAsync();
        return result;
    }

    public override bool IsDuplicate(DbException error) => error.SqlState == PostgresErrorCodes.UniqueViolation;

    public override void Dispose() => source.Dispose();
}
