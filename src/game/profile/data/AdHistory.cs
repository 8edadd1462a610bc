/*
 * Records a watched ad and converts it to and from its saved JSON, with a one-day cut-off that the
 * profile's converter applies when it saves.
 */
using System.Globalization;
using Ketra.Game.Foundation;
using Ketra.Game.Services;

namespace Ketra.Game.Profile;

/// <summary>One rewarded ad that the player watched.</summary>
/// <param name="time">In UTC ticks.</param>
public sealed record AdHistory(long time, AdPlacement placement)
{
    public static long OldestThatCounts(TimeService timeService) => timeService.NowTicks() - TimeSpan.TicksPerDay;

    /// <summary>
    /// An entry without a time gets 0, which is older than the cut-off, so the next save leaves it
    /// out.
    /// </summary>
    public static List<AdHistory> JSONToAdHistories(JSONNode entries) =>
    [
        .. entries.Items.Select(entry => new AdHistory(
            entry.asCustom("Time", ticks => long.Parse(ticks.Text, CultureInfo.InvariantCulture), () => 0),
            entry.asCustom("Placement", ParsePlacement, () => AdPlacement.none)))
    ];

    /// <summary>
    /// Compares names exactly, case included; an unknown one becomes none instead of failing the
    /// load.
    /// </summary>
    public static AdPlacement ParsePlacement(JSONNode name) =>
        Enum.GetValues<AdPlacement>().FirstOrDefault(known => known.ToString() == name.Text, AdPlacement.none);

    public JSONNode ToJSON() =>
        JSONNode.Object().Add("Time", time.ToString(CultureInfo.InvariantCulture)).Add("Placement", placement.ToString());
}
