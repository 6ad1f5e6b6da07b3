using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>Puts the room service into the server: its hub, the login check in front of it, and the watch for silence.</summary>
internal static class RoomHosting
{
    private const string Path = "/" + RoomProtocol.HubPath;
    private const int MaxMessageBytes = 2 * RoomProtocol.MaxRequestBytes;

    private static readonly TimeSpan SweepInterval = TimeSpan.FromMilliseconds(500);

    public static void AddRooms(this IServiceCollection services, RoomLimits limits)
    {
        // Real time, whatever the game's calendar does: a jump to next week is not a week of silence.
        services.AddSingleton(provider => new RoomService(TimeProvider.System, limits,
            provider.GetRequiredService<ILoggerFactory>().CreateLogger<RoomService>(),
            provider.GetRequiredService<RefusalLog>(), provider.GetRequiredService<FloodLog>()));
        services.AddSingleton(limits);
        services.AddSingleton(provider => new HubPeers(
            provider.GetRequiredService<PlayerGate>(), provider.GetRequiredService<ILoggerFactory>().CreateLogger<HubPeers>()));
        services.AddSignalR(hub => hub.MaximumReceiveMessageSize = MaxMessageBytes);
        services.RemoveAll<IHubProtocol>().AddSingleton<IHubProtocol, StrictHubProtocol>();
    }

    public static void MapRooms(this WebApplication app, PlayerGate gate)
    {
        app.Use(async (context, next) =>
        {
            if (context.Request.Path.StartsWithSegments(Path))
            {
                if (await gate.IdentifyAsync(context.Request) is not { } player)
                {
                    var refusal = Refusal.NotLoggedIn();
                    context.RequestServices.GetRequiredService<RefusalLog>().Refuse($"{RoomProtocol.HubPath} {refusal.Status}",
                        Partitions.AddressOf(context), "a missing, ended or banned token");
                    await CallRouter.AnswerAsync(context.Response, refusal);
                    return;
                }
                context.Items[typeof(Account)] = player;
            }
            await next(context);
        });
        app.MapHub<RoomHub>(Path, hub => hub.Transports = HttpTransportType.WebSockets);

        var service = app.Services.GetRequiredService<RoomService>();
        var limits = app.Services.GetRequiredService<RoomLimits>();
        var open = app.Services.GetRequiredService<HubPeers>();
        var sweeper = new Timer(_ => service.DropSilentPeers(), null, SweepInterval, SweepInterval);
        app.Lifetime.ApplicationStopping.Register(sweeper.Dispose);
        _ = Task.Run(() => WatchTokensAsync(open, limits, app.Lifetime.ApplicationStopping));

        // Registered after SignalR's own handler so as to run before it closes the sockets one by one.
        app.Lifetime.ApplicationStopping.Register(service.Stop);
    }

    private static async Task WatchTokensAsync(HubPeers open, RoomLimits limits, CancellationToken stopping)
    {
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                await Task.Delay(TimeSpan.FromSeconds(limits.TokenCheckSeconds), stopping);
                await open.EndExpiredAsync();
            }
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
            // The server stops, and every socket with it.
        }
    }
}
