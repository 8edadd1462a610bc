using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;
using LiteNetLib.Utils;

namespace Ketra.Rooms;

/// <summary>
/// The relay's door for UDP connections: it answers a client's question for a cookie, and lets through only the
/// connection requests that carry a fresh cookie for their own sender. A request without one may be one of any number
/// that name addresses which will never answer, so it is dropped unanswered and the relay keeps nothing for it.
/// </summary>
/// <remarks>
/// It sits below the UDP library and drops such a request before the library reads it. The library takes a newer
/// request from a connected address and port as that peer coming back, and ends the peer's connection whether or not
/// it then accepts the request; so without this, a request forged in a player's name would cut the player off.
/// </remarks>
public sealed class CookieGate(Cookies cookies) : PacketLayerBase(0)
{
    // Tells our clients' requests from those of other programs that speak the same library.
    const string Key = "ketra-rooms";

    // As the library writes its datagrams: the low five bits of the first byte give the type, and 6 asks to connect.
    const int TypeBits = 0x1F;
    const int ConnectionRequest = 6;

    /// <summary>What a client puts in its connection request; the cookie comes last, so it ends the datagram.</summary>
    public static NetDataWriter Request(ReadOnlySpan<byte> cookie)
    {
        var request = new NetDataWriter();
        request.Put(Key);
        request.Put(cookie.ToArray());
        return request;
    }

    /// <summary>Sends the sender a cookie if the message asks for one.</summary>
    public void Answer(LiteNetManager manager, ReadOnlySpan<byte> question, IPEndPoint sender)
    {
        Span<byte> answer = stackalloc byte[Cookies.AnswerBytes];
        if (cookies.TryAnswer(question, sender, answer))
            manager.SendUnconnectedMessage(answer, sender);
    }

    /// <summary>Whether a request that came through is one of ours, with the cookie as its whole remainder.</summary>
    public bool Admits(LiteConnectionRequest request)
    {
        var data = request.Data;
        return data.TryGetString(out string key) && key == Key
            && cookies.IsValid(data.GetRemainingBytesSpan(), request.RemoteEndPoint);
    }

    public override void ProcessInboundPacket(ref IPEndPoint from, ref byte[] data, ref int length)
    {
        if (length > 0 && (data[0] & TypeBits) == ConnectionRequest
            && (length < Cookies.Bytes || !cookies.IsValid(data.AsSpan(length - Cookies.Bytes, Cookies.Bytes), from)))
            length = 0;
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint to, ref byte[] data, ref int offset, ref int length)
    {
    }
}
