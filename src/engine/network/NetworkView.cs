using System.Numerics;
using Ketra.Rooms;

namespace Ketra.Engine;

/// <summary>Whose remote calls a handler accepts, judged by what the sender was when it sent them.</summary>
public enum CallFrom { Anyone, Master, Controller }

/// <summary>Gives its object an identity that all clients share, with an owner, remote calls and streams.</summary>
public sealed class NetworkView : Component
{
    Dictionary<string, (CallFrom From, Func<object?[], CallInfo, bool> TryRun)>? handlers;
    bool isRefused;

    /// <summary>For an object placed in a scene: a number below 100,000 that no other loaded object has.</summary>
    public int SceneId
    {
        get;
        init => Id = field = value is > 0 and < Limits.IdsPerPlayer ? value : throw new ArgumentOutOfRangeException();
    }

    public int Id { get; private set; }

    /// <summary>What the master passed when it created the object; there before anything on it wakes.</summary>
    public object?[] CreationData { get; private set; } = [];

    /// <summary>0 while the object belongs to the room.</summary>
    public int OwnerNumber => App.Network.Client.OwnerOf(Id);

    /// <summary>Null while the object belongs to the room or its owner is away.</summary>
    public RoomPlayer? Owner => App.Network.Room?.Find(OwnerNumber);

    /// <summary>This client controls the object: as its owner, or as the master while it has none.</summary>
    public bool IsMine => App.Network.Client.Controls(Id);

    /// <summary>The room has the object: false as soon as this client hears that it was destroyed.</summary>
    public bool IsInRoom => App.Network.IsRegistered(this);

    internal IObserved? Observed { get; private set; }
    internal NetworkPosition? Position { get; private set; }

    /// <summary>Sends a remote call. Nothing happens outside a room, or once the object has been destroyed.</summary>
    public void Call(string name, CallTarget target, params object?[] arguments) => Send(name, target, arguments, 0);

    public void Call(string name, RoomPlayer receiver, params object?[] arguments) =>
        Send(name, CallTarget.Player, arguments, receiver.Number);

    /// <summary>Handles a remote call. Do it when waking: calls may come before the first frame.</summary>
    public void On(string name, CallFrom from, Action<CallInfo> handler) => Handle(name, from, (arguments, info) =>
    {
        if (arguments.Length > 0)
            return false;
        handler(info);
        return true;
    });

    /// <summary>Handles a remote call with one argument, which must be of that type and, if a number, finite.</summary>
    public void On<T>(string name, CallFrom from, Action<T, CallInfo> handler) => Handle(name, from, (arguments, info) =>
    {
        if (arguments is not [T argument] || !IsFinite(arguments[0]))
            return false;
        handler(argument, info);
        return true;
    });

    /// <summary>Logs a call that is not acted on, or counts it if its sender has just had one refused for that fault.</summary>
    public void Reject(string name, CallInfo info, string fault) =>
        App.Network.Refused.Note(Refusal.Call, info.Sender, fault, name, Object.Name);

    /// <summary>
    /// Turns the object away for creation data that makes no sense here. Nothing on it that has not woken yet runs; the
    /// log names it, or counts it if its creator has just had one turned away for that fault.
    /// </summary>
    /// <remarks>A creator can send such objects without end, and each must cost next to nothing.</remarks>
    public void Refuse(string fault)
    {
        if (isRefused)
            return;
        isRefused = true;
        App.Network.Refused.Note(Refusal.Object, Id / Limits.IdsPerPlayer, fault, Object.Name);
        Object.SetActive(false);
        Object.Destroy();
    }

    /// <summary>Raises <see cref="NetworkClient.OwnershipRequested"/> on the master, even if that is this client.</summary>
    public void RequestOwnership() => App.Network.Client.RequestOwnership(Id);

    /// <summary>Gives the object to a player, or with 0 back to the room. Only the master can.</summary>
    public bool TransferOwnership(int playerNumber)
    {
        if (!App.Network.IsRegistered(this))
            return false;
        App.Network.Stream(this);
        return App.Network.Client.TransferOwnership(Id, playerNumber);
    }

    protected override void OnWake() => App.Network.Register(this);

    internal void Adopt(int id, object?[] creationData) => (Id, CreationData) = (id, creationData);

    internal bool FindStreams()
    {
        Observed = GetComponent<IObserved>();
        Position = GetComponent<NetworkPosition>();
        return Observed is not null || Position is not null;
    }

    internal void Write(StateWriter writer)
    {
        if (Position is not null)
            App.Network.Client.SendPosition(Id, App.Network.SteadyTime, Transform.Position);

        writer.Clear();
        Observed?.WriteState(writer);
        if (!writer.Written.IsEmpty)
            App.Network.Client.SendState(Id, writer.Written);
    }

    internal void Run(string name, object?[] arguments, CallInfo info)
    {
        string? fault = null;
        if (handlers is null || !handlers.TryGetValue(name, out var handler))
            fault = "nothing handles it";
        else if (handler.From == CallFrom.Master && !info.FromMaster)
            fault = "the sender was not the master";
        else if (handler.From == CallFrom.Controller && !info.FromController)
            fault = "the sender did not control the object";
        else if (!handler.TryRun(arguments, info))
            fault = "its arguments are wrong";

        if (fault is not null)
            Reject(name, info, fault);
    }

    static bool IsFinite(object? value) => value switch
    {
        float number => float.IsFinite(number),
        double number => double.IsFinite(number),
        Vector3 vector => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z),
        _ => true,
    };

    void Handle(string name, CallFrom from, Func<object?[], CallInfo, bool> tryRun) =>
        (handlers ??= []).Add(name, (from, tryRun));

    void Send(string name, CallTarget target, object?[] arguments, int player)
    {
        if (App.Network.IsRegistered(this))
            App.Network.Client.Call(Id, name, target, arguments, player);
    }
}
