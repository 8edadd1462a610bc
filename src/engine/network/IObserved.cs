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
/// A state fits when it is just values of the types asked for, in that order, and every number is finite; that one look
/// at its bytes is all the checking there is. A refusal costs no exception: the client counts it against the sender.
/// </remarks>
public ref struct StateReader
{
    const string WrongType = "a value has the wrong type";

    MessageReader reader;
    readonly ref string? fault;
    bool fits;

    internal StateReader(ReadOnlySpan<byte> values, ref string? fault)
    {
        reader = new(values);
        this.fault = ref fault;
    }

    /// <summary>True if what is left to read is just values of these types in this order; otherwise read nothing.</summary>
    public bool Holds(params ReadOnlySpan<ValueTag> types) => fits = Fits(types.Length, types, default);

    /// <summary>True if what is left to read is just <paramref name="count"/> values of that type.</summary>
    public bool Holds(int count, ValueTag type) => fits = Fits(count, [], type);

    public int ReadInt()
    {
        SkipTag();
        return reader.Int();
    }

    public float ReadFloat()
    {
        SkipTag();
        return reader.Float();
    }

    public double ReadDouble()
    {
        SkipTag();
        return reader.Double();
    }

    // Holds has compared it with the one asked for.
    void SkipTag()
    {
        if (!fits)
            throw new InvalidOperationException("A state is read only once Holds has said that it fits.");
        reader.Byte();
    }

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
            var size = tag switch
            {
                ValueTag.Int or ValueTag.Float => 4,
                ValueTag.Double => 8,
                _ => -1,
            };
            if (size < 0)
                return Refuse(WrongType);
            if (rest.Length <= size)
                return Refuse("the state ends within a value");
            var number = rest.Slice(1, size);
            var isFinite = tag switch
            {
                ValueTag.Float => float.IsFinite(BinaryPrimitives.ReadSingleLittleEndian(number)),
                ValueTag.Double => double.IsFinite(BinaryPrimitives.ReadDoubleLittleEndian(number)),
                _ => true,
            };
            if (!isFinite)
                return Refuse("a number is not finite");
            rest = rest[(1 + size)..];
        }
        return rest.IsEmpty || Refuse("the state is too long");
    }

    readonly bool Refuse(string why)
    {
        fault ??= why;
        return false;
    }
}
