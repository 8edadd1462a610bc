using Ketra.Game.Match;
using Ketra.Game.Profile;
using Ketra.Game.Services;
using Ketra.Rooms;

namespace Ketra.Rig;

/// <summary>One player's device in a world. Its data folder outlives the applications that run on it.</summary>
public sealed class Client
{
    public const string ServerUrl = "http://localhost";

    readonly Catalog content;

    internal Client(World world, string name, string dataFolder, Catalog content)
    {
        (World, Name, DataFolder, this.content) = (world, name, dataFolder, content);
        Device = new VirtualDevice { Id = $"device-{world.NextSeed():x8}{world.NextSeed():x8}" };
        Web = new VirtualWeb(world);
        Line = world.Network.AddLine(world.NextSeed());
    }

    public World World { get; }
    public string Name { get; }
    public string DataFolder { get; }
    public VirtualDevice Device { get; }
    public VirtualWeb Web { get; }
    public VirtualNotifier Notifier { get; } = new();

    /// <summary>The wire to the world's relay, which a test can slow down, make lossy or cut.</summary>
    public MemoryLine Line { get; }

    public List<LogEntry> Log { get; } = [];

    /// <summary>The running application, or the last one that ran.</summary>
    public Application App { get; private set; } = null!;

    public bool IsRunning { get; private set; }

    /// <summary>For the tests that provoke a logged exception on purpose.</summary>
    public bool ExpectsExceptions { get; set; }

    /// <summary>While set, the autopilot takes over this player's hero in every match, also after a rejoin.</summary>
    public bool UsesAutopilot { get; set; }

    public RecordingSoundEngine Sound => (RecordingSoundEngine)App.Sound;

    public string SceneName => App.Scenes.Active.Name;
    public PlayerData Player => Get<PlayerData>();

    /// <summary>Starts the program, also again after it has ended.</summary>
    public Client Launch()
    {
        App = new Application(new AppHost
        {
            Content = content,
            DataFolder = DataFolder,
            ServerUrl = ServerUrl,
            Clock = World.Clock,
            Device = Device,
            Web = Web,
            Rooms = Line,
            LogSink = Write,
            Seed = World.NextSeed(),
        });
        App.Platform.BindInstance<INotifier>(Notifier);
        IsRunning = true;
        World.Launched(this);
        App.Start();
        return this;
    }

    /// <summary>Steps the world until this client's lobby is open.</summary>
    public Client RunToMain()
    {
        World.RunUntil(() => SceneName == SceneNames.Main);
        return this;
    }

    public void Quit()
    {
        if (IsRunning)
            App.Dispose();
        IsRunning = false;
    }

    /// <summary>Ends the program without a word to it, as a killed process ends.</summary>
    public void Crash() => IsRunning = false;

    /// <summary>Runs code as this client's application.</summary>
    public void Do(Action action)
    {
        using var scope = App.Enter();
        action();
    }

    /// <summary>A service of the active scene or of the application.</summary>
    public T Get<T>()
    {
        using var scope = App.Enter();
        return App.Scenes.Active.Container.Resolve<T>();
    }

    /// <summary>The first component of a kind in any scene, active or not.</summary>
    public T Find<T>() => App.Scenes.FindAll<T>(includeInactive: true) is [var first, ..]
        ? first
        : throw new InvalidOperationException($"There is no {typeof(T).Name} in {SceneName}.");

    /// <summary>How often a sound event has been posted.</summary>
    public int Heard(uint sound) => Sound.Posted.Count(posted => posted.Id == sound);

    public void Hold(Key key) => App.Input.Post(new(InputKind.KeyDown, key));

    public void Release(Key key) => App.Input.Post(new(InputKind.KeyUp, key));

    /// <summary>Taps a key and runs the frame that sees it.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Release(key);
        World.Step();
    }

    internal void Step()
    {
        Web.Step();
        if (!IsRunning)
            return;
        if (UsesAutopilot)
            HandHeroToAutopilot();
        App.Step();
        if (App.WantsToQuit)
            Quit();
    }

    void HandHeroToAutopilot()
    {
        using var scope = App.Enter();
        if (MatchDeps.INSTANCE?.game.LocalPlayerController.Value is { InputSource: LocalInputSource } hero)
            hero.ToggleAutopilot();
    }

    void Write(LogEntry entry)
    {
        Log.Add(entry);
        if (entry.Exception is { } exception && !ExpectsExceptions)
            World.Fail(this, exception);
    }
}
