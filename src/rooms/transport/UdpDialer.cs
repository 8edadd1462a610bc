/*
 * Connects in two stages, so that the caller need not wait for a name lookup: Connect starts the
 * lookup and returns an Attempt at once, and the next Poll after the lookup has ended opens the
 * UdpSocket. The Attempt is the link that the caller holds and also the listener on that socket,
 * so events reach the caller with the Attempt as their link. The caller must keep calling both
 * Poll and Flush, since Flush sends the cookie question without which no link opens.
 */
using System.Net;
using System.Net.Sockets;

namespace Ketra.Rooms;

/// <summary>Reaches relays over UDP, one at a time. It holds a socket only while a link is open.</summary>
/// <param name="from">The local address to send from, if not the one that the system picks.</param>
public sealed class UdpDialer(IPAddress? from = null) : IClientTransport
{
    Attempt? _current;

    public ILink Connect(string address)
    {
        _current?.Close(DisconnectCause.Requested);
        return _current = new Attempt(ResolveAsync(address), from);
    }

    public void Poll(ILinkListener listener) => _current?.Poll(listener);

    public void Flush() => _current?.Flush();

    static async Task<IPEndPoint?> ResolveAsync(string address)
    {
        if (!RelayAddress.TryParse(address, out string host, out int port))
            return null;
        try
        {
            var found = await Dns.GetHostAddressesAsync(host).ConfigureAwait(false);
            var best = found.MinBy(ip => ip.AddressFamily != AddressFamily.InterNetwork);
            return best is null ? null : new IPEndPoint(best, port);
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Stands for a link from before the host's name is looked up, which must not hold up a frame.</summary>
    sealed class Attempt(Task<IPEndPoint?> lookup, IPAddress? from) : ILink, ILinkListener
    {
        (UdpSocket Socket, ILink Link)? _open;
        ILinkListener? _polling;
        bool _closed;

        public int Backlog => _open?.Link.Backlog ?? 0;

        public string Origin => _open?.Link.Origin ?? "";

        public void Poll(ILinkListener listener)
        {
            if (_closed || !lookup.IsCompleted)
                return;
            if (_open is null && !TryOpen())
            {
                // Set before the callback, so that the failure is reported once and later polls
                // return early.
                _closed = true;
                listener.Closed(this, DisconnectCause.Unreachable);
                return;
            }

            _polling = listener;
            _open!.Value.Socket.Poll(this);
            _polling = null;
            ReleaseIfClosed();
        }

        public void Flush() => _open?.Socket.Flush();

        public void Send(ReadOnlySpan<byte> packet, Delivery delivery) => _open?.Link.Send(packet, delivery);

        public void Close(DisconnectCause cause)
        {
            // Before the socket is open there is only the flag to set, and it keeps a later Poll
            // from opening one.
            _open?.Link.Close(cause);
            _closed = true;
            ReleaseIfClosed();
        }

        void ILinkListener.Opened(ILink link) => _polling!.Opened(this);

        void ILinkListener.Received(ILink link, ReadOnlySpan<byte> packet, Delivery delivery) =>
            _polling!.Received(this, packet, delivery);

        void ILinkListener.Closed(ILink link, DisconnectCause cause)
        {
            _closed = true;
            _polling!.Closed(this, cause);
        }

        bool TryOpen()
        {
            try
            {
                _open = lookup.Result is { } relay ? UdpSocket.Dial(relay, from) : null;
                return _open is not null;
            }
            catch (IOException)
            {
                return false;
            }
        }

        void ReleaseIfClosed()
        {
            // A listener may call Close from inside a callback, while the socket is still being
            // polled; disposal then waits until Poll has cleared _polling and calls here again.
            if (!_closed || _polling is not null)
                return;
            _open?.Socket.Dispose();
            _open = null;
        }
    }
}
