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
}
