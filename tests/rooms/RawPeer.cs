using Ketra.Rooms;

namespace Ketra.Tests.Rooms;

/// <summary>Speaks the protocol by hand, without the client's good manners.</summary>
sealed class RawPeer : ILinkListener
{
    readonly MemoryLine line;
    DisconnectCause? cause;

    public RawPeer(
        World world,
        string version,
        MessageWriter firstRequest,
        int framesToWait = 2,
        string? origin = null,
        byte protocol = Limits.ProtocolVersion)
    {
        line = world.Network.AddLine(seed: 0, origin);
        Link = line.Connect("relay");
        Send(Message(MessageKind.Hello).Byte(protocol).Text("eu").Text(version).Double(10).Double(0).Written);
        Send(firstRequest.Written);
        world.Step(framesToWait);
    }

    public ILink Link { get; }

    /// <summary>How many positions have reached it; they are counted as its line is polled.</summary>
    public int Positions { get; private set; }

    readonly Dictionary<int, int> positionsFrom = [];
    readonly Dictionary<MessageKind, int> heard = [];

    /// <summary>How many positions from the player with this number have reached it, counted as <see cref="Positions"/>.</summary>
    public int PositionsFrom(int number)
    {
        line.Poll(this);
        return positionsFrom.GetValueOrDefault(number);
    }

    /// <summary>How many messages of this kind have reached it, counted as <see cref="Positions"/>.</summary>
    public int Heard(MessageKind kind)
    {
        line.Poll(this);
        return heard.GetValueOrDefault(kind);
    }

    public static MessageWriter Message(MessageKind kind) => new MessageWriter().Begin(kind);

    public static MessageWriter Enter(MessageWriter request) => request.Text("Mallory").Value(new PropertyTable());

    public void Send(ReadOnlySpan<byte> message) =>
        Link.Send(new MessageWriter().Block(message).Written, Delivery.Reliable);

    public void SendDatagram(ReadOnlySpan<byte> message) =>
        Link.Send(new MessageWriter().Block(message).Written, Delivery.Unreliable);

    public DisconnectCause? ClosedBy()
    {
        line.Poll(this);
        return cause;
    }

    void ILinkListener.Opened(ILink link) { }

    void ILinkListener.Received(ILink link, ReadOnlySpan<byte> packet, Delivery delivery)
    {
        for (var reader = new MessageReader(packet); !reader.AtEnd;)
        {
            var message = reader.Block();
            if (message.IsEmpty)
                continue;
            heard[(MessageKind)message[0]] = heard.GetValueOrDefault((MessageKind)message[0]) + 1;
            if (message is [(byte)MessageKind.Position, var sender, ..])
            {
                Positions++;
                positionsFrom[sender] = positionsFrom.GetValueOrDefault(sender) + 1;
            }
        }
    }

    void ILinkListener.Closed(ILink link, DisconnectCause why) => cause = why;
}
