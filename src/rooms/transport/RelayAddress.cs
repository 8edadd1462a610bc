using System.Globalization;

namespace Ketra.Rooms;

/// <summary>The written form of a relay's address: "host:port", with an IPv6 host in brackets.</summary>
public static class RelayAddress
{
    public static bool TryParse(string address, out string host, out int port)
    {
        int colon = address.LastIndexOf(':');
        host = address[..Math.Max(colon, 0)].Trim('[', ']');
        return int.TryParse(address.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out port)
            && port is > 0 and <= ushort.MaxValue
            && Uri.CheckHostName(host) != UriHostNameType.Unknown;
    }
}
