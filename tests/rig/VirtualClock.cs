namespace Ketra.Rig;

/// <summary>The time of a world: one frame passes with each step, and more when a test skips ahead.</summary>
public sealed class VirtualClock : TimeProvider, IClock
{
    static readonly DateTimeOffset Start = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    long frames;
    TimeSpan skipped;

    public TimeSpan Elapsed => skipped + TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / GameTime.FramesPerSecond);
    public DateTimeOffset Now => Start + Elapsed;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>Lets time pass without any frames, as for a device that sleeps.</summary>
    public void Skip(TimeSpan time) => skipped += time;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => Elapsed.Ticks;

    internal void Tick() => frames++;
}
