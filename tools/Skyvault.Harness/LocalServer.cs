using Skyvault.Server;

namespace Skyvault.Harness;

/// <summary>The real server in this process, on a stepped clock and its own database. It can go down and come back.</summary>
public sealed class LocalServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyvault-server-").FullName;
    private SkyvaultServer? running;

    /// <param name="clock">Left out, a clock of the server's own.</param>
    /// <param name="configure">Changes the options that are read only at the start.</param>
    public LocalServer(SteppedClock? clock = null, Action<ServerOptions>? configure = null)
    {
        Clock = clock ?? new SteppedClock();
        Options = new ServerOptions { Database = Path.Combine(folder, "server.db"), Content = ContentFolder.Root, Clock = Clock };

        // The limits count by the wall clock, on which this one plays an hour of battles in a minute, and every player that
        // it makes comes from this machine.
        (Options.Limits.BattleLogsPerHour, Options.Limits.NewAccountsPerHour) = (0, 0);
        (Options.Rooms.NewRoomsPerAccount, Options.Rooms.NewRoomsPerAddress) = (0, 0);
        configure?.Invoke(Options);
        Start();
        Address = running!.Address;
        Options.Urls = Address.AbsoluteUri.TrimEnd('/');
    }

    public SteppedClock Clock { get; }
    public ServerOptions Options { get; }
    public Uri Address { get; }
    public bool IsRunning => running != null;

    /// <summary>Comes back at the same address with the same data.</summary>
    public void Start() => running ??= Task.Run(() => SkyvaultServer.StartAsync(Options)).GetAwaiter().GetResult();

    public void Stop()
    {
        if (running is { } server)
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        running = null;
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(folder, recursive: true);
    }
}
