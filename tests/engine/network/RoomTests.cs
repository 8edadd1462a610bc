/*
 * Checks how players find, share, leave and regain rooms, how the master role passes on, and how
 * clients behave on bad, cut or missing lines. Clients join through the Playground helpers, which
 * make a room when no open one can be entered, so being master right after joining means having
 * found no room. The tests cut or worsen a client's line, let simulated time run, and compare what
 * the clients and the relay then hold. The times given to the world are chosen to fall on either
 * side of a limit.
 */
using Ketra.Rooms;

namespace Ketra.Tests.Network;

public sealed class RoomTests : IDisposable
{
    readonly World world = new(seed: 3);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Players_meet_only_in_an_open_room_with_a_seat_and_their_own_region_and_version()
    {
        var host = world.Join(room: new() { MaxPlayers = 2 });
        Assert.True(world.Join(Region.us).Net.IsMaster);
        Assert.True(world.Join(version: "2.0").Net.IsMaster);

        // Takes the second and last seat of the host's room, so the next client has to make its
        // own.
        Assert.Equal(host.Net.Room!.Name, world.Join().Net.Room!.Name);
        var overflow = world.Join();
        Assert.True(overflow.Net.IsMaster);

        overflow.Net.SetRoomOpen(false);
        Assert.True(world.Join().Net.IsMaster);
        // The host's room, one for the other region, one for the other version, the overflow's,
        // and one made after that was closed.
        Assert.Equal(5, world.Relay.RoomCount);
    }

    [Fact]
    public void Names_and_properties_reach_everyone_and_a_leaver_is_missed()
    {
        var host = world.Join(room: new() { MaxPlayers = 4, Properties = new() { ["arena"] = "Small" } });
        host.Net.SetPlayerProperties(new() { ["level"] = 3 });
        // Joins between the two kinds of change: it must receive the level and arena as they
        // stand, and the later changes as they happen.
        var guest = world.Join();
        guest.Net.SetPlayerProperties(new() { ["avatar"] = "Fox" });
        host.Net.SetRoomProperties(new() { ["round"] = 2 });
        host.Net.SetRoomOpen(false);
        world.Step(3);

        Assert.Equal(["client0", "client1"], guest.Net.Players.Select(player => player.NickName));
        Assert.Equal(3, guest.Net.Master!.Properties["level"]);
        Assert.Equal("Fox", host.Net.Players[1].Properties["avatar"]);
        Assert.Equal(["Small", 2], guest.Net.Room!.Properties.Values);
        Assert.False(guest.Net.Room!.IsOpen);

        var wasMasterOnHearing = false;
        // Reads the role inside the handler, since the new master must already be in place when
        // the departure is announced.
        guest.Net.PlayerLeft.Subscribe(_ => wasMasterOnHearing = guest.Net.IsMaster);
        host.Net.LeaveRoom();
        world.Step(3);
        Assert.True(wasMasterOnHearing);
        Assert.Single(guest.Net.Players);
        Assert.True(host.Net is { IsConnected: true, InRoom: false });
    }

    [Fact]
    public void A_claimed_master_role_passes_without_overlap_and_nothing_on_its_way_is_lost()
    {
        var (host, guest, third) = (world.Join(), world.Join(), world.Join());
        host.Net.SetRoomOpen(false);
        world.Step();
        // Stretches the handover over many frames, so that spawns and calls are under way while
        // the role passes.
        host.Line.Delay = 0.3;
        guest.Net.ClaimMaster();

        var (spawned, asked) = (new List<int>(), 0);
        while (!guest.Net.IsMaster)
        {
            if (host.Net.IsMaster)
                spawned.Add(host.SpawnPawn());
            third.Board.View.Call("Say", CallTarget.Master, $"{asked++}");
            world.Step();
            // A moment without a master is allowed, but not one with two.
            Assert.False(host.Net.IsMaster && guest.Net.IsMaster);
            // Makes the test fail instead of looping for ever if the role does not arrive.
            Assert.InRange(asked, 0, 60);
        }
        world.Run(1);

        Assert.All(spawned, id => Assert.NotNull(third.Net.FindView(id)));
        // The host's calls followed by the guest's must give 0, 1, 2 and so on without a gap, a
        // repeat or a swap across the handover.
        Assert.Equal(Enumerable.Range(0, asked).Select(i => $"{i}"), host.Board.Texts.Concat(guest.Board.Texts));
        Assert.Empty(world.RelayLog);
    }

