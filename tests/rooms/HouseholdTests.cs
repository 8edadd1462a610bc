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
