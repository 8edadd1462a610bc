using Entry = System.Collections.Generic.LinkedListNode<Ketra.Rooms.MessageWriter>;

namespace Ketra.Rooms;

// Messages about an object that is gone, or from a player who has just lost control of it, are ignored rather than
// punished: an honest client sends them until the news reaches it.
internal sealed partial class Room
{
    const double ClockTolerance = 1;

    readonly Journal _journal = new();
    readonly Dictionary<int, NetworkObject> _objects = [];
    readonly List<BufferedCall> _calls = [];
    int _bufferedBytes;

    void Spawn(Member master, MessageReader reader)
    {
        var body = reader.Rest;
        ProtocolException.Unless(body.Length <= Limits.SpawnBytes, "the creation data is too large");
        int id = reader.Int();
        ProtocolException.Unless(id > master.LastObjectId && id / Limits.IdsPerPlayer == master.Number,
            "the object id is not its to give");
        reader.Name();
        reader.Point();
        reader.Rotation();
        reader.Skip(ValueTag.Array);
        reader.End();

        master.LastObjectId = id;
        Add(id, master).Existence = Publish(MessageKind.Spawn, master, body, superseded: null);
    }

    void Destroy(Member master, MessageReader reader)
    {
        int id = reader.Int();
        reader.End();
        if (Exists(id))
            Destroy(id, master, except: master);
    }

    void Destroy(int id, Member sender, Member? except)
    {
        var target = Track(id, sender);
        _journal.Forget(target.Existence);
        _journal.Forget(target.Ownership);
        _journal.Forget(target.State);
        _journal.Forget(target.Position);
        ForgetCalls(call => call.ObjectId == id);

        var message = new Stamp(sender.Number, sender == _master, FromController: true)
            .Write(_writer.Begin(MessageKind.Destroy)).Int(id).Written;
        Broadcast(message, except);

        // Every client builds a scene's objects by itself, so latecomers must be told which of them are gone.
        target.IsDestroyed = true;
        if (IsSceneId(id))
        {
            _journal.Record(message, superseded: null);
        }
        else
        {
            _objects.Remove(id);
            target.AddedBy.Objects--;
        }
    }

    void PassOwnershipRequest(Member sender, MessageReader reader)
    {
        var body = reader.Rest;
        int id = reader.Int();
        reader.End();
        if (Exists(id))
            SendToMaster(Stamped(MessageKind.RequestOwnership, sender, body));
    }

    void TransferOwnership(Member master, MessageReader reader)
    {
        var body = reader.Rest;
        int id = reader.Int();
        int owner = reader.Byte();
        reader.End();
        if (!Exists(id))
            return;

        var target = Track(id, master);
        target.Owner = owner;
        target.Ownership = Publish(MessageKind.TransferOwnership, master, body, target.Ownership);
    }

    // The master has run them meanwhile and may not yet know of the return, so it is for the master to hand them back.
    void ReleaseObjectsOf(Member returning)
    {
        foreach (var (id, target) in _objects)
        {
            if (target.Owner != returning.Number || target.IsDestroyed)
                continue;

            target.Owner = 0;
            var body = new MessageWriter().Int(id).Byte(target.Owner).Written;
            target.Ownership = Publish(MessageKind.TransferOwnership, returning, body, target.Ownership);
        }
    }

    void PassState(Member sender, MessageReader reader)
    {
        var body = reader.Rest;
        int id = reader.Int();
        ProtocolException.Unless(reader.Rest.Length <= Limits.StateBytes, "the state is too large");
        while (!reader.AtEnd)
            reader.SkipValue();
        if (!Controls(sender, id))
            return;

        var target = Track(id, sender);
        target.State = Publish(MessageKind.State, sender, body, target.State);
    }

    void PassPosition(Member sender, MessageReader reader, double now)
    {
        var body = reader.Rest;
        int id = reader.Int();
        double time = reader.FiniteDouble();
        reader.Point();
        reader.End();
        if (!Controls(sender, id) || time > now + ClockTolerance)
            return;

        var target = Track(id, sender);
        var message = Stamped(MessageKind.Position, sender, body, controls: true);
        if (time >= target.PositionTime)
        {
            target.PositionTime = time;
            target.Position = _journal.Record(message, target.Position);
        }
        // What is passed on costs the sender once for each member that hears it; a seat that waits hears nothing.
        int listeners = 0;
        foreach (var member in _members)
        {
            if (member != sender && member.Peer is not null)
                listeners++;
        }
        if (!sender.Positions.TrySpend(listeners, now))
            return;
        foreach (var member in _members)
        {
            if (member != sender)
                member.Peer?.Unreliable.Add(message);
        }
    }

