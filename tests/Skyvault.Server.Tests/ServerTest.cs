using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Skyvault.Server.Tests;

/// <summary>Gives each test a real server with an empty database, at noon on a Sunday.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected ScratchFolder Folder { get; } = new();

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 6, 12, 0, 0, TimeSpan.Zero));

    protected SkyvaultServer Server { get; private set; } = null!;

    protected Caller Stranger => new(Server.Address);

    /// <summary>The tables that the game ships with, which every test server starts on.</summary>
    protected static string ShippedTables { get; } = FindShippedTables();

    public async Task InitializeAsync()
    {
        foreach (var table in Directory.GetFiles(ShippedTables))
            File.Copy(table, TableFile(Path.GetFileName(table)));
        Server = await StartAsync(NewDatabase());
    }

    /// <summary>Where a test server looks for the file of a table, such as <c>Card.json</c>.</summary>
    protected string TableFile(string file)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folder.Root, "tables"));
        return Path.Combine(folder.FullName, file);
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Folder.Dispose();
    }

    protected virtual string NewDatabase() => Folder.NewDatabase();

    protected Task<SkyvaultServer> StartAsync(string database) =>
        SkyvaultServer.StartAsync(new ServerOptions { Database = database, Content = Folder.Root, Clock = Clock });

    /// <summary>Another server, on a database of its own, whose log goes to the lines.</summary>
    internal Task<SkyvaultServer> StartLoggingAsync(LineCollector lines) => SkyvaultServer.StartAsync(new ServerOptions
    {
        Database = NewDatabase(),
        Content = Folder.Root,
        Clock = Clock,
        Logging = logging => logging.AddProvider(lines),
    });

    protected Task<Caller> LoginAsync(string id) => Caller.LoginAsync(Server.Address, id);

    private static string FindShippedTables()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var tables = Path.Combine(folder.FullName, "content", "tables");
            if (Directory.Exists(tables))
                return tables;
        }
        throw new DirectoryNotFoundException("There is no content/tables above the tests.");
    }
}
