/*
 * Carries a client's frames to and from a region's server over one SignalR stream in each
 * direction. Opening a link starts a background task that connects, uploads what the link's
 * channel holds, hands each incoming frame to the listener, and finally reports one cause of
 * closing. Sends and closes only touch the channel, so they may come before the connection is up.
 * A separate probe picks the region to connect to.
 */
using System.Diagnostics;
using System.Net;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Skyvault.Rooms;

/// <summary>The way to a real server: SignalR over a WebSocket.</summary>
public sealed class HubTransport : IRoomTransport
{
    private static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(250);

    /// <summary>How long a closed link waits for the service to take its last frames.</summary>
    private static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(3);

    public IRoomLink Open(RoomLogin login, IRoomLinkListener listener)
    {
        var link = new Link(login, listener);
        // Runs on the thread pool, so the listener may hear from the link before the caller has
        // it.
        _ = Task.Run(link.RunAsync);
        return link;
    }

    /// <summary>The region whose server answers first, or null when none does.</summary>
    public static async Task<string?> FindBestRegionAsync(IReadOnlyDictionary<string, Uri> servers)
    {
        // The timeout ends a probe that gets no answer, so the loop below finishes even when every
        // server is silent.
        using var http = new HttpClient { Timeout = RoomProtocol.SilenceLimit };
        var probes = servers.ToDictionary(server => http.GetAsync(server.Value), server => server.Key);
        await foreach (var probe in Task.WhenEach(probes.Keys).ConfigureAwait(false))
        {
            // An error status such as 404 still counts as an answer; only a failed or timed-out
            // request is passed over.
            if (probe.IsCompletedSuccessfully)
                return probes[probe];
        }
        return null;
    }

    private sealed class Link(RoomLogin login, IRoomLinkListener listener) : IRoomLink
    {
        private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
        private readonly CancellationTokenSource abandon = new();

        /// <summary>
        /// Frames wait here until the stream reads them; one sent after the close is dropped
        /// without an error.
        /// </summary>
        public void Send(byte[] frame) => outgoing.Writer.TryWrite(frame);

        public void Close()
        {
            // Only the first close completes the channel, so a repeated one does not extend the
            // three seconds.
            if (outgoing.Writer.TryComplete())
                abandon.CancelAfter(FarewellLimit);
        }

        public async Task RunAsync()
        {
            var age = Stopwatch.StartNew();
            await using var ticker = new Timer(_ => listener.OnTick(age.Elapsed), null, TickInterval, TickInterval);

            // The token never travels in the clear, except on this machine.
            var isSafe = login.Server.Scheme == Uri.UriSchemeHttps || login.Server.IsLoopback;
            listener.OnClosed(isSafe ? await ExchangeAsync() : DisconnectCause.ExceptionOnConnect);
        }

        private async Task<DisconnectCause> ExchangeAsync()
        {
            var cause = DisconnectCause.ExceptionOnConnect;
            try
            {
                await using var hub = new HubConnectionBuilder()
                    .WithUrl(new Uri(login.Server, RoomProtocol.HubPath), HttpTransportType.WebSockets,
                        http => http.AccessTokenProvider = () => Task.FromResult<string?>(login.Token))
                    .AddMessagePackProtocol()
                    .Build();
                await hub.StartAsync(abandon.Token);

                // From here a failure, or the stream's normal end, means a lost connection and no
                // longer a failed attempt to connect.
                cause = DisconnectCause.DisconnectByServerReasonUnknown;
                var incoming = await hub.StreamAsChannelAsync<byte[]>(RoomProtocol.HubMethod, outgoing.Reader, abandon.Token);
                await foreach (var frame in incoming.ReadAllAsync(abandon.Token))
                    listener.OnFrame(frame);
            }
            catch (HttpRequestException error) when (error.StatusCode == HttpStatusCode.Unauthorized)
            {
                return DisconnectCause.InvalidAuthentication;
            }
            catch (Exception)
            {
                // Sockets, TLS and SignalR fail in a dozen types; to the game they are one lost connection.
            }
            return cause;
        }
    }
}
