using System.Net;
using System.Net.Sockets;

namespace Ketra.Rooms;

/// <summary>The network that an address stands for, when limits are kept per household.</summary>
public static class Household
{
    /// <summary>An IPv4 address as itself, however it is written; an IPv6 address as its /64.</summary>
    /// <remarks>Anyone with IPv6 is handed at least a /64, so a single address would be no limit at all.</remarks>
    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        Span<byte> network = stackalloc byte[16];
        address.TryWriteBytes(network, out _);
        network[8..].Clear();
        return new IPAddress(network);
    }
}
