using System.Buffers.Binary;
using Ketra.Rooms;

namespace Ketra.Engine;

/// <summary>
/// A component whose state the network view beside it streams, reliably, from its controller to the rest.
/// </summary>
public interface IObserved
{
    /// <summary>Asked twenty times a second. Write the whole state, or nothing to send nothing.</summary>
    void WriteState(StateWriter writer);

    /// <summary>
    /// Reads what was written, in order, once <see cref="StateReader.Holds(ReadOnlySpan{ValueTag})"/> has said that it
    /// fits. A client that joins or returns reads the latest state first.
    /// </summary>
    void ReadState(StateReader reader);
}

/// <summary>Takes the values of one state.</summary>
public sealed class StateWriter
{
    readonly MessageWriter values = new();

    internal ReadOnlySpan<byte> Written => values.Written;

    public void Write(int value) => values.Tag(ValueTag.Int).Int(value);

    public void Write(float value) => values.Tag(ValueTag.Float).Float(value);

    public void Write(double value) => values.Tag(ValueTag.Double).Double(value);

    internal void Clear() => values.Clear();
}

/// <summary>
/// Hands out the values of one state, which its sender may have filled with anything. Read nothing until
/// <see cref="Holds(ReadOnlySpan{ValueTag})"/> has said that the state fits, so that one which does not changes nothing.
/// </summary>
/// <remarks>
/// A state reaches the reader only once every value in it is an int, a float or a double, and every number is finite.
/// A refusal costs no exception: the client counts it against the sender.
/// </remarks>
public ref struct StateReader
{
    MessageReader reader;
    readonly ref string? fault;

    internal StateReader(ReadOnlySpan<byte> values, ref string? fault)
    {
        reader = new(values);
        this.fault = ref fault;
    }

    /// <summary>True if what is left to read is just values of these types in this order; otherwise read nothing.</summary>
    public readonly bool Holds(params ReadOnlySpan<ValueTag> types) => Fits(types.Length, types, default);

    /// <summary>True if what is left to read is just <paramref name="count"/> values of that type.</summary>
    public readonly bool Holds(int count, ValueTag type) => Fits(count, [], type);

    public int ReadInt()
    {
        Expect(ValueTag.Int);
        return reader.Int();
    }

    public float ReadFloat()
    {
        Expect(ValueTag.Float);
        return reader.FiniteFloat();
    }

    public double ReadDouble()
    {
        Expect(ValueTag.Double);
        return reader.FiniteDouble();
    }

    /// <summary>Null for a state that a reader may be given, else what is wrong with it.</summary>
    internal static string? Fault(ReadOnlySpan<byte> values)
    {
        while (!values.IsEmpty)
        {
            var tag = (ValueTag)values[0];
            var size = Size(tag);
            if (size == 0)
                return WrongType;
            if (values.Length <= size)
                return "the state ends within a value";
            var number = values.Slice(1, size);
            var isFinite = tag switch
            {
                ValueTag.Float => float.IsFinite(BinaryPrimitives.ReadSingleLittleEndian(number)),
                ValueTag.Double => double.IsFinite(BinaryPrimitives.ReadDoubleLittleEndian(number)),
                _ => true,
            };
            if (!isFinite)
                return "a number is not finite";
            values = values[(1 + size)..];
        }
        return null;
    }

    const string WrongType = "a value has the wrong type";

    static int Size(ValueTag tag) => tag switch
    {
        ValueTag.Int or ValueTag.Float => 4,
        ValueTag.Double => 8,
        _ => 0,
    };

    // Takes the values that Fault has passed, and so needs no bounds of its own.
    readonly bool Fits(int count, ReadOnlySpan<ValueTag> types, ValueTag each)
    {
        var rest = reader.Rest;
        for (var i = 0; i < count; i++)
        {
            if (rest.IsEmpty)
                return Refuse("the state is too short");
            var tag = (ValueTag)rest[0];
            if (tag != (types.IsEmpty ? each : types[i]))
                return Refuse(WrongType);
            rest = rest[(1 + Size(tag))..];
        }
        return rest.IsEmpty || Refuse("the state is too long");
    }

    readonly bool Refuse(string why)
    {
        fault ??= why;
        return false;
    }

    // A reader that reads without asking first is told in the old way; the client counts that too.
    void Expect(ValueTag tag)
    {
        if ((ValueTag)reader.Byte() != tag)
            throw new ProtocolException(WrongType);
    }
}
