using System.Text;
using System.Text.Json.Nodes;

namespace Ketra.Server;

/// <summary>A profile that a device asks to have stored.</summary>
/// <param name="Device">The hash of the sender's device id.</param>
/// <param name="KnownVersion">The data version the sender heard last; 0 before its login.</param>
/// <param name="Origin">The id the profile was created with, which it keeps for life.</param>
/// <param name="SavedAt">When it was saved, in ticks of the sender's clock.</param>
internal sealed record Save(
    string Device, long KnownVersion, string Profile, string Origin, long SavedAt, string Statistics)
{
    /// <summary>
    /// The statistics that the game sends with every save. Any other name is refused: each one would be stored for
    /// good and read again on the only writer at every later save of the account.
    /// </summary>
    public static readonly string[] StatisticNames = ["SaveFileVersion", Ranking.Statistic, "XP", "LoginTimeSeconds"];

    public static Save Read(Fields parameters)
    {
        var text = parameters.Text("Base");
        var profile = Fields.Parse(Encoding.UTF8.GetBytes(text), "Base");
        return new Save(
            Secret.Hash(parameters.Text("DeviceId")),
            parameters.Integer("CurrentDataVersion"),
            text,
            profile.Has("OriginatorId") ? profile.Text("OriginatorId") : "",
            profile.Has("LastSaved") ? profile.Integer("LastSaved") : 0,
            parameters.Has("Stats") ? ReadStatistics(parameters.Object("Stats")) : "{}");
    }

    static string ReadStatistics(Fields statistics)
    {
        var values = new JsonObject();
        foreach (var (name, value) in statistics.Integers())
        {
            if (!StatisticNames.Contains(name))
                throw Refusal.Invalid($"Stats may hold only {string.Join(", ", StatisticNames)}.");
            values[name] = value;
        }
        return values.ToJsonString();
    }
}
