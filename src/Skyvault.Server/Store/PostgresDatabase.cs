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
