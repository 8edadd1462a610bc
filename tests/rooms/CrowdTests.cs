using Ketra.Engine;
using Ketra.Game.Foundation;
using Ketra.Game.Match;
using Ketra.Rig;
using Ketra.Rooms;
using Ketra.Tests.Network;
using static Ketra.Rooms.MessageKind;
using static Ketra.Tests.Rooms.RawPeer;

namespace Ketra.Tests.Rooms;

/// <summary>What one member, or one address, can do to a room that others play in.</summary>
public sealed class CrowdTests : IDisposable
{
    const string Mallory = "198.51.100.9";

    readonly World world = new(seed: 5);

    public void Dispose() => world.Dispose();

    static MessageWriter Create(int seats) =>
        Enter(Message(CreateRoom).Byte((byte)seats).Double(30).Bool(false).Value(new PropertyTable()));

    static MessageWriter Say(CallTarget target, string text) => Message(Call).Int(Playground.BoardId).Byte((byte)target)
        .Byte(0).Double(0).Text("Say").Value(new object[] { text });

    /// <summary>Runs the world with the raw peers answering as little as keeps them in their seats.</summary>
    void Run(double seconds, params RawPeer[] alive)
    {
        for (var second = 0; second < seconds; second++)
        {
            foreach (var peer in alive)
                peer.Send(Message(Ping).Double(0).Written);
            world.Run(1);
        }
    }

    [Fact]
    public void A_master_that_never_starts_its_room_loses_it_to_a_player_from_elsewhere_and_not_to_its_household()
    {
        var master = new RawPeer(world, "1.0", Create(16), origin: Mallory);
        var accomplice = new RawPeer(world, "1.0", Enter(Message(JoinRandom)), origin: Mallory);
        var guest = world.Join();
        Run(Limits.LongestOpenMastery - 1, master, accomplice);
        Assert.False(guest.Net.IsMaster);

        Run(Limits.MasterSilence + 2, master, accomplice);
        Assert.True(guest.Net.IsMaster);
        Assert.Equal(3, guest.Net.Room!.PlayerCount);
        Assert.Equal(guest.Net.Room!.Name, world.Join().Net.Room!.Name);
    }

    [Fact]
    public void Players_of_the_game_whose_master_never_starts_are_in_a_match_a_few_seconds_after_its_deadline()
    {
        string version = $"{Version.Parse(Application.Version).ToString(2)}.{MatchScenes.Base}";
        var master = new RawPeer(world, version, Enter(Message(CreateRoom).Byte(MatchRoom.Capacity).Double(100)
            .Bool(false).Value(new PropertyTable { [MatchRoom.Arena] = MatchScenes.Large })), origin: Mallory);
        var players = Enumerable.Range(0, 2).Select(_ => world.LaunchToMain().EnterRoom()).ToList();
        Assert.All(players, player => Assert.False(player.Net.IsMaster));

        // An honest room has its players in the match 25 s after it was made.
        var settings = new GameSettings();
        double deadline = 2 + settings.AutoStartTime + settings.StartingDelay;
        Run(Limits.LongestOpenMastery, master);
        world.RunUntil(() => players.TrueForAll(player => player.IsInMatch),
            maxSeconds: deadline + 5 - Limits.LongestOpenMastery);
    }

    [Fact]
    public void An_honest_master_that_starts_in_time_keeps_its_room_and_the_one_after_it_gets_time_of_its_own()
    {
        var (host, guest, third) = (world.Join(), world.Join(), world.Join());
        world.Run(Limits.LongestOpenMastery - 5);
        host.Net.Disconnect();
        world.Run(Limits.LongestOpenMastery - 5);
        Assert.True(guest.Net.IsMaster);

        guest.Net.SetRoomOpen(false);
        world.Run(2 * Limits.LongestOpenMastery);
        Assert.True(guest.Net.IsMaster);
        Assert.False(third.Net.IsMaster);
        Assert.Empty(world.RelayLog);
    }

