using System.Diagnostics.CodeAnalysis;

namespace Ketra.Engine;

/// <summary>One running copy of a game. Several can live in one process without touching each other.</summary>
public sealed class Application : IDisposable
{
    [ThreadStatic] static Application? current;

    readonly Signal<bool> pauses = new();
    readonly Signal<Unit> quits = new();
    readonly List<IDisposable> systems = [];

    public Application(AppHost host)
    {
        Host = host;
        Log = new Log(host.LogSink);
        Random = new RandomSource(host.Seed);
        Loop = new FrameLoop(this);
        Scenes = new SceneManager(this);
        Web = new Web(this, host.Web);
        Ui = new UiSystem(this);
        Network = new NetworkClient(this);
        Platform.BindInstance(this);
    }

    /// <summary>The application that this thread is stepping.</summary>
    public static Application Current =>
        current ?? throw new InvalidOperationException("No application is running on this thread.");

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public AppHost Host { get; }
    public Log Log { get; }
    public RandomSource Random { get; }
    public FrameLoop Loop { get; }
    public SceneManager Scenes { get; }
    public Web Web { get; }
    public UiSystem Ui { get; }
    public NetworkClient Network { get; }
    public GameTime Time { get; } = new();
    public Input Input { get; } = new();
    public Screen Screen { get; } = new();

    /// <summary>The outermost scope. The host binds its device services here before <see cref="Start"/>.</summary>
    public Container Platform { get; } = new();

    public Catalog Resources => Host.Content;
    public IClock Clock => Host.Clock;
    public IDevice Device => Host.Device;
    public ISoundEngine Sound => Host.Sound;
    public string DataFolder => Host.DataFolder;

    public bool IsPaused { get; private set; }
    public bool IsQuitting { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host then stops stepping and disposes the application.</summary>
    public bool WantsToQuit { get; private set; }

    /// <summary>True on going to the background, false on coming back. No frames run in between.</summary>
    public IObservable<bool> Pauses => pauses;

    /// <summary>Fires once, while every scene and service still stands.</summary>
    public IObservable<Unit> Quits => quits;

    internal Dictionary<object, object?> Locals { get; } = [];

    public static bool TryGetCurrent([NotNullWhen(true)] out Application? app) => (app = current) is not null;

    /// <summary>Makes this the current application until the result is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current);
        current = this;
        return scope;
    }

    /// <summary>Opens the content's first scene.</summary>
    public void Start()
    {
        using var scope = Enter();
        Scenes.Load(Resources.FirstScene ?? throw new InvalidOperationException("The content has no first scene."));
        Loop.FinishSceneChanges();
    }

    /// <summary>Runs one frame of 1/60 s.</summary>
    public void Step()
    {
        if (IsPaused || IsQuitting)
            return;
        using var scope = Enter();
        Loop.Step();
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused || IsQuitting)
            return;
        using var scope = Enter();
        IsPaused = paused;
        Input.ReleaseAll();
        pauses.OnNext(paused);
    }

    public void RequestQuit() => WantsToQuit = true;

    /// <summary>Quits: announces it, then destroys every scene and service.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;
        using var scope = Enter();
        IsQuitting = true;
        quits.OnNext(Unit.Default);
        Scenes.UnloadEverything();
        for (var i = systems.Count - 1; i >= 0; i--)
            Guard(systems[i].Dispose);
        Platform.Dispose();
    }

    /// <summary>Runs a callback and logs what it throws, so that the frame goes on for everyone else.</summary>
    public void Guard(Action callback) => Guard(callback, static action => action());

    /// <summary>The form of <see cref="Guard(Action)"/> that needs no closure.</summary>
    public void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void Own(IDisposable system) => systems.Add(system);

    /// <summary>Gives the thread back to the application that had it before.</summary>
    public readonly struct Scope(Application? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
