/*
 * Checks EdgeFilter.SmoothRow on two-colour pictures ten rows high, stored row after row in one
 * array. Picture paints them from a rule, and Smoothed filters them row by row into a new array,
 * so that the input stays for comparison.
 */
using Ketra.Desktop;

namespace Ketra.Tests.Desktop;

public sealed class EdgeFilterTests
{
    const uint Dark = 0xFF_20_40_60, Light = 0xFF_E0_C0_A0;

    [Theory]
    [InlineData(3)]
    [InlineData(37)]
    [InlineData(64)]
    public void Straight_edges_stay_sharp_at_any_width(int width)
    {
        uint[] level = Picture(width, (_, y) => y < 5), upright = Picture(width, (x, _) => x < width / 2);

        Assert.Equal(level, Smoothed(level, width));
        Assert.Equal(upright, Smoothed(upright, width));
    }

    [Fact]
    public void The_step_in_a_shallow_edge_becomes_a_ramp()
    {
        const int width = 37, step = 30, row = 5;
        uint[] jagged = Picture(width, (x, y) => y < (x < step ? row : row + 1));

        // Takes x from 27 to 32 in row 5, three pixels on each side of the step at 30: light
        // before it, dark from it on.
        uint[] ramp = Smoothed(jagged, width)[(row * width + step - 3)..][..6];

        Assert.Equal((Light, Dark), (ramp[0], ramp[^1]));
        // Light is the larger number, so this holds only if each pixel has a lower value than the
        // one before, with no two equal.
        Assert.Equal(ramp.OrderDescending().Distinct(), ramp);
    }

    static uint[] Picture(int width, Func<int, int, bool> isDark) =>
        [.. Enumerable.Range(0, width * 10).Select(i => isDark(i % width, i / width) ? Dark : Light)];

    static uint[] Smoothed(uint[] picture, int width)
    {
        uint[] smooth = new uint[picture.Length];
        for (int y = 0; y < picture.Length / width; y++)
            EdgeFilter.SmoothRow(picture, y, smooth.AsSpan(y * width, width));
        return smooth;
    }
}
