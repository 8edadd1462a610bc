using Ketra.Rooms;

namespace Ketra.Engine;

/// <summary>
/// A component whose state the network view beside it streams, reliably, from its controller to the rest.
/// </summary>
public interface IObserved
{
    /// <summary>Asked twenty times a second. Write the whole state, or nothing to send nothing.</summary>
    void WriteState(StateWriter writer);

    /// <summary>Reads what was written, in order. A client that joins or returns reads the latest state first.</summary>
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

/// <summary>Hands out the values of one state. One that is missing, mistyped or not finite ends the reading.</summary>
public ref struct StateReader(ReadOnlySpan<byte> values)
{
    MessageReader reader = new(values);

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

    void Expect(ValueTag tag)
    {
        if ((ValueTag)reader.Byte() != tag)
            throw new ProtocolException("a value has the wrong type");
    }
}