    void PassCall(Member sender, MessageReader reader, double now)
    {
        ProtocolException.Unless(sender.Calls.TrySpend(1, now), "it makes too many calls", DisconnectCause.Flood);
        var body = reader.Rest;
        int id = reader.Int();
        var target = (CallTarget)reader.Byte();
        ProtocolException.Unless(target <= CallTarget.Player, "the call has an unknown target");
        int player = reader.Byte();
        reader.FiniteDouble();
        reader.Name();
        reader.Skip(ValueTag.Array);
        reader.End();
        if (!Exists(id))
            return;

        var message = Stamped(MessageKind.Call, sender, body, Controls(sender, id));
        if (target == CallTarget.AllBuffered)
            Buffer(sender, id, message);

        if (target == CallTarget.Master)
            SendToMaster(message);
        else if (target == CallTarget.Player)
            Find(player)?.Send(message);
        else
            Broadcast(message, except: target == CallTarget.AllViaRelay ? null : sender);
    }

    void Buffer(Member sender, int id, ReadOnlySpan<byte> message)
    {
        ProtocolException.Unless(
            sender.BufferedCalls < Limits.BufferedCallsPerPlayer
            && sender.BufferedBytes + message.Length <= Limits.BufferedBytesPerPlayer,
            "it buffers too many calls", DisconnectCause.Flood);
        MakeRoomForCall(sender, message.Length);
        sender.BufferedCalls++;
        sender.BufferedBytes += message.Length;
        _bufferedBytes += message.Length;
        _calls.Add(new BufferedCall(sender, id, sender == _master, _journal.Record(message, superseded: null)));
    }

    // What a room keeps has a bound of its own, since the calls of players who have left stay behind. The calls of
    // players who were not the master go first, the oldest first; the game makes none. Those of earlier masters go
    // only to make room for the master's, which then always fit.
    void MakeRoomForCall(Member sender, int length)
    {
        bool Fits() => _calls.Count < Limits.BufferedCallsPerRoom && _bufferedBytes + length <= Limits.BufferedBytesPerRoom;

        for (int i = 0; !Fits() && i < _calls.Count;)
        {
            if (!_calls[i].ByMaster)
                ForgetCall(i);
            else
                i++;
        }
        for (int i = 0; !Fits() && sender == _master && i < _calls.Count;)
        {
            if (_calls[i].Sender != sender)
                ForgetCall(i);
            else
                i++;
        }
        ProtocolException.Unless(Fits(), "the room keeps no more of its calls", DisconnectCause.Flood);
    }

    void ForgetCall(int index)
    {
        var call = _calls[index];
        call.Sender.BufferedCalls--;
        call.Sender.BufferedBytes -= call.Entry.Value.Length;
        _bufferedBytes -= call.Entry.Value.Length;
        _journal.Forget(call.Entry);
        _calls.RemoveAt(index);
    }

    void ForgetCalls(Predicate<BufferedCall> obsolete)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            if (obsolete(_calls[i]))
                ForgetCall(i);
        }
    }

    void RemoveBelongings(Member leaver)
    {
        ForgetCalls(call => call.Sender == leaver);
        foreach (var (id, target) in _objects.ToArray())
        {
            if (target.Owner == leaver.Number && !IsSceneId(id))
                Destroy(id, leaver, except: null);
        }
    }

    Entry Publish(MessageKind kind, Member sender, ReadOnlySpan<byte> body, Entry? superseded)
    {
        var message = Stamped(kind, sender, body, controls: true);
        Broadcast(message, except: sender);
        return _journal.Record(message, superseded);
    }

    static bool IsSceneId(int id) => id is > 0 and < Limits.IdsPerPlayer;

    bool Exists(int id) => _objects.TryGetValue(id, out var known) ? !known.IsDestroyed : IsSceneId(id);

    bool Controls(Member member, int id)
    {
        var owner = _objects.TryGetValue(id, out var known) ? Find(known.Owner) : null;
        return Exists(id) && member == (owner?.Peer is null ? _master : owner);
    }

    NetworkObject Track(int id, Member sender) => _objects.TryGetValue(id, out var known) ? known : Add(id, sender);

    // Each player has a share, or one could fill the room and have every master after it disconnected.
    NetworkObject Add(int id, Member sender)
    {
        ProtocolException.Unless(sender.Objects < Limits.ObjectsPerPlayer && _objects.Count < Limits.ObjectsPerRoom,
            "it adds too many objects", DisconnectCause.Flood);
        sender.Objects++;
        return _objects[id] = new NetworkObject(sender);
    }

    sealed record BufferedCall(Member Sender, int ObjectId, bool ByMaster, Entry Entry);

    sealed class NetworkObject(Member addedBy)
    {
        public readonly Member AddedBy = addedBy;
        public int Owner;
        public bool IsDestroyed;
        public double PositionTime;
        public Entry? Existence, Ownership, State, Position;
    }
}
