/*
 * Checks CookieGate against datagrams that a real LiteNetLib client has written, so the test
 * depends on the library's actual wire format. The client sends to a plain UDP socket that stands
 * where the relay would, and Next takes the raw bytes off it. Passed then hands those bytes to the
 * gate with a sender of the test's choosing and reports the length the gate leaves, where 0 means
 * refused. The Cookies that issue the cookie must be the ones the gate was built with.
 */
using System.Net;
using System.Net.Sockets;
using Ketra.Rooms;
using LiteNetLib;

namespace Ketra.Tests.Rooms;

/// <summary>The gate reads the UDP library's own datagrams, so this fails if a new version writes them anew.</summary>
public sealed class CookieGateTests : IDisposable
{
    readonly Cookies cookies = new(TimeProvider.System);
    readonly UdpClient relay = new(new IPEndPoint(IPAddress.Parse("127.50.0.1"), 0));
    readonly LiteNetManager client = new(new Deaf());

    /// <summary>
    /// Manual mode runs no thread of the library's own, so nothing is sent until Next calls
    /// ManualUpdate. Port 0 lets the system pick a free port, which the test reads back from
    /// LocalPort.
    /// </summary>
    public CookieGateTests() =>
        Assert.True(client.StartInManualMode(IPAddress.Parse("127.50.0.2"), IPAddress.IPv6Loopback, 0));

    public void Dispose()
    {
        client.Stop();
        relay.Dispose();
    }

    [Fact]
    public void The_gate_finds_the_cookie_in_a_connection_request_as_the_library_writes_it_and_passes_all_else()
    {
        var gate = new CookieGate(cookies);
        var sender = new IPEndPoint(IPAddress.Parse("127.50.0.2"), client.LocalPort);
        var relayAt = (IPEndPoint)relay.Client.LocalEndPoint!;

        // The question must be taken off the socket before Connect is called, since Next returns
        // whichever datagram waits first.
        client.SendUnconnectedMessage(Cookies.Ask(), relayAt);
        var question = Next();
        client.Connect(relayAt, CookieGate.Request(CookieFor(sender)));
        var request = Next();

        Assert.Equal(request.Length, Passed(gate, request, sender));
        // A cookie holds for the address and port it was issued to, so the same bytes from the
        // next port are refused.
        Assert.Equal(0, Passed(gate, request, new IPEndPoint(sender.Address, sender.Port + 1)));
        // One flipped bit in the last byte, where the cookie lies, is enough for a refusal even
        // from the right sender.
        request[^1] ^= 1;
        Assert.Equal(0, Passed(gate, request, sender));
        Assert.Equal(question.Length, Passed(gate, question, new IPEndPoint(sender.Address, sender.Port + 1)));
    }

    byte[] CookieFor(IPEndPoint sender)
    {
        var answer = new byte[Cookies.AnswerBytes];
        Assert.True(cookies.TryAnswer(Cookies.Ask(), sender, answer));
        Assert.True(Cookies.TryRead(answer, out var cookie));
        return cookie.ToArray();
    }

    /// <summary>The next datagram that the client sends, flushing it meanwhile as its socket does.</summary>
    byte[] Next()
    {
        Assert.True(SpinWait.SpinUntil(() =>
        {
            client.ManualUpdate(15);
            return relay.Available > 0;
        }, TimeSpan.FromSeconds(10)));
        IPEndPoint? from = null;
        return relay.Receive(ref from);
    }

    /// <summary>How much of the datagram the gate lets the library read.</summary>
    static int Passed(CookieGate gate, byte[] datagram, IPEndPoint from)
    {
        // The gate gets a copy, because it takes the array by reference and the test passes the
        // same request again.
        var (data, length) = (datagram.ToArray(), datagram.Length);
        gate.ProcessInboundPacket(ref from, ref data, ref length);
        return length;
    }

    sealed class Deaf : ILiteNetEventListener
    {
        public void OnConnectionRequest(LiteConnectionRequest request) { }
        public void OnMessageDelivered(LiteNetPeer peer, object userData) { }
        public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }
        public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }
        public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod) { }
        public void OnNetworkReceiveUnconnected(IPEndPoint from, NetPacketReader data, UnconnectedMessageType type) { }
        public void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress) { }
        public void OnPeerConnected(LiteNetPeer peer) { }
        public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo) { }
    }
}
