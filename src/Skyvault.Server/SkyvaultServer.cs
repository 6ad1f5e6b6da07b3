/*
 * Starts and stops the whole server. StartAsync loads the content, opens the database, publishes
 * the shared settings, and only then has Build assemble the web application and starts it. Build
 * registers the services first and then lays out the middleware and calls, whose order matters.
 * The server object owns the application and the database, and DisposeAsync takes them down in
 * that order.
 */
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>A running server, inside whichever program started it.</summary>
public sealed class SkyvaultServer : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(3);

    private readonly WebApplication app;
    private readonly Database database;
    /// <summary>
    /// 0 until the first DisposeAsync sets it to 1.
    /// </summary>
    private int disposed;

    private SkyvaultServer(WebApplication app, Database database, ServerOptions options, int specVersion)
    {
        this.app = app;
        this.database = database;
        Options = options;
        SpecVersion = specVersion;
    }

    /// <summary>The root, such as <c>http://127.0.0.1:41234/</c>.</summary>
    public Uri Address => new(app.Urls.First());

    public ServerOptions Options { get; }

    public int SpecVersion { get; }

    public RoomService Rooms => app.Services.GetRequiredService<RoomService>();

    public static async Task<SkyvaultServer> StartAsync(ServerOptions options)
    {
        var content = ContentFiles.Load(options.Content);
        var database = await Database.OpenAsync(options.Database).ConfigureAwait(false);
        var settings = new SharedSettings(database, options);
        try
        {
            await settings.PublishAsync(options.Published).ConfigureAwait(false);
        }
        catch
        {
            // No server object owns the database yet, so it is closed here before the error goes
            // on.
            database.Dispose();
            throw;
        }

        var server = new SkyvaultServer(Build(options, content, database, settings), database, options, content.Tables.Version);

        try
        {
            // Kestrel binds its sockets here. With port 0, Address gives the real port only after
            // this.
            await server.app.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch
        {
            // The server owns both parts by now, so disposing it stops whatever had started and
            // closes the database; the caller still gets the first error.
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Exchange returns the old value: the first caller sees 0 and goes on, a later one sees 1
        // and returns at once, without waiting for the first to finish.
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        // Calls still running may use the stores, so the application ends before the database
        // does.
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        database.Dispose();
    }

    internal Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    private static WebApplication Build(ServerOptions options, ContentFiles content, Database database, SharedSettings shared)
    {
        // The empty builder reads no files and no variables, so a game that hosts its server is not steered by them.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls).ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);
        builder.Services.AddRoutingCore().Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);
        // The room services need the gate and the logs that are registered further down. That
        // works because their factories run only when a service is first asked for, after Build.
        builder.Services.AddRooms(options.Rooms);

        // A failed start reaches the caller as an exception, and needs no stack trace in the log besides.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        options.Logging?.Invoke(builder.Logging);
        if (options.Listener is { } listener)
        {
            builder.WebHost.UseUrls($"http://{listener.LocalEndPoint}")
                .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        }

        if (options.HostSettings is { } settings)
        {
            // Added after the filters above, so a level set here for the same category takes their
            // place.
            builder.Logging.AddConfiguration(settings.GetSection("Logging"));
            builder.WebHost.UseKestrelHttpsConfiguration()
                .ConfigureKestrel(kestrel => kestrel.Configure(settings.GetSection("Kestrel")));
        }
        else
        {
            builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        }

        var accounts = new AccountStore(database);
        var gate = new PlayerGate(accounts, shared);
        builder.Services.AddSingleton(gate);
        // With the default 120 battle logs an hour, a bucket regains one token every 30 seconds
        // and holds at most 20. The clock times only the windows of the two logs, not the buckets.
        CallLimits.Add(builder.Services, options.Limits, options.Clock);

        var app = builder.Build();
        var refusals = app.Services.GetRequiredService<RefusalLog>();
        var limits = app.Services.GetRequiredService<CallLimits>();

        // The limits count the calls by the client's address, once routing has found them, and some by whose they are.
        TrustedProxies.Use(app, options.TrustedProxies);
        app.UseRouting();
        CallRouter.Identify(app, gate);
        // Before the account is known, AccountOrAddressOf falls back to the address, and players
        // behind one address would share a bucket of battle logs.
        app.UseRateLimiter();
        var calls = new CallRouter(app, refusals, app.Logger);
        new StartupCalls(options, content.Tables, shared).Map(calls);
        var players = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Skyvault.Players");
        var floods = app.Services.GetRequiredService<FloodLog>();
        new PlayerCalls(options, gate, accounts, new SaveStore(database), limits, floods, content.ForbiddenWords, players)
            .Map(calls);
        new RankingCalls(options.Clock, new RankingStore(database), content.Tables).Map(calls);
        content.Map(app);
        UpdatePage.Map(app, shared);
        Sinks.Map(app, options);
        // Endpoints run after the middleware, so the login check that MapRooms adds here still
        // comes before the hub.
        app.MapRooms(gate);
        return app;
    }

    /// <summary>Leaves Ctrl+C and the termination signal to the program that hosts the server.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
