namespace Ketra.Rooms;

/// <summary>How far a <see cref="RoomClient"/> has come.</summary>
public enum ClientState
{
    Disconnected,
    Connecting,
    Connected,
    JoiningRandom,
    Creating,
    Rejoining,
    InRoom,
    Leaving,
}

/// <summary>One player's side of the room service. Nothing happens between its polls and flushes.</summary>
public sealed partial class RoomClient(IClientTransport transport, Func<double> clock, IRoomListener listener)
{
    const double RejoinPause = 1;

    readonly ServerClock _serverClock = new();
    readonly Inbox _inbox = new();
    readonly MessageWriter _writer = new();
    Connection? _connection;
    (string Address, string Region, string Version) _destination;
    (Relay Relay, MemoryLine Line)? _offline;
    Ticket? _ticket;
    double _rejoinDeadline;
    double _nextAttempt;

    public ClientState State { get; private set; }

    public bool IsConnected => State is not (ClientState.Disconnected or ClientState.Connecting or ClientState.Rejoining);

    /// <summary>While set, connections lead to a relay inside this client, where it is alone.</summary>
    public bool OfflineMode { get; set; }

    /// <summary>Seconds for which the relay keeps this client while it is not polled; read when connecting.</summary>
    public double BackgroundTimeout { get; set; } = Limits.Timeout;

    /// <summary>The relay's clock in seconds as of the last poll; 0 before the first connection.</summary>
    public double ServerTime => _serverClock.Time;

    public int RoundTripMilliseconds => (int)Math.Round(_serverClock.RoundTrip * 1000);

    /// <summary>
    /// The server time since when this client has been in step with its room and has heard the relay without a break,
    /// taking in every position that came: what others streamed since, it has seen unless the line lost it.
    /// </summary>
    public double HearingSince { get; private set; }

    /// <summary>Starts to connect; only clients with the same region and version name ever share a room.</summary>
    public bool Connect(string address, string region, string version)
    {
        if (State != ClientState.Disconnected)
            return false;

        _destination = (address, region, version);
        _ticket = null;
        State = ClientState.Connecting;
        Dial();
        return true;
    }

    /// <summary>Goes back to the last room, trying for as long as that room keeps the seat.</summary>
    public bool Rejoin()
    {
        if (State != ClientState.Disconnected || _ticket is null)
            return false;

        State = ClientState.Rejoining;
        Dial();
        return true;
    }

    /// <summary>Drops the connection and tells the listener at once. A seat in a room is kept for a rejoin.</summary>
    public void Disconnect()
    {
        if (State == ClientState.Disconnected)
            return;

        if (IsCaughtUp)
            listener.OnLosingControl();
        Flush();
        HangUp(DisconnectCause.Requested);
        End(DisconnectCause.Requested);
    }

    /// <summary>Takes in what has arrived and hands it to the listener.</summary>
    public void Poll()
    {
        double now = clock();
        _serverClock.Advance(now);
        _offline?.Relay.Poll();
        if (_connection is null && State == ClientState.Rejoining && now >= _nextAttempt)
            Dial();
        if (_connection is not { } connection)
            return;

        connection.Poll(now, dropPositions: listener.IsBusy);
        if (listener.IsBusy || !connection.IsLive || !IsCaughtUp)
            HearingSince = ServerTime;
        try
        {
            while (_connection == connection && !_inbox.IsEmpty && !connection.IsReceivingRoom && !listener.IsBusy)
                Handle(new MessageReader(_inbox.Take()));
        }
        catch (ProtocolException fault)
        {
            connection.Close(fault.Cause);
        }

        if (_connection == connection && connection.Fault is { } cause)
            Lose(cause, now);
    }

    /// <summary>Sends what has been gathered since the last flush.</summary>
    public void Flush() => _connection?.Flush();

    void Dial()
    {
        if (OfflineMode && _offline is null)
        {
            // Its clock starts above zero, which to the game means that there is no server time yet.
            double start = clock() - 1;
            var network = new MemoryNetwork(clock);
            _offline = (new Relay(network, () => clock() - start, _ => { }), network.AddLine(seed: 0));
        }
        _connection = new Connection(OfflineMode ? _offline!.Value.Line : transport, _destination.Address,
            (_destination.Region, _destination.Version, BackgroundTimeout), _serverClock, _inbox, clock());
    }

    void HangUp(DisconnectCause cause)
    {
        _connection?.Close(cause);
        _connection = null;
        _inbox.Clear();
    }

    void Lose(DisconnectCause cause, double now)
    {
        HangUp(cause);
        switch (State)
        {
            case ClientState.Connecting:
                State = ClientState.Disconnected;
                listener.OnConnectionFailed(cause);
                break;
            case ClientState.Rejoining when now < _rejoinDeadline:
                _nextAttempt = now + RejoinPause;
                break;
            case ClientState.Rejoining:
                State = ClientState.Disconnected;
                _ticket = null;
                listener.OnJoinFailed(JoinFailure.Unreachable);
                break;
            default:
                End(cause);
                break;
        }
    }

    void End(DisconnectCause cause)
    {
        State = ClientState.Disconnected;
        if (Room is not null)
        {
            _rejoinDeadline = clock() + _ticket!.TimeToLive;
            ExitRoom();
        }
        listener.OnDisconnected(cause);
    }

    void Send(MessageWriter message, int limit = Limits.MessageBytes)
    {
        if (message.Length > limit)
            throw new ArgumentException($"A {(MessageKind)message.Written[0]} message is over {limit} bytes.");
        _connection?.Reliable.Add(message.Written);
    }

    sealed record Ticket(string Room, int Number, byte[] Secret, double TimeToLive);
}
