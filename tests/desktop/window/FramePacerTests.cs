/*
 * Checks that a steady sixty frames a second come out of uneven screen timing, with a cap on
 * catching up.
 */
using Ketra.Desktop;

namespace Ketra.Tests.Desktop;

public sealed class FramePacerTests
{
    /// <summary>
    /// At 4 pictures a second, 15 frames would be due each time; the cap of 5 leaves 40 * 5 = 200.
    /// </summary>
    [Theory]
    [InlineData(144, 600, 1)]
    [InlineData(60, 600, 1)]
    [InlineData(25, 600, 3)]
    [InlineData(4, 200, 5)]
    public void Ten_seconds_on_a_jittery_screen_run_sixty_frames_each_but_at_most_five_a_picture(
        int picturesPerSecond, int total, int most)
    {
        var pacer = new FramePacer(TimeSpan.Zero);

        int[] frames = [.. Enumerable.Range(1, 10 * picturesPerSecond)
            .Select(n => pacer.TakeFrames(TimeSpan.FromSeconds((double)n / picturesPerSecond + (n % 3 - 1) * 0.002)))];

        Assert.InRange(frames.Sum(), total - 1, total);
        Assert.Equal(most, frames.Max());
    }
}
