using System.Runtime.CompilerServices;
using Ketra.Content;
using Ketra.Rooms;
using Ketra.Server;

namespace Ketra.Rig;

/// <summary>
/// Steps any number of applications in one process, on virtual time and from a seed. An exception that one of them logs
/// is thrown from the step in which it happened.
/// </summary>
public sealed class World : IDisposable
{
    readonly List<Client> clients = [];
    readonly Queue<Exception> failures = [];
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ketra-rig-");
    readonly Random random;
    Application.Scope? outerScope;

    public World(int seed = 1)
    {
        random = new Random(seed);
        Network = new MemoryNetwork(() => Clock.Elapsed.TotalSeconds);
        Server = new VirtualServer(Clock, folder.CreateSubdirectory("config").FullName);
        Relay = new Relay(
            Network, () => RelayHost.ClockStart + Clock.Elapsed.TotalSeconds, RelayLog.Add, Server.AutoStartTime);
        WebServer = Server.Answer;
    }

    public VirtualClock Clock { get; } = new();
    public IReadOnlyList<Client> Clients => clients;
    public MemoryNetwork Network { get; }
    public Relay Relay { get; }
    public VirtualServer Server { get; }

    /// <summary>While set, hears the network in the relay's place, as a relay of another kind would.</summary>
    public ILinkListener? RelayStandIn { get; set; }

    /// <summary>Runs at the start of each frame, before the relay and the clients: for members that keep a line alive.</summary>
    public event Action? Stepping;

    /// <summary>Why the relay disconnected whom.</summary>
    public List<string> RelayLog { get; } = [];

    /// <summary>Answers the web requests that get through; null stands for a server that is down.</summary>
    public Func<WebRequest, WebResponse>? WebServer { get; set; }

    /// <summary>Installs and starts the real game, or other content.</summary>
    public Client Launch(Catalog? content = null) => Install(content).Launch();

    /// <summary>A new player who has come through start-up to the lobby.</summary>
    public Client LaunchToMain(Catalog? content = null) => Launch(content).RunToMain();

    /// <summary>A device with an empty data folder, on which nothing runs yet.</summary>
    public Client Install(Catalog? content = null)
    {
        var name = $"client{clients.Count}";
        var client = new Client(this, name, folder.CreateSubdirectory(name).FullName, content ?? GameContent.Shared);
        clients.Add(client);
        return client;
    }

    /// <summary>An application with nothing in it but one scene.</summary>
    public Client LaunchScene(Func<SceneObject[]>? build = null)
    {
        var content = new Catalog { FirstScene = "Test" };
        content.AddScene("Test", build ?? (() => []));
        return Launch(content);
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Clock.Tick();
            Stepping?.Invoke();
            if (RelayStandIn is { } standIn)
                Network.Poll(standIn);
            else
                Relay.Poll();
            foreach (var client in clients)
                client.Step();
            ThrowIfFailed();
        }
    }

    public void Run(double seconds) => Step((int)GameTime.FramesIn(seconds));

    public void RunUntil(
        Func<bool> condition, double maxSeconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = GameTime.FramesIn(maxSeconds); !condition(); left--)
        {
            if (left == 0)
                throw new TimeoutException($"Still not true after {maxSeconds} s: {what}");
            Step();
        }
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.Quit();
        outerScope?.Dispose();
        Server.Dispose();
        folder.Delete(recursive: true);
        ThrowIfFailed();
    }

    /// <summary>Regions whose relay the server names elsewhere; every other leads to the world's one relay.</summary>
    public Dictionary<string, string> RegionRelays { get; } = [];

    /// <summary>The regions' relays are named whatever has become of the web server.</summary>
    internal WebResponse? Serve(WebRequest request) =>
        request.Url.StartsWith(Client.ServerUrl + RegionDirectory.Route, StringComparison.Ordinal)
            ? new WebResponse(200,
                RegionRelays.GetValueOrDefault(request.Url[(Client.ServerUrl + RegionDirectory.Route).Length..], "relay:1"))
            : WebServer?.Invoke(request);

    internal int NextSeed() => random.Next();

    internal void Fail(Client client, Exception exception) =>
        failures.Enqueue(new InvalidOperationException($"{client.Name} logged an exception.", exception));

    /// <summary>Code outside a step belongs to the first client, unless it enters another's application.</summary>
    internal void Launched(Client client)
    {
        if (client != clients[0])
            return;
        var scope = client.App.Enter();
        outerScope ??= scope;
    }

    void ThrowIfFailed()
    {
        if (!failures.TryDequeue(out var first))
            return;
        failures.Clear();
        throw first;
    }
}
