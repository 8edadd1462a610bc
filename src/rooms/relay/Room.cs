using System.Security.Cryptography;

namespace Ketra.Rooms;

/// <summary>A room on the relay: who is in it, and the passing of messages between them.</summary>
internal sealed partial class Room
{
    readonly List<Member> _members = [];
    readonly MessageWriter _writer = new();
    readonly int _maxPlayers;
    readonly double _timeToLive;
    readonly bool _removeLeaversObjects;
    readonly Tally _roomsKept;
    readonly Dictionary<int, int> _lastIdsOfLeavers = [];
    readonly byte[] _madeWith;
    byte[] _properties;
    bool _isOpen = true;

    /// <param name="roomsKept">How many rooms each origin holds a seat in, which this room keeps up to date.</param>
    /// <param name="startBy">The server time by which the room's master must have closed it.</param>
    public Room(string name, (string, string) lobby, Tally roomsKept, double startBy, ref MessageReader options)
    {
        Name = name;
        StartBy = startBy;
        Lobby = lobby;
        _roomsKept = roomsKept;
        _maxPlayers = options.Byte();
        ProtocolException.Unless(_maxPlayers is > 0 and <= Limits.PlayersPerRoom,
            "a room needs a seat, and no more than an arena has");
        _timeToLive = Math.Clamp(options.FiniteDouble(), 0, Limits.LongestTimeToLive);
        _removeLeaversObjects = options.Bool();
        _properties = _madeWith = PropertyTable.ReadRaw(ref options);
    }

    public string Name { get; }

    public (string Region, string Version) Lobby { get; }

    public double StartBy { get; }

    public bool IsAbandoned => _members.Count == 0;

    public bool IsFull => _members.Count(static member => member.Peer is not null) >= _maxPlayers;

    public bool TakesNewcomers(double now, string origin) =>
        _isOpen && !IsOverdue(now) && _master?.IsResponsive(now) == true && !IsFull
        && _members.Count < Limits.SeatsPerRoom && SeatsFrom(origin) < Limits.SeatsPerAddress && FreeNumber() is not null;

    /// <summary>Only when <see cref="TakesNewcomers"/> or the room is new.</summary>
    public Member AddMember()
    {
        int number = FreeNumber()!.Value;
        var member = new Member(this, number);
        if (_lastIdsOfLeavers.Remove(number, out int lastId))
            member.LastObjectId = lastId;
        _members.Add(member);
        return member;
    }

    public Member? FindReturning(int number, ReadOnlySpan<byte> secret) =>
        Find(number) is { } member && CryptographicOperations.FixedTimeEquals(member.Secret, secret) ? member : null;

    /// <summary>Seats a player and tells it the room as it stands: who is there, the room, then its journal.</summary>
    public void Enter(Member member, Peer peer, byte[] profile)
    {
        ReleaseObjectsOf(member);
        Seat(member, peer.Link.Origin);
        member.Peer = peer;
        member.Profile = profile;
        peer.Member = member;
        _master ??= member;

        foreach (var other in _members)
        {
            if (other != member && other.Peer is not null)
                member.Send(Introduction(other));
        }
        _writer.Begin(MessageKind.Joined).Text(Name).Byte(member.Number).Bytes(member.Secret).Int(member.LastObjectId)
            .Byte(_maxPlayers).Double(_timeToLive).Bool(_isOpen).Double(StartBy).Byte(_master.Number).Bytes(_properties);
        member.Send(_writer.Written);
        _journal.Replay(member);
        TellGoneSceneObjects(member);
        member.Send(_writer.Begin(MessageKind.CaughtUp).Written);
        Broadcast(Introduction(member), except: member);
    }

    public void Exit(Member member, double now, bool mayReturn)
    {
        member.Peer!.Member = null;
        member.Peer = null;
        member.Withheld = null;
        member.AwayUntil = mayReturn ? now + _timeToLive : now;

        // The new master comes first, so that it is the one to deal with what the player leaves behind.
        if (member == _master)
            Crown(Successor(now) ?? _members.Find(static other => other.Peer is not null));
        if (_removeLeaversObjects)
            RemoveBelongings(member);
        Broadcast(_writer.Begin(MessageKind.PlayerLeft).Byte(member.Number).Written);
    }

    public void Update(double now)
    {
        for (int i = _members.Count - 1; i >= 0; i--)
        {
            if (_members[i].Peer is null && now >= _members[i].AwayUntil)
                Unseat(i);
            else
                StartHandBack(_members[i], now);
        }
        WatchMaster(now);
    }

