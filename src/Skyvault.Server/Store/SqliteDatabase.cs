/*
 * Lets reads run beside each other on connections of their own, while every write goes through one
 * queue to one thread that runs it on the writer connection. WriteAsync only queues an entry and
 * returns its task; the thread gathers what is waiting, runs each entry in a savepoint within one
 * transaction, and completes the tasks after COMMIT. The constructor creates the file and sets WAL
 * mode before the thread starts, so that readers and the writer do not block each other.
 */
using System.Collections.Concurrent;
using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Skyvault.Server;

/// <summary>One writer that commits everything waiting in one go, so a thousand saves share one flush to the disk.</summary>
internal sealed class SqliteDatabase : Database
{
    /// <summary>
    /// Bounds a batch, so that under a steady stream of writes the thread still stops to commit and
    /// answer its callers.
    /// </summary>
    private const int MaxWritesPerCommit = 256;
    /// <summary>
    /// SQLite's extended code for a broken UNIQUE constraint: the constraint error 19 plus 8 * 256.
    /// </summary>
    private const int UniqueViolation = 2067;

    private readonly string connectionString;
    private readonly ConcurrentBag<SqliteConnection> readers = [];
    private readonly BlockingCollection<IPendingWrite> pending = [];
    private readonly SqliteConnection writer;
    private readonly Thread writerThread;

    public SqliteDatabase(string file)
    {
        CreateForOwner(Path.GetFullPath(file));
        // The bag of readers does the reusing, so the library's own pool is off and disposing a
        // connection really closes it.
        connectionString = new SqliteConnectionStringBuilder { DataSource = Path.GetFullPath(file), Pooling = false }.ToString();
        writer = Connect();
        writer.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
        writerThread = new Thread(WriteUntilClosed) { Name = "SQLite writer", IsBackground = true };
        writerThread.Start();
    }

    private interface IPendingWrite
    {
        void Run(DbConnection connection);

        void Succeed();

        void Fail(Exception error);
    }

    public override async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read)
    {
        // A connection is out of the bag while in use, so no two reads share one; the bag grows to
        // the largest number of reads that ran at once.
        var connection = readers.TryTake(out var idle) ? idle : Connect();
        try
        {
            return await read(connection);
        }
        finally
        {
            readers.Add(connection);
        }
    }

    public override Task<T> WriteAsync<T>(Func<DbConnection, Task<T>> write)
    {
        var entry = new PendingWrite<T>(write);
        pending.Add(entry);
        return entry.Task;
    }

    public override bool IsDuplicate(DbException error) => error is SqliteException { SqliteExtendedErrorCode: UniqueViolation };

    public override void Dispose()
    {
        // The order matters: closing the queue ends the thread's loop once the entries left are
        // committed, and Join waits for that before the writer is closed.
        pending.CompleteAdding();
        writerThread.Join();
        while (readers.TryTake(out var reader))
            reader.Dispose();
        writer.Dispose();
    }

    private static void CreateForOwner(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (OperatingSystem.IsWindows() || File.Exists(file))
            return;

        // Creates the file empty, readable by its owner alone, before SQLite would create it with
        // default rights. SQLite takes an empty file for a new database.
        File.Open(file, new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.Write,
            UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
        }).Dispose();
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private void WriteUntilClosed()
    {
        var batch = new List<IPendingWrite>();
        foreach (var first in pending.GetConsumingEnumerable())
        {
            batch.Add(first);
            // TryTake does not wait, so a lone write commits at once, while 300 waiting entries
            // become batches of 256 and 44.
            while (batch.Count < MaxWritesPerCommit && pending.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
            batch.Clear();
        }
    }

    private void Commit(List<IPendingWrite> batch)
    {
        try
        {
            writer.Execute("BEGIN IMMEDIATE");
            batch.ForEach(RunAlone);
            writer.Execute("COMMIT");
            batch.ForEach(write => write.Succeed());
        }
        catch (SqliteException error)
        {
            // Nothing of the batch was committed, so all of it fails; an entry that failed earlier
            // keeps its own error.
            batch.ForEach(write => write.Fail(error));
            // After some failures, such as a full disk, SQLite has already rolled back.
            if (SQLitePCL.raw.sqlite3_get_autocommit(writer.Handle) == 0)
                writer.Execute("ROLLBACK");
        }
    }

    /// <summary>A savepoint around each write lets one of them fail without the rest of its batch.</summary>
    private void RunAlone(IPendingWrite write)
    {
        writer.Execute("SAVEPOINT one_write");
        try
        {
            write.Run(writer);
        }
        catch (Exception error)
        {
            write.Fail(error);
            // ROLLBACK TO undoes the write but leaves the savepoint open, hence the RELEASE on
            // both paths. If SQLite has already ended the transaction, this statement throws and
            // Commit fails the batch.
            writer.Execute("ROLLBACK TO one_write");
        }
        writer.Execute("RELEASE one_write");
    }

    private sealed class PendingWrite<T>(Func<DbConnection, Task<T>> write)
        : TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously), IPendingWrite
    {
        /// <summary>
        /// Held back until the commit, so that no caller sees a result that could still be lost.
        /// </summary>
        private T? result;

        // SQLite has no asynchronous I/O: the task has already ended when it is returned.
        public void Run(DbConnection connection) => result = write(connection).GetAwaiter().GetResult();

        /// <summary>
        /// Called for the whole batch; on an entry that has already failed, the Try form changes
        /// nothing.
        /// </summary>
        public void Succeed() => TrySetResult(result!);

        public void Fail(Exception error) => TrySetException(error);
    }
}
