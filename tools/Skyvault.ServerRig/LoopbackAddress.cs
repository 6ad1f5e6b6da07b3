using System.Net;
using System.Net.Sockets;

namespace Skyvault.ServerRig;

/// <summary>
/// Calls from one of this machine's own addresses, 127.0.0.2 and up, so that a server counts players on one machine as
/// coming from different places, as its limits by address would see them.
/// </summary>
public sealed class LoopbackAddress : IDisposable
{
    private readonly SocketsHttpHandler handler;

    public LoopbackAddress(int number)
    {
        Address = new IPAddress([127, 0, 0, (byte)number]);
        handler = new SocketsHttpHandler
        {
            MaxConnectionsPerServer = 64,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(Address, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        Http = new HttpClient(handler, disposeHandler: false);
    }

    public IPAddress Address { get; }

    public HttpClient Http { get; }

    /// <summary>For a WebSocket, which takes an invoker of its own.</summary>
    public HttpMessageInvoker Invoker => new(handler, disposeHandler: false);

    public void Dispose()
    {
        Http.Dispose();
        handler.Dispose();
    }
}
