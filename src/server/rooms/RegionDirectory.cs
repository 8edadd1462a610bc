using Ketra.Rooms;

namespace Ketra.Server;

/// <summary>Knows where each region's relay is: on this server, unless a setting names another machine.</summary>
public sealed class RegionDirectory(int ownPort, IReadOnlyDictionary<string, string> elsewhere)
{
    public const string Route = "/rooms/";

    /// <summary>"host:port", or ":port" on whichever host the client reached this server.</summary>
    public string Locate(string region) => elsewhere.GetValueOrDefault(region) ?? $":{ownPort}";

    /// <summary>Reads settings of the form "us=relay.example.org:7461".</summary>
    public static Dictionary<string, string> Parse(IEnumerable<string> settings)
    {
        var regions = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var setting in settings)
        {
            if (setting.Split('=', 2) is not [var region, var address] || !RelayAddress.TryParse(address, out _, out _))
                throw new ArgumentException($"--region takes NAME=HOST:PORT, not {setting}.");
            regions[region] = address;
        }
        return regions;
    }
}
