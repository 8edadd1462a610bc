namespace Ketra.Rooms;

/// <summary>Gathers the messages for one link into as few packets as will hold them.</summary>
internal sealed class Outbox(ILink link, Delivery delivery)
{
    const int LengthBytes = 2;

    readonly MessageWriter _packet = new();
    readonly int _capacity = delivery == Delivery.Reliable ? Limits.PacketBytes : Limits.UnreliablePacketBytes;

    public void Add(ReadOnlySpan<byte> message)
    {
        if (_packet.Length + LengthBytes + message.Length > _capacity)
            Flush();
        _packet.Block(message);
    }

    public void Flush()
    {
        if (_packet.Length > 0)
            link.Send(_packet.Written, delivery);
        _packet.Clear();
    }
}
