/*
 * Simulates a connection inside one process, with delay and loss taken from the line. Sending puts
 * a copy, stamped with its arrival time, straight into the other end's queues, and polling that
 * end hands over what is due by the line's clock. Opening and closing are reported by polls too,
 * so nothing reaches a listener between them.
 */
namespace Ketra.Rooms;

/// <summary>One end of an in-memory connection, holding the packets that are on their way to it.</summary>
internal sealed class MemoryLink(MemoryLine line) : ILink
{
    readonly Queue<Packet> _reliable = new();
    readonly PriorityQueue<Packet, double> _unreliable = new();
    MemoryLink _other = null!;
    double _opensAt;
    bool _opened;
    bool _closed;
    (double Arrival, DisconnectCause Cause)? _farewell;

    public int Backlog => _other._reliable.Count;

    // Both ends name the client's line, which is all that the relay asks about.
    public string Origin => line.Origin;

    public static (MemoryLink Near, MemoryLink Far) Pair(MemoryLine line)
    {
        // The far end opens after one trip and the near end after a round trip: with a delay of
        // 0.1, at 0.1 and 0.2 seconds from now.
        var near = new MemoryLink(line) { _opensAt = line.Now + 2 * line.Delay };
        near._other = new MemoryLink(line) { _opensAt = line.Now + line.Delay, _other = near };
        return (near, near._other);
    }

    public static void Poll(List<MemoryLink> links, ILinkListener listener)
    {
        // Indexed, since a listener may connect anew and so lengthen the list during the loop.
        for (int i = 0; i < links.Count; i++)
            links[i].Poll(listener);
        links.RemoveAll(static link => link._closed);
    }

    public void Send(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (_closed || _other._closed || line.Arrival(delivery) is not { } arrival)
            return;

        var copy = new Packet(line.Packets.Rent(packet.Length), packet.Length, arrival);
        packet.CopyTo(copy.Buffer);
        if (delivery == Delivery.Reliable)
            _other._reliable.Enqueue(copy);
        else if (_other._unreliable.Count < Limits.BacklogPackets)
            _other._unreliable.Enqueue(copy, arrival);
    }

    public void Close(DisconnectCause cause)
    {
        if (_closed)
            return;

        _closed = true;
        if (line.IsCut)
        {
            // Nobody is left to resend what the cut swallowed, and the other end hears only once it is over.
            _other._reliable.Clear();
            // An end that never opened is dropped without its listener hearing of it.
            _other._closed |= !_other._opened;
        }
        _other._farewell = (line.Now + line.Delay, cause);
    }

    void Poll(ILinkListener listener)
    {
        double now = line.Now;
        if (_closed || line.IsCut || now < _opensAt)
            return;

        if (!_opened)
        {
            _opened = true;
            listener.Opened(this);
        }
        // Only the head is looked at, which keeps the order: if arrivals are 0.5 and then 0.3,
        // both wait until 0.5. The listener may close the link, hence the check each time.
        while (!_closed && _reliable.TryPeek(out var next) && next.Arrival <= now)
            Deliver(_reliable.Dequeue(), listener, Delivery.Reliable);
        while (!_closed && _unreliable.TryPeek(out _, out double arrival) && arrival <= now)
            Deliver(_unreliable.Dequeue(), listener, Delivery.Unreliable);

        // A farewell waits until the reliable packets sent before it are delivered; unreliable
        // ones still under way are lost.
        if (!_closed && _reliable.Count == 0 && _farewell is { } farewell && farewell.Arrival <= now)
        {
            _closed = true;
            listener.Closed(this, farewell.Cause);
        }
    }

    void Deliver(Packet packet, ILinkListener listener, Delivery delivery)
    {
        // The buffer goes back to the pool afterwards, so the listener must not keep the span. A
        // rented buffer may be longer than its packet.
        listener.Received(this, packet.Buffer.AsSpan(0, packet.Length), delivery);
        line.Packets.Return(packet.Buffer);
    }

    readonly record struct Packet(byte[] Buffer, int Length, double Arrival);
}
