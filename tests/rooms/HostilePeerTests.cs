using Ketra.Rooms;
using Ketra.Tests.Network;
using static Ketra.Rooms.MessageKind;
using static Ketra.Tests.Rooms.RawPeer;

namespace Ketra.Tests.Rooms;

public sealed class HostilePeerTests : IDisposable
{
    const int Board = Playground.BoardId;

    static readonly object?[] Nothing = [];

    static readonly Dictionary<string, (DisconnectCause Cause, int Times, MessageWriter Message)> Offences = new()
    {
        ["creates an object"] = (DisconnectCause.NotAllowed, 1, SpawnOf(2 * Limits.IdsPerPlayer + 1)),
        ["destroys an object"] = (DisconnectCause.NotAllowed, 1, Message(Destroy).Int(Board)),
        ["grants itself an object"] = (DisconnectCause.NotAllowed, 1, Message(TransferOwnership).Int(Board).Byte(2)),
        ["closes the room"] = (DisconnectCause.NotAllowed, 1, Message(RoomOpen).Bool(false)),
        ["changes the room"] = (DisconnectCause.NotAllowed, 1, Message(RoomProperties).Value(new PropertyTable())),
        ["speaks as the relay"] = (DisconnectCause.BadMessage, 1, Message(MasterChanged).Byte(2)),
        ["stops short"] = (DisconnectCause.BadMessage, 1, Message(Call).Int(Board)),
        ["rambles"] = (DisconnectCause.BadMessage, 1, Say(CallTarget.All, new string('x', Limits.MessageBytes))),
        ["nests too deeply"] = (DisconnectCause.BadMessage, 1, CallOf(CallTarget.All).Bytes(Nested(2000))),
        ["is nowhere"] = (DisconnectCause.BadMessage, 1, Message(Position).Int(Board).Double(0).Vector(new(float.NaN))),
        ["is absurdly far"] = (DisconnectCause.BadMessage, 1, Message(Position).Int(Board).Double(0).Vector(new(-3e38f))),
        ["streams too much"] = (
            DisconnectCause.BadMessage, 1, Message(State).Int(Board).Bytes(new byte[Limits.StateBytes + 1])),
        ["has too long a profile"] = (DisconnectCause.BadMessage, 1,
            Message(MessageKind.Profile).Text("").Value(new PropertyTable { ["a"] = new string('x', Limits.ProfileBytes) })),
        ["forges a log line"] = (
            DisconnectCause.BadMessage, 1, Message(MessageKind.Profile).Text("a\nb").Value(new PropertyTable())),
        ["sends too many bytes"] = (DisconnectCause.Flood, 600, Message(Ping).Double(0).Bytes(new byte[1000])),
        ["floods"] = (DisconnectCause.Flood, 7000, Message(Ping).Double(0)),
        ["fills the buffer"] = (DisconnectCause.Flood, 200, Say(CallTarget.AllBuffered, "again")),
    };

    // Anyone may send these in a player's name, from its address and port.
    static readonly Dictionary<string, (int Times, byte[] Datagram)> Forgeries = new()
    {
        ["four bytes of an unknown kind"] = (1, [2, 0, 250, 7]),
        ["a packet that stops short"] = (1, [9, 0, (byte)Ping]),
        ["a leave"] = (1, Packet(Message(Leave))),
        ["a second hello"] = (1, Packet(Message(Hello).Byte(Limits.ProtocolVersion).Text("eu").Text("1.0"))),
        ["a position out of the world"] = (1, Packet(Message(Position).Int(Board).Double(0).Vector(new(float.NaN)))),
        ["a flood of pings"] = (7000, Packet(Message(Ping).Double(0))),
    };

    readonly World world = new(seed: 9);

    public static TheoryData<string> OffenceNames => [.. Offences.Keys];

