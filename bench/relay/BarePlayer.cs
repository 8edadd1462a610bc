/*
 * Connects one player to the bare forwarder and sends packets of two fixed sizes. The base class's
 * Step calls Poll, the sends and Flush in turn, and Poll passes this object as the listener for
 * the link's events.
 */
using Ketra.Rooms;

namespace Ketra.Bench;

/// <summary>Loads the bare forwarder with packets as large as the relay's players send.</summary>
internal sealed class BarePlayer : LoadPlayer, ILinkListener
{
    const int PositionBytes = 27;
    const int CallBytes = 35;

    readonly UdpDialer dialer;
    /// <summary>
    /// Shared by both kinds of packet; a position sends just its first 27 bytes.
    /// </summary>
    readonly byte[] packet = new byte[CallBytes];
    readonly ILink link;
    bool isOpen;

    public BarePlayer(string address, int index)
    {
        dialer = new UdpDialer(RelayBench.HouseholdOf(index));
        link = dialer.Connect(address);
    }

    public override bool IsReady => isOpen;

    public override void Leave() => link.Close(DisconnectCause.Requested);

    public void Opened(ILink link) => isOpen = true;

    public void Closed(ILink link, DisconnectCause cause) => isOpen = false;

    public void Received(ILink link, ReadOnlySpan<byte> packet, Delivery delivery)
    {
        // Only the length tells the two kinds apart, so the two sizes must differ.
        if (packet.Length == CallBytes)
            CountCall(BitConverter.ToInt64(packet));
        else
            PositionsReceived++;
    }

    protected override void Poll() => dialer.Poll(this);

    protected override void SendPosition() => link.Send(packet.AsSpan(0, PositionBytes), Delivery.Unreliable);

    protected override void SendCall(long timestamp)
    {
        // The timestamp fills the first eight bytes, where Received reads it back. Sender and
        // receiver share a process, and so a clock.
        BitConverter.TryWriteBytes(packet, timestamp);
        link.Send(packet, Delivery.Reliable);
    }

    protected override void Flush() => dialer.Flush();
}
