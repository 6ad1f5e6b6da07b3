using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.HttpOverrides;
using IPNetwork = System.Net.IPNetwork;

namespace Skyvault.Server;

/// <summary>
/// Behind a reverse proxy every call comes from the proxy, and the limits by address would count all its players as one. A
/// proxy that the operator names is believed about the client that it passes a call on for; nobody else is.
/// </summary>
internal static class TrustedProxies
{
    public static void Use(WebApplication app, IReadOnlyCollection<string> proxies)
    {
        if (proxies.Count == 0)
            return;

        // Back along the chain for as long as each hop is a named proxy: the first that is not is the client, and whatever
        // it wrote before itself is not believed. ASP.NET Core would also believe this machine's own addresses, where
        // another program may be the stranger.
        var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = null };
        forwarded.KnownProxies.Clear();
        forwarded.KnownIPNetworks.Clear();
        foreach (var proxy in proxies)
            forwarded.KnownIPNetworks.Add(NetworkOf(proxy));
        app.UseForwardedHeaders(forwarded);
    }

    private static IPNetwork NetworkOf(string proxy)
    {
        if (IPAddress.TryParse(proxy, out var address))
            return new(address, address.AddressFamily == AddressFamily.InterNetwork ? 32 : 128);
        return IPNetwork.TryParse(proxy, out var network)
            ? network
            : throw new FormatException($"The trusted proxy '{proxy}' is neither an address nor a network such as 10.0.0.0/8.");
    }
}
