using System.Numerics;

namespace Ketra.Rooms;

// What a client may do to an object takes effect for it at once, and the relay tells only the others.
public sealed partial class RoomClient
{
    readonly Dictionary<int, int> _owners = [];
    readonly Queue<Action> _awaitingReceipt = [];
    int _lastObjectId;

    /// <summary>The number of the player that an object was given to, or 0 while it belongs to the room.</summary>
    public int OwnerOf(int id) => _owners.GetValueOrDefault(id);

    /// <summary>An object is controlled by its owner, or by the master while it has none in the room.</summary>
    public bool Controls(int id) =>
        Room is not null && (Room.Find(OwnerOf(id)) is { } owner ? owner == LocalPlayer : IsMaster);

    /// <summary>Creates a room object on every client and returns its id, or 0 if this is not the master.</summary>
    public int Spawn(string template, Vector3 position, Quaternion rotation, object?[] data)
    {
        if (!IsMaster)
            return 0;

        int id = ++_lastObjectId;
        Send(_writer.Begin(MessageKind.Spawn).Int(id).Text(template).Vector(position).Rotation(rotation).Value(data),
            Limits.SpawnBytes);
        listener.OnSpawn(id, template, position, rotation, data);
        return id;
    }

    public bool Destroy(int id)
    {
        if (!IsMaster)
            return false;

        Send(_writer.Begin(MessageKind.Destroy).Int(id));
        Destroyed(id);
        return true;
    }

    public bool RequestOwnership(int id)
    {
        if (Room is null)
            return false;

        Send(_writer.Begin(MessageKind.RequestOwnership).Int(id));
        return true;
    }

    public bool TransferOwnership(int id, int owner)
    {
        if (!IsMaster)
            return false;

        Send(_writer.Begin(MessageKind.TransferOwnership).Int(id).Byte(owner));
        _owners[id] = owner;
        return true;
    }

    public bool Call(int id, string name, CallTarget target, object?[] arguments, int player = 0)
    {
        if (Room is null)
            return false;

        bool isToSelf = target == CallTarget.Master
            ? IsMaster
            : target == CallTarget.Player && player == LocalPlayer.Number;
        if (!isToSelf)
        {
            Send(_writer.Begin(MessageKind.Call).Int(id).Byte((byte)target).Byte(player).Double(ServerTime).Text(name)
                .Value(arguments));
        }
        if (isToSelf || target is CallTarget.All or CallTarget.AllBuffered)
        {
            var info = new CallInfo(LocalPlayer.Number, IsMaster, Controls(id), ServerTime, double.NegativeInfinity,
                IsReplay: false);
            listener.OnCall(id, name, arguments, info);
        }
        return true;
    }

    /// <summary>Streams an object's state, a run of tagged values; the room keeps the latest for latecomers.</summary>
    public void SendState(int id, ReadOnlySpan<byte> values)
    {
        if (IsCaughtUp && Controls(id))
            Send(_writer.Begin(MessageKind.State).Int(id).Bytes(values), Limits.StateBytes);
    }

    public void SendPosition(int id, double time, Vector3 position)
    {
        if (IsCaughtUp && Controls(id))
            _connection!.Unreliable.Add(_writer.Begin(MessageKind.Position).Int(id).Double(time).Vector(position).Written);
    }

    /// <summary>
    /// Runs the action once the room has accepted all that was sent so far, and never if the room is lost first. A
    /// master whose line has gone dead cannot tell, so what must not happen twice waits for this.
    /// </summary>
    public void WhenDelivered(Action action)
    {
        if (Room is null)
            return;

        _awaitingReceipt.Enqueue(action);
        Send(_writer.Begin(MessageKind.AskReceipt));
    }

    void Destroyed(int id)
    {
        _owners.Remove(id);
        listener.OnDestroy(id);
    }
}
