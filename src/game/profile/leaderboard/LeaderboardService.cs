/*
 * Asks the backend for stretches of a ranking and publishes two lists that together read as one.
 * Init starts a repeating round: Update fetches the top, publishes it, then fetches the players
 * around this one and renumbers those the top lacks. The public Get methods serve single requests
 * with the same Query and Fetch, and unlike the rounds they pass a failure on to their subscriber.
 * Both lists have no value until their first result, and Dispose ends the polling.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>Polls the trophy ranking for its top, and for the players around this one.</summary>
public sealed class LeaderboardService(Application app, PlayFabClient playFabClient, GameSettings gameSettings)
    : IDisposable
{
    public const string LEADERBOARD_STATISTIC_NAME = "Trophies";
    public const int LEADERBOARD_REFRESH_INTERVAL_S = 60;
    public const int LEADERBOARD_THROTTLE_S = 5;

    const int UpdateDelaySeconds = 2;
    const int Neighbours = 10;

    readonly CompositeDisposable disposable = [];

    public ReactiveProperty<List<LeaderboardEntry>> GlobalLeaderboardPlayers { get; } =
        ReactiveProperty<List<LeaderboardEntry>>.WithoutValue();

    /// <summary>The player's neighbours who are not in the top list, numbered so that they continue it.</summary>
    public ReactiveProperty<List<LeaderboardEntry>> PlayerLeaderboardPlayers { get; } =
        ReactiveProperty<List<LeaderboardEntry>>.WithoutValue();

    /// <summary>
    /// StartWith supplies a first round without waiting for the interval, and the delay after it
    /// holds back that round too, so the first request leaves about 2 seconds after Init. An error
    /// that reached Subscribe would end the polling for good, which is why Update turns failed
    /// requests into empty lists first.
    /// </summary>
    [Inject]
    public void Init() => Frames.Interval(LEADERBOARD_REFRESH_INTERVAL_S)
        .ThrottleAfterFirst(TimeSpan.FromSeconds(LEADERBOARD_THROTTLE_S))
        .StartWith(0)
        .DelaySeconds(UpdateDelaySeconds)
        .SelectMany(_ => Update())
        .Subscribe(
            neighbours => PlayerLeaderboardPlayers.Value = neighbours,
            failure => app.Log.Warning($"Exception updating leaderboards: {failure}/{failure.Message}"))
        .AddTo(disposable);

    public void Dispose() => disposable.Dispose();

    public IObservable<Leaderboard> GetLeaderboardTop(
        string statisticName, int maxResultsCount, bool useSpecificVersion, int version) =>
        Fetch("GetLeaderboard", Query(statisticName, 0, maxResultsCount, useSpecificVersion, version));

    public IObservable<Leaderboard> GetLeaderboardAroundPlayer(
        string statisticName, int maxResultsCount, bool useSpecificVersion, int version) =>
        Fetch("GetLeaderboardAroundPlayer", Query(statisticName, null, maxResultsCount, useSpecificVersion, version));

    public IObservable<Leaderboard> GetFriendLeaderboard(
        string statisticName, int maxResultsCount, bool useSpecificVersion, int version)
    {
        var query = Query(statisticName, 0, maxResultsCount, useSpecificVersion, version)
            .Add("IncludeFacebookFriends", true);
        // The second request starts once the first has answered. Where both hold the same player,
        // WithEntries keeps the entry from the top list, because that one comes first.
        return Fetch("GetFriendLeaderboard", query).SelectMany(
            _ => Fetch("GetFriendLeaderboardAroundPlayer", query), (top, around) => top.WithEntries(around.Entries));
    }

    /// <summary>The request for a stretch of the ranking; the one around the player has no start.</summary>
    static JSONNode Query(
        string statisticName, int? startPosition, int maxResultsCount, bool useSpecificVersion, int version) =>
        JSONNode.Object()
            .Add("StatisticName", statisticName)
            .AddIf(startPosition.HasValue, "StartPosition", startPosition.GetValueOrDefault())
            .Add("MaxResultsCount", maxResultsCount)
            .Add("UseSpecificVersion", useSpecificVersion)
            .Add("Version", version)
            .Add("ProfileConstraints", JSONNode.Object().Add("ShowAvatarUrl", true).Add("ShowDisplayName", true));

    static IObservable<List<LeaderboardEntry>> EntriesOrNone(IObservable<Leaderboard> request) =>
        request.Select(board => board.Entries).Catch(Observable.Return<List<LeaderboardEntry>>([]));

    /// <summary>Ranks can shift between the two requests; a real gap below the top list stays visible.</summary>
    static List<LeaderboardEntry> Continuing(List<LeaderboardEntry> top, List<LeaderboardEntry> around)
    {
        // The first position below the top list, or 1 when that list is empty.
        var next = top.Select(entry => entry.Position).DefaultIfEmpty().Max() + 1;
        // With a top of 1 to 3, next is 4. Remaining neighbours at 3, 4 and 7 become 4, 5 and 7:
        // the first two are at or above the running number and take it, the last lies beyond 6 and
        // keeps its place. The counter moves inside the Select, so the sequence must be run
        // through just once and in order.
        return
        [
            .. around.Where(entry => !top.Exists(leader => leader.PlayerId == entry.PlayerId))
                .Select(entry => entry.Position <= next ? entry with { Position = next++ } : entry)
        ];
    }

    /// <summary>
    /// The reply is not asked for the statistic's name; it is taken from the query, which must
    /// therefore contain "StatisticName".
    /// </summary>
    IObservable<Leaderboard> Fetch(string endpoint, JSONNode query) =>
        playFabClient.PostJson(endpoint, query)
            .Select(reply => Leaderboard.LeaderboardFromJSON(query["StatisticName"]!.Text, reply));

    /// <summary>
    /// The top list has to be published before the last step, since Continuing reads it back from
    /// the property.
    /// </summary>
    IObservable<List<LeaderboardEntry>> Update() =>
        EntriesOrNone(GetLeaderboardTop(LEADERBOARD_STATISTIC_NAME, gameSettings.DisplayedLeaderboardEntries, false, 0))
            .Do(top => GlobalLeaderboardPlayers.Value = top)
            .SelectMany(_ => EntriesOrNone(GetLeaderboardAroundPlayer(LEADERBOARD_STATISTIC_NAME, Neighbours, false, 0)))
            .Select(around => Continuing(GlobalLeaderboardPlayers.Value, around));
}
