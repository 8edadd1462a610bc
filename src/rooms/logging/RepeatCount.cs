namespace Ketra.Rooms;

/// <summary>
/// Lets the first line of each kind through, and counts those of its kind that follow it within a window, so that
/// something a peer can repeat as often as it likes costs the log a line, and then a count a window. Past a number of
/// kinds the rest share one count, so that the table stays small too. It may be used from several threads.
/// </summary>
/// <param name="window">Seconds from the first line of a kind to its count.</param>
/// <param name="others">The kind that stands for all those past the cap.</param>
/// <param name="summary">Told each kind whose window is over, and how many of it followed the first; outside the lock.</param>
public sealed class RepeatCount<TKey>(double window, int kinds, TKey others, Action<TKey, int> summary)
    where TKey : notnull
{
    readonly Lock gate = new();
    readonly Dictionary<TKey, Held> held = [];
    double nextDue = double.PositiveInfinity;

    /// <summary>True for the first of its kind in its window, which the caller writes; a repeat is only counted.</summary>
    /// <param name="now">Seconds on a clock that never runs backwards.</param>
    public bool IsFirst(TKey kind, double now)
    {
        lock (gate)
        {
            if (!held.ContainsKey(kind) && held.Count >= kinds)
                kind = others;
            if (held.TryGetValue(kind, out var since))
            {
                held[kind] = since with { Repeats = since.Repeats + 1 };
                return false;
            }
            held[kind] = new(now + window, 0);
            nextDue = Math.Min(nextDue, now + window);
            return true;
        }
    }

    /// <summary>
    /// Ends the windows that are over, and hands the count of each that had repeats to the summary; all of them from
    /// <see cref="double.PositiveInfinity"/>. Costs next to nothing before the first window ends, so it may run every frame.
    /// </summary>
    public void Tick(double now)
    {
        List<(TKey Kind, int Repeats)>? told = null;
        lock (gate)
        {
            if (now < nextDue)
                return;
            nextDue = double.PositiveInfinity;
            foreach (var (kind, since) in held)
            {
                if (now < since.Until)
                {
                    nextDue = Math.Min(nextDue, since.Until);
                    continue;
                }
                held.Remove(kind);
                if (since.Repeats > 0)
                    (told ??= []).Add((kind, since.Repeats));
            }
        }

        // Outside the lock, since writing a line can take a while, or come back here.
        if (told is null)
            return;
        foreach (var (kind, repeats) in told)
            summary(kind, repeats);
    }

    readonly record struct Held(double Until, int Repeats);
}
