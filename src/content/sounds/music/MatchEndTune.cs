/*
 * Composes a two-bar fanfare and then sixteen calmer bars that loop. The fanfare has its own
 * brass, bass and drums, while Sway backs both of the later sections with keys, pluck, bass and
 * light drums.
 */
using static Ketra.Content.Drum;
using static Ketra.Content.Instruments;

namespace Ketra.Content;

/// <summary>A fanfare for the end of a match, then a warm lap of honour under the results.</summary>
internal static class MatchEndTune
{
    /// <summary>
    /// The first bar has twelve slots, six for each chord of "Ab,Bb": the Ab5 figure sits on the
    /// first and the Bb5 figure on the second.
    /// </summary>
    const string Fanfare = "Eb5 Eb5 Eb5 Ab5 - - F5 F5 F5 Bb5 - - | C6 - - .";

    const string Lap = """
        E5 - G5 - C6 - - B5 | - - G5 - E5 - . . | F5 - A5 - C6 - - B5 | - - G5 - D5 - . . |
        C5 - E5 - A5 - - G5 | - - E5 - B4 - . . | A4 - C5 F5 - E5 - C5 | D5 - - - . . . .
        """;

    const string Home = """
        A5 - - G5 F5 - C5 - | B4 - D5 - G5 - - . | G5 - - F5 E5 - B4 - | C5 - E5 - A5 - - . |
        F5 - E5 - D5 - A5 - | G5 - F5 - D5 - B4 - | C5 - E5 G5 - E5 - D5 | C5 - - - . . . .
        """;

    /// <summary>
    /// LoopFromHere follows the second Section, so the repeat begins there and the fanfare is heard
    /// once. On the first section it would bring the fanfare back each time round.
    /// </summary>
    public static Score Compose() => new Tune(tempo: 108)
        .Section("Ab,Bb C")
        .Melody(Brass, Fanfare)
        .Figure(Brass, "G3", "x x | x - - .", gain: 0.4f)
        .Figure(DrivingBass, "G1", "1 1 | 1 - - .")
        .Melody(Bell, ". | C6 E6 G6 C7 . . . . . . . . . . . .", gain: 0.7f)
        .Beat(Snare, "ooox..ooox.. | x")
        .Beat(Kick, "xx | x")
        .Beat(Crash, ". | x")
        .Section("C Em F G Am Em F G").LoopFromHere().With(Sway)
        .Melody(Flute, Lap)
        .Section("F G Em Am Dm G7 C C").With(Sway)
        .Melody(Marimba, Home)
        .Figure(Strings, "G3", "x", gain: 0.7f)
        .Looped();

    static Tune Sway(Tune tune) => tune
        .Figure(Keys, "G3", "x - - x - - x -")
        .Figure(Pluck, "G3", "1 5 8 5 3 5 8 5", gain: 0.5f)
        .Figure(RoundBass, "A1", "1 - - 1 5 - 1 .")
        .Beat(Kick, "x..ox...", gain: 0.6f)
        .Beat(Snare, ".o.o", gain: 0.8f)
        .Beat(Shaker, "xoxoxoxo");
}