    public static TheoryData<string> ForgeryNames => [.. Forgeries.Keys];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(OffenceNames))]
    public void An_offender_alone_is_disconnected_with_a_logged_reason(string offence)
    {
        var (cause, times, message) = Offences[offence];
        var host = world.Join();
        var peer = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));

        for (var i = 0; i < times; i++)
            peer.Send(message.Written);
        world.Step(3);

        Assert.Equal(cause, peer.ClosedBy());
        Assert.Contains($"player 2 of room-1), {cause}", Assert.Single(world.RelayLog));
        Assert.True(host.Net is { IsMaster: true, Room: { IsOpen: true, PlayerCount: 1 } } && host.Board.View.IsMine);
    }

    [Theory]
    [MemberData(nameof(ForgeryNames))]
    public void A_datagram_in_a_players_name_is_dropped_and_only_a_reliable_leave_gives_up_its_seat(string forgery)
    {
        var (times, datagram) = Forgeries[forgery];
        var host = world.Join();
        var victim = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));

        for (var i = 0; i < times; i++)
            victim.Link.Send(datagram, Delivery.Unreliable);
        world.Step(3);

        Assert.Null(victim.ClosedBy());
        Assert.Empty(world.RelayLog);
        Assert.Equal(2, host.Net.Room!.PlayerCount);
        victim.Send(Message(Leave).Written);
        world.Step(3);
        Assert.Equal(1, host.Net.Room!.PlayerCount);
    }

    [Fact]
    public void A_peer_of_another_protocol_version_is_turned_away_before_it_gets_a_seat()
    {
        // Games before this protocol speak 1; the others stand for any version but this one.
        byte[] others = [1, 0, Limits.ProtocolVersion + 1, byte.MaxValue];
        foreach (var protocol in others)
        {
            var stranger = new RawPeer(world, "old", Enter(Message(JoinRandom)), protocol: protocol);
            Assert.Equal(DisconnectCause.WrongProtocol, stranger.ClosedBy());
        }

        var player = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));
        Assert.Null(player.ClosedBy());
        Assert.Equal(1, world.Relay.PeerCount);
    }

    [Fact]
    public void Nobody_takes_the_master_role_before_the_start_nor_claims_it_faster_than_the_players_choose()
    {
        var (host, guest) = (world.Join(), world.Join());
        var mallory = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));
        mallory.Send(Message(ClaimMaster).Written);
        guest.Net.ClaimMaster();
        world.Run(1);
        Assert.True(host.Net.IsMaster);

        host.Net.SetRoomOpen(false);
        world.Step(2);
        guest.Net.ClaimMaster();
        world.Run(0.5);
        Assert.True(guest.Net.IsMaster);
        host.Net.ClaimMaster();
        world.Run(0.5);
        Assert.True(host.Net.IsMaster);

        guest.Net.ClaimMaster();
        world.Run(Limits.ClaimPause - 0.9);
        Assert.True(host.Net.IsMaster);
        guest.Net.ClaimMaster();
        world.Run(0.5);
        Assert.True(guest.Net.IsMaster);
        Assert.Empty(world.RelayLog);
    }

    [Fact]
    public void A_member_whose_calls_stay_abusive_is_disconnected_and_gains_nothing_by_coming_back()
    {
        var (host, guest) = (world.Join(), world.Join());
        var first = CallsUntilDisconnected(guest);
        guest.ReloadAndRejoin();
        world.RunUntil(() => guest.Net.IsCaughtUp);
        var second = CallsUntilDisconnected(guest);

        Assert.InRange(second, 0, first / 4);
        Assert.All(world.RelayLog, line => Assert.Contains("Flood: it makes too many calls", line));
        Assert.True(host.Net is { IsMaster: true, Room.PlayerCount: 1 });
    }

    int CallsUntilDisconnected(Client sender)
    {
        var (calls, isGone) = (0, false);
        using var _ = sender.Net.Disconnected.Subscribe(cause => isGone = cause == DisconnectCause.Flood);
        while (!isGone)
        {
            for (var i = 0; i < 20; i++)
                sender.Board.View.Call("Nothing", CallTarget.All);
            calls += 20;
            world.Step();
            Assert.InRange(calls, 0, 5000);
        }
        return calls;
    }

    [Fact]
    public void Only_the_controller_can_stream_an_object_and_only_the_secret_opens_a_seat()
    {
        var (host, guest) = (world.Join(), world.Join());
        var pawn = host.SpawnPawn();
        host.Net.Disconnect();
        world.Step(3);

        var thief = new RawPeer(world, "1.0", RejoinWithoutSecret());
        Assert.Single(guest.Net.Players);

        thief.Send(Enter(Message(JoinRandom)).Written);
        thief.Send(Message(State).Int(pawn).Value(666).Written);
        Assert.Equal(0, world.Join().Probe(pawn).Value);
        Assert.Null(thief.ClosedBy());
    }

    [Fact]
    public void Seeded_garbage_from_a_guest_or_a_master_harms_nobody_else()
    {
        var create = Enter(Message(CreateRoom).Byte(16).Double(1).Bool(true).Value(new PropertyTable { ["a"] = 1 }));
        MessageWriter[] sound =
        [
            create, Enter(Message(JoinRandom)), Enter(Message(MessageKind.Profile)), Message(Leave), Message(Ping).Double(1),
            RejoinWithoutSecret(),
            SpawnOf(Limits.IdsPerPlayer + 1), Message(Destroy).Int(77), Message(RequestOwnership).Int(Board),
            Message(TransferOwnership).Int(Board).Byte(1), Message(State).Int(Board).Value(5), Message(YieldMaster),
            Message(Position).Int(Board).Double(1).Vector(Vector3.One), Message(RoomOpen).Bool(true),
            Message(RoomProperties).Value(new PropertyTable { ["a"] = "b" }), Say(CallTarget.AllBuffered, "hello"),
        ];
        var random = new Random(13);
        var bystander = world.Join(version: "apart");

        for (var round = 0; round < 40; round++)
        {
            var (version, isMaster) = ($"round {round}", round % 2 == 0);
            var master = isMaster ? new RawPeer(world, version, create) : null;
            var neighbour = world.Join(version: version);
            for (var life = 0; life < 30; life++)
            {
                var peer = (life == 0 ? master : null) ?? new RawPeer(world, version, Enter(Message(JoinRandom)));
                for (var shot = 0; shot < 8; shot++)
                {
                    var message = sound[random.Next(sound.Length)].Written;
                    peer.Send(random.Next(2) == 0 ? message : Garbage.Mutate(message, random));
                }
                peer.Link.Send(Garbage.Mutate(new byte[random.Next(1, 40)], random), Delivery.Unreliable);
                world.Step();
                peer.Link.Close(DisconnectCause.Requested);
            }
            world.Step(3);
            Assert.True(neighbour.Net.IsCaughtUp);
            neighbour.Quit();
        }

        world.Run(Limits.LongestTimeToLive + 1);
        Assert.DoesNotContain(world.RelayLog, line => line.Contains(nameof(DisconnectCause.RelayFault)));
        Assert.True(bystander.Net.IsMaster);
        Assert.Equal((1, 1), (world.Relay.PeerCount, world.Relay.RoomCount));
    }

    static byte[] Packet(MessageWriter message) => new MessageWriter().Block(message.Written).Written.ToArray();

    static MessageWriter RejoinWithoutSecret() =>
        Enter(Message(Rejoin).Text("room-1").Byte(1).Bytes(new byte[Limits.SecretBytes]));

    static MessageWriter SpawnOf(int id) =>
        Message(Spawn).Int(id).Text("Pawn").Vector(Vector3.Zero).Rotation(Quaternion.Identity).Value(Nothing);

    static MessageWriter CallOf(CallTarget target) =>
        Message(Call).Int(Board).Byte((byte)target).Byte(0).Double(0).Text("Say");

    static MessageWriter Say(CallTarget target, string text) => CallOf(target).Value(new object[] { text });

    static byte[] Nested(int depth) =>
        [.. Enumerable.Repeat<byte[]>([(byte)ValueTag.Array, 1, 0], depth).SelectMany(level => level), (byte)ValueTag.Null];
}
