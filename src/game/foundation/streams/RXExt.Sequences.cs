namespace Ketra.Game.Foundation;

// Sequences and enumerations.
public static partial class RXExt
{
    public static T FirstOr<T>(this IEnumerable<T>? items, Func<T> defaultValue) => items.FirstOr(_ => true, defaultValue);

    /// <summary>A missing sequence and a predicate that fails also give the default.</summary>
    public static T FirstOr<T>(this IEnumerable<T>? items, Func<T, bool> predicate, Func<T> defaultValue) =>
        Pick(items?.Where(predicate).Take(1), defaultValue);

    public static T LastOr<T>(this IEnumerable<T>? items, Func<T> defaultValue) => items.LastOr(_ => true, defaultValue);

    public static T LastOr<T>(this IEnumerable<T>? items, Func<T, bool> predicate, Func<T> defaultValue) =>
        Pick(items?.Where(predicate).TakeLast(1), defaultValue);

    /// <summary>
    /// The value of exactly that name, in that letter case, or the value that decimal text numbers. Text that names or
    /// numbers no value, a list of names among them, fails.
    /// </summary>
    public static T ToEnum<T>(this string val) where T : struct, Enum =>
        TryEnumName(val, out T named) ? named
        : IsDecimal(val) && Enum.TryParse(val, out T numbered) && Enum.IsDefined(numbered) ? numbered
        : throw NoValue<T>(val);

    /// <summary>
    /// The value of exactly that name, in that letter case, for text that must name it: a number fails like any other
    /// text that names no value.
    /// </summary>
    public static T ToEnumByName<T>(this string val) where T : struct, Enum =>
        TryEnumName(val, out T named) ? named : throw NoValue<T>(val);

    static bool TryEnumName<T>(string? val, out T value) where T : struct, Enum
    {
        var index = Array.IndexOf(Enum.GetNames<T>(), val);
        value = index >= 0 ? Enum.GetValues<T>()[index] : default;
        return index >= 0;
    }

    // An optional sign and ASCII digits, as the tables write whole numbers.
    static bool IsDecimal(string? val) =>
        val is not null && val.AsSpan(val is ['-' or '+', ..] ? 1 : 0) is { IsEmpty: false } digits &&
        !digits.ContainsAnyExceptInRange('0', '9');

    static ArgumentException NoValue<T>(string? val) =>
        new($"\"{val}\" names no {typeof(T).Name}.", nameof(val));

    /// <summary>The item alone, or nothing for null.</summary>
    public static IEnumerable<T> Yield<T>(this T? item)
    {
        if (item is not null)
            yield return item;
    }

    public static IEnumerable<T> Do<T>(this IEnumerable<T> enumerable, Action<IEnumerable<T>> action)
    {
        action(enumerable);
        return enumerable;
    }

    public static IEnumerable<T> DoEach<T>(this IEnumerable<T> enumerable, Action<T> action)
    {
        foreach (var item in enumerable)
            action(item);
        return enumerable;
    }

    public static HashSet<T> ToSet<T>(this IEnumerable<T> enumerable) => [.. enumerable];

    static T Pick<T>(IEnumerable<T>? search, Func<T> defaultValue)
    {
        try
        {
            foreach (var found in search ?? [])
                return found;
        }
        catch (Exception)
        {
            // A search that fails has found nothing.
        }
        return defaultValue();
    }
}
