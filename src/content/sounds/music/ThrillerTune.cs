/*
 * Composes a looping score at 160 beats per minute from three sections of eight bars: 24 bars, or
 * 36 seconds. Each section sets its chords first, because the bass, strings and plucks of Pulse
 * are pitched from them, and then adds melodies over the same bars. The snare, toms, shaker and
 * crash go to a bus of their own.
 */
using static Ketra.Content.Drum;
using static Ketra.Content.Instruments;

namespace Ketra.Content;

/// <summary>The last few standing: faster and darker, with drums that swell as the arena shrinks.</summary>
internal static class ThrillerTune
{
    const string Changes = "Dm Dm Eb Dm Dm Dm Bb A";

    /// <summary>
    /// These notes are fixed and don't follow the chords, so an edit to Changes needs one here too:
    /// bar 3 spells its Eb chord with Eb5, Bb4 and G5.
    /// </summary>
    const string Stalk = """
        D5 - - A4 D5 - F5 - | E5 F5 E5 D5 A4 - . . | Eb5 - - Bb4 Eb5 - G5 - | F5 G5 F5 Eb5 D5 - . . |
        A5 - - F5 A5 - D6 - | C#6 D6 C#6 A5 F5 - . . | Bb5 - A5 - G5 - F5 - | E5 - C#5 - A4 - . .
        """;

    const string Climb = """
        G4 - Bb4 - D5 - - . | D5 Eb5 D5 Bb4 G4 - . . | A4 - D5 - F5 - - . | F5 G5 F5 D5 A4 - . . |
        Bb4 - Eb5 - G5 - - . | Bb4 - E5 - G5 - Bb5 - | A5 . A5 . A5 . A5 A5 | A5 - Bb5 - B5 - C#6 -
        """;

    public static Score Compose() => new Tune(tempo: 160)
        .Section(Changes).With(Pulse)
        .Melody(Brass, Stalk, gain: 1.2f, octaves: -1)
        .Melody(Bell, Stalk, gain: 0.9f)
        .Section("Gm Gm Dm Dm Eb Edim A A7").With(Pulse)
        .Melody(Brass, Climb, gain: 1.4f)
        .Section(Changes).With(Pulse)
        .Melody(Lead, Stalk)
        .Melody(Brass, Stalk, gain: 0.6f, octaves: -1)
        .Looped();

    /// <summary>
    /// Shorter lines repeat to fill the section, so the crash falls on bars 1 and 5 of eight. Its
    /// four bars also mean that a section must have a multiple of four bars, or Steps throws.
    /// </summary>
    static Tune Pulse(Tune tune) => tune
        .Figure(DrivingBass, "G1", "1 1 8 1 1 8 1 8")
        .Figure(Strings with { Tremolo = new(0.6f, 10.67f) }, "A3", "x", gain: 0.75f)
        .Figure(Pluck, "D4", "8 5 1 8 5 1 8 5 8 5 1 8 5 1 3 5", gain: 0.4f)
        .Beat(Kick, "x..ox..o")
        .Beat(Hat, ".x.x.x.x")
        .Beat(Snare, "....x.......x... | ....x..o.o..x.oo", bus: Mix.ThrillerPercussion)
        .Beat(LowTom, "x..x..x...x..... | x..x..x.......xx", bus: Mix.ThrillerPercussion)
        .Beat(HighTom, "........x....xo. | ........xoxo....", bus: Mix.ThrillerPercussion)
        .Beat(Shaker, "xoxoxoxoxoxoxoxo", gain: 1.5f, bus: Mix.ThrillerPercussion)
        .Beat(Crash, "x|.|.|.", bus: Mix.ThrillerPercussion);
}
