using System.Diagnostics;
using Dapper;
using Npgsql;

namespace Skyvault.ServerRig;

/// <summary>A throwaway PostgreSQL that listens only on a socket in its own private folder.</summary>
public sealed class ScratchPostgres : IDisposable
{
    private const string User = "postgres";
    private const string DebianInstallations = "/usr/lib/postgresql";

    private readonly ScratchFolder folder = new();

    public ScratchPostgres()
    {
        if (Environment.IsPrivilegedProcess)
            Run("chown", User, folder.Root);
        RunTool("initdb", "--pgdata", Data, "--username", User, "--auth=trust", "--encoding=UTF8", "--locale=C", "--no-sync");
        RunTool("pg_ctl", "start", "--wait", "--pgdata", Data, "--log", LogFile,
            "--options", $"-c listen_addresses= -k {folder.Root}");
    }

    /// <summary>The server's log, where <see cref="LogPlans"/> writes.</summary>
    public string LogFile => Path.Combine(folder.Root, "log");

    private string Data => Path.Combine(folder.Root, "data");

    /// <summary>Makes every later connection to the database log the plan of each statement it runs, and what it read.</summary>
    public void LogPlans(string database)
    {
        var name = new NpgsqlConnectionStringBuilder(database).Database;
        using var connection = new NpgsqlConnection($"Host={folder.Root};Username={User};Pooling=false");
        connection.Execute($"""
            ALTER DATABASE {name} SET session_preload_libraries = 'auto_explain';
            ALTER DATABASE {name} SET auto_explain.log_min_duration = 0;
            ALTER DATABASE {name} SET auto_explain.log_analyze = on;
            ALTER DATABASE {name} SET auto_explain.log_buffers = on;
            ALTER DATABASE {name} SET auto_explain.log_format = 'json';
            """);
    }

    /// <summary>The connection string of a new, empty database.</summary>
    public string NewDatabase()
    {
        var name = $"db{Guid.NewGuid():N}";
        using var connection = new NpgsqlConnection($"Host={folder.Root};Username={User};Pooling=false");
        connection.Execute($"CREATE DATABASE {name}");
        return $"Host={folder.Root};Username={User};Database={name}";
    }

    public void Dispose()
    {
        RunTool("pg_ctl", "stop", "--wait", "--mode=immediate", "--pgdata", Data);
        folder.Dispose();
    }

    private void RunTool(string tool, params string[] arguments)
    {
        // Debian keeps these tools off the path, and PostgreSQL refuses to run as root.
        var installation = Directory.Exists(DebianInstallations) ? Directory.GetDirectories(DebianInstallations).Max() : null;
        var program = installation == null ? tool : Path.Combine(installation, "bin", tool);
        if (Environment.IsPrivilegedProcess)
            Run("setpriv", ["--reuid", User, "--regid", User, "--init-groups", program, .. arguments]);
        else
            Run(program, arguments);
    }

    private void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = folder.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {process.StandardError.ReadToEnd()}");
    }
}
