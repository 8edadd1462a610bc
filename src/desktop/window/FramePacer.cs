namespace Ketra.Desktop;

/// <summary>Turns real time into whole frames of 1/60 s.</summary>
public sealed class FramePacer(TimeSpan start)
{
    public const int MaxFramesPerPicture = 5;

    // A frame may run this early or late, in frames, so that a 60 Hz screen's jitter does not skip and double them.
    const double Slack = 0.25;

    TimeSpan last = start;
    double owed;

    public TimeSpan UntilNextFrame => TimeSpan.FromSeconds(Math.Max(0, 1 - Slack - owed) / GameTime.FramesPerSecond);

    /// <summary>How many frames to run now; time beyond the most for one picture is dropped.</summary>
    public int TakeFrames(TimeSpan now)
    {
        owed = Math.Min(owed + (now - last).TotalSeconds * GameTime.FramesPerSecond, MaxFramesPerPicture);
        last = now;
        int frames = owed < 1 - Slack ? 0 : Math.Max(1, (int)owed);
        owed -= frames;
        return frames;
    }

    /// <summary>Forgets the time that has passed, as after a pause.</summary>
    public void Skip(TimeSpan now) => (last, owed) = (now, 0);
}
