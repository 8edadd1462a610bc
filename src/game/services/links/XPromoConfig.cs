using Ketra.Game.Foundation;

namespace Ketra.Game.Services;

/// <summary>An app or a web destination that the game can send the player to. What it lacks is empty.</summary>
/// <param name="AppsFlyerUrl">The start of a store link that credits this game with the install.</param>
/// <param name="LaunchUrl">Where to open the installed app, if not at its start screen.</param>
public sealed record XPromoConfig(
    string ID, string UrlSchema, string iOSAppId, string PackageId, string AppsFlyerUrl, string LaunchUrl, string WebUrl)
{
    public static XPromoConfig FromRow(string[] row)
    {
        return new(Cell(0), Cell(1), Cell(2), Cell(3), Cell(4), Cell(5), Cell(6));

        string Cell(int index) => row.asString(index, _ => "");
    }
}

/// <summary>Where the player was sent, and by which way.</summary>
public sealed record XPromoAction(string actionType, string target)
{
    public Dictionary<string, object> asDictionary() => new() { ["ActionType"] = actionType, ["Target"] = target };
}
