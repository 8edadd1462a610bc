/*
 * Sends the events of a match, each with parameters that matchParameters gathers when the event
 * happens. The end takes two steps: a snapshot goes into unreportedEnd when the local player ends,
 * and ReportEnd sends it when the end rank comes through or the component is destroyed, whichever
 * is first. Emptying that field is what limits each snapshot to one report.
 */
using Ketra.Game.Match;
using Ketra.Game.Profile;
using Ketra.Rooms;

namespace Ketra.Game.Services;

/// <summary>Reports a match to analytics: its start, the player's emotes, a rejoin and the player's end.</summary>
public sealed class MatchAnalytics : Component
{
    [Inject] readonly GameController gameController = null!;
    [Inject] readonly AnalyticsService analytics = null!;
    [Inject] readonly PlayerData player = null!;

    /// <summary>
    /// Counts the players who left while their character was still alive.
    /// </summary>
    int disconnects;
    /// <summary>
    /// Set only between the local player's end and its report.
    /// </summary>
    Dictionary<string, object>? unreportedEnd;

    /// <summary>An event's own parameters, followed by the facts of the match.</summary>
    public Dictionary<string, object> matchParameters(Action<Dictionary<string, object>>? adder = null)
    {
        var (p, network) = (new Dictionary<string, object>(), App.Network);
        // The adder goes first, so a match fact replaces an entry it made under the same key.
        adder?.Invoke(p);
        p["Map"] = gameController.MapName();
        p["Avatar"] = player.PlayerAvatar.Value.Data.Name;
        p["Kills"] = gameController.LocalKillCount.Value;
        p["PlayerCount"] = network.Room?.PlayerCount ?? 0;
        p["MaxPlayerCount"] = gameController.NumberOfPlayers;
        p["Room"] = network.Room?.Name ?? "N/A";
        p["Region"] = network.Region;
        p["Ping"] = network.Ping;
        return p;
    }

    protected override void OnStart()
    {
        gameController.Starts.Subscribe(_ => Track("Match_Started")).AddTo(this);
        // Do stores the snapshot before SelectMany subscribes to the rank, so ReportEnd finds it
        // even if the rank comes at once.
        gameController.LocalPlayerEnds.Where(ended => ended).Do(_ => unreportedEnd = matchParameters(AddOutcome))
            .SelectMany(gameController.LocalEndRank).Subscribe(_ => ReportEnd()).AddTo(this);
        gameController.OfLocalPlayer(local => local.PlayerEmotes)
            .Subscribe(emote => Track("Player_Emote", p => p["Emote"] = emote)).AddTo(this);
        gameController.Starts.Where(_ => AutoJoinGame.reconnect).Subscribe(_ => Track("Match_Reconnect")).AddTo(this);
        App.Network.PlayerLeft.Subscribe(CountDisconnect).AddTo(this);
    }

    protected override void OnDestroy() => ReportEnd();

    // The rank, and the kill that wins a match, are only known a moment after the end. Leaving before that is rank 0.
    void ReportEnd()
    {
        if (unreportedEnd is not { } p)
            return;
        unreportedEnd = null;
        // Only these two are refreshed: a snapshot with rank 0 and 3 kills may go out as rank 1
        // and 4 kills, while the rest stays as it was at the end.
        p["EndPosition"] = gameController.LocalEndRank.Value;
        p["Kills"] = gameController.LocalKillCount.Value;
        analytics.trackEvent("Match_Ended", p);
    }

    void AddOutcome(Dictionary<string, object> p)
    {
        p["EndPosition"] = gameController.LocalEndRank.Value;
        p["BombsDropped"] = gameController.LocalDroppedBombs.Value;
        p["CollectedCollectibles"] = gameController.LocalCollectedCollectibles.Value;
        p["Disconnects"] = disconnects;
        // The cast drops the fraction: 93.8 becomes 93.
        p["EndTime"] = (int)gameController.gameTime();
    }

    void CountDisconnect(RoomPlayer otherPlayer)
    {
        // The pattern also fails when no character is found for the number.
        if (gameController.CharacterOf(otherPlayer.Number) is { Health.Value: > 0 })
            disconnects++;
    }

    void Track(string name, Action<Dictionary<string, object>>? adder = null) =>
        analytics.trackEvent(name, matchParameters(adder));
}
