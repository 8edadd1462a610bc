using System.Net;
using LiteNetLib;

namespace Ketra.Bench;

/// <summary>The least that a relay could do: pass every packet, unread, to the sender's fifteen neighbours.</summary>
internal sealed class BareForwarder : ILiteNetEventListener, IDisposable
{
    readonly LiteNetManager manager;

    public BareForwarder()
    {
        manager = new LiteNetManager(this) { AutoRecycle = true, UnsyncedEvents = true, IPv6Enabled = false };
        manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
    }

    public int Port => manager.LocalPort;

    public void OnConnectionRequest(LiteConnectionRequest request) => request.Accept();

    public void OnPeerConnected(LiteNetPeer peer) { }

    public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info) { }

    public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        var first = peer.Id - peer.Id % RelayBench.PlayersPerRoom;
        for (var id = first; id < first + RelayBench.PlayersPerRoom; id++)
        {
            if (id != peer.Id && manager.TryGetPeerById(id, out var neighbour))
                neighbour.Send(reader.GetRemainingBytesSpan(), method);
        }
    }

    public void Dispose() => manager.Stop();
}
