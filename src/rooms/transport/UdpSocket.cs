using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Ketra.Rooms;

/// <summary>One UDP socket and the links on it. A relay listens on one; a client opens one for each link.</summary>
public sealed class UdpSocket : ITransport, ILiteNetEventListener, IDisposable
{
    const int FragmentsPerPacket = 2 * Limits.PacketBytes / Limits.UnreliablePacketBytes;
    const int DatagramsPerPoll = 4096;

    // A client asks again this often while no cookie has come, until its connection gives up.
    static readonly TimeSpan QuestionPause = TimeSpan.FromSeconds(0.5);

    readonly LiteNetManager _manager;

    // Only a relay has one, and a client only ever connects to a relay.
    readonly CookieGate? _gate;

    // Links also end outside a poll, when they are closed here or time out in a flush; the listener hears at the next.
    readonly Queue<(Link Link, DisconnectCause Cause)> _ended = new();
    ILinkListener? _listener;
    long _lastFlush = Stopwatch.GetTimestamp();

    // A client's link before the relay has sent it a cookie, and when it is to ask for one again.
    (IPEndPoint Relay, Link Link)? _dialing;
    long _nextQuestion;

    static UdpSocket() => NetDebug.Logger = new DatagramComplaints();

    UdpSocket(IPAddress address, int port, CookieGate? gate, bool withIPv6)
    {
        _gate = gate;
        _manager = new LiteNetManager(this, gate)
        {
            AutoRecycle = true,
            IPv6Enabled = withIPv6,
            UnconnectedMessagesEnabled = true,
            MaxFragmentsCount = FragmentsPerPacket,
            MaxPacketPerManualReceive = DatagramsPerPoll,
            // Relay and client judge silence by their own clocks; this only clears up after them.
            DisconnectTimeout = (int)((Limits.LongestTimeout + Limits.Timeout) * 1000),
        };
        var address6 = IPAddress.IsLoopback(address) ? IPAddress.IPv6Loopback : IPAddress.IPv6Any;
        DatagramComplaints.IsBinding = true;
        try
        {
            if (!_manager.StartInManualMode(address, address6, port))
                throw new IOException($"UDP port {port} is taken or not allowed");
        }
        finally
        {
            DatagramComplaints.IsBinding = false;
        }
    }

    public int Port => _manager.LocalPort;

    /// <summary>Port 0 picks a free one. Throws <see cref="IOException"/> when the port cannot be had.</summary>
    /// <param name="time">Dates the cookies; they go stale as it passes.</param>
    public static UdpSocket Listen(int port, bool loopbackOnly, TimeProvider? time = null) =>
        new(loopbackOnly ? IPAddress.Loopback : IPAddress.Any, port,
            new CookieGate(new Cookies(time ?? TimeProvider.System)), withIPv6: !loopbackOnly);

    /// <summary>Asks the relay for a cookie first, and opens the link with it once it comes.</summary>
    internal static (UdpSocket Socket, ILink Link) Dial(IPEndPoint relay, IPAddress? from)
    {
        bool isIPv6 = relay.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6;
        var local = from ?? (IPAddress.IsLoopback(relay.Address) ? IPAddress.Loopback : IPAddress.Any);
        var socket = new UdpSocket(local, 0, gate: null, isIPv6);
        var link = new Link(socket, relay);
        socket._dialing = (relay, link);
        return (socket, link);
    }

    public void Poll(ILinkListener listener)
    {
        _listener = listener;
        _manager.PollEvents();
        while (_ended.TryDequeue(out var ended))
            listener.Closed(ended.Link, ended.Cause);
    }

    public void Flush()
    {
        long now = Stopwatch.GetTimestamp();
        if (_dialing is { } dialing && now >= _nextQuestion)
        {
            _manager.SendUnconnectedMessage(Cookies.Ask(), dialing.Relay);
            _nextQuestion = now + (long)(QuestionPause.TotalSeconds * Stopwatch.Frequency);
        }
        _manager.ManualUpdate((float)Stopwatch.GetElapsedTime(_lastFlush, now).TotalMilliseconds);
        _lastFlush = now;
    }

    public void Dispose() => _manager.Stop(sendDisconnectMessages: false);

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request)
    {
        if (_gate is not null && _manager.ConnectedPeersCount <= Limits.Peers && _gate.Admits(request))
            request.Accept();
        else
            request.RejectForce();
    }

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint from, NetPacketReader reader,
        UnconnectedMessageType type)
    {
        if (type != UnconnectedMessageType.BasicMessage)
            return;

        if (_gate is not null)
        {
            _gate.Answer(_manager, reader.GetRemainingBytesSpan(), from);
        }
        else if (_dialing is { } dialing && from.Equals(dialing.Relay)
            && Cookies.TryRead(reader.GetRemainingBytesSpan(), out var cookie))
        {
            _dialing = null;
            dialing.Link.Peer = _manager.Connect(dialing.Relay, CookieGate.Request(cookie));
            dialing.Link.Peer.Tag = dialing.Link;
        }
    }

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer) => _listener?.Opened(LinkOf(peer));

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method) =>
        _listener?.Received(LinkOf(peer), reader.GetRemainingBytesSpan(),
            method == DeliveryMethod.Unreliable ? Delivery.Unreliable : Delivery.Reliable);

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        bool hasCause = info.Reason == DisconnectReason.RemoteConnectionClose && info.AdditionalData?.AvailableBytes == 1;
        var cause = hasCause ? (DisconnectCause)info.AdditionalData!.GetByte() : DisconnectCause.Unreachable;
        _ended.Enqueue((LinkOf(peer), cause));
    }

    static Link LinkOf(LiteNetPeer peer) => (Link)(peer.Tag ??= new Link(null, peer) { Peer = peer });

    /// <summary>A link to the other end, which on a client has no peer until the relay's cookie has come.</summary>
    sealed class Link(UdpSocket? dialer, IPEndPoint other) : ILink
    {
        public LiteNetPeer? Peer { get; set; }

        public int Backlog => Peer?.GetPacketsCountInReliableQueue(ordered: true) ?? 0;

        public string Origin { get; } = Household.Of(other.Address).ToString();

        public void Send(ReadOnlySpan<byte> packet, Delivery delivery) => Peer?.Send(packet,
            delivery == Delivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

        public void Close(DisconnectCause cause)
        {
            if (Peer is { } peer)
                peer.NetManager.DisconnectPeer(peer, [(byte)cause]);
            else if (dialer is not null)
                dialer._dialing = null;
        }
    }
}
