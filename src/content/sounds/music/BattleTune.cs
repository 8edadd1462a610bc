/*
 * Composes the looping battle music as four sections of eight bars, each with its own chords,
 * melody and backing. Gallop supplies the bass, stabs and drums for the first three, and the last
 * replaces them with a sparser pattern of its own. Melody strings are divided by bar lines and
 * have to match the chords of their section bar for bar.
 */
using static Ketra.Content.Drum;
using static Ketra.Content.Instruments;

namespace Ketra.Content;

/// <summary>The gallop of a match, in D minor.</summary>
internal static class BattleTune
{
    /// <summary>
    /// Ends on A, which pulls back to D minor. The other two chord lists end on A as well, so the
    /// loop joins smoothly.
    /// </summary>
    const string Changes = "Dm Dm Bb C Dm Dm Gm A";

    const string Charge = """
        D5 . D5 F5 - A5 - G5 | F5 - E5 D5 - A4 - . | D5 . D5 F5 - Bb5 - A5 | G5 - F5 E5 - C5 - . |
        D5 . D5 F5 - A5 - C6 | D6 - C6 A5 - F5 - . | Bb5 - A5 G5 - F5 - G5 | A5 - - - E5 - C#5 -
        """;

    const string Soar = """
        Bb5 - - A5 - - G5 - | E5 - - G5 - - C6 - | A5 - - G5 - - F5 - | D5 - - F5 - - Bb5 - |
        G5 - - A5 - - Bb5 - | A5 - - F5 - - D5 - | E5 - G5 - Bb5 - G5 - | A5 - - - - - . .
        """;

    /// <summary>
    /// Written for the last section's chords: B4 belongs to the G of bar four and C#5 to the
    /// closing A.
    /// </summary>
    const string Prowl = """
        D5 . . D5 . . C5 D5 | . F5 . D5 . C5 A4 . | F5 . . F5 . . E5 F5 | . G5 . D5 . B4 G4 . |
        D5 . . D5 . . C5 D5 | . F5 . D5 . C5 A4 . | Bb4 . D5 F5 . D5 F5 . | E5 . C#5 A4 . C#5 E5 .
        """;

    public static Score Compose() => new Tune(tempo: 144)
        .Section(Changes).With(Gallop)
        .Melody(Lead, Charge, gain: 0.9f)
        .Section(Changes).With(Gallop)
        .Melody(Lead, Charge, gain: 0.8f)
        .Melody(Brass, Charge, gain: 0.6f, octaves: -1)
        .Figure(Pluck, "A3", "1 5 8 5 1 5 8 5 1 5 8 5 3 5 8 5", gain: 0.6f)
        .Section("Gm C F Bb Gm Dm Edim A").With(Gallop)
        .Melody(Brass, Soar)
        .Figure(Strings, "A3", "x")
        .Beat(OpenHat, ".x.x.x.x")
        .Section("Dm Dm F G Dm Dm Bb A")
        .Melody(Marimba, Prowl)
        .Figure(DrivingBass, "A1", "1 . . 1 . . 1 8")
        .Figure(Stab, "A3", "x . . x . . . .")
        .Beat(Kick, "x..x..x.")
        .Beat(Hat, "xoxoxoxoxoxoxoxo", gain: 0.7f)
        .Beat(Snare, ".|.|.|.|..x.|..x.|.x.x|o.o.o.o.ooooxxxx")
        .Looped();

    /// <summary>
    /// The snare keeps a plain beat for three bars and plays a fill in the fourth. Crash spells out
    /// eight bars so that it strikes only in the first.
    /// </summary>
    static Tune Gallop(Tune tune) => tune
        .Figure(DrivingBass, "A1", "1 - 1 1 8 - 1 1 1 - 1 1 8 - 5 -")
        .Figure(Stab, "A3", "x . . x . . x .")
        .Beat(Kick, "x...x... | x...xx..")
        .Beat(Snare, ".x.x | .x.x | .x.x | ....x.....o.x.xx")
        .Beat(Hat, "xoxoxoxo")
        .Beat(Crash, "x|.|.|.|.|.|.|.");
}