    public void Handle(Member sender, MessageKind kind, MessageReader body, double now)
    {
        ProtocolException.Unless(!sender.IsDeposed || kind is MessageKind.YieldMaster or MessageKind.Position,
            "it went on as master after losing the role", DisconnectCause.OutOfStep);
        if (kind != MessageKind.Position)
            ChargeDeliveries(sender, body.Rest.Length, now);

        switch (kind)
        {
            case MessageKind.Position: PassPosition(sender, body, now); break;
            case MessageKind.State: PassState(sender, body); break;
            case MessageKind.Call: PassCall(sender, body, now); break;
            case MessageKind.Spawn: Spawn(AsMaster(sender), body); break;
            case MessageKind.Destroy: Destroy(AsMaster(sender), body); break;
            case MessageKind.RequestOwnership: PassOwnershipRequest(sender, body, now); break;
            case MessageKind.TransferOwnership: TransferOwnership(AsMaster(sender), body); break;
            case MessageKind.ClaimMaster: BeginHandover(sender, now); break;
            case MessageKind.YieldMaster: FinishHandover(sender); break;
            case MessageKind.AskReceipt: sender.Send(_writer.Begin(MessageKind.Receipt).Written); break;
            case MessageKind.Profile:
                sender.Profile = Member.ReadProfile(ref body);
                Broadcast(Stamped(kind, sender, sender.Profile), except: sender);
                break;
            case MessageKind.RoomProperties:
                AsMaster(sender);
                // A player who returns loads the arena from them, and must find what the others play on; so a change
                // may add keys but not change or remove those that the room was made with. The game changes none, and
                // a change that tries is dropped quietly: its sender alone is left with another view of its room.
                var properties = PropertyTable.ReadRaw(ref body);
                if (!PropertyTable.KeepsValuesOf(_madeWith, properties))
                    break;
                _properties = properties;
                Broadcast(Stamped(kind, sender, _properties), except: sender);
                break;
            case MessageKind.RoomOpen:
                AsMaster(sender);
                _isOpen = body.Bool();
                Broadcast(Stamped(kind, sender, [_isOpen ? (byte)1 : (byte)0]), except: sender);
                break;
            default: throw new ProtocolException("the kind of message is unknown");
        }
    }

    // What is passed on costs the relay once for each member, so that is what each member is charged for.
    void ChargeDeliveries(Member sender, int length, double now)
    {
        int others = _members.Count - 1;
        ProtocolException.Unless(
            sender.Deliveries.TrySpend(others, now) && sender.DeliveredBytes.TrySpend((double)others * length, now),
            "it has too much passed on", DisconnectCause.Flood);
    }

    void Seat(Member member, string origin)
    {
        if (member.Origin == origin)
            return;

        if (!HasSeatFrom(origin))
            _roomsKept.Add(origin);
        string? before = member.Origin;
        member.Origin = origin;
        if (before is not null && !HasSeatFrom(before))
            _roomsKept.Remove(before);
    }

    void Unseat(int index)
    {
        var leaver = _members[index];
        string? origin = leaver.Origin;
        _members.RemoveAt(index);
        LetGoOf(leaver);

        // Whoever takes the number next must not give out ids that the leaver's objects still have.
        if (leaver.LastObjectId > leaver.Number * Limits.IdsPerPlayer)
            _lastIdsOfLeavers[leaver.Number] = leaver.LastObjectId;
        if (origin is not null && !HasSeatFrom(origin))
            _roomsKept.Remove(origin);
    }

    bool HasSeatFrom(string origin) => _members.Exists(member => member.Origin == origin);

    int SeatsFrom(string origin) => _members.Count(member => member.Origin == origin);

    // The lowest number that no seat has and no object still names as its owner or maker, since a stranger with it
    // would control what is left of the one before. Every client makes a scene's objects itself, so whoever streamed
    // one first is not its maker. Nor may a stranger take the number of a master whose calls the room still keeps.
    int? FreeNumber()
    {
        var taken = new HashSet<int>(_members.Count + _objects.Count);
        foreach (var member in _members)
            taken.Add(member.Number);
        foreach (var (id, target) in _objects)
        {
            taken.Add(target.Owner);
            if (!IsSceneId(id))
                taken.Add(target.AddedBy.Number);
        }
        foreach (var call in _calls)
        {
            if (call.ByMaster)
                taken.Add(call.Sender.Number);
        }
        for (int number = 1; number <= byte.MaxValue; number++)
        {
            if (!taken.Contains(number))
                return number;
        }
        return null;
    }

    Member? Find(int number)
    {
        foreach (var member in _members)
        {
            if (member.Number == number)
                return member;
        }
        return null;
    }

    ReadOnlySpan<byte> Introduction(Member member) =>
        _writer.Begin(MessageKind.PlayerJoined).Byte(member.Number).Bytes(member.Profile).Written;

    ReadOnlySpan<byte> Stamped(MessageKind kind, Member sender, scoped ReadOnlySpan<byte> body, bool controls = false) =>
        new Stamp(sender.Number, sender == _master, controls).Write(_writer.Begin(kind)).Bytes(body).Written;

    void Broadcast(ReadOnlySpan<byte> message, Member? except = null)
    {
        foreach (var member in _members)
        {
            if (member != except)
                member.Send(message);
        }
    }
}
