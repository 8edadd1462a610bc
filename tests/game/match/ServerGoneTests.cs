/*
 * Runs a player's client in a simulated world, takes its match server away and checks the words on
 * screen. Two tests lose the server during a match, one for a while and one for good, and follow
 * the rejoin note down to the return or the lobby. Two others lose it before a match, where the
 * failure text depends on whether the web server still answers and knows another region.
 */
using Ketra.Game.Match;
using Ketra.Rooms;

namespace Ketra.Tests.Match;

/// <summary>What a player is told while the match server is gone, and once it is clear that it stays gone.</summary>
public sealed class ServerGoneTests
{
    [Fact]
    public void A_player_on_the_way_back_sees_how_long_the_seat_waits_and_hears_when_the_server_has_gone_quiet()
    {
        using var world = new World();
        var player = world.StartMatch(1, idleBots: true)[0];

        player.LoseConnection(seconds: 30);
        world.RunUntil(() => player.Sees("RejoinNote") && player.Texts("RejoinNote").Count > 0);
        Assert.Equal(["Getting your seat back. The arena keeps it for 100 s more."], player.Texts("RejoinNote"));

        // The note counts simulated seconds: 100 s less these 12 gives the 88 s below.
        world.Run(12);
        Assert.Equal(
            ["The match server has stopped answering.\nWe keep trying while it holds your seat: 88 s more."],
            player.Texts("RejoinNote"));

        // Less than 18 of the 30 s without a line are left here, so this limit leaves time to
        // rejoin.
        world.RunUntil(() => player.IsInMatch, maxSeconds: 30);
    }

    [Fact]
    public void A_server_that_stops_for_good_sends_the_player_to_the_lobby_when_the_seat_is_given_up()
    {
        using var world = new World();
        var player = world.StartMatch(1, idleBots: true)[0];

        // The match must have begun before both servers go, since it needs them to start.
        world.RelayStandIn = new SilentRelay();
        world.WebServer = null;
        world.RunUntil(() => player.Sees("RejoinNote") && player.Texts("RejoinNote").Count > 0, maxSeconds: 15);
        Assert.StartsWith("The match server has stopped answering.", Assert.Single(player.Texts("RejoinNote")));

        // The wait starts after the note has appeared, so by its end the whole time to live has
        // passed since the loss.
        world.Run(MatchRoom.PlayerTimeToLive.TotalSeconds);
        Assert.Equal(["Your seat's time is up: one last try, then back to the lobby."], player.Texts("RejoinNote"));

        world.RunUntil(() => player.SceneName == "Main" && player.Sees("Dialog"), maxSeconds: 15);
        Assert.Contains("We couldn't get you back into your match. Check your connection, then press Play for a new one.",
            player.Texts("Dialog"));
    }

    [Theory]
    [InlineData(null, "We couldn't reach the match server. Check your connection and try again.")]
    [InlineData("far.example:7461",
        "We couldn't reach the match server. Check your connection, or try another region in Settings.")]
    public void Another_region_is_offered_only_where_the_server_has_one_elsewhere(string? usRelay, string says)
    {
        using var world = new World { RelayStandIn = new SilentRelay() };
        // Without an entry there is no second region, so the text must not send the player to
        // Settings.
        if (usRelay is not null)
            world.RegionRelays["us"] = usRelay;
        var player = world.LaunchToMain();

        player.Do(() => player.App.Scenes.Load(MatchScenes.Base));
        world.RunUntil(() => player.Sees("FailureTitle"));
        world.Step();

        Assert.Contains(says, player.Texts("Connecting"));
    }

    [Fact]
    public void A_server_that_does_not_answer_at_all_is_not_sent_round_the_regions()
    {
        using var world = new World();
        world.RegionRelays["us"] = "far.example:7461";
        var player = world.LaunchToMain();
        // The other region is listed, yet with the web cut as well the text must speak of the
        // server and not of regions.
        player.Web.IsCut = true;

        player.Do(() => player.App.Scenes.Load(MatchScenes.Base));
        world.RunUntil(() => player.Sees("FailureTitle"));
        world.Step();

        Assert.Contains("The server isn't answering. Check your connection, and that the server is still running.",
            player.Texts("Connecting"));
    }

    /// <summary>Hears everything and answers nothing, as a relay whose machine has stopped.</summary>
    sealed class SilentRelay : ILinkListener
    {
        public void Opened(ILink link) { }

        public void Received(ILink link, ReadOnlySpan<byte> packet, Delivery delivery) { }

        public void Closed(ILink link, DisconnectCause cause) { }
    }
}
