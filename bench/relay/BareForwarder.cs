/*
 * Listens on a loopback port and copies each packet to the other members of the sender's group of
 * sixteen. The group follows from the peer's id alone, so no rooms are kept. Before connecting, a
 * client's question for a cookie arrives as an unconnected message and is answered from there.
 */
using System.Net;
using Ketra.Rooms;
using LiteNetLib;

namespace Ketra.Bench;

/// <summary>
/// The least that a relay could do: answer the client's question for a cookie, and pass every packet, unread, to the
/// sender's fifteen neighbours.
/// </summary>
internal sealed class BareForwarder : ILiteNetEventListener, IDisposable
{
    readonly LiteNetManager manager;
    readonly Cookies cookies = new(TimeProvider.System);

    public BareForwarder()
    {
        // Unsynced events are raised on the library's own threads as packets arrive, which is
        // needed because nothing here polls. With AutoRecycle a reader is only valid during its
        // callback.
        manager = new LiteNetManager(this)
        {
            AutoRecycle = true,
            UnsyncedEvents = true,
            IPv6Enabled = false,
            UnconnectedMessagesEnabled = true,
        };
        // Port 0 lets the system choose a free one, which Port then reports.
        manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
    }

    public int Port => manager.LocalPort;

    public void OnConnectionRequest(LiteConnectionRequest request) => request.Accept();

    public void OnPeerConnected(LiteNetPeer peer) { }

    public void OnNetworkReceiveUnconnected(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType type)
    {
        Span<byte> answer = stackalloc byte[Cookies.AnswerBytes];
        if (cookies.TryAnswer(reader.GetRemainingBytesSpan(), from, answer))
            manager.SendUnconnectedMessage(answer, from);
    }

    public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info) { }

    public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        // Peer 37 belongs to the group from 32 to 47. Ids without a connected peer are skipped
        // below.
        var first = peer.Id - peer.Id % RelayBench.PlayersPerRoom;
        for (var id = first; id < first + RelayBench.PlayersPerRoom; id++)
        {
            if (id != peer.Id && manager.TryGetPeerById(id, out var neighbour))
                neighbour.Send(reader.GetRemainingBytesSpan(), method);
        }
    }

    public void Dispose() => manager.Stop();
}
