using Ketra.Game.Match;
using Ketra.Rooms;
using Ketra.Tests.Rooms;

namespace Ketra.Tests.Match;

/// <summary>A member that speaks the protocol by hand, and keeps its line alive while the world runs.</summary>
sealed class Mallory
{
    readonly World world;
    long frames;

    Mallory(World world, string version, string name)
    {
        this.world = world;
        Name = name;
        Peer = new(world, version, RawPeer.Message(MessageKind.JoinRandom).Text(name).Value(new PropertyTable()));
        world.Stepping += () =>
        {
            if (frames++ % GameTime.FramesPerSecond != 0)
                return;
            if (Whispers)
                Peer.SendDatagram(RawPeer.Message(MessageKind.Ping).Double(1).Written);
            else
                Send(RawPeer.Message(MessageKind.Ping).Double(1));
        };
    }

    public string Name { get; }

    public RawPeer Peer { get; }

    /// <summary>Keeps its line alive with datagrams alone, so that its reliable messages fall quiet.</summary>
    public bool Whispers { get; set; }

    /// <summary>Its seat's number; known once it is in a room.</summary>
    public int Number { get; private set; }

    /// <summary>Two players and Mallory in a running match, with Mallory as its master.</summary>
    public static (List<Client> Players, Mallory Mallory, int Number) MasterOfAMatch(World world)
    {
        var (players, mallories) = InAMatch(world, 1);
        mallories[0].TakeMaster(players);
        return (players, mallories[0], mallories[0].Number);
    }

    /// <summary>Two players and so many of Mallory's seats in a running match of the large arena.</summary>
    public static (List<Client> Players, List<Mallory> Mallories) InAMatch(World world, int seats)
    {
        var (players, mallories) = InARoom(world, seats);
        players[0].Do(players[0].Game.Autojoin.StartGame);
        world.RunUntil(() => players.TrueForAll(player => player.IsInMatch));
        return (players, mallories);
    }

    /// <summary>Two players and so many of Mallory's seats in the waiting room of the large arena, the first player its master.</summary>
    public static (List<Client> Players, List<Mallory> Mallories) InARoom(World world, int seats)
    {
        var players = world.GatherPlayers(2, MatchScenes.Large, idleBots: true);
        var host = players[0];
        var mallories = Enumerable.Range(1, seats)
            .Select(seat => new Mallory(world, host.Game.MapName(), seat == 1 ? nameof(Mallory) : $"{nameof(Mallory)}{seat}"))
            .ToList();
        world.Run(1);
        mallories.ForEach(mallory =>
            mallory.Number = host.App.Network.Players.Single(player => player.NickName == mallory.Name).Number);
        return (players, mallories);
    }

    /// <summary>Mallory, seated in the room where the host waits for its match.</summary>
    public static Mallory BesideTheWaiting(World world, Client host)
    {
        var mallory = new Mallory(world, host.Game.MapName(), nameof(Mallory));
        world.Run(1);
        mallory.Number = host.App.Network.Players.Single(player => player.NickName == mallory.Name).Number;
        return mallory;
    }

    /// <summary>Claims the master's role, which the master yields, whether one of the players or another seat.</summary>
    public void TakeMaster(List<Client> players, Mallory? master = null)
    {
        Send(RawPeer.Message(MessageKind.ClaimMaster));
        world.Run(0.2);
        master?.Send(RawPeer.Message(MessageKind.YieldMaster));
        world.RunUntil(() => players.TrueForAll(player => player.App.Network.Room!.MasterNumber == Number));
    }

    /// <summary>Yields the master's role to a player who claims it.</summary>
    public void YieldMasterTo(Client player, List<Client> players)
    {
        player.Do(() => player.App.Network.ClaimMaster());
        world.Run(0.2);
        Send(RawPeer.Message(MessageKind.YieldMaster));
        world.RunUntil(() => players.TrueForAll(other => other.App.Network.Room!.MasterNumber == player.App.Network.LocalPlayer.Number));
    }

    public void Send(MessageWriter message) => Peer.Send(message.Written);

    /// <summary>Says that the character of this view dropped a bomb on the cell at the given server time.</summary>
    public void DropBomb(int viewId, Vector3 cell, double sentAt) => Send(RawPeer.Message(MessageKind.Call).Int(viewId)
        .Byte((byte)CallTarget.All).Byte(0).Double(sentAt).Text("BombDropped").Value(new object?[] { cell }));

    public void Run(double seconds, Action? eachFrame = null)
    {
        for (var frame = 0L; frame < GameTime.FramesIn(seconds); frame++)
        {
            eachFrame?.Invoke();
            world.Step();
        }
    }
}
