using Ketra.Rooms;
using Ketra.Tests.Network;
using static Ketra.Rooms.MessageKind;
using static Ketra.Tests.Rooms.RawPeer;

namespace Ketra.Tests.Rooms;

public sealed class LimitTests : IDisposable
{
    readonly World world = new();

    static MessageWriter Create => Enter(Message(CreateRoom).Byte(2).Double(0).Bool(false).Value(new PropertyTable()));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_full_relay_refuses_rooms_and_then_peers_until_the_silent_ones_are_gone()
    {
        for (var i = 0; i < Limits.Peers - 1; i++)
            _ = new RawPeer(world, "crowd", Create, framesToWait: 0);
        JoinFailure? refusal = null;
        world.Arrive().Net.JoinFailed.Subscribe(why => refusal = why);
        world.RunUntil(() => refusal is not null, maxSeconds: 1);

        Assert.Equal((JoinFailure.TooManyRooms, Limits.Rooms), (refusal, world.Relay.RoomCount));
        Assert.Equal(DisconnectCause.RelayFull, new RawPeer(world, "late", Create).ClosedBy());

        world.RunUntil(() => world.Relay is { PeerCount: 1, RoomCount: 0 }, Limits.Timeout + 1);
        Assert.True(world.Join().Net.IsMaster);
    }

    [Fact]
    public void Joining_over_and_over_is_a_flood()
    {
        var host = world.Join();
        var fidget = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));
        for (var i = 0; i < 10; i++)
        {
            fidget.Send(Message(Leave).Written);
            fidget.Send(Enter(Message(JoinRandom)).Written);
        }
        world.Step();
        Assert.Equal(DisconnectCause.Flood, fidget.ClosedBy());
        Assert.True(host.Net.IsMaster);
    }

    [Fact]
    public void A_master_that_overfills_its_room_with_objects_is_the_one_to_go()
    {
        var master = new RawPeer(world, "1.0", Create);
        var guest = world.Join();

        for (var id = Limits.IdsPerPlayer + 1; id <= Limits.IdsPerPlayer + 1 + Limits.ObjectsPerPlayer; id++)
        {
            master.Send(Message(Spawn).Int(id).Text("Pawn").Vector(Vector3.Zero).Rotation(Quaternion.Identity)
                .Value(Array.Empty<object>()).Written);
        }
        world.Step(3);

        Assert.Equal(DisconnectCause.Flood, master.ClosedBy());
        Assert.Contains("too many objects", Assert.Single(world.RelayLog));
        Assert.True(guest.Net.IsMaster);
    }

    [Fact]
    public void A_peer_that_talks_but_never_listens_is_dropped()
    {
        var host = world.Join();
        var deaf = new RawPeer(world, "1.0", Enter(Message(JoinRandom)));

        for (var frame = 0; frame < Limits.BacklogPackets + 10; frame++)
        {
            deaf.Send(Message(RequestOwnership).Int(Playground.WallId).Written);
            host.Board.View.Call("Say", CallTarget.All, "anyone?");
            world.Step();
        }

        Assert.Equal(DisconnectCause.TooSlow, deaf.ClosedBy());
        Assert.True(host.Net is { IsMaster: true, Room.PlayerCount: 1 });
    }

    [Fact]
    public void A_client_that_stays_busy_gives_up_rather_than_hoard_messages()
    {
        var host = world.Join();
        var listener = new BusyInRoom();
        var busy = new RoomClient(world.Network.AddLine(seed: 0), () => world.Clock.Elapsed.TotalSeconds, listener);
        busy.Connect("relay", "eu", "1.0");
        var speech = new string('x', 900);

        for (var sent = 0; sent < 2 * Limits.InboxBytes && listener.Ending is null; sent += speech.Length)
        {
            busy.Poll();
            busy.JoinRandomRoom();
            busy.Flush();
            host.Board.View.Call("Say", CallTarget.All, speech);
            world.Step();
        }

        Assert.Equal(DisconnectCause.TooSlow, listener.Ending);
        Assert.True(host.Net.IsMaster);
    }

    sealed class BusyInRoom : IRoomListener
    {
        public bool IsBusy { get; private set; }
        public DisconnectCause? Ending { get; private set; }

        public void OnJoinedRoom() => IsBusy = true;

        public void OnDisconnected(DisconnectCause cause) => Ending = cause;
    }
}
