using System.Net;
using System.Net.Sockets;

namespace Ketra.Rooms;

/// <summary>The network that an address stands for, when limits are kept per household.</summary>
public static class Household
{
    /// <summary>An IPv4 address as itself, however it is written; an IPv6 address as its /48.</summary>
    /// <remarks>
    /// A home is handed a /56 or a /48, so counting anything smaller would let one such block pass for hundreds of
    /// households. Where a provider hands out smaller blocks from one /48, its customers there share one household.
    /// </remarks>
    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        Span<byte> network = stackalloc byte[16];
        address.TryWriteBytes(network, out _);
        network[6..].Clear();
        return new IPAddress(network);
    }
}
