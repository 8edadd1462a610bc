namespace Ketra.Game.Foundation;

/// <summary>Loads tab-separated tables from the configuration store and splits them into rows of trimmed cells.</summary>
public sealed class TSVParser
{
    public const string KeyPrefix = "Config/";

    static readonly AppLocal<TSVParser> shared = new(_ => new TSVParser());

    readonly StringCache configCache = new();

    public static TSVParser parser => shared.Value;

    public string loadResource(string name) => configCache.Get(KeyPrefix + name);

    /// <summary>All rows of a table, its header included.</summary>
    public List<string[]> parseResource(string name) => parse(loadResource(name));

    /// <summary>
    /// Reads a table. A fetched copy that the reader rejects is dropped, and the shipped one read instead.
    /// </summary>
    public T parseResource<T>(string name, Func<List<string[]>, T> read)
    {
        try
        {
            return read(parseResource(name));
        }
        catch (Exception e) when (configCache.IsCached(KeyPrefix + name))
        {
            configCache.Drop(KeyPrefix + name, e);
            return read(parseResource(name));
        }
    }

    /// <summary>The same for a table with one record in each row below its header, of which it needs so many.</summary>
    public List<T> readRows<T>(string name, Func<string[], T> read, int atLeast = 1) => parseResource(name, rows =>
        rows.Count > atLeast
            ? rows.Skip(1).Select(read).ToList()
            : throw new InvalidDataException($"The table {name} needs at least {atLeast} rows."));

    public List<string[]> parse(string input)
    {
        var rows = new List<string[]>();
        var cells = new List<string>();
        for (var i = 0; i < input.Length; i++)
        {
            var quoted = input[i] == '"';
            var start = quoted ? i + 1 : i;
            var end = quoted ? wordEnd(input, start, '"') : wordEnd(input, start, '\t', '\n');
            cells.Add(input[start..end].Trim());

            i = quoted ? end + 1 : end;
            if (isRowEnd(input, i))
            {
                rows.Add([.. cells]);
                cells.Clear();
            }
        }
        if (cells.Count > 0)
            rows.Add([.. cells]);
        return rows;
    }

    public static int wordEnd(string input, int start, char stop) => wordEnd(input, start, stop, stop);

    public static int wordEnd(string input, int start, char stop1, char stop2) =>
        input.AsSpan(start).IndexOfAny(stop1, stop2) is >= 0 and var offset ? start + offset : input.Length;

    public static bool isRowEnd(string input, int index) => index >= input.Length || input[index] == '\n';
}
