/*
 * Composes a 16-bar loop of about 33 seconds from two sections, which share the backing lines of
 * Clockwork and differ in melody. Section has to come before the lines, since the bass and stabs
 * take their pitches from its chords.
 */
using static Ketra.Content.Drum;
using static Ketra.Content.Instruments;

namespace Ketra.Content;

/// <summary>A tiptoe in A minor over a ticking clock, while the seats fill.</summary>
internal static class WaitingTune
{
    const string Tiptoe = """
        A4 . C5 . E5 . Eb5 E5 | . . C5 . A4 . . . | A4 . C5 . F5 . E5 F5 | . . D5 . B4 . G#4 . |
        A4 . C5 . E5 . Eb5 E5 | . . A5 . E5 . C5 . | D5 . F5 . E5 . G#4 . | A4 . . . . . . .
        """;

    const string Peek = """
        F5 - - E5 D5 . F5 . | E5 - - D5 C5 . E5 . | D5 - - C5 B4 . D5 . | C5 . B4 . A4 . . . |
        F5 - - G5 A5 . F5 . | E5 - - D5 C5 . A4 . | B4 . D#5 . F#5 . A5 . | G#5 - - - E5 . . .
        """;

    /// <summary>
    /// The swing delays an off-beat eighth by 0.08 of a beat, about 0.04 seconds. In the bar
    /// "Dm,E7" each chord lasts two beats, matched in Tiptoe by D5 F5 and then E5 G#4.
    /// </summary>
    public static Score Compose() => new Tune(tempo: 116, swing: 0.08f)
        .Section("Am Am F E7 Am Am Dm,E7 Am").With(Clockwork)
        .Melody(Marimba, Tiptoe)
        .Melody(Pluck, Tiptoe, gain: 0.6f, octaves: -1)
        .Section("Dm Am E7 Am Dm Am B7 E7").With(Clockwork)
        .Melody(Lead, Peek, gain: 0.7f)
        .Figure(Strings, "E3", "x", gain: 0.7f)
        .Beat(Snare, ".o.o | .o.o | .o.o | ..o..ooo", gain: 0.7f)
        .Looped();

    /// <summary>
    /// The clock is Block on beats 1 and 3, answered by LowBlock on 2 and 4.
    /// </summary>
    static Tune Clockwork(Tune tune) => tune
        .Figure(RoundBass, "A1", "1 . 5 . 1 . 5 .", gain: 1.2f)
        .Figure(Stab, "G3", ". x . x . x . x", gain: 0.6f)
        .Beat(Kick, "x.x.", gain: 0.6f)
        .Beat(Block, "x.x.", gain: 0.6f)
        .Beat(LowBlock, ".x.x", gain: 0.6f)
        .Beat(Hat, ".o.o.o.x");
}
