/*
 * Pins down how JSONNode writes, escapes and parses text, how its typed readers fall back, and how
 * BigDouble counts. System.Text.Json plays the other side of the exchange, so an error that
 * JSONNode makes both in writing and in reading does not cancel itself out. Only the test that
 * inspects the log needs a running client.
 */
using System.Text.Json;
using System.Text;
using Ketra.Game.Foundation;

namespace Ketra.Tests.Foundation;

public sealed class JsonTests
{
    [Theory]
    [InlineData("Zoë_東京 🙂")]
    [InlineData("say \"hi\" \\ \\n \\u0041 \\")]
    [InlineData("tab\t line\n bell\a / <&>")]
    public void A_text_survives_the_way_to_the_cloud_and_back_any_number_of_times(string text)
    {
        var current = text;
        // Each trip writes the alias as JSON, escapes that JSON into a string literal, lets the
        // other serializer decode it and wrap it in a reply, and reads it back. Three trips expose
        // an escape left undecoded, because its backslashes would multiply from one trip to the
        // next.
        for (var trip = 0; trip < 3; trip++)
        {
            var profile = JSONNode.Object().Add("Alias", current).ToString();
            var received = JsonSerializer.Deserialize<string>($"\"{profile.JSONEscape()}\"");
            // This serializer writes quotes and everything outside ASCII as \u escapes.
            var reply = JSONNode.Parse(JsonSerializer.Serialize(new { Base = new { Value = received } }));
            // The reply carries Base.Value as a string of JSON; here it becomes a real object
            // under "Base", from which Alias can be read.
            current = JSONNode.Object().PopulateUserDataField(reply, "Base", JSONKind.OBJECT)["Base"].asText("Alias",
                () => "");
        }
        Assert.Equal(text, current);
    }

    [Fact]
    public void Half_a_surrogate_pair_survives_being_written_as_bytes()
    {
        var cut = "ab🙂"[..3];
        var bytes = Encoding.UTF8.GetBytes(JSONNode.Array(cut).ToString());
        Assert.Equal(cut, JSONNode.Parse(Encoding.UTF8.GetString(bytes)).Items[0].Text);
    }

    /// <summary>
    /// Parse reports bad input by its kind and does not throw, even for an unclosed object or a
    /// second value after the first.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":1")]
    [InlineData("{} {}")]
    [InlineData("<html>")]
    public void What_is_not_json_reads_as_null(string text) => Assert.Equal(JSONKind.NULL, JSONNode.Parse(text).Kind);

    /// <summary>
    /// The fraction is cut toward zero, so -20.9 gives -20. Doubles as large as the last number lie
    /// 128 apart, so reading it through a double would lose the final 1.
    /// </summary>
    [Theory]
    [InlineData("20.0", 20)]
    [InlineData("-20.9", -20)]
    [InlineData("2e2", 200)]
    [InlineData("639000000000000001", 639000000000000001)]
    public void Whole_numbers_drop_their_fraction_and_keep_all_their_digits(string number, long expected) =>
        Assert.Equal(expected, JSONNode.Parse($"{{\"n\":{number}}}").asLong("n", () => 0));

    [Fact]
    public void Readers_fall_back_and_log_only_what_is_there_but_unusable()
    {
        using var world = new World();
        var client = world.LaunchScene();
        client.Log.Clear();
        var json = JSONNode.Parse("""{"n":"20","day":"monday","big":4294967297,"big":2,"quote":"a\"b"}""");

        // The first of two equal keys wins, and 4294967297 is 2^32 + 1, of which the low 32 bits
        // leave 1. Neither the repeated key nor the overflow is logged.
        Assert.Equal(1, json.asInt("big", () => 7));
        // asString hands the text back with its escapes still in place, unlike asText in the round
        // trip above.
        Assert.Equal("a\\\"b", json.asString("quote", () => ""));
        Assert.Equal(7, json.asInt("missing", () => 7));
        Assert.Empty(client.Log);

        // A number in quotes is present but of the wrong kind, so the fallback is logged; the
        // missing field above fell back silently.
        Assert.Equal(7, json.asInt("n", () => 7));
        Assert.Equal(DayOfWeek.Friday, json.asEnum("day", () => DayOfWeek.Friday));
        Assert.Collection(client.Log,
            entry => Assert.Equal($"02.03 12:00:00.000 JSONNode ({json.GetHashCode()}): Tried to get field 'n':\"\"20\"\"  " +
                "as NUMBER, but it is incompatible (STRING). Returning default value.", entry.Text),
            entry => Assert.Contains("Exception during converting 'day'", entry.Text));
    }

    [Fact]
    public void Large_numbers_count_exactly_and_reach_beyond_a_double()
    {
        // Adds 1 to zero 115 times; the sum must equal the parsed number exactly, with no rounding
        // residue.
        var counted = Enumerable.Range(0, 115).Aggregate(BigDouble.Zero, (sum, _) => sum + 1);
        Assert.Equal(BigDouble.Parse("1.15E2"), counted);
        Assert.Equal(115, counted.ToInt());

        // 2.5E400 lies far beyond a double's range. Times 4 it gives 10E400, which must be
        // normalised to 1E401. ToInt stops at int.MaxValue, while in the quotient the exponents
        // cancel and leave 0.5.
        var huge = BigDouble.Parse("2.5E400") * 4;
        Assert.Equal("1E401", huge.ToString());
        Assert.Equal(huge, BigDouble.Parse(huge.ToString()));
        Assert.True(-huge < counted && counted < huge && huge < huge + huge);
        Assert.Equal((int.MaxValue, 0.5), (huge.ToInt(), (huge / (huge + huge)).ToDouble()));
        Assert.Throws<FormatException>(() => BigDouble.Parse("lots"));
    }
}
