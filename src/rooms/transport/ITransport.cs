namespace Ketra.Rooms;

/// <summary>Whether a packet arrives surely and in order, or perhaps and at any time.</summary>
public enum Delivery
{
    Reliable,
    Unreliable,
}

/// <summary>One end of a connection.</summary>
public interface ILink
{
    /// <summary>The packets that are still waiting to get through to the other end.</summary>
    int Backlog { get; }

    /// <summary>
    /// Where the other end is, as limits for one household see it: its IP address, or the 48-bit network of an IPv6
    /// one, since a household may be handed a whole such network.
    /// </summary>
    string Origin { get; }

    void Send(ReadOnlySpan<byte> packet, Delivery delivery);

    /// <summary>Ends the link at once; the other end hears of it if it can be reached.</summary>
    void Close(DisconnectCause cause);
}

/// <summary>Hears what a poll of a transport brings.</summary>
public interface ILinkListener
{
    void Opened(ILink link);

    /// <summary>An unreliable packet may come from anyone who can write the sender's address on a datagram.</summary>
    void Received(ILink link, ReadOnlySpan<byte> packet, Delivery delivery);

    void Closed(ILink link, DisconnectCause cause);
}

/// <summary>Carries packets. It has no thread of its own: nothing happens between its calls.</summary>
public interface ITransport
{
    void Poll(ILinkListener listener);

    /// <summary>Puts what was sent since the last flush on its way.</summary>
    void Flush();
}

/// <summary>A transport that can open a link to a relay.</summary>
public interface IClientTransport : ITransport
{
    /// <summary>Starts to open a link to "host:port"; a later poll reports it as opened or closed.</summary>
    ILink Connect(string address);
}
