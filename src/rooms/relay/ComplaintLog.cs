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

    readonly RepeatCount<(string Origin, string Fault)> repeats = new(Window, Kinds, ("other addresses", "any fault"),
        (kind, count) => log($"{count} more like it from {kind.Origin} in the last minute: {kind.Fault}."));

    /// <param name="now">Seconds on a clock that never runs backwards.</param>
    public void Write(string origin, string fault, string line, double now)
    {
        Summarise(now);
        if (repeats.IsFirst((origin, fault), now))
            log(line);
    }

    /// <summary>Writes the counts of the minutes that have ended; all of them from <see cref="double.PositiveInfinity"/>.</summary>
    public void Summarise(double now) => repeats.Tick(now);
}
