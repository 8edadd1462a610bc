/*
 * Composes the phrases for chests, coins, gems, experience and unlocks. The larger fanfares place
 * a lead-in first and then hand their last beat to Flourish, which adds the same closing chord,
 * thud, crash and bells to each. Timings are written out by hand, so a lead-in and the beat it
 * leads to must be changed together.
 */
using static Ketra.Content.Instruments;
using static Ketra.Content.Noises;

namespace Ketra.Content;

/// <summary>The sounds of chests, currencies and unlocks, all in C major so that they ring well together.</summary>
internal static class RewardEffects
{
    public static Phrase ChestBounce() => new Phrase()
        .Note(Knock, "G3", 0.1f)
        .Note(Glide with { Vibrato = new(1.2f, 18) }, "C4", 0.18f, gain: 0.6f, slide: 7);

    /// <summary>
    /// The coins fall at 0.04, 0.08 and 0.12, all between the two knocks at 0 and 0.15.
    /// </summary>
    public static Phrase ChestDrop() => new Phrase()
        .Note(Thud, "E2", 0.25f)
        .Run(Knock, "E3 G3", every: 0.15f, gain: 0.7f)
        .Run(Coin, "E6 G6 D6", every: 0.04f, at: 0.04f, gain: 0.35f);

    /// <summary>
    /// Bells and Strings start together at 0.2. The eighth bell comes at 0.585, well within the
    /// chord, which is held until 1.0.
    /// </summary>
    public static Phrase ChestOpen() => new Phrase()
        .Run(Knock, "A4 D4", every: 0.07f)
        .Note(Rush, "C5", 0.35f, at: 0.05f, slide: 26)
        .Run(Bell, "C5 E5 G5 C6 D6 E6 G6 C7", every: 0.055f, at: 0.2f, gain: 0.8f)
        .Note(Strings, "C4 G4 C5 E5", 0.8f, at: 0.2f, gain: 1.5f);

    public static Phrase OneCoin() => new Phrase().Run(Coin, "G6 C7", every: 0.045f);

    public static Phrase Coins() => new Phrase()
        .Run(Coin, "E6 G6 D6 A6 E6 C7 G6 A6 E6 C7 G6 D7 C7", every: 0.06f, gain: 0.7f);

    public static Phrase OneGem() => new Phrase().Run(Bell, "A6 E7", every: 0.03f, gain: 0.7f);

    public static Phrase Gems() => new Phrase().Run(Bell, "A5 E6 C6 A6 E6 C7 A6 E7", every: 0.085f, gain: 0.6f);

    public static Phrase Trophy() => new Phrase()
        .Note(Brass, "G4 C5", 0.16f, gain: 0.5f)
        .Note(Bell, "C6 G6", 0.6f, at: 0.05f, gain: 0.7f);

    public static Phrase Purchase() => new Phrase()
        .Run(Snap, "C6 G6", every: 0.06f, gain: 0.6f)
        .Note(Bell, "E6 C7", 0.7f, at: 0.13f)
        .Run(Coin, "G6 E6 A6 G6", every: 0.05f, at: 0.22f, gain: 0.45f);

    /// <summary>
    /// Four marimba notes at 0.07 apart end the run at 0.28, where the Bell comes in.
    /// </summary>
    public static Phrase GoalClaimed() => new Phrase()
        .Run(Marimba, "G4 C5 E5 G5", every: 0.07f, gain: 0.8f)
        .Note(Bell, "C6 E6", 0.7f, at: 0.28f);

    public static Phrase ExperienceSetsOff() => new Phrase()
        .Note(Glide, "C5", 0.25f, gain: 0.5f, slide: 12)
        .Run(Chime, "G5 C6 G6", every: 0.08f, at: 0.08f, gain: 0.6f);

    public static Phrase OneExperience() => new Phrase()
        .Note(Chime with { Bend = new(-4, 0.02f) }, "E6", 0.2f, gain: 0.8f);

    /// <summary>Ends by itself, so that a screen that is closed while the bar fills leaves nothing ringing.</summary>
    public static Phrase ExperienceFlows() => new Phrase()
        .Note(Glide with { Tremolo = new(0.9f, 16) }, "C5", 4, gain: 0.3f, slide: 19);

    /// <summary>
    /// Sounds as MENU_XP_COLLECT_STOP ends the channel on which ExperienceFlows plays.
    /// </summary>
    public static Phrase ExperienceArrives() => new Phrase().Note(Chime, "C6 G6", 0.3f, gain: 0.7f);

    /// <summary>
    /// Six notes at 0.09 apart take up 0.54, so the held E6 and the Flourish land on the next step.
    /// </summary>
    public static Phrase LevelUp() => new Phrase()
        .Run(Lead, "C5 E5 G5 C6 G5 C6", every: 0.09f, length: 0.08f)
        .Note(Lead, "E6", 0.6f, at: 0.54f)
        .Flourish(at: 0.54f);

    /// <summary>
    /// Three notes at 0.11 apart take up 0.33, the moment given to both the C5 and the Flourish.
    /// </summary>
    public static Phrase HeroUnlocked() => new Phrase()
        .Run(Brass, "G4 G4 G4", every: 0.11f, length: 0.07f)
        .Note(Brass, "C5", 0.65f, at: 0.33f, gain: 0.7f)
        .Flourish(at: 0.33f);

    /// <summary>
    /// The chords of Ab and Bb, 0.3 apart, step up to C at 0.6; E5 there sits on top of the chord
    /// that Flourish brings.
    /// </summary>
    public static Phrase IslandUnlocked() => new Phrase()
        .Note(Brass, "Ab3 Eb4 C5", 0.26f, gain: 0.5f)
        .Note(Brass, "Bb3 F4 D5", 0.26f, at: 0.3f, gain: 0.5f)
        .Note(Brass, "E5", 0.65f, at: 0.6f, gain: 0.7f)
        .Flourish(at: 0.6f);

    /// <summary>
    /// Pass as at the time of the caller's last long note, so that everything strikes with it. The
    /// bells then climb on from there: with 0.6 they fall at 0.6, 0.67, 0.74, 0.81 and 0.88.
    /// </summary>
    static Phrase Flourish(this Phrase phrase, float at) => phrase
        .Note(Brass, "C4 E4 G4", 0.65f, at, gain: 0.4f)
        .Note(Thud, "C2", 0.3f, at, gain: 0.6f)
        .Note(Drum.Crash.Patch, "E8", 1, at, gain: 0.7f)
        .Run(Bell, "C6 E6 G6 C7 E7", every: 0.07f, at: at, gain: 0.5f);
}
