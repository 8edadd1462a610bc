/*
 * Runs one link to a relay, driven by its owner through Poll and Flush. Poll lets the transport
 * call back into the listener methods, which split packets into messages, feed the server clock
 * and pass the rest to the inbox; it then checks whether the link has to close. Outgoing messages
 * go through a reliable and an unreliable outbox. Once Fault is set, incoming packets are ignored.
 */
namespace Ketra.Rooms;

/// <summary>A client's link to a relay: it greets, pings, keeps the clock set and notices when the link dies.</summary>
internal sealed class Connection : ILinkListener
{
    readonly IClientTransport _transport;
    readonly ILink _link;
    readonly ServerClock _serverClock;
    readonly Inbox _inbox;
    readonly (string Region, string Version, double Timeout) _hello;
    readonly MessageWriter _writer = new();
    double _now;
    /// <summary>
    /// Starts at the time of construction, so the wait for the relay's first answer is limited as
    /// well.
    /// </summary>
    double _lastHeard;
    /// <summary>
    /// Starts at 0, so the first ping does not wait for a full interval after the welcome.
    /// </summary>
    double _nextPing;
    bool _welcomed;
    bool _dropPositions;

    public Connection(IClientTransport transport, string address, (string, string, double) hello,
        ServerClock serverClock, Inbox inbox, double now)
    {
        _transport = transport;
        _link = transport.Connect(address);
        _hello = hello;
        _serverClock = serverClock;
        _inbox = inbox;
        _lastHeard = now;
        Reliable = new Outbox(_link, Delivery.Reliable);
        Unreliable = new Outbox(_link, Delivery.Unreliable);
    }

    public Outbox Reliable { get; }

    public Outbox Unreliable { get; }

    /// <summary>Why the link is dead, or null while it lives.</summary>
    public DisconnectCause? Fault { get; private set; }

    /// <summary>Something came from the relay lately, as of the last poll.</summary>
    public bool IsLive => _now - _lastHeard < Limits.LiveLine;

    /// <summary>A room's description has begun to arrive and is not yet whole.</summary>
    public bool IsReceivingRoom { get; private set; }

    // The relay only answers, so a client that was not polled has heard nothing for just as long.
    double Patience => _welcomed ? Math.Clamp(_hello.Timeout, Limits.Timeout, Limits.LongestTimeout) : Limits.Timeout;

    public void Poll(double now, bool dropPositions)
    {
        // Both fields are set before the transport is polled, because its callbacks read them.
        _now = now;
        _dropPositions = dropPositions;
        _transport.Poll(this);

        // Checked after the transport's poll, so packets that were waiting renew _lastHeard first
        // and a long gap between polls does not by itself end the link.
        if (now - _lastHeard >= Patience)
            Close(_welcomed ? DisconnectCause.TimedOut : DisconnectCause.Unreachable);
        else if (_link.Backlog > Limits.BacklogPackets)
            Close(DisconnectCause.TooSlow);
        else if (_welcomed && now >= _nextPing)
        {
            // Counted from now and not from the planned time, so a late poll sends one ping
            // instead of catching up with several.
            _nextPing = now + Limits.PingInterval;
            Unreliable.Add(_writer.Begin(MessageKind.Ping).Double(now).Written);
        }
    }

    public void Flush()
    {
        Reliable.Flush();
        Unreliable.Flush();
        _transport.Flush();
    }

    public void Close(DisconnectCause cause)
    {
        // The first cause is kept; closing again does not replace it.
        Fault ??= cause;
        _link.Close(cause);
    }

    void ILinkListener.Opened(ILink link)
    {
        // Callbacks about any other link are ignored.
        if (link == _link)
        {
            Reliable.Add(_writer.Begin(MessageKind.Hello).Byte(Limits.ProtocolVersion).Text(_hello.Region)
                .Text(_hello.Version).Double(_hello.Timeout).Double(_now).Written);
        }
    }

    void ILinkListener.Closed(ILink link, DisconnectCause cause)
    {
        if (link == _link)
            Fault ??= cause;
    }

    void ILinkListener.Received(ILink link, ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (link != _link || Fault is not null)
            return;

        // Any packet counts as a sign of life, even one that turns out to be malformed.
        _lastHeard = _now;
        try
        {
            // A packet may hold several messages. Those ahead of a broken one have already taken
            // effect when the link closes.
            for (var reader = new MessageReader(packet); !reader.AtEnd;)
                Accept(reader.Block());
        }
        catch (ProtocolException fault)
        {
            Close(fault.Cause);
        }
    }

    void Accept(ReadOnlySpan<byte> message)
    {
        var reader = new MessageReader(message);
        switch (reader.Kind())
        {
            case MessageKind.Pong:
                // Arguments are evaluated from left to right, so the two numbers are read in the
                // order they were sent. A pong ends here and does not reach the inbox.
                _serverClock.Sample(reader.FiniteDouble(), reader.FiniteDouble(), _now);
                return;
            // Between Joined and CaughtUp positions are kept even when the caller wants them
            // dropped, as they arrive within the room's description.
            case MessageKind.Position when _dropPositions && !IsReceivingRoom:
                return;
            case MessageKind.Welcome:
                // From here on pings are sent and the greeting's own timeout applies, within its
                // limits. The message still goes to the inbox.
                _welcomed = true;
                _serverClock.Restart(reader.FiniteDouble(), reader.FiniteDouble(), _now);
                break;
            case MessageKind.Joined:
                IsReceivingRoom = true;
                break;
            case MessageKind.CaughtUp:
                IsReceivingRoom = false;
                break;
        }
        // The inbox gets the whole message, including the kind that the reader has already passed.
        _inbox.Add(message);
    }
}
