/*
 * Composes the main theme, a loop of four sections, and Splash, a short sting that plays once.
 * Verse and Refrain share the six bars of Hook and differ only in their last two. Bounce backs the
 * first two sections, while the bridge and the closing verse bring their own bass and drums.
 */
using static Ketra.Content.Drum;
using static Ketra.Content.Instruments;

namespace Ketra.Content;

/// <summary>The game's own tune: a bouncing march in C major, and the sting that quotes it.</summary>
internal static class MainTheme
{
    /// <summary>
    /// Holds only six bars and ends on a bar line, so it needs two more to fill the eight chords of
    /// Changes.
    /// </summary>
    const string Hook = """
        G4 C5 . E5 - G5 - E5 | A5 - G5 E5 - C5 - . | A4 C5 . F5 - A5 - F5 | G5 - F5 E5 - D5 - . |
        G4 C5 . E5 - G5 - E5 | A5 - C6 B5 - A5 - E5 |
        """;

    const string Verse = Hook + " F5 - A5 - G5 - D5 - | C5 - - - . . . .";
    const string Refrain = Hook + " F5 A5 C6 A5 G5 - B5 - | C6 - - - . . . .";
    /// <summary>
    /// The comma puts two chords in one bar. In bar seven of Verse, F5 and A5 fall on the F and G5
    /// and D5 on the G.
    /// </summary>
    const string Changes = "C Am F G C Am F,G C";

    const string Bridge = """
        A5 - - G5 - - F5 - | G5 - - D5 - - B4 D5 | G5 - - E5 - - B5 - | A5 - - - - . E5 G5 |
        F5 - - E5 - - D5 F5 | G5 - - E5 - - G5 B5 | C6 - - Ab5 - - Eb5 Ab5 | Bb5 - - - D6 - Bb5 -
        """;

    /// <summary>
    /// The bridge ends on Ab and Bb, which lead up to the C of the last section. There the snare
    /// rests for seven bars and plays a fill in the eighth, leading back to the start.
    /// </summary>
    public static Score Compose() => new Tune(tempo: 126)
        .Section(Changes).With(Bounce)
        .Melody(Lead, Verse)
        .Section(Changes).With(Bounce)
        .Melody(Lead, Refrain)
        .Melody(Bell, Refrain, gain: 0.4f, octaves: 1)
        .Figure(Pluck, "G3", "1 5 8 5 3 5 8 5")
        .Beat(Shaker, "xoxoxoxoxoxoxoxo")
        .Section("F G Em Am Dm Em Ab Bb")
        .Melody(Brass, Bridge)
        .Figure(Strings, "G3", "x")
        .Figure(Pluck, "G3", "1 3 5 8 5 3 5 8 1 3 5 8 5 3 5 8", gain: 0.7f)
        .Figure(DrivingBass, "E1", "8 - - 8 - - 5 8")
        .Beat(Kick, "x..x..x.")
        .Beat(Snare, "....x... | ....x... | ....x... | ....x.ox")
        .Beat(OpenHat, "xoxo")
        .Beat(Crash, "x|.|.|.|.|.|x|x")
        .Section(Changes)
        .Melody(Marimba, Verse)
        .Figure(Keys, "G3", "x - - x - . x .")
        .Figure(RoundBass, "A1", "1 - . 5 8 - 5 .")
        .Beat(Kick, "x.x.", gain: 0.7f)
        .Beat(Block, "..x..xx.")
        .Beat(Shaker, "xoxoxoxo")
        .Beat(Snare, ".|.|.|.|.|.|.|........o.ooxoxx")
        .Looped();

    /// <summary>
    /// Opens with G4 C5 E5 G5, the first notes of Hook. Four steps of 0.12 make 0.48, where all the
    /// other parts enter.
    /// </summary>
    public static Score Splash() => new Phrase()
        .Run(Lead, "G4 C5 E5 G5", every: 0.12f, length: 0.1f)
        .Note(Lead, "C6", 0.7f, at: 0.48f)
        .Note(Brass, "C4 G4 E5", 0.7f, at: 0.48f, gain: 0.5f)
        .Note(RoundBass, "C2", 0.7f, at: 0.48f)
        .Run(Bell, "C6 E6 G6 C7", every: 0.07f, at: 0.48f, gain: 0.6f)
        .Once();

    static Tune Bounce(Tune tune) => tune
        .Figure(DrivingBass, "A1", "1 . 8 1 . 1 5 8")
        .Figure(Stab, "G3", ". x . x . x . x")
        .Beat(Kick, "xxxx")
        .Beat(Snare, ".x.x | .x.x | .x.x | ....x.......x.ox")
        .Beat(Hat, "oxoxoxox")
        .Beat(Crash, "x|.|.|.|.|.|.|.");
}
