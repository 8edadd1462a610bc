/*
 * Composes the looping menu music from four sections of eight bars, all backed by Stroll. The
 * verse passes from Marimba to Flute, gives way to a bridge and returns on Marimba with a soft
 * Bell an octave higher.
 */
using static Ketra.Content.Drum;
using static Ketra.Content.Instruments;

namespace Ketra.Content;

/// <summary>An easy swing in F major to browse the menus by.</summary>
internal static class MenuTune
{
    /// <summary>
    /// Bar seven holds two chords, and Verse follows them: Bb4 D5 F5 over Gm7, then E5 G5 over C7.
    /// </summary>
    const string Changes = "Fmaj7 Dm7 Gm7 C7 Am7 Dm7 Gm7,C7 Fmaj7";

    const string Verse = """
        A4 - C5 E5 - C5 - . | F5 - E5 D5 - A4 - . | Bb4 - D5 F5 - D5 - F5 | E5 - D5 C5 - - . . |
        C5 - E5 G5 - E5 - . | A5 - G5 F5 - D5 - . | Bb4 D5 F5 - E5 - G5 - | F5 - - - . . . .
        """;

    /// <summary>
    /// Sounds only in bars two, four and eight, towards the end, where Verse pauses. In bar eight
    /// it takes exactly the four slots that Verse leaves empty, so moving either melody would make
    /// them collide.
    /// </summary>
    const string Answers = ". | . . . . . . A5 C6 | . | . . . . . G5 Bb5 C6 | . | . | . | . . . . C6 A5 G5 F5";

    const string Bridge = """
        D5 - F5 - A5 - - G5 | - - E5 - C5 - . . | C5 - E5 - G5 - - F#5 | - - D5 - A4 - . . |
        Bb4 - D5 - F5 - G5 - | F5 - - Db5 - - Bb4 - | C5 - E5 - D5 - F5 - | D5 - Bb4 - G4 - . .
        """;

    public static Score Compose() => new Tune(tempo: 104, swing: 0.13f)
        .Section(Changes).With(Stroll)
        .Melody(Marimba, Verse)
        .Section(Changes).With(Stroll)
        .Melody(Flute, Verse)
        .Melody(Bell, Answers, gain: 0.7f)
        .Section("Bbmaj7 C7 Am7 D7 Gm7 Bbm Am7,Dm7 Gm7,C7").With(Stroll)
        .Melody(Flute, Bridge)
        .Figure(Strings, "F3", "x x", gain: 0.6f)
        .Section(Changes).With(Stroll)
        .Melody(Marimba, Verse)
        .Melody(Bell, Verse, gain: 0.3f, octaves: 1)
        .Figure(Pluck, "F3", ". 5 8 . . 5 3 .", gain: 0.6f)
        .Looped();

    static Tune Stroll(Tune tune) => tune
        .Figure(Keys, "G3", "x - . x - - . . | x - . . . x - .")
        .Figure(RoundBass, "A1", "1 - - 5 1 - 5 .")
        .Beat(Kick, "x..ox...", gain: 0.55f)
        .Beat(LowBlock, ".x.x", gain: 0.6f)
        .Beat(Shaker, "xoxoxoxo");
}
