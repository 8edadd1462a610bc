namespace Ketra.Game.Progression;

/// <summary>
/// The arithmetic of what a player earns and keeps: a gain is never negative, and a count stops at the largest number
/// that it can hold instead of wrapping round to a negative one.
/// </summary>
public static class Earnings
{
    /// <summary>The count with a gain added; a gain of zero or less leaves it as it is.</summary>
    public static int Add(int count, long gain) => gain <= 0 ? count : (int)Sum(count, gain, int.MinValue, int.MaxValue);

    /// <inheritdoc cref="Add(int, long)"/>
    public static long Add(long count, long gain) => gain <= 0 ? count : Sum(count, gain, long.MinValue, long.MaxValue);

    /// <summary>The count with a change that may also be a loss, kept between 0 and the largest an int can hold.</summary>
    public static int Change(int count, long change) => (int)Sum(count, change, 0, int.MaxValue);

    /// <summary>So many times a gain, and no more than an int can hold; nothing for a negative gain or count.</summary>
    public static int Times(long times, long gain) =>
        times <= 0 || gain <= 0 ? 0 : gain > int.MaxValue / times ? int.MaxValue : (int)(times * gain);

    // The one place where counts are added: wide enough that no two longs wrap, then held within the bounds.
    static long Sum(long count, long change, long least, long most) =>
        (long)Int128.Clamp((Int128)count + change, least, most);
}
