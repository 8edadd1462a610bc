using Ketra.Rooms;

namespace Ketra.Tests.Network;

/// <summary>A network object that streams two numbers and notes the calls that it accepts.</summary>
sealed class Probe : NetworkComponent, IObserved
{
    int written;

    public int Value { get; set; }
    public float Pace { get; set; }
    public object?[]? DataAtWaking { get; private set; }
    public List<(string Text, CallInfo Info)> Heard { get; } = [];
    public IEnumerable<string> Texts => Heard.Select(call => call.Text);

    /// <summary>Makes it stream in every cycle, as an object does that would trample a state it has not read yet.</summary>
    public bool IsChatty { get; init; }

    /// <summary>Written in each cycle in place of the state, as a modified game could.</summary>
    public Action<StateWriter>? Forgery { get; set; }

    public void WriteState(StateWriter writer)
    {
        if (Forgery is { } forge)
        {
            forge(writer);
            return;
        }
        if (!IsChatty && Value == written)
            return;
        writer.Write(written = Value);
        writer.Write(Pace);
    }

    public void ReadState(StateReader reader)
    {
        if (reader.Holds(ValueTag.Int, ValueTag.Float))
            (written, Pace) = (Value = reader.ReadInt(), reader.ReadFloat());
    }

    protected override void OnWake()
    {
        DataAtWaking = View.CreationData;
        View.On<string>("Say", CallFrom.Anyone, (text, info) => Heard.Add((text, info)));
        View.On<string>("Order", CallFrom.Master, (text, info) => Heard.Add((text, info)));
        View.On<string>("Act", CallFrom.Controller, (text, info) => Heard.Add((text, info)));
        View.On<Vector3>("Drop", CallFrom.Anyone, (_, info) => Heard.Add(("drop", info)));
        View.On("Count", CallFrom.Anyone, info => Heard.Add(($"{App.Scenes.FindAll<NetworkPosition>().Count}", info)));
    }
}

/// <summary>A tiny game: a hall with a board, a yard of walls that loads on joining, and pawns to spawn.</summary>
static class Playground
{
    public const int BoardId = 1;
    public const int WallId = 10;
    public const int HiddenWallId = 11;
    public const int TimeToLive = 30;

    static readonly Catalog Content = Build();

    /// <summary>Starts a client that joins an open room or else makes one, without waiting for it.</summary>
    public static Client Arrive(
        this World world, Region region = Region.eu, string version = "1.0", RoomOptions? room = null)
    {
        var client = world.Launch(Content);
        var network = client.App.Network;
        room ??= new RoomOptions { MaxPlayers = 16, PlayerTimeToLive = TimeSpan.FromSeconds(TimeToLive) };
        network.NickName = client.Name;
        network.Connected.Take(1).Subscribe(_ => network.JoinRandomRoom());
        network.JoinRandomFailed.Subscribe(_ => network.CreateRoom(room));
        network.JoinedRoom.Where(_ => !client.App.Scenes.IsLoaded("Yard"))
            .Subscribe(_ => client.App.Scenes.LoadAsync("Yard", LoadMode.Additive));
        network.Connect(region, version);
        return client;
    }

    public static Client Join(
        this World world, Region region = Region.eu, string version = "1.0", RoomOptions? room = null)
    {
        var client = world.Arrive(region, version, room);
        world.RunUntil(() => client.Net.IsCaughtUp);
        world.Step(2);
        return client;
    }

    extension(Client client)
    {
        public NetworkClient Net => client.App.Network;
        public Probe Board => client.Probe(BoardId);

        public Probe Probe(int id) => client.Net.FindView(id)!.Require<Probe>();

        public int SpawnPawn(params object?[] data)
        {
            using var scope = client.App.Enter();
            return client.Net.Spawn("Pawn", Vector3.Zero, Quaternion.Identity, data)!.Id;
        }

        /// <summary>Comes back as the game does: with freshly built scenes.</summary>
        public void ReloadAndRejoin()
        {
            client.App.Scenes.Load("Hall");
            client.World.Step();
            Assert.True(client.Net.Rejoin());
        }
    }

    static Catalog Build()
    {
        var content = new Catalog { FirstScene = "Hall" };
        content.AddScene(
            "Hall", () => [Obj("Board", new NetworkView { SceneId = BoardId }, new Probe { IsChatty = true })]);
        content.AddScene("Yard", () =>
        [
            Obj("Wall", new NetworkView { SceneId = WallId }),
            Obj("Wall", new NetworkView { SceneId = HiddenWallId }).Inactive(),
        ]);
        content.AddTemplate("Network/Pawn", () => Obj("Pawn", new Probe(), new NetworkView(), new NetworkPosition()));
        return content;
    }
}
