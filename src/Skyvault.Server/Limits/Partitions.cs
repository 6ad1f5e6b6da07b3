using System.Net;
using System.Net.Sockets;

namespace Skyvault.Server;

/// <summary>Whom a limit counts a request against: its address, or the account that its token names.</summary>
public static class Partitions
{
    /// <summary>An IPv6 host is given a /64 of its own, so the whole network counts as one address.</summary>
    private const int HostPrefixBytes = 8;

    public static string AddressOf(HttpContext context) => AddressOf(context.Connection.RemoteIpAddress);

    public static string AddressOf(IPAddress? address)
    {
        if (address == null)
            return "unknown";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, HostPrefixBytes, bytes.Length - HostPrefixBytes);
        return new IPAddress(bytes) + "/64";
    }

    /// <summary>The account that the request comes from, once <see cref="CallRouter"/> has read its token.</summary>
    internal static Account? AccountOf(HttpContext context) => context.Items[typeof(Account)] as Account;

    /// <summary>The account's user id, or its address for a request that names none.</summary>
    public static string AccountOrAddressOf(HttpContext context) =>
        AccountOf(context) is { } account ? $"user {account.Uid}" : AddressOf(context);
}
