/*
 * Composes one looping score for the sea and one for each island. Each starts from a Bed of air,
 * scatters short events over it at random times, and closes with Looped. Somewhere and Pick vary
 * the side and the tune of the events, so that repeats are less plain.
 */
using static Ketra.Content.Instruments;
using static Ketra.Content.Noises;

namespace Ketra.Content;

/// <summary>The loops behind the world map, which keep to noises and stray notes so as not to fight the music.</summary>
internal static class Ambiences
{
    /// <summary>
    /// Bed, Scatter and Looped all work with this length, so changing it also changes how dense the
    /// events are: their counts are per loop, not per second.
    /// </summary>
    const float Seconds = 24;

    /// <summary>
    /// Surf is copied from this patch while the static fields are being set, so Air must stay above
    /// it.
    /// </summary>
    static readonly Patch Air = new(Waveform.Noise, new(2, 1, 0.9f, 4)) { Gain = 0.11f, Filter = Passband.Low };
    /// <summary>
    /// The low passband is inherited from Air; what is listed here replaces the rest.
    /// </summary>
    static readonly Patch Surf = Air with { Envelope = new(1.6f, 4, 0.15f, 3), Gain = 0.3f, Sweep = new(-1.5f, 1) };
    static readonly Patch Whistle = new(Waveform.Sine, new(0.01f, 0.1f, 0.7f, 0.04f)) { Gain = 0.2f, Reverb = 0.3f };

    public static Score Sea() => Bed("A2")
        .Scatter(5, Seconds, (sea, at, random) => sea.Note(Somewhere(Surf, random), "C6", 4, at, slide: -7))
        .Scatter(3, Seconds, (sea, at, random) =>
            sea.Run(Somewhere(Yow, random), "E6 D#6 D6", every: 0.3f, length: 0.18f, at, gain: 0.5f, slide: -3))
        .Scatter(9, Seconds, (sea, at, random) => sea.Run(Somewhere(Pop, random), "C3 F3", 0.12f, at: at, gain: 0.4f))
        .Looped(Seconds);

    /// <summary>
    /// Notes of 0.06 s every 0.11 s leave gaps that make the whistle chirp. The slide is drawn from
    /// -5 to 5, as Next leaves out its upper bound.
    /// </summary>
    public static Score Forest() => Bed("C5", gain: 0.6f)
        .Scatter(13, Seconds, (forest, at, random) => forest.Run(Somewhere(Whistle, random),
            Pick(random, "E7 E7 G7", "C7 G7", "A7 G7 E7 C7", "G7 G7 G7 G7 G7"),
            every: 0.11f, length: 0.06f, at, slide: random.Next(-5, 6)))
        .Scatter(6, Seconds, (forest, at, random) =>
            forest.Note(Somewhere(Whistle, random) with { Tremolo = new(1, 28) }, "C8", 0.9f, at, gain: 0.2f))
        .Scatter(2, Seconds, (forest, at, _) => forest.Run(Flute, "G4 E4", 0.4f, 0.25f, at, gain: 0.8f, slide: -0.5f))
        .Scatter(4, Seconds, (forest, at, random) =>
            forest.Run(Somewhere(Bell, random), Pick(random, "C6 D6 G6 A6", "A6 G6 D6"), 0.13f, at: at, gain: 0.5f))
        .Looped(Seconds);

    /// <summary>
    /// The pace is drawn once for each run, between 0.09 and 0.13 s a note, so a burst of clicks is
    /// even in itself but differs from the next.
    /// </summary>
    public static Score Office() => Bed("G3")
        .Scatter(9, Seconds, (office, at, random) => office.Run(Somewhere(Snap, random),
            Pick(random, "C7 E7 D7 C7 F7 G6", "D7 C7 E7 D7 D7 F7 C7 E7 G6"),
            every: 0.09f + 0.04f * random.NextSingle(), at: at, gain: 0.45f))
        .Scatter(2, Seconds, (office, at, random) =>
            office.Run(Somewhere(Whistle, random) with { Vibrato = new(2, 17) }, "D6 D6", 0.7f, 0.45f, at, gain: 0.7f))
        .Scatter(3, Seconds, (office, at, random) =>
            office.Run(Somewhere(Buzz, random), "G3 C4 G3 C4", 0.3f, 0.22f, at, gain: 0.3f))
        .Scatter(2, Seconds, (office, at, _) => office.Note(Bell, "C7", 1, at, gain: 0.7f))
        .Looped(Seconds);

    /// <summary>
    /// Seventy murmurs in 24 s are about three a second, enough to blend into a crowd. In the last
    /// group the blast comes 0.8 s after the start of a whistle that lasts 0.7 s, leaving a short
    /// hush before it.
    /// </summary>
    public static Score Party() => Bed("E4", gain: 0.8f)
        .Scatter(70, Seconds, (crowd, at, random) => crowd.Run(Somewhere(random.Next(2) == 0 ? Wah : Yow, random),
            Pick(random, "G3 A3", "D4 C4 D4", "E3 E3", "A3 F3 G3"), 0.16f, 0.11f, at, 0.25f, slide: random.Next(-3, 4)))
        .Scatter(3, Seconds, (party, at, random) =>
            party.Note(Pop, "E4", 0.1f, at).Note(Somewhere(Wah, random), "G4 C5", 0.5f, at + 0.2f, 0.4f, slide: 5))
        .Scatter(6, Seconds, (party, at, random) =>
            party.Run(Somewhere(Coin, random), "A6 C7", 0.07f, at: at, gain: 0.5f))
        .Scatter(2, Seconds, (party, at, random) => party
            .Note(Somewhere(Whistle, random), "C6", 0.7f, at, gain: 0.5f, slide: 14)
            .Note(Blast, "C4", 0.9f, at + 0.8f, gain: 0.4f))
        .Looped(Seconds);

    /// <summary>Overlapping swells of air on both sides, so that the loop never falls silent.</summary>
    static Phrase Bed(string pitch, float gain = 1)
    {
        // A swell starts every 4 s and lasts 5, so each overlaps the next by one second, and the
        // last ends at 25, past the loop's end. An even number keeps the sides alternating across
        // the seam.
        const int swells = 6;
        const float every = Seconds / swells;
        var bed = new Phrase();
        for (var i = 0; i < swells; i++)
            bed.Note(Air with { Pan = i % 2 == 0 ? -0.4f : 0.4f }, pitch, every + 1, i * every, gain);
        return bed;
    }

    /// <summary>
    /// The pan falls between -0.8 and 0.8 and replaces the patch's own; a draw of 0.25 gives -0.4.
    /// The copy made by "with" leaves the shared patch as it was.
    /// </summary>
    static Patch Somewhere(Patch patch, Random random) => patch with { Pan = 1.6f * random.NextSingle() - 0.8f };

    /// <summary>
    /// At least one choice is needed, since an empty list fails on index 0.
    /// </summary>
    static string Pick(Random random, params string[] choices) => choices[random.Next(choices.Length)];
}
