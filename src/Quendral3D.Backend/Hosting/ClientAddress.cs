using System.Net;
using System.Net.Sockets;

namespace Quendral3D.Backend;

/// <summary>
/// Where a request comes from, as the bounds per address count it. An IPv4 address counts as it stands, written alike however it
/// arrived. An IPv6 address counts by its /64, since one household is handed a whole /64 to choose from, and also by the /48
/// around it, since one site may be handed 65,536 of those.
/// </summary>
/// <param name="Address">The IPv4 address, or the IPv6 /64.</param>
/// <param name="Network">The IPv6 /48; null for IPv4 and loopback.</param>
internal sealed record ClientAddress(string Address, string? Network)
{
    /// <summary>Where a trusted proxy writes the addresses it took a request from, each hop appending its own peer.</summary>
    public const string ForwardedHeader = "X-Forwarded-For";

    private const int AddressBytes = 8;
    private const int NetworkBytes = 6;

    /// <summary>
    /// The peer of the connection; or, when that is a trusted proxy, the address it forwarded for, read from the right and past
    /// every further trusted proxy. A header from anyone else is never read, since any client can write one.
    /// </summary>
    public static ClientAddress Of(HttpRequest request, IReadOnlyList<IPNetwork> trustedProxies)
    {
        var peer = Plain(request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None);
        string[] hops = request.Headers[ForwardedHeader].SelectMany(value => (value ?? "").Split(',')).ToArray();
        for (int hop = hops.Length - 1; hop >= 0 && IsTrusted(peer, trustedProxies); hop--)
        {
            if (!TryParse(hops[hop].Trim(), out var forwarded))
                break;

            peer = forwarded;
        }

        return Of(peer);
    }

    public static ClientAddress Of(IPAddress address)
    {
        address = Plain(address);
        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
            return new ClientAddress(address.ToString(), Network: null);

        return new ClientAddress(Prefix(address, AddressBytes), Prefix(address, NetworkBytes));
    }

    private static bool IsTrusted(IPAddress address, IReadOnlyList<IPNetwork> trustedProxies) =>
        trustedProxies.Any(network => network.Contains(address));

    /// <summary>A hop as proxies write it: an address, with or without a port.</summary>
    private static bool TryParse(string hop, out IPAddress address)
    {
        bool isAddress = IPEndPoint.TryParse(hop, out var endPoint);
        address = isAddress ? Plain(endPoint!.Address) : IPAddress.None;
        return isAddress;
    }

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    private static string Prefix(IPAddress address, int bytes)
    {
        byte[] network = address.GetAddressBytes();
        Array.Clear(network, bytes, network.Length - bytes);
        return $"{new IPAddress(network)}/{bytes * 8}";
    }
}
