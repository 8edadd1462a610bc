/*
 * Checks that loosely typed values survive the message format, and that skipping a value consumes
 * as much as reading it. One array of samples feeds both tests. The first writes it and reads it
 * back; the second damages its encoding again and again, and compares where skipping and reading
 * end.
 */
using Ketra.Rooms;

namespace Ketra.Tests.Rooms;

public sealed class ValueTests
{
    /// <summary>
    /// The table has to stay last, because the order test takes it off the end and compares its
    /// keys apart.
    /// </summary>
    static readonly object?[] Everything =
    [
        null, true, 7, 7L, 7f, 7d, "Zoë 💣", new Vector3(1, 2, 3), new object?[] { "Fox", -1 },
        new PropertyTable { ["player_9"] = 1, ["bot_0"] = new object?[] { false }, ["a"] = null },
    ];

    [Fact]
    public void Values_keep_their_types_and_tables_their_order()
    {
        var reader = new MessageReader(new MessageWriter().Value(Everything).Written);
        var read = reader.Array();

        // Types are compared by themselves, so a 7L that came back as an int would show.
        Assert.Equal(Everything.Select(value => value?.GetType()), read.Select(value => value?.GetType()));
        Assert.Equal(Everything[..^1], read[..^1]);
        Assert.Equal(["player_9", "bot_0", "a"], ((PropertyTable)read[^1]!).Keys);
    }

    // The relay only skips over values. Were it to pass one that a client cannot read, a peer could throw others out.
    [Fact]
    public void Skipping_and_reading_agree_on_garbage_and_fail_only_in_the_expected_way()
    {
        // A fixed seed makes a failing round repeat.
        var random = new Random(11);
        var accepted = 0;
        for (var round = 0; round < 5000; round++)
        {
            var bytes = Garbage.Mutate(new MessageWriter().Value(Everything).Written, random);
            var left = BytesLeftAfter(bytes, skip: true);
            Assert.Equal(left, BytesLeftAfter(bytes, skip: false));
            accepted += left is null ? 0 : 1;
        }
        // If nearly all rounds were refused, or nearly all accepted, their agreement would prove
        // little.
        Assert.InRange(accepted, 500, 4500);
    }

    /// <summary>
    /// Null stands for a refusal; an exception of another type escapes and fails the test.
    /// </summary>
    static int? BytesLeftAfter(byte[] bytes, bool skip)
    {
        var reader = new MessageReader(bytes);
        try
        {
            _ = skip ? reader.SkipValue() : reader.Value();
            return reader.Rest.Length;
        }
        catch (ProtocolException)
        {
            return null;
        }
    }
}

/// <summary>Damages sound bytes a little, which gets much further into a decoder than pure noise does.</summary>
static class Garbage
{
    public static byte[] Mutate(ReadOnlySpan<byte> sound, Random random)
    {
        var bytes = sound.ToArray();
        // One to three hits; about half draw a value below 12, the others any byte.
        for (var hits = random.Next(1, 4); hits > 0; hits--)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(random.Next(2) == 0 ? 12 : 256);
        // About one in eight is also cut short or padded with up to seven zero bytes.
        if (random.Next(8) == 0)
            Array.Resize(ref bytes, random.Next(bytes.Length + 8));
        return bytes;
    }
}
