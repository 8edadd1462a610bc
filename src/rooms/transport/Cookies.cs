using System.Buffers.Binary;
using System.Net;
using System.Security.Cryptography;

namespace Ketra.Rooms;

/// <summary>
/// A relay's proof that a client receives at the address it sends from. Anyone can write another's address on a
/// datagram, so the relay spends nothing on a connection until its request carries a cookie that was sent to that
/// address and port: a keyed hash of them and of the time, which the relay need not remember.
/// </summary>
public sealed class Cookies(TimeProvider time)
{
    public const int Bytes = 16;

    // The question is as large as the answer, so that the relay sends no more than it gets to whatever address
    // the question claims to come from.
    public const int AnswerBytes = 4 + Bytes;

    static ReadOnlySpan<byte> Question => "KRC?"u8;
    static ReadOnlySpan<byte> Answer => "KRC!"u8;

    readonly byte[] _key = RandomNumberGenerator.GetBytes(32);

    public static byte[] Ask()
    {
        var question = new byte[AnswerBytes];
        Question.CopyTo(question);
        return question;
    }

    /// <summary>Writes what the relay answers to a question from the sender; false if it answers nothing.</summary>
    public bool TryAnswer(ReadOnlySpan<byte> question, IPEndPoint sender, Span<byte> answer)
    {
        if (question.Length < AnswerBytes || !question.StartsWith(Question))
            return false;

        Answer.CopyTo(answer);
        Make(sender, Window(), answer[Answer.Length..AnswerBytes]);
        return true;
    }

    /// <summary>Finds the cookie in a relay's answer.</summary>
    public static bool TryRead(ReadOnlySpan<byte> answer, out ReadOnlySpan<byte> cookie)
    {
        cookie = answer.Length == AnswerBytes && answer.StartsWith(Answer) ? answer[Answer.Length..] : default;
        return !cookie.IsEmpty;
    }

    /// <summary>Whether the cookie was made for this sender in this window of time or the one before.</summary>
    public bool IsValid(ReadOnlySpan<byte> cookie, IPEndPoint sender)
    {
        if (cookie.Length != Bytes)
            return false;

        Span<byte> expected = stackalloc byte[Bytes];
        long window = Window();
        for (long age = 0; age <= 1; age++)
        {
            Make(sender, window - age, expected);
            if (CryptographicOperations.FixedTimeEquals(cookie, expected))
                return true;
        }
        return false;
    }

    long Window() => (long)(time.GetTimestamp() / (double)time.TimestampFrequency / Limits.CookieLife);

    void Make(IPEndPoint sender, long window, Span<byte> cookie)
    {
        // The same address reads the same whether it came in over IPv4 or as IPv4 mapped into IPv6.
        Span<byte> input = stackalloc byte[8 + 16 + 2];
        BinaryPrimitives.WriteInt64LittleEndian(input, window);
        sender.Address.MapToIPv6().TryWriteBytes(input[8..24], out _);
        BinaryPrimitives.WriteUInt16LittleEndian(input[24..], (ushort)sender.Port);

        Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(_key, input, hash);
        hash[..Bytes].CopyTo(cookie);
    }
}
