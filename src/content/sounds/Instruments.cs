/*
 * Defines the instruments as fixed patches of waveform, envelope and effects. Every user shares
 * the same instance, so an edit here is heard wherever the patch is played; for a local change,
 * take a copy using "with", as Ambiences does for its whistles and bells. Where Pan is set, it
 * moves an accompanying part off the middle, while the basses and the lead leave it alone.
 */
using static Ketra.Engine.Envelope;
using static Ketra.Engine.Waveform;

namespace Ketra.Content;

/// <summary>The pitched instruments that tunes and jingles share.</summary>
internal static class Instruments
{
    public static readonly Patch Lead = new(Square, new(0.006f, 0.3f, 0.6f, 0.12f))
    {
        Gain = 0.24f,
        Reverb = 0.14f,
        Filter = Passband.Low,
        Cutoff = 2600,
        Sweep = new(1, 0.08f),
        Vibrato = new(0.1f, 5.5f),
        Bend = new(-0.5f, 0.015f),
    };

    public static readonly Patch Brass = new(Saw, new(0.02f, 0.3f, 0.7f, 0.15f))
    {
        Gain = 0.4f,
        Reverb = 0.14f,
        Detune = 0.1f,
        Filter = Passband.Low,
        Cutoff = 3000,
        Sweep = new(-1.5f, 0.035f),
        Vibrato = new(0.07f, 5.5f),
    };

    public static readonly Patch Flute = new(Sine, new(0.04f, 0.3f, 0.8f, 0.2f))
    {
        Gain = 0.24f,
        Reverb = 0.2f,
        Clang = new(0.7f, 2),
        Vibrato = new(0.12f, 5),
    };

    public static readonly Patch Marimba = new(Sine, Struck(0.6f))
    {
        Gain = 0.45f,
        Reverb = 0.12f,
        Clang = new(1.4f, 0.035f),
        ClangRatio = 3,
    };

    public static readonly Patch Bell = new(Sine, Struck(1))
    {
        Gain = 0.25f,
        Reverb = 0.2f,
        Clang = new(0.9f, 0.2f),
        ClangRatio = 4,
    };

    /// <summary>
    /// The level sinks to a tenth over 1.8 s, so a held chord dies away much as on a piano.
    /// </summary>
    public static readonly Patch Keys = new(Sine, new(0.004f, 1.8f, 0.1f, 0.2f))
    {
        Gain = 0.12f,
        Pan = -0.25f,
        Reverb = 0.12f,
        Clang = new(1.6f, 0.35f),
        Tremolo = new(0.12f, 4.5f),
    };

    /// <summary>
    /// Its pan of 0.35 mirrors the -0.35 of Stab, so the two answer each other from opposite sides
    /// when played together.
    /// </summary>
    public static readonly Patch Pluck = new(Saw, Struck(0.35f))
    {
        Gain = 0.24f,
        Pan = 0.35f,
        Reverb = 0.14f,
        Filter = Passband.Low,
        Cutoff = 1100,
        Sweep = new(2, 0.05f),
    };

    public static readonly Patch Stab = new(Saw, new(0.004f, 0.25f, 0.3f, 0.08f))
    {
        Gain = 0.15f,
        Pan = -0.35f,
        Reverb = 0.12f,
        Detune = 0.14f,
        Filter = Passband.Low,
        Cutoff = 1500,
        Sweep = new(1.3f, 0.07f),
    };

    /// <summary>
    /// The attack takes 0.25 s, so a shorter note ends before reaching full level; this patch suits
    /// held chords. It also has the lowest gain here, which keeps it behind the others.
    /// </summary>
    public static readonly Patch Strings = new(Saw, new(0.25f, 0.5f, 0.85f, 0.5f))
    {
        Gain = 0.09f,
        Pan = -0.15f,
        Reverb = 0.25f,
        Detune = 0.16f,
        Filter = Passband.Low,
        Cutoff = 1500,
    };

    /// <summary>
    /// Neither bass sets a reverb or a pan, unlike the chord instruments above.
    /// </summary>
    public static readonly Patch RoundBass = new(Sine, new(0.005f, 0.6f, 0.45f, 0.08f))
    {
        Gain = 0.42f,
        Clang = new(1.8f, 0.25f),
    };

    /// <summary>
    /// A cutoff of 380 takes away most of the saw's overtones, and the gain is the highest of these
    /// patches. Raising the one calls for a look at the other.
    /// </summary>
    public static readonly Patch DrivingBass = new(Saw, new(0.004f, 0.25f, 0.55f, 0.05f))
    {
        Gain = 0.48f,
        Filter = Passband.Low,
        Cutoff = 380,
        Resonance = 1.2f,
        Sweep = new(2, 0.06f),
    };
}
