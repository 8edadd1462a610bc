using Ketra.Rooms;
using Ketra.Tests.Network;
using static Ketra.Rooms.MessageKind;
using static Ketra.Tests.Rooms.RawPeer;

namespace Ketra.Tests.Rooms;

public sealed class HouseholdTests : IDisposable
{
    const string Home = "203.0.113.7";

    readonly World world = new(seed: 4);

    public void Dispose() => world.Dispose();

    [Fact]
    public void One_address_gets_a_households_connections_and_the_next_hears_that_the_relay_is_full()
    {
        var household = Enumerable.Range(0, Limits.PeersPerAddress)
            .Select(_ => new RawPeer(world, "1.0", Message(Ping).Double(0), framesToWait: 0, origin: Home)).ToList();
        var late = new Player(world, Home);
        late.Run(1);

        Assert.Equal(DisconnectCause.RelayFull, late.Failure);
        Assert.All(household, peer => Assert.Null(peer.ClosedBy()));
        Assert.True(world.Join().Net.IsMaster);

        household[0].Link.Close(DisconnectCause.Requested);
        late.Run(1);
        late.Client.Connect("relay", "eu", "1.0");
        late.Run(1);
        Assert.True(late.Client.IsMaster);
    }

    [Fact]
    public void One_address_keeps_only_so_many_rooms_with_the_seats_it_left_and_hears_why_it_can_make_no_more()
    {
        var create = Enter(Message(CreateRoom).Byte(16).Double(Limits.LongestTimeToLive).Bool(false)
            .Value(new PropertyTable { ["junk"] = new string('x', 4000) }));
        for (var i = 0; i < Limits.RoomsPerAddress; i++)
            new RawPeer(world, "1.0", create, origin: Home).Link.Close(DisconnectCause.Requested);
        var player = new Player(world, Home);
        player.Run(1);

        Assert.Equal((JoinFailure.TooManyRooms, Limits.RoomsPerAddress), (player.Refusal, world.Relay.RoomCount));
        Assert.True(world.Join().Net.IsMaster);

        player.Run(Limits.LongestTimeToLive);
        Assert.True(player.Client.CreateRoom(new RoomOptions { MaxPlayers = 16 }));
        player.Run(1);
        Assert.True(player.Client.IsMaster);
        Assert.Equal(2, world.Relay.RoomCount);
    }

    [Fact]
    public void A_household_in_one_room_keeps_one_room()
    {
        var host = new Player(world, Home);
        host.Run(1);
        for (var guest = 1; guest < Limits.RoomsPerAddress; guest++)
            _ = new RawPeer(world, "1.0", Enter(Message(JoinRandom)), origin: Home);
        host.Client.Disconnect();
        host.Client.Connect("relay", "eu", "1.0");
        host.Run(1);

        Assert.Equal((2, null), (world.Relay.RoomCount, host.Refusal));
        Assert.True(host.Client.IsMaster);
    }

    /// <summary>A client from a chosen address, which makes a room of its own whenever it is free to.</summary>
    sealed class Player : IRoomListener
    {
        readonly World world;

        public Player(World world, string origin)
        {
            this.world = world;
            var line = world.Network.AddLine(seed: 0, origin);
            Client = new RoomClient(line, () => world.Clock.Elapsed.TotalSeconds, this);
            Client.Connect("relay", "eu", "1.0");
        }

        public RoomClient Client { get; }
        public DisconnectCause? Failure { get; private set; }
        public JoinFailure? Refusal { get; private set; }

        public void Run(double seconds)
        {
            for (var frame = 0; frame < GameTime.FramesIn(seconds); frame++)
            {
                Client.Poll();
                Client.Flush();
                world.Step();
            }
        }

        public void OnConnected() => Client.CreateRoom(new RoomOptions { MaxPlayers = 16 });

        public void OnConnectionFailed(DisconnectCause cause) => Failure = cause;

        public void OnJoinFailed(JoinFailure failure) => Refusal = failure;
    }
}
