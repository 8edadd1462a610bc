/*
 * Checks the path of a table from raw tab-separated text to typed cells and localised texts.
 * TSVParser splits the text into rows, the row readers convert single cells or call a fallback,
 * and LocalizationService picks a language column. The localisation tests feed their table in
 * through the string cache, as a fetched one would be.
 */
using Ketra.Game.Foundation;

namespace Ketra.Tests.Foundation;

public sealed class TableTests : IDisposable
{
    readonly World world = new();
    readonly Client client;

    public TableTests() => client = world.LaunchScene();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A line break at the end adds no row, and an empty last cell counts only if a line break
    /// follows it. A quote opens a quoted cell only as its first character, and an unclosed one
    /// runs to the end. The character after a closing quote is taken as a separator whatever it is,
    /// so "ab"cd loses its c, and a carriage return there yields an extra empty cell.
    /// </summary>
    [Theory]
    [InlineData("a\tb\nc", "[a,b][c]")]
    [InlineData("a\n\nb\n", "[a][][b]")]
    [InlineData("a\t", "[a]")]
    [InlineData("\ta\t\n", "[,a,]")]
    [InlineData("\"x\ty\nz\"\tb", "[x\ty\nz,b]")]
    [InlineData("\"ab\"cd\tef", "[ab,d,ef]")]
    [InlineData("a\t\"open\tend", "[a,open\tend]")]
    [InlineData(" \"a\"\t b \r\n\"c\"\r\n", "[\"a\",b][c,]")]
    public void Tables_split_into_trimmed_cells(string text, string rows) =>
        Assert.Equal(rows, string.Concat(TSVParser.parser.parse(text).Select(row => $"[{string.Join(',', row)}]")));

    [Fact]
    public void An_optional_cell_falls_back_and_a_mandatory_one_ends_the_read()
    {
        string[] row = ["1,050.5", "x", "TRUE"];
        Assert.Equal((1050.5f, -1, true), (row.asFloat(0, _ => 0), row.asInt(1, _ => -1), row.asBool(2, _ => false)));

        // The fallback decides whether a cell is mandatory: toError supplies one that throws what
        // it is told, so the reader's message arrives as the exception's text with the inner cause
        // at its end.
        row = ["a", "b", "c"];
        Assert.Equal(
            "Exception during converting col 5:\"\" from a,b,c, row length: 3. Returning default value, Exception: " +
            "Tried to get col 5 from a,b,c, it was not found, row length: 3. Returning default value.",
            Assert.Throws<SystemException>(() => row.asInt(5, row.toError<int>())).Message);
    }

    // Saturday stands for the fallback.
    [Theory]
    [InlineData("Monday", DayOfWeek.Monday, DayOfWeek.Monday)]
    [InlineData("5", DayOfWeek.Friday, DayOfWeek.Saturday)]
    [InlineData("-0", DayOfWeek.Sunday, DayOfWeek.Saturday)]
    [InlineData("monday", DayOfWeek.Saturday, DayOfWeek.Saturday)]
    [InlineData("9", DayOfWeek.Saturday, DayOfWeek.Saturday)]
    [InlineData("5.0", DayOfWeek.Saturday, DayOfWeek.Saturday)]
    [InlineData("Monday,Thursday", DayOfWeek.Saturday, DayOfWeek.Saturday)]
    [InlineData("", DayOfWeek.Saturday, DayOfWeek.Saturday)]
    public void An_enumeration_cell_may_number_its_value_unless_it_must_name_it(
        string cell, DayOfWeek named, DayOfWeek namedExactly)
    {
        // asEnum takes a number if it is whole and defined, so "5" is Friday, "-0" is Sunday and 9
        // falls back; asName insists on the exact name. A list is refused by both, although
        // Enum.Parse would combine Monday (1) and Thursday (4) into 5, Friday.
        string[] row = [cell];
        Assert.Equal(
            (named, namedExactly),
            (row.asEnum(0, _ => DayOfWeek.Saturday), row.asName(0, _ => DayOfWeek.Saturday)));
    }

    [Theory]
    [InlineData("Finnish", "English", "Ann\nräjäytti Bob")]
    [InlineData("German", "Finnish", "Ann\nräjäytti Bob")]
    [InlineData("", "Klingon", "Bob got Ann")]
    public void Texts_come_in_the_players_language_else_the_devices_else_English(string chosen, string device, string text)
    {
        // Must be set before Load, which runs Init. German has no column here, so the device's
        // Finnish is used; with no choice and a Klingon device, English is left.
        client.Device.Language = device;
        var localization = Load(
            "Key\tEnglish\tFinnish\tDescription\nshort\nkill\t{1} got {0}\t{0}</b>räjäytti {1}\nkill\tx\tx", chosen);

        // The first of the two "kill" rows wins, the </b> in the cell comes out as a line break,
        // and the placeholders let each language order the names its own way.
        Assert.Equal(text, localization.Text("kill", "Ann", "Bob"));
        Assert.Equal(2, client.Log.Count(entry => entry.Text.Contains("Unable to get localized: ")));
        Assert.StartsWith("Error localizing: ",
            Assert.Throws<FormatException>(() => localization.Text("kill", "Ann")).Message);
        // The row "short" has a key but no text, so it is treated as if the key did not exist.
        Assert.Equal("Unknown localization key: short (params: 3)",
            Assert.Throws<KeyNotFoundException>(() => localization.Text("short", 3)).Message);
    }

    /// <summary>
    /// The column must be found by its place in the header with the empty title counted; dropping
    /// that title would point to the empty cell before "Hello".
    /// </summary>
    [Fact]
    public void An_empty_or_misplaced_title_does_not_shift_the_language_s_column() =>
        Assert.Equal("Hello", Load("Key\tDescription\t\tEnglish\nhello\tA greeting\t\tHello", "").Text("hello"));

    [Fact]
    public void A_fetched_table_that_cannot_be_used_gives_way_to_the_shipped_one()
    {
        // The table has neither a known language nor English, so the shipped texts are used and
        // the cached table is dropped as well.
        Assert.Contains("killlog.player", Load("Key\tKlingon\nhello\tnuqneH", "").texts);
        Assert.False(new StringCache().IsCached("Config/texts"));
    }

    /// <summary>
    /// The service is not given this store, so the table reaches it only through what Cache has
    /// left behind. Initialize therefore comes before Cache, and Init last.
    /// </summary>
    static LocalizationService Load(string fetchedTable, string language)
    {
        var store = new StringCache();
        store.Initialize();
        store.Cache("Config/texts", fetchedTable);
        var localization = new LocalizationService(new Choice(language));
        localization.Init();
        return localization;
    }

    /// <summary>
    /// Stands in for the player's language setting; an empty string means that none was chosen.
    /// </summary>
    sealed record Choice(string Language) : ILanguageChoice;
}
