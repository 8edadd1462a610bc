namespace Ketra.Game.Profile;

/// <summary>The device's clock, which the player can set to anything.</summary>
public interface TimeService
{
    DateTime NowUTC();

    long NowTicks();
}

/// <summary>Reads the device's clock, and words countdowns.</summary>
public sealed class LocalTimeService(Application app) : TimeService
{
    /// <summary>As in "1h 2m 5s", without leading units that are zero; a negative span reads "0s".</summary>
    public static string FormatSeconds(TimeSpan span)
    {
        var hours = (long)span.TotalHours;
        return hours > 0 ? $"{hours}h {span.Minutes}m {span.Seconds}s"
            : span.Minutes > 0 ? $"{span.Minutes}m {span.Seconds}s"
            : $"{Math.Max(0, span.Seconds)}s";
    }

    public DateTime NowUTC() => app.Clock.Now.UtcDateTime;

    public long NowTicks() => app.Clock.Now.UtcTicks;
}
