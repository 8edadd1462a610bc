using Entry = System.Collections.Generic.LinkedListNode<Ketra.Rooms.MessageWriter>;

namespace Ketra.Rooms;

// The objects of a room and their owners. Messages about an object that is gone, or from a player who has just lost
// control of it, are ignored rather than punished: an honest client sends them until the news reaches it.
internal sealed partial class Room
{
    readonly Journal _journal = new();
    readonly Dictionary<int, NetworkObject> _objects = [];

    // Every client builds a scene's objects itself, so one that is gone is a bit for its id (12.5 KB at most, made on
    // the first), charged to nobody: whatever a member destroys that nobody made fills no share that others need.
    ulong[]? _goneSceneObjects;

    // What those who left for good created, in the order that they left it: once there is more than the room's share
    // of it, what was left first goes first, so that the junk of earlier leavers goes before what a master left later.
    readonly LinkedList<int> _leftBehind = new();

    // Objects created by members who are seated, and the scene's objects that masters handed on beyond their own shares.
    int _spawnedObjects, _mastersSceneObjects;

    // The room's word, in what it tells its members of its own doing.
    static readonly Stamp RoomsDoing = new(Sender: 0, FromMaster: true, FromController: true);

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
        ProtocolException.Unless(master.Objects < Limits.ObjectsPerPlayer, "it adds too many objects", DisconnectCause.Flood);

