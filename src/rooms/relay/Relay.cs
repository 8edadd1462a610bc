namespace Ketra.Rooms;

/// <summary>Puts clients into rooms and passes their messages on, knowing nothing of what they play.</summary>
/// <param name="transport">Where the clients come from.</param>
/// <param name="clock">The server time in seconds; it must never run backwards.</param>
/// <param name="log">Told why a peer was disconnected; the same fault from one address, once a minute with a count.</param>
/// <param name="autoStartTime">
/// The seconds that the game waits for players before it starts, as the server hands the setting out now; a room made
/// now must be closed by the time that <see cref="Limits.StartWait"/> gives for it.
/// </param>
public sealed class Relay(ITransport transport, Func<double> clock, Action<string> log, Func<double>? autoStartTime = null)
    : ILinkListener
{
    // Positions wait this long for company, since a packet costs far more than the bytes in it.
    const double PositionBatchSeconds = 0.015;

    readonly Dictionary<ILink, Peer> _byLink = [];
    readonly List<Peer> _peers = [];
    readonly List<Room> _rooms = [];
    readonly Tally _peersFrom = new();
    readonly Tally _roomsKept = new();
    readonly MessageWriter _writer = new();
    readonly ComplaintLog _complaints = new(log);
    double _now;
    double _nextBatch = double.NegativeInfinity;
    int _lastPeerId;
    int _lastRoomId;

    public int PeerCount => _byLink.Count;

    public int RoomCount => _rooms.Count;

    /// <summary>Handles what has arrived and what has fallen due, and sends the results.</summary>
    public void Poll()
    {
        _now = clock();
        transport.Poll(this);

        bool batchIsDue = _now >= _nextBatch;
        if (batchIsDue)
        {
            _nextBatch = _now + PositionBatchSeconds;
            Sweep();
            _complaints.Summarise(_now);
        }
        foreach (var peer in _peers)
        {
            peer.Reliable.Flush();
            if (batchIsDue)
                peer.Unreliable.Flush();
        }
        transport.Flush();
    }

    /// <summary>Disconnects everyone and forgets every room.</summary>
    public void Close()
    {
        foreach (var link in _byLink.Keys)
            link.Close(DisconnectCause.RelayClosed);
        _byLink.Clear();
        _peers.Clear();
        _rooms.Clear();
        _peersFrom.Clear();
        _roomsKept.Clear();
        _complaints.Summarise(double.PositiveInfinity);
    }

    void ILinkListener.Opened(ILink link)
    {
        if (_byLink.Count >= Limits.Peers || _peersFrom[link.Origin] >= Limits.PeersPerAddress)
        {
            link.Close(DisconnectCause.RelayFull);
            return;
        }
        _peers.Add(_byLink[link] = new Peer(++_lastPeerId, link, _now));
        _peersFrom.Add(link.Origin);
    }

    void ILinkListener.Closed(ILink link, DisconnectCause cause)
    {
        if (_byLink.TryGetValue(link, out var peer))
            Forget(peer);
    }

    void ILinkListener.Received(ILink link, ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (!_byLink.TryGetValue(link, out var peer))
            return;

        if (delivery == Delivery.Unreliable)
            ReceiveDatagram(peer, packet);
        else
            ReceiveReliable(peer, packet);
    }

    void ReceiveReliable(Peer peer, ReadOnlySpan<byte> packet)
    {
        try
        {
            ProtocolException.Unless(packet.Length is > 0 and <= Limits.PacketBytes, "a packet has a wrong size");
            peer.HearReliable(_now);
            for (var reader = new MessageReader(packet); !reader.AtEnd;)
            {
                var message = reader.Block();
                ProtocolException.Unless(message.Length <= Limits.MessageBytes, "a message is too large");
                peer.Charge(message.Length, _now);
                Handle(peer, new MessageReader(message));
            }
        }
        catch (ProtocolException fault)
        {
            Expel(peer, fault.Cause, fault.Message);
        }
        catch (Exception bug)
        {
            // Whatever one peer manages to provoke must not take the other rooms down with it.
            Expel(peer, DisconnectCause.RelayFault, bug.ToString());
        }
    }

    // Anyone who knows a player's address and port can send a datagram in its name. So a datagram is never held
    // against the player: what is wrong with it, or more than the player would send, is dropped; and it carries
    // only pings and positions, which change nobody's place in a room.
    void ReceiveDatagram(Peer peer, ReadOnlySpan<byte> packet)
    {
        peer.HearDatagram(_now);
        try
        {
            for (var reader = new MessageReader(packet); !reader.AtEnd;)
            {
                var message = reader.Block();
                if (peer.Lobby is null || !peer.MayPassDatagram(message.Length, _now)
                    || message is not [(byte)MessageKind.Ping or (byte)MessageKind.Position, ..])
                    return;
                Handle(peer, new MessageReader(message));
            }
        }
        catch (ProtocolException)
        {
        }
        catch (Exception bug)
        {
            Expel(peer, DisconnectCause.RelayFault, bug.ToString());
        }
    }

    void Handle(Peer peer, MessageReader reader)
    {
        var kind = reader.Kind();
        ProtocolException.Unless(peer.Lobby is null == (kind == MessageKind.Hello), "hello must come first, and once");
        switch (kind)
        {
            case MessageKind.Hello:
                Greet(peer, reader);
                break;
            case MessageKind.Ping:
                peer.Unreliable.Add(_writer.Begin(MessageKind.Pong).Double(reader.FiniteDouble()).Double(_now).Written);
                peer.Unreliable.Flush();
                break;
            case MessageKind.JoinRandom or MessageKind.CreateRoom or MessageKind.Rejoin:
                Admit(peer, kind, reader);
                break;
            case MessageKind.Leave:
                peer.Member?.Room.Exit(peer.Member, _now, mayReturn: false);
                peer.Reliable.Add(_writer.Begin(MessageKind.Left).Written);
                break;
            case MessageKind.Position when peer.Member is null:
                // Positions travel apart from the rest, and may trail behind a leave.
                break;
            default:
                ProtocolException.Unless(peer.Member is not null, "it is in no room");
                peer.Member!.Room.Handle(peer.Member, kind, reader, _now);
                break;
        }
    }

    void Greet(Peer peer, MessageReader reader)
    {
        ProtocolException.Unless(reader.Byte() == Limits.ProtocolVersion, "it speaks another protocol version",
            DisconnectCause.WrongProtocol);
        peer.Lobby = (reader.Name(), reader.Name());
        peer.Timeout = Math.Clamp(reader.FiniteDouble(), Limits.MasterSilence, Limits.LongestTimeout);
        peer.Reliable.Add(_writer.Begin(MessageKind.Welcome).Double(reader.FiniteDouble()).Double(_now).Written);
    }

    void Admit(Peer peer, MessageKind kind, MessageReader reader)
    {
        ProtocolException.Unless(peer.Member is null, "it is in a room already");
        peer.ChargeJoin(_now);
        var failure = kind switch
        {
            MessageKind.JoinRandom => JoinRandom(peer, reader),
            MessageKind.CreateRoom => CreateRoom(peer, reader),
            _ => Rejoin(peer, reader),
        };
        if (failure is { } reason)
            peer.Reliable.Add(_writer.Begin(MessageKind.JoinRefused).Byte((byte)reason).Written);
    }

    JoinFailure? JoinRandom(Peer peer, MessageReader reader)
    {
        byte[] profile = Member.ReadProfile(ref reader);
        if (_rooms.Find(room => room.Lobby == peer.Lobby && room.TakesNewcomers(_now, peer.Link.Origin)) is not { } oldest)
            return JoinFailure.NoOpenRoom;

        oldest.Enter(oldest.AddMember(), peer, profile);
        return null;
    }

    JoinFailure? CreateRoom(Peer peer, MessageReader reader)
    {
        double startBy = _now + Limits.StartWait(autoStartTime?.Invoke() ?? Limits.AutoStartTime);
        var room = new Room($"room-{++_lastRoomId}", peer.Lobby!.Value, _roomsKept, startBy, ref reader);
        byte[] profile = Member.ReadProfile(ref reader);
        if (_rooms.Count >= Limits.Rooms || _roomsKept[peer.Link.Origin] >= Limits.RoomsPerAddress)
            return JoinFailure.TooManyRooms;

        _rooms.Add(room);
        room.Enter(room.AddMember(), peer, profile);
        return null;
    }

    JoinFailure? Rejoin(Peer peer, MessageReader reader)
    {
        string name = reader.Name();
        int number = reader.Byte();
        var secret = reader.Bytes(Limits.SecretBytes);
        byte[] profile = Member.ReadProfile(ref reader);
        if (_rooms.Find(room => room.Name == name)?.FindReturning(number, secret) is not { } member)
            return JoinFailure.SeatGone;

        if (member.Peer is { } stale)
            Expel(stale, DisconnectCause.Replaced, "its player is back on a new connection");
        if (member.Room.IsFull)
            return JoinFailure.RoomFull;

        member.Room.Enter(member, peer, profile);
        return null;
    }

    void Sweep()
    {
        foreach (var peer in _peers)
        {
            if (peer.IsGone)
                continue;
            if (_now - peer.LastHeard >= peer.Timeout)
                Expel(peer, DisconnectCause.TimedOut, "it has gone silent");
            else if (peer.Link.Backlog + (peer.Member?.Withheld?.Count ?? 0) > Limits.BacklogPackets)
                Expel(peer, DisconnectCause.TooSlow, "it does not keep up");
        }
        _peers.RemoveAll(static peer => peer.IsGone);

        foreach (var room in _rooms)
            room.Update(_now);
        _rooms.RemoveAll(static room => room.IsAbandoned);
    }

    void Expel(Peer peer, DisconnectCause cause, string reason)
    {
        string seat = peer.Member is { } member ? $" (player {member.Number} of {member.Room.Name})" : "";
        string fault = $"{cause}, {reason.Split('\n')[0].TrimEnd()}";
        _complaints.Write(peer.Link.Origin, fault, $"Disconnected peer {peer.Id}{seat}, {cause}: {reason}, from {peer.Link.Origin}.", _now);
        peer.Link.Close(cause);
        Forget(peer);
    }

    void Forget(Peer peer)
    {
        peer.IsGone = true;
        if (_byLink.Remove(peer.Link))
            _peersFrom.Remove(peer.Link.Origin);
        peer.Member?.Room.Exit(peer.Member, _now, mayReturn: true);
    }
}
