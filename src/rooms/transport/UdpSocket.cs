using System.Diagnostics;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;
using LiteNetLib.Utils;

namespace Ketra.Rooms;

/// <summary>One UDP socket and the links on it. A relay listens on one; a client opens one for each link.</summary>
public sealed class UdpSocket : ITransport, ILiteNetEventListener, IDisposable
{
    const string Key = "ketra-rooms";
    const int FragmentsPerPacket = 2 * Limits.PacketBytes / Limits.UnreliablePacketBytes;
    const int DatagramsPerPoll = 4096;

    // A client asks again this often while no cookie has come, until its connection gives up.
    static readonly TimeSpan QuestionPause = TimeSpan.FromSeconds(0.5);

    readonly LiteNetManager _manager;

    // Only a relay has them, and a client only ever connects to a relay.
    readonly Cookies? _cookies;

    // Links also end outside a poll, when they are closed here or time out in a flush; the listener hears at the next.
    readonly Queue<(Link Link, DisconnectCause Cause)> _ended = new();
    ILinkListener? _listener;
    long _lastFlush = Stopwatch.GetTimestamp();

    // A client's link before the relay has sent it a cookie, and when it is to ask for one again.
    (IPEndPoint Relay, Link Link)? _dialing;
    long _nextQuestion;

    static UdpSocket() => NetDebug.Logger = new DatagramComplaints();

    UdpSocket(IPAddress address, int port, Cookies? cookies, bool withIPv6)
    {
        _cookies = cookies;
        _manager = new LiteNetManager(this, cookies is null ? null : new CookieCheck(cookies))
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
        new(loopbackOnly ? IPAddress.Loopback : IPAddress.Any, port, new Cookies(time ?? TimeProvider.System),
            withIPv6: !loopbackOnly);

    /// <summary>Asks the relay for a cookie first, and opens the link with it once it comes.</summary>
    internal static (UdpSocket Socket, ILink Link) Dial(IPEndPoint relay, IPAddress? from)
    {
        bool isIPv6 = relay.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6;
        var local = from ?? (IPAddress.IsLoopback(relay.Address) ? IPAddress.Loopback : IPAddress.Any);
        var socket = new UdpSocket(local, 0, cookies: null, isIPv6);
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

    // A request without a fresh cookie for its own address is dropped unanswered: it may be one of any number that
    // name addresses which will never answer, and the relay keeps nothing for those.
    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request)
    {
        var data = request.Data;
        if (_cookies is not null && _manager.ConnectedPeersCount <= Limits.Peers
            && data.TryGetString(out string key) && key == Key
            && _cookies.IsValid(data.GetRemainingBytesSpan(), request.RemoteEndPoint))
            request.Accept();
        else
            request.RejectForce();
    }

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint from, NetPacketReader reader,
        UnconnectedMessageType type)
    {
        if (type != UnconnectedMessageType.BasicMessage)
            return;

        Span<byte> answer = stackalloc byte[Cookies.AnswerBytes];
        if (_cookies is not null)
        {
            if (_cookies.TryAnswer(reader.GetRemainingBytesSpan(), from, answer))
                _manager.SendUnconnectedMessage(answer, from);
        }
        else if (_dialing is { } dialing && from.Equals(dialing.Relay)
            && Cookies.TryRead(reader.GetRemainingBytesSpan(), out var cookie))
        {
            _dialing = null;
            var request = new NetDataWriter();
            request.Put(Key);
            request.Put(cookie.ToArray());
            dialing.Link.Peer = _manager.Connect(dialing.Relay, request);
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

    /// <summary>
    /// Drops a connection request without a fresh cookie for its sender before the library reads it. The library
    /// takes a newer request from a connected address and port as that peer coming back, and ends the peer's
    /// connection whether or not it then accepts the request; so without this, a request forged in a player's name
    /// would cut the player off.
    /// </summary>
    sealed class CookieCheck(Cookies cookies) : PacketLayerBase(0)
    {
        // As seen on the wire: the low five bits of a datagram's first byte give its type, and 6 asks to connect.
        // The cookie ends the request, as the client writes it.
        const int TypeBits = 0x1F;
        const int ConnectionRequest = 6;

        public override void ProcessInboundPacket(ref IPEndPoint from, ref byte[] data, ref int length)
        {
            if (length > 0 && (data[0] & TypeBits) == ConnectionRequest
                && (length < Cookies.Bytes || !cookies.IsValid(data.AsSpan(length - Cookies.Bytes, Cookies.Bytes), from)))
                length = 0;
        }

        public override void ProcessOutBoundPacket(ref IPEndPoint to, ref byte[] data, ref int offset, ref int length)
        {
        }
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