    [Fact]
    public void A_master_silent_for_five_seconds_is_replaced_and_must_rejoin_to_get_back_in_step()
    {
        var (host, guest) = (world.Join(), world.Join());
        DisconnectCause? cause = null;
        host.Net.Disconnected.Subscribe(why => cause = why);
        host.Line.Cut(seconds: 7);
        // Done while the line is cut, so the host alone sees the wall go.
        host.Net.Destroy(host.Net.FindView(Playground.WallId)!);

        // The two runs stop at 4.8 and 5.2 s, on either side of the limit of five seconds.
        world.Run(4.8);
        Assert.False(guest.Net.IsMaster);
        world.Run(0.4);
        Assert.True(guest.Net.IsMaster);

        world.RunUntil(() => cause is not null);
        Assert.Equal(DisconnectCause.OutOfStep, cause);
        host.ReloadAndRejoin();
        world.RunUntil(() => host.Net.IsCaughtUp);
        Assert.NotNull(host.Net.FindView(Playground.WallId));
        // What the host did while cut off does not count: the guest kept its wall, and the host
        // has one again after reloading.
        Assert.NotNull(guest.Net.FindView(Playground.WallId));
    }

    [Fact]
    public void A_player_cut_off_cannot_claim_the_role_with_what_it_last_saw_and_claims_once_it_hears_again()
    {
        var (host, guest) = (world.Join(), world.Join());
        host.Net.SetRoomOpen(false);
        world.Step();
        guest.Line.Cut(seconds: 6);
        world.Run(4);

        // The line is still dead at 4 s, and the claim is refused on the spot without an answer
        // from the relay.
        Assert.False(guest.Net.ClaimMaster());
        // Ends at 7 s, a second after the line is back. The host still being master shows that the
        // refused claim was not kept for later.
        world.Run(3);
        Assert.True(host.Net.IsMaster);
        Assert.True(guest.Net.ClaimMaster());
        world.Run(1);
        Assert.True(guest.Net.IsMaster);
    }

    /// <summary>
    /// Seats are held for 30 s, so 25 s is in time and 45 s is too late. The cut of 1000 s outlasts
    /// the test, so there the failure must be reported without a line.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(25, true)]
    [InlineData(45, false)]
    [InlineData(1000, false)]
    public void A_player_who_is_cut_off_keeps_its_seat_for_the_time_to_live(double cutSeconds, bool getsBack)
    {
        var (host, guest) = (world.Join(), world.Join());
        var failed = false;
        guest.Net.LeftRoom.Subscribe(_ => guest.Net.Rejoin());
        guest.Net.JoinFailed.Subscribe(_ => failed = true);

        guest.Line.Cut(cutSeconds);
        world.Run(60);

        Assert.Equal((getsBack, !getsBack), (guest.Net.InRoom, failed));
        // A player who gets back keeps the number 2 instead of joining as a new player.
        Assert.Equal(getsBack ? [1, 2] : [1], host.Net.Players.Select(player => player.Number));
    }

