/*
 * Binds a loopback socket first and only then starts the server on a pool thread, so Address is
 * usable as soon as the constructor returns. A failed start stays in the task until ThrowIfFailed
 * is called. Dispose waits for the start to end before it takes anything down.
 */
using System.Net;
using System.Net.Sockets;
using Skyvault.Server;

namespace Skyvault.Desktop;

/// <summary>The server that a game hosts for itself. It starts in the background; early calls wait at its open port.</summary>
public sealed class EmbeddedServer : IDisposable
{
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<SkyvaultServer> started;

    public EmbeddedServer(DataFolder folder)
    {
        // Port 0 lets the system pick a free one; LocalEndPoint holds the real number only after
        // the bind.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        Address = new Uri($"http://{listener.LocalEndPoint}/");
        started = Task.Run(() => SkyvaultServer.StartAsync(new ServerOptions
        {
            Listener = listener,
            Database = folder.PathOf("server.db"),
            Content = ContentFolder.Root,
        }));
    }

    public Uri Address { get; }

    public void ThrowIfFailed()
    {
        // Exception is null while the server is still starting, so returning does not mean it is
        // up.
        if (started.Exception?.GetBaseException() is not { } failure)
            return;
        Log.Exception(failure);
        throw new StartupException($"The game's own server could not start: {failure.Message}");
    }

    public void Dispose()
    {
        // Unlike Wait, WaitAny does not throw when the start failed.
        Task.WaitAny(started);
        if (started.IsCompletedSuccessfully)
            started.Result.DisposeAsync().AsTask().Wait();
        listener.Dispose();
    }
}
