namespace Ketra.Rooms;

/// <summary>How many of something each origin holds, for the limits that one household must not exceed.</summary>
internal sealed class Tally
{
    readonly Dictionary<string, int> _counts = [];

    public int this[string origin] => _counts.GetValueOrDefault(origin);

    public void Add(string origin) => _counts[origin] = this[origin] + 1;

    public void Remove(string origin)
    {
        if (this[origin] > 1)
            _counts[origin]--;
        else
            _counts.Remove(origin);
    }

    public void Clear() => _counts.Clear();
}