    [Fact]
    public void An_empty_room_takes_no_strangers_and_is_freed_when_its_last_seat_runs_out()
    {
        var host = world.Join();
        // Disconnecting keeps the seat, and with it the room, but the stranger is not let in and
        // makes a second one.
        host.Net.Disconnect();
        var stranger = world.Join();
        Assert.Equal(2, world.Relay.RoomCount);

        // Leaving gives up the seat, so this room is gone without waiting for the time to live.
        stranger.Net.LeaveRoom();
        world.Run(Playground.TimeToLive - 1);
        Assert.Equal(1, world.Relay.RoomCount);
        world.Run(1);
        Assert.Equal(0, world.Relay.RoomCount);

        JoinFailure? failure = null;
        host.Net.JoinFailed.Subscribe(why => failure = why);
        host.Net.Rejoin();
        world.Run(1);
        Assert.Equal(JoinFailure.SeatGone, failure);
    }

    [Fact]
    public void Server_time_agrees_between_clients_and_never_runs_backwards_on_a_bad_line()
    {
        // The far client is not waited for, so its line is already bad when it connects and first
        // learns the time.
        var (near, far) = (world.Join(), world.Arrive());
        (far.Line.Delay, far.Line.Jitter, far.Line.Loss) = (0.2, 0.1, 0.1);

        for (var frame = 0; frame < 1200; frame++)
        {
            var before = far.Net.ServerTime;
            world.Step();
            Assert.True(far.Net.ServerTime >= before);
        }

        Assert.Equal(near.Net.ServerTime, far.Net.ServerTime, tolerance: 0.05);
        // In milliseconds: a delay of 200 each way gives at least 400, and jitter of up to 100
        // each way adds 200, with 40 to spare.
        Assert.InRange(far.Net.Ping, 400, 640);
    }

    [Fact]
    public void A_bad_line_misbehaves_in_the_same_way_for_the_same_seed()
    {
        Assert.Equal(Pings(seed: 1), Pings(seed: 1));
        // Without this, a line that ignored its jitter and loss would pass as well.
        Assert.NotEqual(Pings(seed: 1), Pings(seed: 2));

        static List<int> Pings(int seed)
        {
            using var world = new World(seed);
            var client = world.Join();
            (client.Line.Jitter, client.Line.Loss) = (0.2, 0.3);
            return [.. Enumerable.Range(0, 10).Select(_ =>
            {
                world.Run(1);
                return client.Net.Ping;
            })];
        }
    }

    [Fact]
    public void Without_a_line_connecting_fails_but_offline_mode_gives_a_room()
    {
        var client = world.Arrive();
        // No step has passed since the client set out, so its first connection cannot succeed.
        client.Line.Cut();
        var failed = false;
        client.Net.ConnectionFailed.Subscribe(_ => failed = true);
        world.RunUntil(() => failed, maxSeconds: 11);

        client.Web.IsCut = client.Net.OfflineMode = true;
        // The handler that joins a room on the first connection has not been used up by the failed
        // attempt, so it runs now.
        client.Net.Connect(Region.eu, "1.0");
        world.RunUntil(() => client.Net.IsMaster);
        client.Board.View.Call("Say", CallTarget.AllViaRelay, "echo");
        world.Step(3);

        Assert.Equal(["echo"], client.Board.Texts);
        Assert.True(client.Net.ServerTime > 0);
        // Shows that the room and the echo came about without the relay.
        Assert.Equal(0, world.Relay.PeerCount);
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(35, false)]
    public void A_client_in_the_background_stays_in_its_room_for_as_long_as_it_asked(double seconds, bool stays)
    {
        var client = world.Join();
        client.Net.Disconnect();
        (client.Net.BackgroundTimeout, client.Net.AutoJoinLobby) = (30, true);
        // The handler from the first connection fired once and is spent, so entering the lobby has
        // to lead to a room this time.
        client.Net.JoinedLobby.Subscribe(_ => client.Net.JoinRandomRoom());
        client.Net.Connect(Region.eu, "1.0");
        world.RunUntil(() => client.Net.IsCaughtUp);
        world.Run(0.2);

        // The timeout is 30 s, so 25 s in the background keeps the room and 35 s loses it.
        client.Minimise(seconds);
        world.Run(1);

        Assert.Equal(stays, client.Net.InRoom);
    }
}
