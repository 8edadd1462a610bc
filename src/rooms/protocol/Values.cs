/*
 * Gives MessageWriter and MessageReader a self-describing form for values: a tag byte, then the
 * content, with arrays and tables holding further tagged values. Write, Read and Skip recurse over
 * that same layout, so a change to one needs the same change in the others. Each carries the
 * depth, which starts at 0, grows by one inside an array or table, and may not pass
 * Limits.Nesting. Read builds the value, while Skip only moves past it, which lets PropertyTable
 * compare and keep raw bytes.
 */
using System.Numerics;

namespace Ketra.Rooms;

/// <summary>The byte in front of a value that tells its type.</summary>
public enum ValueTag : byte
{
    /// <summary>
    /// The numbers go over the wire, so reordering the tags changes the protocol.
    /// </summary>
    Null,
    Bool,
    Int,
    Long,
    Float,
    Double,
    Text,
    Vector,
    Array,
    /// <summary>
    /// ReadTag refuses every tag above this one, so it must stay the highest.
    /// </summary>
    Table,
}

/// <summary>The wire form of the game's own values, each of which arrives with the type it was sent with.</summary>
public static class Values
{
    public static MessageWriter Tag(this MessageWriter writer, ValueTag tag) => writer.Byte((byte)tag);

    public static MessageWriter Value(this MessageWriter writer, object? value) => Write(writer, value, 0);

    public static object? Value(this ref MessageReader reader) => Read(ref reader, 0);

    /// <summary>
    /// The whole value is read before its type is checked, and a null value is refused too.
    /// </summary>
    public static object?[] Array(this ref MessageReader reader) =>
        reader.Value() as object?[] ?? throw new ProtocolException("an array was expected");

    public static PropertyTable Table(this ref MessageReader reader) =>
        reader.Value() as PropertyTable ?? throw new ProtocolException("a table was expected");

    /// <summary>Checks and passes over one value without building it.</summary>
    public static ValueTag SkipValue(this ref MessageReader reader) => Skip(ref reader, 0);

    public static void Skip(this ref MessageReader reader, ValueTag expected) =>
        ProtocolException.Unless(reader.SkipValue() == expected, "a value has the wrong type");

    /// <summary>
    /// The depth guard comes first, so even a null is refused at depth 9: eight arrays around a
    /// number can be sent, nine cannot. Types must match exactly, so a byte or an int[] throws.
    /// These are the caller's mistakes, hence ArgumentException and not ProtocolException.
    /// </summary>
    static MessageWriter Write(MessageWriter writer, object? value, int depth) => value switch
    {
        _ when depth > Limits.Nesting => throw new ArgumentException("The value is nested too deeply to send."),
        null => writer.Tag(ValueTag.Null),
        bool flag => writer.Tag(ValueTag.Bool).Bool(flag),
        int number => writer.Tag(ValueTag.Int).Int(number),
        long number => writer.Tag(ValueTag.Long).Long(number),
        float number => writer.Tag(ValueTag.Float).Float(number),
        double number => writer.Tag(ValueTag.Double).Double(number),
        string text => writer.Tag(ValueTag.Text).Text(text),
        Vector3 vector => writer.Tag(ValueTag.Vector).Vector(vector),
        object?[] array => WriteArray(writer, array, depth + 1),
        PropertyTable table => WriteTable(writer, table, depth + 1),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be sent."),
    };

    static MessageWriter WriteArray(MessageWriter writer, object?[] array, int depth)
    {
        writer.Tag(ValueTag.Array).Count(array.Length);
        foreach (object? element in array)
            Write(writer, element, depth);
        return writer;
    }

    static MessageWriter WriteTable(MessageWriter writer, PropertyTable table, int depth)
    {
        writer.Tag(ValueTag.Table).Count(table.Count);
        foreach (var (key, value) in table)
            Write(writer.Text(key), value, depth);
        return writer;
    }

    /// <summary>
    /// ReadTag has already refused unknown tags, so only Null reaches the last case.
    /// </summary>
    static object? Read(ref MessageReader reader, int depth) => ReadTag(ref reader, depth) switch
    {
        ValueTag.Bool => reader.Bool(),
        ValueTag.Int => reader.Int(),
        ValueTag.Long => reader.Long(),
        ValueTag.Float => reader.Float(),
        ValueTag.Double => reader.Double(),
        ValueTag.Text => reader.Text(),
        ValueTag.Vector => new Vector3(reader.Float(), reader.Float(), reader.Float()),
        ValueTag.Array => ReadArray(ref reader, depth + 1),
        ValueTag.Table => ReadTable(ref reader, depth + 1),
        _ => null,
    };

    static object?[] ReadArray(ref MessageReader reader, int depth)
    {
        int count = reader.Count();
        // Each element takes at least its tag byte, so a larger count cannot be honest. Checking
        // before the allocation keeps a message of a few bytes from claiming room for 65,535
        // elements.
        ProtocolException.Unless(count <= reader.Rest.Length, "an array is longer than its message");
        var array = new object?[count];
        for (int i = 0; i < count; i++)
            array[i] = Read(ref reader, depth);
        return array;
    }

    static PropertyTable ReadTable(ref MessageReader reader, int depth)
    {
        var table = new PropertyTable();
        // The key is read before its value, as WriteTable writes them. A key that comes twice
        // keeps its first place and takes its last value, which PropertyTable.TryFindValue matches
        // on raw bytes.
        for (int left = reader.Count(); left > 0; left--)
            table[reader.Text()] = Read(ref reader, depth);
        return table;
    }

    /// <summary>
    /// A table with "a" set to the int 5 is passed over as 11 bytes: tag 1, count 2, key 2 + 1,
    /// value 1 + 4.
    /// </summary>
    static ValueTag Skip(ref MessageReader reader, int depth)
    {
        var tag = ReadTag(ref reader, depth);
        if (tag is ValueTag.Array or ValueTag.Table)
        {
            for (int left = reader.Count(); left > 0; left--)
            {
                // Keys carry no tag, only a length and their bytes, so they are not skipped as
                // values.
                if (tag == ValueTag.Table)
                    reader.Block();
                Skip(ref reader, depth + 1);
            }
            return tag;
        }

        // For a text, Count has already taken the two length bytes, so the size covers only what
        // follows them.
        int size = tag switch
        {
            ValueTag.Bool => 1,
            ValueTag.Int or ValueTag.Float => 4,
            ValueTag.Long or ValueTag.Double => 8,
            ValueTag.Vector => 12,
            ValueTag.Text => reader.Count(),
            _ => 0,
        };
        reader.Bytes(size);
        return tag;
    }

    static ValueTag ReadTag(ref MessageReader reader, int depth)
    {
        // Bounds the recursion of both Read and Skip, whatever nesting the message claims.
        ProtocolException.Unless(depth <= Limits.Nesting, "a value is nested too deeply");
        var tag = (ValueTag)reader.Byte();
        ProtocolException.Unless(tag <= ValueTag.Table, "a value has an unknown type");
        return tag;
    }
}
