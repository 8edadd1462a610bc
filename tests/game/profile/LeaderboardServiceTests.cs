/*
 * Checks the service that polls the server for the top players and for the neighbours of the
 * current player, and publishes both as lists. Clients with chosen trophies are created on one
 * shared simulated server, a separate service is made for one of them, and time is run forward
 * until it has polled.
 */
using Ketra.Game.Profile;

namespace Ketra.Tests.Profile;

/// <summary>The two lists of the ranking.</summary>
public sealed class LeaderboardServiceTests : IDisposable
{
    /// <summary>
    /// The first name is the beginning of the second, yet failing Top must leave Around working, as
    /// the ranking test relies on.
    /// </summary>
    const string Top = "GetLeaderboard", Around = "GetLeaderboardAroundPlayer";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Players_are_ranked_by_their_saved_trophies_and_polling_outlives_an_empty_top_list()
    {
        world.Server.SetSetting("DisplayedLeaderboardEntries", 2);
        // ToList matters: each enumeration of the query would launch three more clients.
        var players = new[] { 5, 40, 20 }.Select(Ranked).ToList();
        world.Intercept(Top, _ => WebResponse.Failed("Cannot connect"));
        var service = Watch(players[0]);

        world.Run(2.2);
        Assert.Empty(service.GlobalLeaderboardPlayers.Value);
        // With no top list to continue, the neighbours include all three players. Once the top
        // list holds places 1 and 2, only the player with 5 trophies is left among them.
        Assert.Equal([(1, 40), (2, 20), (3, 5)], Places(service.PlayerLeaderboardPlayers.Value));

        world.Mend();
        world.Run(60);
        Assert.Equal([(1, 40), (2, 20)], Places(service.GlobalLeaderboardPlayers.Value));
        Assert.Equal(
            players[0].Player.PlayerAlias.Value, Assert.Single(service.PlayerLeaderboardPlayers.Value).DisplayName);

        var polled = players[0].Sent(Top).Count;
        service.Dispose();
        // The lobby may poll too; a start-up without a connection does not.
        players[0].App.Scenes.Load(SceneNames.Initialize);
        players[0].Web.IsCut = true;
        // Longer than the 60 seconds in which the next poll arrived above, so a service that
        // ignored Dispose would have asked again.
        world.Run(61);
        Assert.Equal(polled, players[0].Sent(Top).Count);
    }

    /// <summary>
    /// The server counts from 0 and a missing Position reads as 0. The only real player holds place
    /// 1 of the top list, so "a" moves from 1 to 2 and "b" from 2 to 3, while "c" at 499 becomes
    /// 500 and keeps its distance.
    /// </summary>
    [Fact]
    public void Neighbours_continue_the_top_list_but_a_real_gap_stays()
    {
        var client = Ranked(9);
        world.Intercept(Around, _ => new(200, """
            {"data":{"Leaderboard":[{"PlayFabId":"a"},{"PlayFabId":"b","Position":1},{"PlayFabId":"c","Position":499}]}}
            """));
        var service = Watch(client);

        world.Run(2.2);

        Assert.Equal([2, 3, 500], service.PlayerLeaderboardPlayers.Value.Select(entry => entry.Position));
    }

    /// <summary>
    /// Created through the container so that its dependencies are that client's own services.
    /// </summary>
    static LeaderboardService Watch(Client client) => client.Get<Container>().Create<LeaderboardService>();

    static IEnumerable<(int, int)> Places(List<LeaderboardEntry> entries) =>
        entries.Select(entry => (entry.Position, entry.StatValue));

    /// <summary>
    /// The trophies are set directly, so Earn(0) is called for the save it brings: it leaves the
    /// gold at zero and carries the trophies to the server.
    /// </summary>
    Client Ranked(int trophies)
    {
        var client = world.LaunchToMain();
        client.Player.Trophies.Value = trophies;
        return client.Earn(0).Settle();
    }
}
