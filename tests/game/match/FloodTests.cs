using Ketra.Game.Match;
using Ketra.Rooms;
using Ketra.Tests.Rooms;

namespace Ketra.Tests.Match;

public sealed class FloodTests
{
    const int PerFrame = 10;

    // Any member may take the master's role once the room is closed, and a destroyed object frees its place in the
    // relay's allowance, so the others must be able to bear this for as long as it goes on.
    [Theory]
    [InlineData(nameof(PlayerDataSynchronizer))]
    [InlineData("Bot")]
    [InlineData("No such thing")]
    public void A_master_that_makes_objects_for_nobody_costs_the_others_a_line_and_no_exception(string template)
    {
        using var world = new World();
        var players = world.GatherPlayers(2, MatchScenes.Large, idleBots: true);
        var host = players[0];
        var mallory = new Mallory(world, host.Game.MapName());
        mallory.Run(1);
        host.Do(host.Game.Autojoin.StartGame);
        mallory.RunUntil(() => players.TrueForAll(player => player.IsInMatch));
        var number = host.App.Network.Players.Single(player => player.NickName == "Mallory").Number;
        mallory.Send(RawPeer.Message(MessageKind.ClaimMaster));
        mallory.RunUntil(() => players.TrueForAll(player => player.App.Network.Room!.MasterNumber == number));
        mallory.Run(1);
        var before = players.ConvertAll(player => player.Log.Count);
        var nobody = new CharacterInitData("Nobody", "Pip", 1, 1, 1, 777, IsBot: true).Serialize();

        var thrown = 0;
        void Count(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
        {
            if (Application.TryGetCurrent(out var app) && players.Exists(player => player.App == app))
                thrown++;
        }
        AppDomain.CurrentDomain.FirstChanceException += Count;
        var last = number * Limits.IdsPerPlayer;
        try
        {
            mallory.Run(10, () =>
            {
                for (var id = last - PerFrame + 1; id <= last && id % Limits.IdsPerPlayer > 0; id++)
                    mallory.Send(RawPeer.Message(MessageKind.Destroy).Int(id));
                for (var i = 0; i < PerFrame; i++)
                {
                    mallory.Send(RawPeer.Message(MessageKind.Spawn).Int(++last).Text(template).Vector(Vector3.Zero)
                        .Rotation(Quaternion.Identity).Value(nobody));
                }
            });
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }

        Assert.Null(mallory.Peer.ClosedBy());
        Assert.Equal(0, thrown);
        Assert.All(players, player =>
        {
            Assert.Equal(16, player.All<PlayerDataSynchronizer>().Count);
            Assert.InRange(player.Log.Count - before[players.IndexOf(player)], 1, 2);
        });
        Assert.StartsWith("Turned away the object ", host.Log[^1].Text, StringComparison.Ordinal);
    }

    /// <summary>A member that speaks the protocol by hand, and keeps its line alive while the world runs.</summary>
    sealed class Mallory(World world, string version)
    {
        public RawPeer Peer { get; } = new(world, version, RawPeer.Enter(RawPeer.Message(MessageKind.JoinRandom)));

        public void Send(MessageWriter message) => Peer.Send(message.Written);

        public void Run(double seconds, Action? eachFrame = null)
        {
            for (var frame = 0L; frame < GameTime.FramesIn(seconds); frame++)
                Step(eachFrame);
        }

        public void RunUntil(Func<bool> condition)
        {
            for (var frame = 0; !condition(); frame++)
            {
                if (frame > GameTime.FramesIn(60))
                    throw new TimeoutException("Still not so after 60 s.");
                Step(null);
            }
        }

        void Step(Action? eachFrame)
        {
            if (world.Clock.Elapsed.TotalSeconds % 1 < GameTime.DeltaTime)
                Send(RawPeer.Message(MessageKind.Ping).Double(1));
            eachFrame?.Invoke();
            world.Step();
        }
    }
}
