/*
 * Decodes one message by taking bytes off the front of a span, in the order in which MessageWriter
 * put them there. Every read goes through Bytes, which checks the length and moves Rest forward,
 * so a short message ends in a ProtocolException. Helpers take the reader by ref, since a copy
 * would move on alone, and End is for callers that allow nothing after the last field.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Ketra.Rooms;

/// <summary>Reads untrusted bytes; whatever is wrong with them ends in a <see cref="ProtocolException"/>.</summary>
public ref struct MessageReader(ReadOnlySpan<byte> bytes)
{
    public ReadOnlySpan<byte> Rest { get; private set; } = bytes;

    public readonly bool AtEnd => Rest.IsEmpty;

    public MessageKind Kind() => (MessageKind)Byte();

    public byte Byte() => Bytes(1)[0];

    public bool Bool() => Byte() != 0;

    /// <summary>
    /// Unsigned, so a length or count is 0 to 65,535 and never negative.
    /// </summary>
    public int Count() => BinaryPrimitives.ReadUInt16LittleEndian(Bytes(2));

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Bytes(4));

    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Bytes(8));

    public float Float() => BitConverter.Int32BitsToSingle(Int());

    public double Double() => BitConverter.Int64BitsToDouble(Long());

    public float FiniteFloat() => (float)Finite(Float());

    public double FiniteDouble() => Finite(Double());

    public Vector3 Point() => new(Coordinate(), Coordinate(), Coordinate());

    public Quaternion Rotation() => new(FiniteFloat(), FiniteFloat(), FiniteFloat(), FiniteFloat());

    public string Text() => Encoding.UTF8.GetString(Block());

    /// <summary>A short text that is safe to show and to log.</summary>
    public string Name()
    {
        string name = Text();
        return DisplayNames.Unfit(name) is { } fault ? throw new ProtocolException(fault) : name;
    }

    public ReadOnlySpan<byte> Block() => Bytes(Count());

    /// <summary>
    /// The result is a view of the message's memory, not a copy, so whoever keeps it copies it, as
    /// PropertyTable.ReadRaw does.
    /// </summary>
    public ReadOnlySpan<byte> Bytes(int count)
    {
        ProtocolException.Unless(count <= Rest.Length, "the message ends too early");
        var taken = Rest[..count];
        Rest = Rest[count..];
        return taken;
    }

    public readonly void End() => ProtocolException.Unless(AtEnd, "the message goes on past its end");

    float Coordinate()
    {
        float value = Float();
        // NaN fails this comparison as infinity does, so no separate check for finite numbers is
        // needed.
        ProtocolException.Unless(Math.Abs(value) <= Limits.Coordinate, "a point is out of the world");
        return value;
    }

    static double Finite(double value)
    {
        ProtocolException.Unless(double.IsFinite(value), "a number is not finite");
        return value;
    }
}
