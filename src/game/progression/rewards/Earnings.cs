namespace Ketra.Game.Progression;

/// <summary>
/// The arithmetic of what a player earns and keeps: a gain is never negative, and a count stops at the largest number
/// that it can hold instead of wrapping round to a negative one.
/// </summary>
public static class Earnings
{
    /// <summary>The count with a gain added; a gain of zero or less leaves it as it is.</summary>
    public static int Add(int count, long gain) => (int)Add((long)count, Math.Min(gain, int.MaxValue), int.MaxValue);

    /// <inheritdoc cref="Add(int, long)"/>
    public static long Add(long count, long gain) => Add(count, gain, long.MaxValue);

    /// <summary>So many times a gain, and no more than an int can hold; nothing for a negative gain or count.</summary>
    public static int Times(long times, long gain) =>
        times <= 0 || gain <= 0 ? 0 : gain > int.MaxValue / times ? int.MaxValue : (int)(times * gain);

    static long Add(long count, long gain, long most) =>
        gain <= 0 ? count : count > most - gain ? Math.Max(count, most) : count + gain;
}
