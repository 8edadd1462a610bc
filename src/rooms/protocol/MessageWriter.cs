/*
 * Encodes one message into a growing buffer, in the little-endian layout that MessageReader takes
 * apart. Begin or Clear starts anew by setting Length to zero and keeps the buffer, so a span from
 * Written holds good only until the next change. Each append gets its place from Reserve, which
 * moves Length, and returns the writer so that calls can be chained.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Ketra.Rooms;

/// <summary>Builds one message at a time in a buffer that it reuses.</summary>
public sealed class MessageWriter
{
    byte[] _buffer = new byte[64];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, Length);

    public MessageWriter Clear()
    {
        Length = 0;
        return this;
    }

    public MessageWriter Begin(MessageKind kind) => Clear().Byte((byte)kind);

    public MessageWriter Byte(int value)
    {
        // A value outside 0 to 255 throws OverflowException instead of losing its high bits.
        Reserve(1)[0] = checked((byte)value);
        return this;
    }

    public MessageWriter Bool(bool value) => Byte(value ? 1 : 0);

    public MessageWriter Count(int value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), checked((ushort)value));
        return this;
    }

    public MessageWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
        return this;
    }

    public MessageWriter Long(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);
        return this;
    }

    public MessageWriter Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    public MessageWriter Double(double value) => Long(BitConverter.DoubleToInt64Bits(value));

    public MessageWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    public MessageWriter Rotation(Quaternion value) => Float(value.X).Float(value.Y).Float(value.Z).Float(value.W);

    public MessageWriter Text(string value)
    {
        int length = Encoding.UTF8.GetByteCount(value);
        // Count runs first, so the length lands before the text. It counts UTF-8 bytes, not
        // characters: "é" is written as 2 and two bytes.
        Encoding.UTF8.GetBytes(value, Count(length).Reserve(length));
        return this;
    }

    public MessageWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
        return this;
    }

    /// <summary>Appends bytes behind their length.</summary>
    public MessageWriter Block(ReadOnlySpan<byte> bytes) => Count(bytes.Length).Bytes(bytes);

    Span<byte> Reserve(int count)
    {
        // At least doubles, so that many small appends copy seldom: 10 bytes used of 64 and 100
        // more wanted gives 128, while 200 more gives 210.
        if (Length + count > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(Length + count, _buffer.Length * 2));
        Length += count;
        return _buffer.AsSpan(Length - count, count);
    }
}
