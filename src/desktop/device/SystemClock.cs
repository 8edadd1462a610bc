/*
 * Gives wall-clock time, and the time since construction, which changing the date cannot disturb.
 */
using System.Diagnostics;

namespace Ketra.Desktop;

/// <summary>The computer's own clocks.</summary>
public sealed class SystemClock : IClock
{
    readonly long start = Stopwatch.GetTimestamp();

    public DateTimeOffset Now => DateTimeOffset.Now;

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(start);
}
