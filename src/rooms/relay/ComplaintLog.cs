namespace Ketra.Rooms;

/// <summary>
/// Writes the first of an address's complaints of one kind, and then how many more of it came within the minute, so
/// that a peer which is turned away over and over costs the log a few lines a minute.
/// </summary>
internal sealed class ComplaintLog(Action<string> log)
{
    const double Window = 60;

    // Addresses and faults counted at once; past that, the rest share one count, so that the table stays small too.
    const int Kinds = 1024;

    static readonly (string Origin, string Fault) Others = ("other addresses", "any fault");

    readonly Dictionary<(string Origin, string Fault), Held> _held = [];
    double _nextLook;

    public void Write(string origin, string fault, string line, double now)
    {
        var key = (origin, fault);
        if (!_held.ContainsKey(key) && _held.Count >= Kinds)
            key = Others;
        if (_held.TryGetValue(key, out var held))
        {
            held.Repeats++;
            return;
        }
        _held[key] = new Held { Until = now + Window };
        log(line);
    }

    /// <summary>Writes the counts of the minutes that have ended; all of them from <see cref="double.PositiveInfinity"/>.</summary>
    public void Summarise(double now)
    {
        if (now < _nextLook)
            return;
        if (double.IsFinite(now))
            _nextLook = now + 1;
        foreach (var (key, held) in _held)
        {
            if (now < held.Until)
                continue;
            _held.Remove(key);
            if (held.Repeats > 0)
                log($"{held.Repeats} more like it from {key.Origin} in the last minute: {key.Fault}.");
        }
    }

    sealed class Held
    {
        public double Until;
        public int Repeats;
    }
}
