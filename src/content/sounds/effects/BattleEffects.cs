/*
 * Composes the short phrases for the bombs, hits, pickups, emotes and countdown of a match by
 * layering notes from shared patches. Several of the player's own versions call the common one and
 * add notes to it, so a change to Explosion, Hit, Scorch or Vanish is heard in both. Every call
 * starts from a fresh Phrase, which keeps those additions out of the common version.
 */
using static Ketra.Content.Instruments;
using static Ketra.Content.Noises;

namespace Ketra.Content;

/// <summary>The effects of a match.</summary>
internal static class BattleEffects
{
    public static Phrase BombDrop() => new Phrase()
        .Note(Thud, "C3", 0.2f, gain: 0.8f)
        .Note(Pop, "G4", 0.1f, at: 0.02f, gain: 0.6f)
        .Note(Rush, "C8", 0.3f, at: 0.05f, gain: 0.2f, slide: 5);

    public static Phrase OutOfBombs() => new Phrase().Run(Knock, "E4 C4", every: 0.08f, gain: 0.8f);

    /// <summary>
    /// The with expression copies Thud with a longer envelope and a deeper bend for this one note,
    /// and the shared patch stays as it was.
    /// </summary>
    public static Phrase Explosion() => new Phrase()
        .Note(Blast, "A3", 0.9f)
        .Note(Thud with { Envelope = Envelope.Struck(0.6f), Bend = new(20, 0.06f) }, "G1", 0.6f)
        .Note(Snap, "C6", 0.1f, gain: 0.6f);

    /// <summary>
    /// The four snaps fall at 0.16, 0.23, 0.30 and 0.37, after the opening hit and while the 0.9
    /// long Blast still sounds.
    /// </summary>
    public static Phrase OwnExplosion() => Explosion().Run(Snap, "G6 D6 A6 C6", every: 0.07f, at: 0.16f, gain: 0.2f);

    /// <summary>
    /// The second Snap, at 0.09, lands together with the third Knock, since the run steps by 0.045.
    /// </summary>
    public static Phrase TileBreak() => new Phrase()
        .Note(Snap, "E6", 0.1f)
        .Run(Knock, "A3 E4 C#4 G4", every: 0.045f, gain: 0.55f)
        .Note(Snap, "B6", 0.1f, at: 0.09f, gain: 0.35f);

    public static Phrase Pickup() => new Phrase().Run(Chime, "A5 D6", every: 0.06f, gain: 0.8f);

    /// <summary>
    /// Keeps the A5 D6 of Pickup inside a longer climb from D5 to A6.
    /// </summary>
    public static Phrase OwnPickup() => new Phrase()
        .Note(Pop, "D5", 0.1f, gain: 0.6f)
        .Run(Chime, "D5 A5 D6 A6", every: 0.055f);

    public static Phrase Hit() => new Phrase()
        .Note(Snap, "A5", 0.1f)
        .Note(Yow, "A4", 0.16f, at: 0.02f, slide: -6);

    public static Phrase OwnHit() => Hit().Note(Thud, "A2", 0.25f).Note(Buzz, "D3", 0.14f, gain: 0.7f, slide: -5);

    public static Phrase Scorch() => new Phrase()
        .Note(Snap with { Envelope = Envelope.Struck(0.45f, attack: 0.015f) }, "A7", 0.4f, gain: 0.5f, slide: -7)
        .Run(Pop, "D3 G3", every: 0.09f, gain: 0.6f);

    public static Phrase OwnScorch() => Scorch().Note(Wah, "D5", 0.1f, gain: 0.7f, slide: 4);

    /// <summary>
    /// The Thud waits until 0.45, exactly when the falling Wah has run its length.
    /// </summary>
    public static Phrase Death() => new Phrase()
        .Note(Snap, "E5", 0.1f)
        .Note(Wah, "D5", 0.45f, slide: -17)
        .Note(Thud, "F2", 0.25f, at: 0.45f, gain: 0.8f);

    /// <summary>
    /// The run places F4, E4 and Eb4 at 0.1, 0.34 and 0.58. The next step would be 0.82, which is
    /// where the long D4 enters, so a change to every or at must move that note too.
    /// </summary>
    public static Phrase OwnDeath() => new Phrase()
        .Note(Thud, "D2", 0.3f)
        .Note(Snap, "E5", 0.1f)
        .Run(Wah, "F4 E4 Eb4", every: 0.24f, length: 0.2f, at: 0.1f)
        .Note(Wah with { Vibrato = new(0.7f, 6) }, "D4", 0.7f, at: 0.82f, slide: -1.5f);

    public static Phrase Vanish() => new Phrase()
        .Note(Rush, "C6", 0.16f, slide: 14)
        .Note(Pop, "A5", 0.1f, at: 0.15f, gain: 0.7f);

    public static Phrase OwnVanish() => Vanish().Run(Bell, "D6 F6 A6", every: 0.09f, at: 0.2f, gain: 0.6f);

    public static Phrase Laugh() => new Phrase().Run(Wah, "D5 C5 B4 A4 G4", every: 0.12f, length: 0.06f, slide: -1);

    public static Phrase Gasp() => new Phrase()
        .Note(Rush, "E6", 0.13f, gain: 0.6f, slide: 6)
        .Note(Wah, "E4", 0.32f, at: 0.12f, slide: 13);

    public static Phrase Sob() => new Phrase()
        .Run(Yow, "B4 A4", every: 0.2f, length: 0.12f, slide: -2)
        .Note(Yow with { Vibrato = new(0.8f, 9) }, "A4", 0.5f, at: 0.42f, slide: -6);

    public static Phrase Get() => Count("D5");

    public static Phrase Set() => Count("A5");

    /// <summary>
    /// Note takes a Patch and a pitch, not a Drum, so the crash is unpacked and given E8, the pitch
    /// the kit tunes it to.
    /// </summary>
    public static Phrase Go() => new Phrase()
        .Note(Lead, "D6", 0.5f)
        .Note(Brass, "D4 A4 D5", 0.5f, gain: 0.55f)
        .Note(Thud, "D2", 0.3f)
        .Note(Drum.Crash.Patch, "E8", 1);

    public static Phrase Results() => new Phrase()
        .Note(Thud, "C3", 0.2f, gain: 0.7f)
        .Run(Chime, "C5 G5 C6 E6", every: 0.05f, gain: 0.8f);

    public static Phrase ResultsOverlay() => new Phrase()
        .Note(Rush, "C5", 0.35f, slide: 22)
        .Note(Bell, "G5 D6", 0.5f, at: 0.3f, gain: 0.6f);

    public static Phrase RollingNumber() => new Phrase().Note(Knock, "E6", 0.04f, gain: 0.4f);

    /// <summary>
    /// Get on D5 and Set on A5 share this, and Go tops them with D6.
    /// </summary>
    static Phrase Count(string pitch) => new Phrase()
        .Note(Lead, pitch, 0.16f, gain: 1.3f)
        .Note(Thud, "D3", 0.2f, gain: 0.6f);
}
