using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Ketra.Rooms;

/// <summary>One UDP socket and the links on it. A relay listens on one; a client opens one for each link.</summary>
public sealed class UdpSocket : ITransport, ILiteNetEventListener, IDisposable
{
    const string Key = "ketra-rooms";
    const int FragmentsPerPacket = 2 * Limits.PacketBytes / Limits.UnreliablePacketBytes;
    const int DatagramsPerPoll = 4096;

    readonly LiteNetManager _manager;
    readonly bool _accepts;

    // Links also end outside a poll, when they are closed here or time out in a flush; the listener hears at the next.
    readonly Queue<(Link Link, DisconnectCause Cause)> _ended = new();
    ILinkListener? _listener;
    long _lastFlush = Stopwatch.GetTimestamp();

    static UdpSocket() => NetDebug.Logger = new DatagramComplaints();

    UdpSocket(IPAddress address, int port, bool accepts, bool withIPv6)
    {
        _accepts = accepts;
        _manager = new LiteNetManager(this)
        {
            AutoRecycle = true,
            IPv6Enabled = withIPv6,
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
    public static UdpSocket Listen(int port, bool loopbackOnly) =>
        new(loopbackOnly ? IPAddress.Loopback : IPAddress.Any, port, accepts: true, withIPv6: !loopbackOnly);

    internal static (UdpSocket Socket, ILink Link) Dial(IPEndPoint relay, IPAddress? from)
    {
        bool isIPv6 = relay.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6;
        var local = from ?? (IPAddress.IsLoopback(relay.Address) ? IPAddress.Loopback : IPAddress.Any);
        var socket = new UdpSocket(local, 0, accepts: false, isIPv6);
        return (socket, LinkOf(socket._manager.Connect(relay, Key)));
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
        _manager.ManualUpdate((float)Stopwatch.GetElapsedTime(_lastFlush, now).TotalMilliseconds);
        _lastFlush = now;
    }

    public void Dispose() => _manager.Stop(sendDisconnectMessages: false);

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request)
    {
        if (_accepts && _manager.ConnectedPeersCount <= Limits.Peers)
            request.AcceptIfKey(Key);
        else
            request.RejectForce();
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

    static Link LinkOf(LiteNetPeer peer) => (Link)(peer.Tag ??= new Link(peer));

    sealed class Link(LiteNetPeer peer) : ILink
    {
        public int Backlog => peer.GetPacketsCountInReliableQueue(ordered: true);

        public string Origin { get; } = Household.Of(peer.Address).ToString();

        public void Send(ReadOnlySpan<byte> packet, Delivery delivery) =>
            peer.Send(packet, delivery == Delivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

        public void Close(DisconnectCause cause) => peer.NetManager.DisconnectPeer(peer, [(byte)cause]);
    }
}
