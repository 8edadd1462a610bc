namespace Ketra.Rooms;

/// <summary>
/// Writes the first of an address's complaints of one kind, and then how many more of it came within the minute, so
/// that a client which is turned away over and over costs the log a few lines a minute. The relay and the server's
/// web side both write through one; it may be called from several threads.
/// </summary>
/// <param name="log">Where the lines go; called outside the lock.</param>
public sealed class ComplaintLog(Action<string> log)
{
    const double Window = 60;

    /// <summary>Addresses and faults counted apart; the rest share one count, so that the table stays small.</summary>
    public const int Kinds = 1024;

    static readonly (string Origin, string Fault) Others = ("other addresses", "any fault");

    readonly Lock _gate = new();
    readonly Dictionary<(string Origin, string Fault), Held> _held = [];
    double _nextLook;

    /// <param name="now">Seconds on a clock that never runs backwards.</param>
    public void Write(string origin, string fault, string line, double now)
    {
        Summarise(now);
        lock (_gate)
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
        }
        log(line);
    }

    /// <summary>Writes the counts of the minutes that have ended; all of them from <see cref="double.PositiveInfinity"/>.</summary>
    public void Summarise(double now)
    {
        List<string>? lines = null;
        lock (_gate)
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
                    (lines ??= []).Add($"{held.Repeats} more like it from {key.Origin} in the last minute: {key.Fault}.");
            }
        }
        lines?.ForEach(log);
    }

    sealed class Held
    {
        public double Until;
        public int Repeats;
    }
}
