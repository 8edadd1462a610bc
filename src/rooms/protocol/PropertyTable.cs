namespace Ketra.Rooms;

/// <summary>Values under text keys, which keep their order of insertion across the wire.</summary>
public sealed class PropertyTable : OrderedDictionary<string, object?>
{
    /// <summary>The value under a key, or null when there is none.</summary>
    public object? Find(string key) => TryGetValue(key, out var value) ? value : null;

    public void Merge(PropertyTable changes)
    {
        foreach (var (key, value) in changes)
            this[key] = value;
    }

    /// <summary>Takes a table off the wire as it was sent, no larger than a room's properties may be.</summary>
    internal static byte[] ReadRaw(ref MessageReader reader)
    {
        var start = reader.Rest;
        reader.Skip(ValueTag.Table);
        int length = start.Length - reader.Rest.Length;
        ProtocolException.Unless(length <= Limits.RoomPropertyBytes, "the room properties are too large");
        return start[..length].ToArray();
    }

    /// <summary>Whether a table as sent holds every key of another with the same value, and perhaps more keys.</summary>
    internal static bool KeepsValuesOf(ReadOnlySpan<byte> before, ReadOnlySpan<byte> after)
    {
        var reader = new MessageReader(before);
        reader.Byte();
        for (int left = reader.Count(); left > 0; left--)
        {
            var key = reader.Block();
            reader.SkipValue();
            if (!TryFindValue(before, key, out var was) || !TryFindValue(after, key, out var now) || !was.SequenceEqual(now))
                return false;
        }
        return true;
    }

    // The value of a key as a client reads it: the last one, should the key come more than once.
    static bool TryFindValue(ReadOnlySpan<byte> table, ReadOnlySpan<byte> key, out ReadOnlySpan<byte> value)
    {
        var reader = new MessageReader(table);
        bool found = false;
        value = default;
        reader.Byte();
        for (int left = reader.Count(); left > 0; left--)
        {
            bool matches = reader.Block().SequenceEqual(key);
            var start = reader.Rest;
            reader.SkipValue();
            if (matches)
            {
                value = start[..(start.Length - reader.Rest.Length)];
                found = true;
            }
        }
        return found;
    }
}
