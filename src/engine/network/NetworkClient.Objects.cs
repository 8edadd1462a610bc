using System.Numerics;
using Ketra.Rooms;

namespace Ketra.Engine;

public sealed partial class NetworkClient
{
    /// <summary>The resource folder of the templates that a master may create on every client.</summary>
    public const string TemplateFolder = "Network";

    const int FramesPerSend = GameTime.FramesPerSecond / 20;
    const double SteadyTimePull = 0.02;
    const double SteadyTimeSnap = 0.25;

    readonly Dictionary<int, NetworkView> views = [];
    readonly List<NetworkView> streamed = [];
    readonly StateWriter stateWriter = new();
    readonly Signal<(NetworkView View, RoomPlayer Player)> ownershipRequested = new();

    /// <summary>On the master: a player asks for an object, and gets it only by a transfer.</summary>
    public IObservable<(NetworkView View, RoomPlayer Player)> OwnershipRequested => ownershipRequested;

    /// <summary>Server time that advances evenly with the frames, even when several run for one picture.</summary>
    internal double SteadyTime { get; private set; }

    internal RoomClient Client => client;

    internal RefusedCalls Refused { get; }

    public NetworkView? FindView(int id) => views.GetValueOrDefault(id);

    /// <summary>
    /// Creates a room object on every client, here at once, from the template of that name in
    /// <see cref="TemplateFolder"/>. Null unless this is the master.
    /// </summary>
    public NetworkView? Spawn(string template, Vector3 position, Quaternion rotation, object?[]? creationData = null)
    {
        if (FindTemplate(template) is null)
            throw new ArgumentException($"There is no template {TemplateFolder}/{template}.");
        return FindView(client.Spawn(template, position, rotation, creationData ?? []));
    }

    /// <summary>Destroys an object on every client, here at the end of the frame. Only the master can.</summary>
    public bool Destroy(NetworkView view) => IsRegistered(view) && client.Destroy(view.Id);

    /// <inheritdoc cref="RoomClient.WhenDelivered"/>
    public void WhenDelivered(Action action) => client.WhenDelivered(() => app.Guard(action));

    internal bool IsRegistered(NetworkView view) => FindView(view.Id) == view;

    internal void Register(NetworkView view)
    {
        if (view.Id == 0 || IsRegistered(view))
            return;
        if (!views.TryAdd(view.Id, view))
            throw new InvalidOperationException($"{view} and {views[view.Id]} share the id {view.Id}.");
        if (view.FindStreams())
            streamed.Add(view);
        Disposable.Create(() => Unregister(view)).AddTo(view);
    }

    internal void Stream(NetworkView view)
    {
        if (client.IsCaughtUp && view.Object.ActiveInHierarchy && view.IsMine)
            app.Guard((view, stateWriter), static next => next.view.Write(next.stateWriter));
    }

    void IRoomListener.OnLosingControl() => StreamAll();

    void IRoomListener.OnSpawn(int id, string template, Vector3 position, Quaternion rotation, object?[] data) =>
        app.Guard(() =>
        {
            var found = FindTemplate(template);
            if ((found is null ? "there is no such template" : found.CreationFault?.Invoke(data)) is { } fault)
            {
                Refused.Note(Refusal.Object, id / Limits.IdsPerPlayer, fault, template);
                return;
            }

            var copy = found!.Build();
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = rotation;
            var view = copy.Require<NetworkView>();
            view.Adopt(id, data);
            Register(view);
            app.Scenes.Spawn(copy);
        });

    void IRoomListener.OnDestroy(int id)
    {
        if (FindView(id) is not { } view)
            return;
        Unregister(view);
        view.Object.Destroy();
    }

    void IRoomListener.OnCall(int id, string name, object?[] arguments, CallInfo info)
    {
        if (FindView(id) is { } view)
            app.Guard((view, name, arguments, info), static call => call.view.Run(call.name, call.arguments, call.info));
    }

    void IRoomListener.OnOwnershipRequested(int id, RoomPlayer player)
    {
        if (FindView(id) is { } view)
            ownershipRequested.OnNext((view, player));
    }

    // A sender can stream a malformed state many times a frame: each costs a look at its bytes, and no exception.
    void IRoomListener.OnState(int id, int sender, ReadOnlySpan<byte> values)
    {
        if (FindListening(id) is not { Observed: { } observed } view)
            return;

        string? fault = null;
        try
        {
            observed.ReadState(new StateReader(values, ref fault));
        }
        catch (ProtocolException thrown)
        {
            fault ??= thrown.Message;
        }
        catch (Exception exception)
        {
            app.Log.Exception(exception);
        }

        if (fault is not null)
            Refused.Note(Refusal.State, sender, fault, view.Object.Name);
    }

    void IRoomListener.OnPosition(int id, int sender, double time, Vector3 position) =>
        FindListening(id)?.Position?.Receive(sender, time, position, isReplay: !client.IsCaughtUp);

    // What the last controller still had on its way must not undo what this client has done since it took over.
    NetworkView? FindListening(int id) => client.IsCaughtUp && client.Controls(id) ? null : FindView(id);

    Template? FindTemplate(string name) => app.Resources.Load<Template>($"{TemplateFolder}/{name}");

    void Receive()
    {
        Refused.Tick();
        client.Poll();
        SteadyTime += GameTime.DeltaTime;
        var drift = ServerTime - SteadyTime;
        SteadyTime += Math.Abs(drift) > SteadyTimeSnap ? drift : drift * SteadyTimePull;
        for (var i = 0; i < streamed.Count; i++)
            streamed[i].Position?.Follow(streamed[i].IsMine);
    }

    void Send()
    {
        if (app.Time.Frame % FramesPerSend == 0)
            StreamAll();
        client.Flush();
    }

    void StreamAll()
    {
        for (var i = 0; i < streamed.Count; i++)
            Stream(streamed[i]);
    }

    // Views register when they wake; this finds the inactive ones, which must hear of their destruction all the same.
    void RegisterSceneViews(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            foreach (var item in root.SelfAndDescendants(includeInactive: true))
            {
                if (item.GetComponent<NetworkView>() is { } view)
                    Register(view);
            }
        }
    }

    void Unregister(NetworkView view)
    {
        if (!IsRegistered(view))
            return;
        views.Remove(view.Id);
        streamed.Remove(view);
    }

    // The room is about to describe all of its objects, and those from an earlier stay would be doubled.
    void DestroyLeftovers()
    {
        foreach (var view in views.Values.Where(view => view.SceneId == 0).ToList())
            view.Object.DestroyImmediately();
    }
}
