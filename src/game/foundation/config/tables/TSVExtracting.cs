using System.Globalization;

namespace Ketra.Game.Foundation;

/// <summary>Typed readers of table cells; the fallback is handed a text that says what went wrong.</summary>
public static class TSVExtracting
{
    public static bool asBool(this string[] row, int index, Func<string, bool> orDefault) =>
        Get(row, index, bool.Parse, orDefault);

    public static int asInt(this string[] row, int index, Func<string, int> orDefault) =>
        Get(row, index, Invariant<int>, orDefault);

    public static long asLong(this string[] row, int index, Func<string, long> orDefault) =>
        Get(row, index, Invariant<long>, orDefault);

    public static float asFloat(this string[] row, int index, Func<string, float> orDefault) =>
        Get(row, index, Invariant<float>, orDefault);

    public static double asDouble(this string[] row, int index, Func<string, double> orDefault) =>
        Get(row, index, Invariant<double>, orDefault);

    public static string asString(this string[] row, int index, Func<string, string> orDefault) =>
        Get(row, index, cell => cell, orDefault);

    public static BigDouble asBigDouble(this string[] row, int index, Func<string, BigDouble> orDefault) =>
        Get(row, index, BigDouble.Parse, orDefault);

    /// <summary>The value that the cell names, or the one that it numbers.</summary>
    public static T asEnum<T>(this string[] row, int index, Func<string, T> orDefault) where T : struct, Enum =>
        Get(row, index, RXExt.ToEnum<T>, orDefault);

    /// <summary>The value that the cell names exactly; a number, like any other text that names none, falls back.</summary>
    public static T asName<T>(this string[] row, int index, Func<string, T> orDefault) where T : struct, Enum =>
        Get(row, index, RXExt.ToEnumByName<T>, orDefault);

    public static T asCustom<T>(this string[] row, int index, Func<string, T> convert, Func<string, T> orDefault) =>
        Get(row, index, convert, orDefault);

    public static T Get<T>(string[] row, int index, Func<string, T> convert, Func<string, T> orDefault)
    {
        var cell = "";
        try
        {
            if (index >= row.Length)
            {
                return orDefault($"Tried to get col {index} from {string.Join(',', row)}, it was not found, " +
                    $"row length: {row.Length}. Returning default value.");
            }
            cell = row[index];
            return convert(cell);
        }
        catch (Exception e)
        {
            return orDefault($"Exception during converting col {index}:\"{cell}\" from {string.Join(',', row)}, " +
                $"row length: {row.Length}. Returning default value, Exception: {e.Message}");
        }
    }

    /// <summary>The fallback of a mandatory column: it fails with the diagnostic text.</summary>
    public static Func<string, T> toError<T>(this string[] row) => text => throw new SystemException(text);

    public static bool nonEmpty(this string[] row, int index) =>
        index >= 0 && index < row.Length && !string.IsNullOrWhiteSpace(row[index]);

    static T Invariant<T>(string cell) where T : IParsable<T> => T.Parse(cell, CultureInfo.InvariantCulture);
}
