namespace Ketra.Game.Progression;

/// <summary>Reads the arrays that scenes keep with one entry for each chest type.</summary>
static class ChestTypeLookup
{
    public static bool IsIn<T>(this ChestType type, T[] entries) => type != ChestType.None && (int)type < entries.Length;

    public static IObservable<T> Pick<T>(this IObservable<ChestType> types, T[] entries) =>
        types.Where(type => type.IsIn(entries)).Select(type => entries[(int)type]);
}
