/*
 * Answers leaderboard requests as JSON pages cut from the in-memory ranking. Both public methods
 * check the request through RequestedLength, ask the ranking for a start and a run of standings,
 * and pass that pair to Describe, which numbers the rows.
 */
using System.Text.Json.Nodes;

namespace Ketra.Server;

/// <summary>The two lists of the trophy leaderboard; positions count from 0.</summary>
internal sealed class Leaderboard(Ranking ranking)
{
    const int DefaultLength = 10;
    const int MaxLength = 100;

    public JsonObject Top(Caller _, Fields request)
    {
        var start = request.Has("StartPosition") ? request.Integer("StartPosition") : 0;
        // Saturating keeps an oversized start from wrapping: 3,000,000,000 becomes 2,147,483,647,
        // which the ranking lowers to the player count, giving an empty page.
        return Describe(ranking.From(int.CreateSaturating(start), RequestedLength(request)));
    }

    public JsonObject Around(Caller caller, Fields request) =>
        Describe(ranking.Around(caller.Account, RequestedLength(request)));

    static int RequestedLength(Fields request)
    {
        if (request.Text("StatisticName") != Ranking.Statistic)
            throw Refusal.Invalid($"Only {Ranking.Statistic} has a leaderboard.");
        // The cap applies before the cast, so a huge count becomes 100 instead of overflowing.
        return request.Has("MaxResultsCount")
            ? (int)Math.Min(request.Integer("MaxResultsCount"), MaxLength)
            : DefaultLength;
    }

    static JsonObject Describe((int Start, List<Standing> Standings) page) =>
        new()
        {
            // The board is never reset, so it stays at its first version.
            ["Version"] = 0,
            ["Leaderboard"] = new JsonArray([.. page.Standings.Select((standing, index) => new JsonObject
            {
                ["PlayFabId"] = standing.PlayerId,
                ["DisplayName"] = standing.Name,
                ["StatValue"] = standing.Trophies,
                ["Position"] = page.Start + index,
            })]),
        };
}
