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
    /// The value of exactly that name, in that letter case. A number or a list of names, which the platform's parse
    /// would also take, fails like any other text: tables and saves write values by name.
    /// </summary>
    public static T ToEnum<T>(this string val) where T : struct, Enum =>
        Array.IndexOf(Enum.GetNames<T>(), val) >= 0
            ? Enum.Parse<T>(val)
            : throw new ArgumentException($"\"{val}\" names no {typeof(T).Name}.", nameof(val));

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
