using Microsoft.Extensions.Time.Testing;

namespace Skyvault.Server.Tests;

/// <summary>Gives each test a real server with an empty database, at noon on a Sunday.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected ScratchFolder Folder { get; } = new();

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 6, 12, 0, 0, TimeSpan.Zero));

    protected SkyvaultServer Server { get; private set; } = null!;

    protected Caller Stranger => new(Server.Address);

    public async Task InitializeAsync() => Server = await StartAsync(NewDatabase());

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Folder.Dispose();
    }

    protected virtual string NewDatabase() => Folder.NewDatabase();

    protected Task<SkyvaultServer> StartAsync(string database) =>
        SkyvaultServer.StartAsync(new ServerOptions { Database = database, Content = Folder.Root, Clock = Clock });

    protected Task<Caller> LoginAsync(string id) => Caller.LoginAsync(Server.Address, id);
}