        // What others made is no fault of this master's: a full room tells it alone that the object is gone. What those
        // who have left made has a share of its own, and so never fills the room for those who are here.
        if (_spawnedObjects >= Limits.ObjectsPerRoom)
        {
            master.Send(new Stamp(master.Number, FromMaster: true, FromController: true)
                .Write(_writer.Begin(MessageKind.Destroy)).Int(id).Written);
            return;
        }
        master.Objects++;
        _spawnedObjects++;
        (_objects[id] = new NetworkObject(master)).Existence = Publish(MessageKind.Spawn, master, body, superseded: null);
    }

    void Destroy(Member master, MessageReader reader)
    {
        int id = reader.Int();
        reader.End();
        if (Exists(id))
            Destroy(id, master, except: master);
    }

    /// <param name="sender">Null when it is the room's own doing.</param>
    void Destroy(int id, Member? sender, Member? except)
    {
        if (_objects.TryGetValue(id, out var target))
            Forget(id, target);
        ForgetCalls(call => call.ObjectId == id);
        if (IsSceneId(id))
        {
            _goneSceneObjects ??= new ulong[Limits.IdsPerPlayer / 64 + 1];
            _goneSceneObjects[id / 64] |= 1UL << id;
        }

        var stamp = sender is null ? RoomsDoing : new Stamp(sender.Number, sender == _master, FromController: true);
        Broadcast(stamp.Write(_writer.Begin(MessageKind.Destroy)).Int(id).Written, except);
    }

    void Forget(int id, NetworkObject target)
    {
        _journal.Forget(target.Existence);
        _journal.Forget(target.Ownership);
        _journal.Forget(target.State);
        _journal.Forget(target.Position);
        _objects.Remove(id);
        Discharge(id, target);
    }

    // Frees what an entry cost whoever it was charged to.
    void Discharge(int id, NetworkObject target)
    {
        if (target.ChargedToRoom)
            _mastersSceneObjects--;
        else if (IsSceneId(id))
            target.AddedBy.SceneObjects--;
        else if (target.LeftBehind is { } left)
        {
            _leftBehind.Remove(left);
            target.LeftBehind = null;
        }
        else
        {
            target.AddedBy.Objects--;
            _spawnedObjects--;
        }
    }

    // Latecomers must be told which of the scene's objects are gone; after the rest of the journal, since nothing in
    // it is about them any more, and so that they have their arena by then.
    void TellGoneSceneObjects(Member member)
    {
        if (_goneSceneObjects is null)
            return;

        for (int id = 1; id < Limits.IdsPerPlayer; id++)
        {
            if (IsGone(id))
                member.Send(RoomsDoing.Write(_writer.Begin(MessageKind.Destroy)).Int(id).Written);
        }
    }

    bool IsGone(int id) => _goneSceneObjects is { } gone && (gone[id / 64] & (1UL << id)) != 0;

    // What a leaver streamed last of a scene object and nobody has streamed since is forgotten with its seat: the
    // controller of one streams it all the time, and else a latecomer has it as the scene made it. What it created
    // stays, since a master creates for the whole room, but no longer counts against those who are here. The room keeps
    // a bounded share of such objects apart from theirs; past it, it destroys what was left first and tells everyone.
    void LetGoOf(Member leaver)
    {
        var made = new List<int>();
        foreach (var (id, target) in _objects.ToArray())
        {
            // Whoever takes the number next is somebody else.
            if (target.Keeper == leaver.Number)
                target.Keeper = 0;
            if (target.AddedBy != leaver || target.ChargedToRoom)
                continue;
            if (IsSceneId(id))
            {
                Forget(id, target);
                continue;
            }
            made.Add(id);
        }

        // A master numbers what it creates in order, so the oldest of its objects go first too.
        made.Sort();
        foreach (int id in made)
        {
            var target = _objects[id];
            Discharge(id, target);
            target.LeftBehind = _leftBehind.AddLast(id);
        }
        while (_leftBehind.Count > Limits.ObjectsLeftBehindPerRoom)
            Destroy(_leftBehind.First!.Value, sender: null, except: null);
    }

    void PassOwnershipRequest(Member sender, MessageReader reader, double now)
    {
        var body = reader.Rest;
        int id = reader.Int();
        reader.End();
        if (!Exists(id))
            return;

        if (_objects.TryGetValue(id, out var target))
        {
            if (HandsBack(sender, target, id, now))
                return;
            target.Askers.Add(sender.Number);
        }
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

        // The number of one who is gone for good could pass to a stranger with what it was given, and one who has just
        // left may be given something by a master that has not heard yet; either transfer is dropped quietly.
        if (owner != 0 && Find(owner) is null)
            return;

        // What a member asked for and was given stays with it while it is in the room: its own client alone decides
        // what happens to it. A master may have sent a transfer before hearing of a return, so it is dropped quietly.
        var target = Track(id, master) ?? TrackForMasters(id, master);
        if (target is null)
            return;
        if (owner != target.Keeper && Find(target.Keeper)?.Peer is not null)
            return;
        bool asked = target.Askers.Contains(owner);
        if (asked && (owner == target.Keeper || Find(target.Keeper) is null))
            target.Keeper = owner;
        target.Askers.Clear();
        target.Owner = owner;
        target.Ownership = Publish(MessageKind.TransferOwnership, master, body, target.Ownership);
    }

    // The master has run them meanwhile and may not yet know of the return, so it is for the master to hand them back:
    // its decisions about them that are on their way would otherwise be lost.
    void ReleaseObjectsOf(Member returning)
    {
        foreach (var (id, target) in _objects)
        {
            if (target.Owner != returning.Number)
                continue;

            target.Owner = 0;
            var body = new MessageWriter().Int(id).Byte(target.Owner).Written;
            target.Ownership = Publish(MessageKind.TransferOwnership, returning, body, target.Ownership);
        }
        returning.HandBackBy = double.NaN;
    }

    // Starts the master's time to hand a returning player what it keeps, from the first sweep after the return.
    static void StartHandBack(Member returning, double now)
    {
        if (double.IsNaN(returning.HandBackBy))
            returning.HandBackBy = now + Limits.HandBack;
    }

    // What a player was given after asking for it is its own again soon after it is back, whoever the master handed it
    // to meanwhile: an honest master hands it back on the player's first request, and once the master has had its time
    // the room does on the next. Only then, since the player's asking shows that its line works, while its objects
    // went on without it.
    bool HandsBack(Member asker, NetworkObject target, int id, double now)
    {
        if (target.Keeper != asker.Number || target.Owner == asker.Number || now < asker.HandBackBy)
            return false;

        // The player hears of it too, since it is the room's doing.
        target.Owner = asker.Number;
        var message = new Stamp(asker.Number, FromMaster: false, FromController: true)
            .Write(_writer.Begin(MessageKind.TransferOwnership)).Int(id).Byte(target.Owner).Written;
        Broadcast(message);
        target.Ownership = _journal.Record(message, target.Ownership);
        return true;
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

    bool Exists(int id) => _objects.ContainsKey(id) || IsSceneId(id) && !IsGone(id);

    bool Controls(Member member, int id)
    {
        var owner = _objects.TryGetValue(id, out var known) ? Find(known.Owner) : null;
        return Exists(id) && member == (owner?.Peer is null ? _master : owner);
    }

    // An entry for a scene object is charged to whoever wrote it last, out of a share of its own, so that what one
    // member makes up stays its own and the room's objects are left for its masters to create.
    NetworkObject? Track(int id, Member sender)
    {
        if (!_objects.TryGetValue(id, out var known))
            return IsSceneId(id) ? TrackSceneObject(id, sender) : null;
        if (IsSceneId(id) && known.AddedBy != sender && sender.SceneObjects < Limits.SceneObjectsPerPlayer)
        {
            Discharge(id, known);
            known.ChargedToRoom = false;
            known.AddedBy = sender;
            sender.SceneObjects++;
        }
        return known;
    }

    // A master hands on the scene's objects for the room, as those before it did, and that is never a flood: beyond
    // its own share they are charged to a share that the room keeps for its masters, and past that too the transfer is
    // dropped quietly.
    NetworkObject? TrackForMasters(int id, Member master)
    {
        if (_mastersSceneObjects >= Limits.MastersSceneObjectsPerRoom)
            return null;
        _mastersSceneObjects++;
        return _objects[id] = new NetworkObject(master) { ChargedToRoom = true };
    }

    NetworkObject? TrackSceneObject(int id, Member sender)
    {
        if (sender.SceneObjects >= Limits.SceneObjectsPerPlayer)
            return null;
        sender.SceneObjects++;
        return _objects[id] = new NetworkObject(sender);
    }

    sealed class NetworkObject(Member addedBy)
    {
        /// <summary>Its maker, or for a scene object the member that is charged for it.</summary>
        public Member AddedBy = addedBy;

        /// <summary>A scene object's entry that the masters' share of the room pays for.</summary>
        public bool ChargedToRoom;

        /// <summary>
        /// Its place among what the room keeps of objects whose makers have left for good, or null while its maker is here.
        /// </summary>
        public LinkedListNode<int>? LeftBehind;
        public int Owner;

        /// <summary>The member that was given it after asking for it, and keeps it while it is here.</summary>
        public int Keeper;

        /// <summary>Those who asked for it since it was last given.</summary>
        public SeatNumbers Askers;
        public double PositionTime;
        public Entry? Existence, Ownership, State, Position;
    }
}
