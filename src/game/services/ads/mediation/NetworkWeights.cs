using Ketra.Game.Foundation;

namespace Ketra.Game.Services;

/// <summary>The ad networks, by the names that tables, analytics and save reasons use.</summary>
public enum AdNetwork
{
    Avrel, AdColony, AppLovin, ChartBoost, ChartBoostDirect, ChartBoostXPromo, Vungle, Vintra, Facebook, None,
}

/// <summary>Reads how likely each network is to be asked first: a title, a row of names, then the levels.</summary>
public static class NetworkWeights
{
    public const string FILE = "Ads/networks";

    public static List<WeightedObject<AdNetwork>>[] parseLevels() => TSVParser.parser.parseResource(FILE, rows =>
        rows.Skip(2).Select(level => rows[1].Index().Skip(1)
            .Select(column => new WeightedObject<AdNetwork>(
                level.asDouble(column.Index, _ => logAndReturn("Error parsing the ad network weight", 0d)),
                parseAdNetwork(column.Item)))
            .ToList()).ToArray());

    public static AdNetwork parseAdNetwork(string text) =>
        Enum.GetValues<AdNetwork>().FirstOrDefault(network => network.ToString() == text, AdNetwork.None);

    public static T logAndReturn<T>(string message, T value) where T : notnull
    {
        value.debug(message);
        return value;
    }
}