    [Fact]
    public void A_room_takes_newcomers_from_the_moment_it_is_made()
    {
        _ = new RawPeer(world, "1.0", Create(16), framesToWait: 0);
        _ = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));
        Assert.Equal(3, world.Join().Net.Room!.PlayerCount);
    }

    [Theory]
    [InlineData(Limits.PlayersPerRoom, null)]
    [InlineData(Limits.PlayersPerRoom + 1, DisconnectCause.BadMessage)]
    [InlineData(255, DisconnectCause.BadMessage)]
    public void A_room_has_no_more_seats_than_the_largest_arena(int seats, DisconnectCause? cause)
    {
        var peer = new RawPeer(world, "1.0", Create(seats));
        Assert.Equal((cause, cause is null ? 1 : 0), (peer.ClosedBy(), world.Relay.RoomCount));
    }

    [Fact]
    public void A_member_who_has_the_relay_pass_on_more_than_a_match_needs_is_the_one_to_go()
    {
        var host = world.Join();
        var crowd = Enumerable.Range(0, Limits.PlayersPerRoom - 2)
            .Select(_ => new RawPeer(world, "1.0", Enter(Message(JoinRandom)))).ToList();
        var chatterbox = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));

        // Each is within what one connection may send; passed on to fifteen, it is many times what a match needs.
        for (var frame = 0; frame < 120 && chatterbox.ClosedBy() is null; frame++)
        {
            for (var i = 0; i < 20; i++)
                chatterbox.Send(Enter(Message(MessageKind.Profile)).Written);
            world.Step();
        }

        Assert.Equal(DisconnectCause.Flood, chatterbox.ClosedBy());
        Assert.Contains("too much passed on", Assert.Single(world.RelayLog));
        Assert.All(crowd, peer => Assert.Null(peer.ClosedBy()));
        Assert.True(host.Net is { IsMaster: true, Room.PlayerCount: Limits.PlayersPerRoom - 1 });
    }

    [Fact]
    public void A_room_passes_on_no_more_positions_than_a_match_needs_however_many_its_master_sends()
    {
        var master = new RawPeer(world, "1.0", Create(Limits.PlayersPerRoom));
        var members = Enumerable.Range(1, Limits.PlayersPerRoom - 1)
            .Select(_ => new RawPeer(world, "1.0", Enter(Message(JoinRandom)))).ToList();
        var position = Packet(Message(Position).Int(Playground.BoardId).Double(0).Vector(Vector3.One));
        for (var i = 0; i < 6000; i++)
            master.Link.Send(position, Delivery.Unreliable);
        world.Run(0.1);

        int budget = 2 * Limits.RoomPositionsPerSecond / (Limits.PlayersPerRoom - 1);
        Assert.All(members, member => Assert.Null(member.ClosedBy()));
        Assert.All(members, member => Assert.InRange(member.Positions, budget / 2, budget + 200));
        Assert.Null(master.ClosedBy());
    }

    static byte[] Packet(MessageWriter message) => new MessageWriter().Block(message.Written).Written.ToArray();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Players_who_come_and_go_from_one_address_neither_use_up_a_room_nor_keep_more_than_a_room_of_seats(
        bool leaveForGood)
    {
        var host = world.Join();
        for (var cycle = 0; cycle < 3 * Limits.SeatsPerRoom; cycle++)
        {
            var peer = new RawPeer(world, "1.0", Enter(Message(JoinRandom)), framesToWait: 1, origin: Mallory);
            if (leaveForGood)
                peer.Send(Message(Leave).Written);
            world.Step();
            peer.Link.Close(DisconnectCause.Requested);
        }
        world.Step(2);

        var newcomer = world.Join();
        Assert.Equal(host.Net.Room!.Name, newcomer.Net.Room!.Name);
        Assert.InRange(newcomer.Net.LocalPlayer.Number, 2, leaveForGood ? 2 : Limits.SeatsPerAddress + 2);
        Assert.True(host.Net.IsMaster);
    }

    [Fact]
    public void The_number_of_a_leaver_whose_object_is_left_is_not_given_to_a_stranger()
    {
        var host = world.Join();
        var guest = world.Join();
        var pawn = host.SpawnPawn();
        world.Step(2);
        int leaver = guest.Net.LocalPlayer.Number;
        host.Probe(pawn).View.TransferOwnership(leaver);
        world.Step(3);
        guest.Net.LeaveRoom();
        world.Step(3);

        var thief = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));
        thief.Send(Message(State).Int(pawn).Value(666).Written);
        world.Step(3);
        Assert.Equal(0, host.Probe(pawn).Value);
    }

    [Fact]
    public void A_leavers_number_waits_for_what_it_made_to_go_and_then_gives_out_none_of_its_ids_again()
    {
        var (host, guest) = (world.Join(), world.Join());
        HandOver(host, guest);
        int made = guest.SpawnPawn();
        world.Step(2);
        guest.Net.LeaveRoom();
        world.Step(3);
        host.Net.SetRoomOpen(true);
        world.Step(2);

        var stranger = world.Join();
        Assert.Equal(host.Net.Room!.Name, stranger.Net.Room!.Name);
        Assert.NotEqual(guest.Net.LocalPlayer.Number, stranger.Net.LocalPlayer.Number);

        using (host.App.Enter())
            Assert.True(host.Net.Destroy(host.Probe(made).View));
        world.Step(3);
        var heir = world.Join();
        Assert.Equal(guest.Net.LocalPlayer.Number, heir.Net.LocalPlayer.Number);

        // A call for the old object that is still on its way must not land on a new one.
        HandOver(host, heir);
        Assert.True(heir.SpawnPawn() > made);
    }

    void HandOver(Client master, Client heir)
    {
        master.Net.SetRoomOpen(false);
        world.Step(2);
        heir.Net.ClaimMaster();
        world.Run(0.5);
        Assert.True(heir.Net.IsMaster);
    }

    [Fact]
    public void A_room_keeps_a_bounded_share_of_what_leavers_buffered_and_never_the_masters_share()
    {
        var host = world.Join();
        host.Board.View.Call("Say", CallTarget.AllBuffered, "the table");
        world.Step(2);
        var bulk = new string('x', Limits.MessageBytes - 200);
        for (var cycle = 0; cycle < 20; cycle++)
        {
            var peer = new RawPeer(world, "1.0", Enter(Message(JoinRandom)), origin: $"10.0.0.{cycle}");
            peer.Send(Say(CallTarget.AllBuffered, bulk).Written);
            peer.Send(Message(Leave).Written);
            world.Step();
            peer.Link.Close(DisconnectCause.Requested);
        }
        host.Board.View.Call("Say", CallTarget.AllBuffered, "the ranks");
        world.Step(2);

        var newcomer = world.Join();
        var heard = newcomer.Board.Texts.ToList();
        Assert.Equal(["the table", "the ranks"], heard.Where(text => text.StartsWith("the ")));
        Assert.InRange(heard.Count(text => text == bulk), 1, Limits.BufferedBytesPerRoom / bulk.Length);
        Assert.True(host.Net.IsMaster);
        Assert.Empty(world.RelayLog);
    }

    [Fact]
    public void A_peer_that_is_turned_away_over_and_over_costs_the_log_a_line_and_a_count_a_minute()
    {
        _ = world.Join();
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var peer = new RawPeer(world, "1.0", Message(Ping).Double(0), framesToWait: 0, origin: Mallory);
            peer.Send(Message(MasterChanged).Byte(1).Written);
            world.Step();
        }
        _ = new RawPeer(world, "1.0", Message(Spawn), origin: "192.0.2.1");
        Assert.Equal(2, world.RelayLog.Count);

        world.Run(61);
        Assert.Equal(3, world.RelayLog.Count);
        Assert.Contains($"199 more like it from {Mallory}", world.RelayLog[^1]);
        Assert.All(world.RelayLog, line => Assert.Contains(nameof(DisconnectCause.BadMessage), line));
    }
}
