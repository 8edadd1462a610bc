/*
 * Runs whole rooms in a simulated world to check that limits on members and addresses hold without
 * harming honest players. RawPeer sends hand-built messages, including ones a real client would
 * not send, while world.Join gives a real client whose view of the room is then checked. Messages
 * take effect as the world is stepped, so tests step between a message and whatever relies on it.
 * Member numbers follow the order of joining, the room's maker being 1, and many expected numbers
 * and object ids rest on that. An empty RelayLog at the end shows that the relay had no complaint
 * about the traffic.
 */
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
    /// <summary>
    /// Peers given this origin count as one household, so limits kept per address apply to them
    /// together.
    /// </summary>
    const string Mallory = "198.51.100.9";

    /// <summary>
    /// xUnit builds a new instance for each test case, so rooms, numbers and the relay's log start
    /// empty each time.
    /// </summary>
    readonly World world = new(seed: 5);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The seat count travels as one byte, so 255 is the largest that a test can ask for.
    /// </summary>
    static MessageWriter Create(int seats) =>
        Enter(Message(CreateRoom).Byte((byte)seats).Double(30).Bool(false).Value(new PropertyTable()));

    /// <summary>
    /// The text is wrapped in an array because the call carries a list of arguments, here a list of
    /// one.
    /// </summary>
    static MessageWriter Say(CallTarget target, string text) => Message(Call).Int(Playground.BoardId).Byte((byte)target)
        .Byte(0).Double(0).Text("Say").Value(new object[] { text });

    /// <summary>Runs the world with the raw peers answering as little as keeps them in their seats.</summary>
    void Run(double seconds, params RawPeer[] alive)
    {
        // Time passes in whole seconds and a fraction is rounded up: 10.5 runs 11 seconds. The
        // pings go out before each second, so a peer left out of the list falls silent at once.
        for (var second = 0; second < seconds; second++)
        {
            foreach (var peer in alive)
                peer.Send(Message(Ping).Double(0).Written);
            world.Run(1);
        }
    }

    // When the master of a room made now that nobody closes is asked to give up the role.
    static readonly double Overdue = Limits.StartWait(Limits.AutoStartTime) + Limits.LateClose;

    [Theory]
    [InlineData("keeps the role")]
    [InlineData("leaves in turn")]
    [InlineData("goes silent in turn")]
    public void A_household_that_never_starts_its_room_loses_it_by_the_rooms_deadline_however_it_passes_the_role_on(
        string household)
    {
        // ToList makes the peers here and now, in order, so that the room exists before the other
        // four look for one. Left lazy, the query would make new peers each time the loop below
        // walked it.
        var seats = Enumerable.Range(0, 5).Select(seat => new RawPeer(world, "1.0",
            seat == 0 ? Create(16) : Enter(Message(JoinRandom)), origin: Mallory)).ToList();
        var guest = world.Join();

        // Each seat has the role for 20 s, less than the room's deadline, then leaves it or falls silent for good.
        for (var second = 0; second < Overdue + Limits.OverdueHandover + 1; second++)
        {
            // Checked before the second is run: the guest, who came in last, may have the role
            // from the deadline on but not earlier. The loop goes on for the handover time and a
            // second more, by when it must have it.
            Assert.False(guest.Net.IsMaster && second < Overdue, $"the guest was master at {second} s");
            foreach (var (seat, index) in seats.Select((seat, index) => (seat, index)))
            {
                // Silence is noticed only after MasterSilence, so a seat that goes silent stops
                // that much earlier and the role still moves on near 20, 40, 60, 80 and 100 s. A
                // seat that leaves does so on the mark itself.
                double handsOnAt = 20 * (index + 1) - (household == "goes silent in turn" ? Limits.MasterSilence : 0);
                if (household == "keeps the role" || second < handsOnAt)
                    seat.Send(Message(Ping).Double(0).Written);
                else if (household == "leaves in turn" && second == (int)handsOnAt)
                    seat.Send(Message(Leave).Written);
            }
            world.Run(1);
        }

        Assert.True(guest.Net.IsMaster);
    }

    [Fact]
    public void Players_of_the_game_whose_master_never_starts_are_in_a_match_a_few_seconds_after_its_deadline()
    {
        var master = new RawPeer(world, GameVersion, MatchRoomRequest(), origin: Mallory);
        var players = Enumerable.Range(0, 2).Select(_ => world.LaunchToMain().EnterRoom()).ToList();
        // Not being master shows that the two players landed in the raw peer's room instead of
        // making one of their own.
        Assert.All(players, player => Assert.False(player.Net.IsMaster));

        // An honest room has its players in the match 25 s after it was made; this one, six seconds later.
        var settings = new GameSettings();
        // The master goes on pinging up to the deadline, so it is the deadline and not its silence
        // that costs it the role. The time allowed afterwards is the handover, the countdown of
        // the new master's start, and one second of slack.
        Run(Overdue, master);
        world.RunUntil(() => players.TrueForAll(player => player.IsInMatch),
            maxSeconds: Limits.OverdueHandover + settings.StartingDelay + 1);
    }

    [Fact]
    public void Players_of_a_room_that_its_master_closed_and_never_started_are_in_a_match_a_few_seconds_later()
    {
        var master = new RawPeer(world, GameVersion, MatchRoomRequest(), origin: Mallory);
        var players = Enumerable.Range(0, 2).Select(_ => world.LaunchToMain().EnterRoom()).ToList();
        Run(10, master);
        master.Send(Message(RoomOpen).Bool(false).Written);
        Run(1, master);
        // Confirms the starting point: the room is closed but no match has begun, so what follows
        // is due to the players' own claim.
        Assert.All(players, player => Assert.False(player.Net.Room!.IsOpen || player.IsInMatch));

        // It keeps pinging, and never yields when asked to. A player claims the role after a second more than a silent
        // master would have kept it, and the relay gives the master as long again to yield.
        double bound = 2 * Limits.MasterSilence + 1 + new GameSettings().StartingDelay + 1;
        // Stops as soon as both are in the match. If the bound runs out first, the assertion after
        // the loop fails.
        for (var second = 0; second < bound && !players.TrueForAll(player => player.IsInMatch); second++)
            Run(1, master);
        Assert.All(players, player => Assert.True(player.IsInMatch));
    }

    [Fact]
    public void A_master_that_closes_the_room_by_its_deadline_keeps_it_however_late_it_had_the_role()
    {
        var (host, guest, third) = (world.Join(), world.Join(), world.Join());
        // The host goes 5 s before the start is due and the guest has the role at most 4 s later,
        // which leaves it about a second to close the room in time.
        world.Run(Limits.StartWait(Limits.AutoStartTime) - 5);
        host.Net.Disconnect();
        world.Run(4);
        Assert.True(guest.Net.IsMaster);

        guest.Net.SetRoomOpen(false);
        // Twice the whole deadline passes, so a relay that still counted against the closed room
        // would have moved the role to the third client by now.
        world.Run(2 * Overdue);
        Assert.True(guest.Net.IsMaster);
        Assert.False(third.Net.IsMaster);
        Assert.Empty(world.RelayLog);
    }

    /// <summary>
    /// Raw peers must name the version that the launched game names, or the two would not meet in
    /// one room. ToString(2) keeps the first two parts, so 1.4.2 becomes 1.4, and the base of the
    /// match scenes follows after a dot.
    /// </summary>
    static string GameVersion => $"{Version.Parse(Application.Version).ToString(2)}.{MatchScenes.Base}";

    static MessageWriter MatchRoomRequest() => Enter(Message(CreateRoom).Byte(MatchRoom.Capacity).Double(100).Bool(false)
        .Value(new PropertyTable { [MatchRoom.Arena] = MatchScenes.Large }));

    [Fact]
    public void A_room_takes_newcomers_from_the_moment_it_is_made()
    {
        _ = new RawPeer(world, "1.0", Create(16), framesToWait: 0);
        _ = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));
        // The count of 3 is the maker, the raw joiner and this client, which shows that neither of
        // the later two was sent to a room of its own.
        Assert.Equal(3, world.Join().Net.Room!.PlayerCount);
    }

    [Theory]
    [InlineData(Limits.PlayersPerRoom, null)]
    [InlineData(Limits.PlayersPerRoom + 1, DisconnectCause.BadMessage)]
    [InlineData(255, DisconnectCause.BadMessage)]
    public void A_room_has_no_more_seats_than_the_largest_arena(int seats, DisconnectCause? cause)
    {
        var peer = new RawPeer(world, "1.0", Create(seats));
        // Compares both results at once: an accepted size leaves the peer connected and one room
        // standing, while one seat too many closes the peer and leaves no room behind.
        Assert.Equal((cause, cause is null ? 1 : 0), (peer.ClosedBy(), world.Relay.RoomCount));
    }

    [Fact]
    public void A_member_who_has_the_relay_pass_on_more_than_a_match_needs_is_the_one_to_go()
    {
        // The host, PlayersPerRoom - 2 in the crowd and the chatterbox fill the room exactly,
        // which gives each message its largest number of receivers.
        var host = world.Join();
        var crowd = Enumerable.Range(0, Limits.PlayersPerRoom - 2)
            .Select(_ => new RawPeer(world, "1.0", Enter(Message(JoinRandom)))).ToList();
        var chatterbox = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));

        // Each is within what one connection may send; passed on to fifteen, it is many times what a match needs.
        for (var frame = 0; frame < 120 && chatterbox.ClosedBy() is null; frame++)
        {
            // At 60 frames a second this is 1,200 messages a second, or 18,000 once passed on to
            // fifteen members. The loop gives up after 120 frames, two seconds, so a relay that
            // let it go on fails the check below.
            for (var i = 0; i < 20; i++)
                chatterbox.Send(Enter(Message(MessageKind.Profile)).Written);
            world.Step();
        }

        Assert.Equal(DisconnectCause.Flood, chatterbox.ClosedBy());
        Assert.Contains("too much passed on", Assert.Single(world.RelayLog));
        Assert.All(crowd, peer => Assert.Null(peer.ClosedBy()));
        // One seat fewer than full: the sender alone was removed, and the host kept its role.
        Assert.True(host.Net is { IsMaster: true, Room.PlayerCount: Limits.PlayersPerRoom - 1 });
    }

    [Fact]
    public void Positions_that_members_flood_their_room_with_cost_the_others_none_of_theirs()
    {
        var master = new RawPeer(world, "1.0", Create(Limits.PlayersPerRoom));
        var flooders = new[] { "10.0.0.1", "10.0.0.2" }
            .Select(origin => new RawPeer(world, "1.0", Enter(Message(JoinRandom)), origin: origin)).ToList();
        var others = Enumerable.Range(0, 8).Select(_ => new RawPeer(world, "1.0", Enter(Message(JoinRandom)))).ToList();

        // The master hands each flooder an object of its own, as the game hands each player a character.
        int[] pawns = [Limits.IdsPerPlayer + 1, Limits.IdsPerPlayer + 2];
        // The flooders joined second and third, so their numbers are 2 and 3. Both ids lie in the
        // range of player 1, the master that spawns them.
        foreach (var (pawn, owner) in pawns.Zip([2, 3]))
        {
            master.Send(Message(Spawn).Int(pawn).Text("Pawn").Vector(Vector3.Zero).Rotation(Quaternion.Identity)
                .Value(Array.Empty<object>()).Written);
            master.Send(Message(TransferOwnership).Int(pawn).Byte(owner).Written);
        }
        world.Step(2);

        // Each flooder sends 36 positions a frame, within what one connection may send; the master, one.
        const int frames = 300;
        for (var frame = 0; frame < frames; frame++)
        {
            master.Link.Send(Packet(Message(Position).Int(Playground.BoardId).Double(0).Vector(Vector3.One)),
                Delivery.Unreliable);
            // At 60 frames a second, 36 a frame is 2,160 positions a second from each flooder, and
            // 21,600 copies when passed on to ten members.
            foreach (var (flooder, pawn) in flooders.Zip(pawns))
            {
                var position = Packet(Message(Position).Int(pawn).Double(0).Vector(Vector3.One));
                for (var i = 0; i < 36; i++)
                    flooder.Link.Send(position, Delivery.Unreliable);
            }
            world.Step();
        }
        // Another second lets datagrams still on their way arrive before they are counted.
        world.Step(60);

        // A flooder has at most its own share passed on, to the ten others.
        int share = (2 + frames / 60) * Limits.PositionsPerPlayer / 10;
        // The master's 300 positions must all arrive, one for each frame. A flooder's are capped
        // at seven seconds' worth of its share, five for the run and two of allowance, and at
        // least one must get through, so the excess is dropped and not the sender.
        Assert.All(others, member => Assert.Equal(frames, member.PositionsFrom(1)));
        Assert.All(others, member => Assert.All([2, 3], flooder => Assert.InRange(member.PositionsFrom(flooder), 1, share)));
        Assert.All([master, .. flooders, .. others], member => Assert.Null(member.ClosedBy()));
    }

    /// <summary>
    /// Frames a message for Link.Send, which these tests use to send unreliably. The array is a
    /// copy of its own, so one packet can be sent any number of times.
    /// </summary>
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
            // With a Leave the seat is given up at once; without it, the closed link leaves the
            // seat waiting for its player to return.
            if (leaveForGood)
                peer.Send(Message(Leave).Written);
            world.Step();
            peer.Link.Close(DisconnectCause.Requested);
        }
        world.Step(2);

        var newcomer = world.Join();
        Assert.Equal(host.Net.Room!.Name, newcomer.Net.Room!.Name);
        // The host is 1. If the visitors left for good, 2 is free again; if not, up to
        // SeatsPerAddress seats are still kept, from 2 on, and the newcomer gets at most the
        // number after them.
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

        // Had this peer been given the leaver's number, the relay would take it for the pawn's
        // owner and pass its 666 on. The value staying 0 shows that it was not.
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
        // HandOver leaves the room closed, and a stranger can come in only once it is open again.
        host.Net.SetRoomOpen(true);
        world.Step(2);

        var stranger = world.Join();
        Assert.Equal(host.Net.Room!.Name, stranger.Net.Room!.Name);
        // The pawn made under the leaver's number still stands, so that number is held back for
        // now.
        Assert.NotEqual(guest.Net.LocalPlayer.Number, stranger.Net.LocalPlayer.Number);

        // Destroying the leaver's one object frees its number, which the next to join then gets.
        using (host.App.Enter())
            Assert.True(host.Net.Destroy(host.Probe(made).View));
        world.Step(3);
        var heir = world.Join();
        Assert.Equal(guest.Net.LocalPlayer.Number, heir.Net.LocalPlayer.Number);

        // A call for the old object that is still on its way must not land on a new one.
        HandOver(host, heir);
        // The heir has the leaver's number and so its range of ids too; a higher id shows that
        // counting went on where the leaver stopped.
        Assert.True(heir.SpawnPawn() > made);
    }

    [Fact]
    public void A_master_who_moved_a_scene_object_and_left_for_good_leaves_its_number_to_the_next_newcomer()
    {
        var master = new RawPeer(world, "1.0", Create(16));
        var guest = world.Join();
        master.Link.Send(Packet(Message(Position).Int(Playground.BoardId).Double(0).Vector(Vector3.One)),
            Delivery.Unreliable);
        world.Step(2);
        master.Send(Message(Leave).Written);
        world.Step(3);

        Assert.True(guest.Net.IsMaster);
        // Moving a scene object does not tie it to the mover's number, unlike spawning or owning
        // one, so number 1 is free at once.
        Assert.Equal(1, world.Join().Net.LocalPlayer.Number);
    }

    /// <summary>
    /// Passes the role between two real clients, whose own code answers the claim, so no yield is
    /// sent by hand. The room is closed first and stays closed, and callers who expect newcomers
    /// must open it again.
    /// </summary>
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
        // The 200 bytes left over make room for the rest of the message around the text, so the
        // call stays within the size limit.
        var bulk = new string('x', Limits.MessageBytes - 200);
        for (var cycle = 0; cycle < 20; cycle++)
        {
            // Each visitor has an address of its own, so limits kept per address do not stop them
            // and the room's own bound is what is tested.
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
        // The division rounds down: a budget of three and a half such texts allows three. At least
        // one must survive, so the bound trims what leavers buffered without discarding it all.
        Assert.InRange(heard.Count(text => text == bulk), 1, Limits.StraysBufferedBytesPerRoom / bulk.Length);
        Assert.True(host.Net.IsMaster);
        Assert.Empty(world.RelayLog);
    }

    [Fact]
    public void A_room_keeps_sixteen_full_shares_of_its_masters_buffered_calls_and_takes_none_of_them_for_a_flood()
    {
        // Taking 100 off each text's share of the bytes leaves room for the rest of the call, so a
        // master reaches its limit of calls before its limit of bytes.
        var text = new string('x', Limits.BufferedBytesPerPlayer / Limits.BufferedCallsPerPlayer - 100);
        var master = new RawPeer(world, "1.0", Create(16), origin: "10.1.0.0");

        // Each master in turn fills its share and leaves for good, and the role goes to the one that came next.
        for (var turn = 1; turn <= Limits.PlayersPerRoom + 1; turn++)
        {
            // The heir comes in before the master leaves, so the room has someone to pass the role
            // to and its buffered calls live on.
            var heir = new RawPeer(world, "1.0", Enter(Message(JoinRandom)), origin: $"10.1.0.{turn}");
            for (var call = 0; call < Limits.BufferedCallsPerPlayer; call++)
                master.Send(Say(CallTarget.AllBuffered, text).Written);
            master.Send(Message(Leave).Written);
            world.Step(2);
            master = heir;
        }

        // One turn more was played than the room has seats, so more calls were sent than are kept,
        // and the newcomer hears exactly the room's limit.
        Assert.Equal(Limits.MastersBufferedCallsPerRoom, world.Join().Board.Texts.Count(heard => heard == text));
        Assert.Empty(world.RelayLog);
    }

    [Fact]
    public void A_peer_that_is_turned_away_over_and_over_costs_the_log_a_line_and_a_count_a_minute()
    {
        _ = world.Join();
        // All 200 attempts earn the same complaint from one address: the first is written and the
        // other 199 are counted. The peer from another address after the loop gets a line of its
        // own, which makes two.
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var peer = new RawPeer(world, "1.0", Message(Ping).Double(0), framesToWait: 0, origin: Mallory);
            peer.Send(Message(MasterChanged).Byte(1).Written);
            world.Step();
        }
        _ = new RawPeer(world, "1.0", Message(Spawn), origin: "192.0.2.1");
        Assert.Equal(2, world.RelayLog.Count);

        // A little over a minute, so that the count falls due and adds the third line.
        world.Run(61);
        Assert.Equal(3, world.RelayLog.Count);
        Assert.Contains($"199 more like it from {Mallory}", world.RelayLog[^1]);
        Assert.All(world.RelayLog, line => Assert.Contains(nameof(DisconnectCause.BadMessage), line));
    }

    /// <summary>
    /// Moves the role to a raw peer. A raw master answers nothing by itself, so its yield is sent
    /// by hand, after the steps that carry the claim to the relay.
    /// </summary>
    void BecomeMaster(RawPeer claimant, RawPeer master)
    {
        claimant.Send(Message(ClaimMaster).Written);
        world.Step(2);
        master.Send(Message(YieldMaster).Written);
        world.Step(2);
    }

    [Fact]
    public void Members_who_destroy_ids_that_nobody_made_leave_the_honest_master_its_objects()
    {
        var first = new RawPeer(world, "1.0", Create(16), origin: Mallory);
        var second = new RawPeer(world, "1.0", Enter(Message(JoinRandom)), origin: Mallory);
        var host = world.Join();
        first.Send(Message(RoomOpen).Bool(false).Written);
        // The two seats use different ranges, so the second does not merely repeat the ids of the
        // first. Each sends as many as a player may have objects.
        foreach (var (seat, from) in new[] { (first, 50_000), (second, 60_000) })
        {
            if (seat == second)
                BecomeMaster(second, first);
            for (var id = from; id < from + Limits.ObjectsPerPlayer; id++)
                seat.Send(Message(Destroy).Int(id).Written);
            world.Step(2);
        }
        host.Net.ClaimMaster();
        world.Step(2);
        second.Send(Message(YieldMaster).Written);
        world.Run(0.5);
        Assert.True(host.Net.IsMaster);

        // The host's own spawns and the wall's destruction must still be accepted after all those
        // needless Destroy messages.
        for (var i = 0; i < 20; i++)
            host.SpawnPawn();
        using (host.App.Enter())
            Assert.True(host.Net.Destroy(host.Net.FindView(Playground.WallId)!));
        host.Net.SetRoomOpen(true);
        world.Step(3);

        Assert.True(host.Net is { IsMaster: true, Room.PlayerCount: 3 });
        Assert.Empty(world.RelayLog);
        // A newcomer does not find the wall, so the relay recorded its destruction and passed it
        // on, despite the ids destroyed before it.
        Assert.Null(world.Join().Net.FindView(Playground.WallId));
    }

    /// <summary>A master that streams the board, and listeners, some of whom have left their seats waiting.</summary>
    (RawPeer Master, List<RawPeer> Listeners) PositionRoom(int listening, int away)
    {
        var master = new RawPeer(world, "1.0", Create(Limits.PlayersPerRoom));
        // Closing the link without a Leave keeps the seat waiting. The master, the listeners and
        // those away must together fit into PlayersPerRoom.
        for (var i = 0; i < away; i++)
            new RawPeer(world, "1.0", Enter(Message(JoinRandom)), framesToWait: 1).Link.Close(DisconnectCause.Requested);
        var listeners = Enumerable.Range(0, listening).Select(_ => new RawPeer(world, "1.0", Enter(Message(JoinRandom)))).ToList();

        // Closed as a game's master closes it, so that no deadline takes the role away while it streams.
        master.Send(Message(RoomOpen).Bool(false).Written);
        world.Step(2);
        return (master, listeners);
    }

    /// <summary>Sends so many positions a frame for so many frames, and keeps everyone seated.</summary>
    int Stream(RawPeer master, List<RawPeer> listeners, int perFrame, double seconds)
    {
        var position = Packet(Message(Position).Int(Playground.BoardId).Double(0).Vector(Vector3.One));
        // The cast drops a part of a frame: 12 seconds are 720 frames, and 1 / 60.0 of a second is
        // one. A perFrame of 0 lets time pass with pings alone.
        var frames = (int)(seconds * 60);
        for (var frame = 0; frame < frames; frame++)
        {
            for (var i = 0; i < perFrame; i++)
                master.Link.Send(position, Delivery.Unreliable);
            if (frame % 60 == 0)
                Array.ForEach([master, .. listeners], peer => peer.Send(Message(Ping).Double(0).Written));
            world.Step();
            listeners.ForEach(listener => listener.PositionsFrom(1));
        }
        // The number sent by this call, whereas PositionsFrom counts from the start, so callers
        // who stream more than once compare it with a difference.
        return frames * perFrame;
    }

    [Fact]
    public void A_sender_a_fifth_over_its_share_of_positions_loses_only_what_is_over_it()
    {
        var (master, listeners) = PositionRoom(listening: 10, away: 0);
        int share = Limits.PositionsPerPlayer / 10;
        // With ten listeners a tenth of the budget is the sender's share a second, and this rate
        // is a fifth above it. The first 12 seconds use up any allowance saved earlier, so that
        // the second run measures the steady state.
        Stream(master, listeners, perFrame: share * 6 / 5 / 60, seconds: 12);
        int before = listeners[0].PositionsFrom(1);
        int sent = Stream(master, listeners, perFrame: share * 6 / 5 / 60, seconds: 18);

        Assert.All(listeners, member => Assert.Equal(listeners[0].PositionsFrom(1), member.PositionsFrom(1)));
        // Sending 1.2 times the share should get 1 / 1.2, about 0.83, of it through. Far less
        // would mean that going over costs the sender part of its share as well.
        Assert.InRange((double)(listeners[0].PositionsFrom(1) - before) / sent, 0.8, 0.87);
    }

    [Fact]
    public void A_master_whose_line_was_held_is_heard_at_its_rate_again_within_two_seconds()
    {
        var (master, listeners) = PositionRoom(listening: 12, away: 0);
        // Five seconds at the normal rate, three of silence, then the 1,080 positions of those 180
        // frames in a single frame, as a held line delivers them. The next second is left for
        // recovery and the one after it is measured.
        Stream(master, listeners, perFrame: 6, seconds: 5);
        Stream(master, listeners, perFrame: 0, seconds: 3);
        Stream(master, listeners, perFrame: 6 * 180, seconds: 1 / 60.0);
        Stream(master, listeners, perFrame: 6, seconds: 1);
        int before = listeners[0].PositionsFrom(1);
        int sent = Stream(master, listeners, perFrame: 6, seconds: 1);

        // The measured second has 360 positions, of which at least 342 must arrive.
        Assert.InRange(listeners[0].PositionsFrom(1) - before, 0.95 * sent, sent);
    }

    [Fact]
    public void Seats_that_wait_for_their_players_cost_the_master_none_of_its_share()
    {
        // Master, 4 listeners and 11 waiting seats make 16. Sending 600 a second costs 2,400
        // copies for those who listen but would cost 9,000 if waiting seats counted, so full
        // delivery shows that they do not.
        var (master, listeners) = PositionRoom(listening: 4, away: 11);
        int sent = Stream(master, listeners, perFrame: 10, seconds: 10);

        Assert.All(listeners, member => Assert.Equal(sent, member.PositionsFrom(1)));
    }

    [Fact]
    public void Whoever_comes_in_is_told_the_arena_the_room_was_made_with()
    {
        var host = world.Join(room: new() { MaxPlayers = 4, Properties = new() { ["arena"] = "Small" } });
        var guest = world.Join();
        // The master tries to change the arena after the room was made; the relay must go on
        // telling newcomers the first value.
        using (host.App.Enter())
            host.Net.SetRoomProperties(new() { ["arena"] = "Large" });

        // Whoever comes in is told the room as it stands, a returning player as a newcomer.
        Assert.Equal("Small", guest.Net.Room!.Properties["arena"]);
        Assert.Equal("Small", world.Join().Net.Room!.Properties["arena"]);
        // The attempt is ignored and not punished: the host keeps its seat and its role.
        Assert.True(host.Net.IsMaster);
    }

    [Fact]
    public void A_master_cannot_take_what_a_player_asked_for_and_was_given_while_it_is_here()
    {
        var master = new RawPeer(world, "1.0", Create(16));
        var human = world.Join();
        var witness = world.Join();
        int pawn = Limits.IdsPerPlayer + 1;
        master.Send(Message(Spawn).Int(pawn).Text("Pawn").Vector(Vector3.Zero).Rotation(Quaternion.Identity)
            .Value(Array.Empty<object>()).Written);
        world.Step(2);
        // The request has to reach the relay before the master's transfer, because it is what
        // turns the gift into one that the master cannot take back.
        using (human.App.Enter())
            human.Probe(pawn).View.RequestOwnership();
        world.Step(2);
        master.Send(Message(TransferOwnership).Int(pawn).Byte(human.Net.LocalPlayer.Number).Written);
        world.Step(2);

        // The master is number 1, so here it tries to give the pawn to itself and then writes to
        // it as if it were the owner. The witness must see the human's 7 and not the 666.
        master.Send(Message(TransferOwnership).Int(pawn).Byte(1).Written);
        world.Step(2);
        master.Send(Message(State).Int(pawn).Value(666).Written);
        human.Probe(pawn).Value = 7;
        world.Step(10);

        Assert.Equal(7, witness.Probe(pawn).Value);
        Assert.True(human.Probe(pawn).View.IsMine);
    }

    static MessageWriter PawnOf(int id) =>
        Message(Spawn).Int(id).Text("Pawn").Vector(Vector3.Zero).Rotation(Quaternion.Identity).Value(Array.Empty<object>());

    /// <summary>
    /// Owner 0 stands for no player and is used below to take an object back.
    /// </summary>
    static MessageWriter Give(int id, int owner) => Message(TransferOwnership).Int(id).Byte(owner);

    // Two seats of one household take the role in turn, fill their shares with objects, and leave.
    [Fact]
    public void A_full_room_refuses_a_masters_object_and_takes_them_again_once_those_who_filled_it_have_gone()
    {
        // The order of joining fixes the numbers: host 1, the two seats 2 and 3, guest 4. The ids
        // below are worked out from seat + 2.
        var host = world.Join();
        RawPeer[] seats = [new(world, "1.0", Enter(Message(JoinRandom)), origin: Mallory),
            new(world, "1.0", Enter(Message(JoinRandom)), origin: Mallory)];
        var guest = world.Join();
        host.Net.SetRoomOpen(false);
        world.Step(2);
        for (var seat = 0; seat < seats.Length; seat++)
        {
            seats[seat].Send(Message(ClaimMaster).Written);
            world.Step(3);
            // For the first seat the master is the host, a real client that yields by itself; for
            // the second it is a raw peer, whose yield must be sent.
            if (seat > 0)
                seats[seat - 1].Send(Message(YieldMaster).Written);
            world.Step(3);
            var number = seat + 2;
            for (var id = number * Limits.IdsPerPlayer + 1; id <= number * Limits.IdsPerPlayer + Limits.ObjectsPerPlayer; id++)
                seats[seat].Send(PawnOf(id).Written);
            world.Step(3);
            // The last id of the share reached the guest, so the seat's whole share was accepted
            // and the room is as full as the next step needs.
            Assert.NotNull(guest.Net.FindView(number * Limits.IdsPerPlayer + Limits.ObjectsPerPlayer));
        }
        host.Net.ClaimMaster();
        world.Step(3);
        seats[^1].Send(Message(YieldMaster).Written);
        world.Run(0.5);
        Assert.True(host.Net.IsMaster);

        // The refused object must vanish from the host that made it too, or the host would go on
        // with a pawn that the others do not see.
        var refused = host.SpawnPawn();
        world.Step(3);
        Assert.Null(host.Net.FindView(refused));
        Assert.Null(guest.Net.FindView(refused));

        Array.ForEach(seats, seat => seat.Send(Message(Leave).Written));
        world.Step(3);
        var made = host.SpawnPawn();
        world.Step(3);
        Assert.NotNull(guest.Net.FindView(made));
        Assert.True(host.Net is { IsMaster: true, Room.PlayerCount: 2 });
        Assert.Empty(world.RelayLog);
    }

    // Ten seats of one household take the role in turn, each creates all that it may, and leaves for good at once.
    [Fact]
    public void What_leavers_left_behind_never_fills_the_room_for_its_master_and_what_was_left_first_goes_first()
    {
        var host = world.Join();
        var seats = Enumerable.Range(0, 10)
            .Select(_ => new RawPeer(world, "1.0", Enter(Message(JoinRandom)), origin: Mallory)).ToList();
        var guest = world.Join();
        host.Net.SetRoomOpen(false);
        world.Step(2);
        // The first id in the range of a seat's number. The seats joined right after the host, so
        // seat 0 is number 2 and its ids start at 2 * IdsPerPlayer + 1.
        static int FirstOf(int seat) => (seat + 2) * Limits.IdsPerPlayer + 1;
        for (var seat = 0; seat < seats.Count; seat++)
        {
            seats[seat].Send(Message(ClaimMaster).Written);
            world.Step(3);
            for (var id = FirstOf(seat); id < FirstOf(seat) + Limits.ObjectsPerPlayer; id++)
                seats[seat].Send(PawnOf(id).Written);
            seats[seat].Send(Message(Leave).Written);
            world.Step(3);
            // Checked after the seat has left: its newest object is still there, so any trimming
            // took older ones.
            Assert.NotNull(guest.Net.FindView(FirstOf(seat) + Limits.ObjectsPerPlayer - 1));
        }
        // Each seat left while it was master, and the role came back to the host, from whom the
        // next seat claimed it.
        Assert.True(host.Net.IsMaster);

        var made = Enumerable.Range(0, 20).Select(_ => host.SpawnPawn()).ToList();
        host.Net.SetRoomOpen(true);
        world.Step(3);
        Assert.All(made, id => Assert.True(host.Net.FindView(id) is not null && guest.Net.FindView(id) is not null));

        // The first four seats' objects are gone, and the members were told; a newcomer is handed no more than the
        // room's share of what leavers made, beside what the master here made.
        int gone = (seats.Count * Limits.ObjectsPerPlayer - Limits.ObjectsLeftBehindPerRoom) / Limits.ObjectsPerPlayer;
        // The last object of the last seat to be trimmed is gone and the first of the next seat
        // stands, so the cut falls exactly between two seats and the oldest went first.
        Assert.Null(guest.Net.FindView(FirstOf(gone - 1) + Limits.ObjectsPerPlayer - 1));
        Assert.NotNull(guest.Net.FindView(FirstOf(gone)));
        var newcomer = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));
        // The host's 20 objects come on top of the leavers' share, so they were neither counted
        // against it nor removed to make room.
        Assert.Equal(Limits.ObjectsLeftBehindPerRoom + made.Count, newcomer.Heard(Spawn));
        Assert.True(host.Net is { IsMaster: true, Room.PlayerCount: 3 });
        Assert.Empty(world.RelayLog);
    }

    // A master hands a player the scene's objects beyond its own share of them: the last two are the board and a wall.
    [Fact]
    public void A_master_that_hands_on_more_of_the_scenes_objects_than_its_share_is_no_flood()
    {
        var master = new RawPeer(world, "1.0", Create(16));
        var guest = world.Join();
        int owner = guest.Net.LocalPlayer.Number;
        // These transfers use up the share of scene objects exactly, so the board and the wall
        // after them are the first and second beyond it.
        for (var id = Playground.HiddenWallId + 1; id <= Playground.HiddenWallId + Limits.SceneObjectsPerPlayer; id++)
            master.Send(Give(id, owner).Written);
        master.Send(Give(Playground.BoardId, owner).Written);
        master.Send(Give(Playground.WallId, owner).Written);
        world.Step(3);

        Assert.Null(master.ClosedBy());
        Assert.Empty(world.RelayLog);
        // Someone who joins later learns the owners from the relay, so this shows that the two
        // transfers were recorded and not just tolerated.
        var late = world.Join();
        Assert.Equal([owner, owner], new[] { Playground.BoardId, Playground.WallId }.Select(id => late.Net.FindView(id)!.OwnerNumber));
    }

    // The master gives the board to a player who did not ask for it, while one whose number is 128 more did, and then
    // takes it back; and it gives objects to numbers that nobody has.
    [Fact]
    public void Only_a_member_who_asked_keeps_what_it_was_given_and_nobody_is_given_anything_under_a_number_not_seated()
    {
        var master = new RawPeer(world, "1.0", Create(16));
        var keeper = world.Join();
        // The keeper is 2, so this uses up numbers 3 to 129 and the asker gets 130, which is 128
        // more than the keeper's. The ids given away lie below IdsPerPlayer, outside every
        // player's range.
        for (var number = keeper.Net.LocalPlayer.Number + 1; number < keeper.Net.LocalPlayer.Number + 128; number++)
        {
            // Each leaver keeps its number from strangers while the room names it as an owner.
            var leaver = new RawPeer(world, "1.0", Enter(Message(JoinRandom)), framesToWait: 1);
            master.Send(Give(Limits.IdsPerPlayer - number, number).Written);
            master.Send(Message(Ping).Double(0).Written);
            world.Step();
            leaver.Send(Message(Leave).Written);
        }
        master.Send(Give(Playground.BoardId, 0).Written);
        var asker = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));
        asker.Send(Message(RequestOwnership).Int(Playground.BoardId).Written);
        world.Step(2);
        // The keeper did not ask, so the request made under 130 must not count as its own, and the
        // transfer to 0 that follows has to succeed.
        master.Send(Give(Playground.BoardId, keeper.Net.LocalPlayer.Number).Written);
        world.Step(2);
        master.Send(Give(Playground.BoardId, 0).Written);
        // The numbers run from 131 to 255, with the number doubling as the id. The counter is an
        // int, so the loop ends after 255 where a byte would wrap round to 0.
        for (var nobody = keeper.Net.LocalPlayer.Number + 129; nobody <= byte.MaxValue; nobody++)
            master.Send(Give(nobody, nobody).Written);
        world.Step(3);

        var late = world.Join();
        // The newcomer gets 131, the next number in line. Had the relay recorded it as the owner
        // of what was given to it above, the number would have been held back.
        Assert.Equal((keeper.Net.Room!.Name, keeper.Net.LocalPlayer.Number + 129),
            (late.Net.Room!.Name, late.Net.LocalPlayer.Number));
        Assert.Equal(0, late.Net.FindView(Playground.BoardId)!.OwnerNumber);
        Assert.Empty(world.RelayLog);
    }
}
