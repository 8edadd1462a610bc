namespace Ketra.Engine;

/// <summary>Time as the frames count it; it stands still while the application is paused.</summary>
public sealed class GameTime
{
    public const int FramesPerSecond = 60;
    public const float DeltaTime = 1f / FramesPerSecond;

    /// <summary>The number of the running frame; the first is 1.</summary>
    public long Frame { get; internal set; }

    /// <summary>Seconds since the application started.</summary>
    public double Now => (double)Frame / FramesPerSecond;

    /// <summary>How many frames a wait lasts: at least one, and not one more for the rounding of a float.</summary>
    public static long FramesIn(double seconds) => Math.Max(1, (long)Math.Ceiling(seconds * FramesPerSecond - 0.01));
}
