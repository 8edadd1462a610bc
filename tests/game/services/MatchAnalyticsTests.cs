/*
 * Plays matches between simulated clients and checks the analytics events that each client has
 * recorded. A test drives its players through the rig, runs the world until the outcome is known,
 * then compares the leading properties of the events. xUnit builds a new instance for each test,
 * so no two tests share a world.
 */
using Ketra.Game.Match;
using Ketra.Game.Services;

namespace Ketra.Tests.Services;

/// <summary>What a match reports.</summary>
public sealed class MatchAnalyticsTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_players_end_is_reported_once_and_counts_only_those_who_left_alive()
    {
        var players = world.StartMatch(3, MatchScenes.Large, idleBots: true);
        var (host, quitter, loser) = (players[0], players[1], players[2]);
        var room = host.App.Network.Room!.Name;
        // The loser is dead before leaving, so only the quitter's exit counts as a disconnect.
        loser.Hurt(100);
        world.Run(1);
        loser.LeaveMatch();
        quitter.LeaveMatch();
        host.Character.PlayerEmotes.OnNext(3);
        host.Character.PlayerEmotes.OnNext(3);
        // Dying just past 5.7 seconds tells truncation from rounding: EndTime must be 5.
        world.RunUntil(() => host.Game.gameTime() > 5.7f);

        host.Hurt(100);
        world.Run(1);
        // Completing the match after the host's death gives a second occasion to report the end,
        // which Single rules out below.
        host.Do(host.Find<MatchDebugManager>().KillBots);
        world.RunUntil(() => host.Game.State.Value == GameController.GameState.Completed);

        Assert.Equal(
            $"Map='{host.Game.MapName()}' Avatar='Pip' Kills=0 PlayerCount=3 MaxPlayerCount=16 Room='{room}' Region='eu'",
            host.Events("Match_Started").Single().First(7));
        Assert.Equal(["Emote=3", "Emote=3"], host.Events("Player_Emote").Select(emote => emote.First(1)));

        var end = host.Events("Match_Ended").Single();
        // Of 16 characters only the loser fell earlier, so the host comes 15th.
        Assert.Equal("EndPosition=15 BombsDropped=0 CollectedCollectibles=0 Disconnects=1 EndTime=5", end.First(5));
        Assert.Equal(23, end.Count);
    }

    [Fact]
    public void The_end_waits_for_the_rank_and_the_winning_kill()
    {
        var (host, guest) = world.StartMatchForTwo();
        host.Do(host.Find<MatchDebugManager>().KillBots);
        // Weakened by 70, the guest dies to the bomb that the unhurt host survives beside it.
        guest.Hurt(70);
        guest.MoveTo(12, 11);
        host.MoveTo(13, 11);

        host.DropBomb();
        world.Run(5);

        Assert.Equal([(1, 1), (2, 0)], new[] { host, guest }.Select(player => player.Events("Match_Ended").Single())
            .Select(end => ((int)end["EndPosition"]!, (int)end["Kills"]!)));
    }

    [Fact]
    public void An_end_is_still_reported_when_the_player_quits_before_the_rank_comes()
    {
        var (host, guest) = world.StartMatchForTwo();
        // With the master's line cut for 5 seconds, no rank reaches the guest before it quits,
        // hence position 0.
        host.Line.Cut(5);
        guest.Hurt(100);
        world.RunUntil(() => guest.Game.LocalPlayerEnds.Value);

        guest.Quit();

        Assert.Equal("EndPosition=0", guest.Events("Match_Ended").Single().First(1));
    }

    [Fact]
    public void A_rejoin_is_a_start_followed_by_a_reconnect()
    {
        var (_, guest) = world.StartMatchForTwo();
        var analytics = guest.Find<MatchAnalytics>();
        Dictionary<string, object> offline = [];

        guest.LoseConnection(seconds: 3);
        // No frame has run since the disconnect, so the parameters are read while the guest has no
        // room.
        guest.Do(() => offline = analytics.matchParameters());
        world.Run(3);
        world.RunUntil(() => guest.IsInMatch);

        Assert.Equal(("N/A", 0), (offline["Room"], offline["PlayerCount"]));
        Assert.Equal(
            ["Match_Started", "Match_Started", "Match_Reconnect"],
            guest.EventNames().Where(name => name.StartsWith("Match")));
    }
}
