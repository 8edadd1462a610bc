/*
 * Defines the patches that the effect classes share, each a waveform and an envelope with optional
 * filter, bend, clang or vibrato. The effects supply pitch, length and gain, and use a with
 * expression when one note needs a variant. A change here is therefore heard in every effect that
 * plays the patch or a copy of it.
 */
using static Ketra.Engine.Envelope;
using static Ketra.Engine.Waveform;

namespace Ketra.Content;

/// <summary>The pops, thuds, rushes and voices that the effects are put together from.</summary>
internal static class Noises
{
    public static readonly Patch Pop = new(Sine, Struck(0.12f)) { Gain = 0.55f, Bend = new(-9, 0.012f) };

    public static readonly Patch Thud = new(Sine, Struck(0.25f))
    {
        Gain = 0.7f,
        Bend = new(16, 0.03f),
        Clang = new(1.2f, 0.08f),
    };

    public static readonly Patch Knock = new(Sine, Struck(0.1f, attack: 0.001f))
    {
        Gain = 0.5f,
        Reverb = 0.05f,
        Clang = new(2.5f, 0.012f),
        ClangRatio = 1.7f,
    };

    public static readonly Patch Chime = new(Sine, Struck(0.35f))
    {
        Gain = 0.35f,
        Reverb = 0.12f,
        Clang = new(1, 0.08f),
        ClangRatio = 2,
    };

    /// <summary>
    /// Inherits the envelope and Reverb of Chime, so a change to those reaches Coin too. It must
    /// stay below Chime, which has to be set before it can be copied.
    /// </summary>
    public static readonly Patch Coin = Chime with { Gain = 0.3f, Clang = new(1.1f, 0.06f), ClangRatio = 3.5f };

    public static readonly Patch Glide = new(Triangle, new(0.008f, 0.2f, 0.7f, 0.08f)) { Gain = 0.45f, Reverb = 0.08f };

    public static readonly Patch Buzz = new(Square, new(0.005f, 0.1f, 0.7f, 0.05f))
    {
        Gain = 0.28f,
        Detune = 0.3f,
        Filter = Passband.Low,
        Cutoff = 1100,
    };

    /// <summary>
    /// Sets no Cutoff, unlike Buzz and Wah, and so keeps the default of Patch.
    /// </summary>
    public static readonly Patch Snap = new(Noise, Struck(0.09f))
    {
        Gain = 0.6f,
        Filter = Passband.Band,
        Resonance = 1.2f,
    };

    public static readonly Patch Rush = new(Noise, new(0.12f, 0.3f, 0.5f, 0.18f))
    {
        Gain = 0.3f,
        Reverb = 0.1f,
        Filter = Passband.Band,
        Resonance = 2.2f,
    };

    public static readonly Patch Blast = new(Noise, Struck(0.9f, attack: 0.003f))
    {
        Gain = 0.9f,
        Reverb = 0.08f,
        Filter = Passband.Low,
        Sweep = new(4, 0.13f),
    };

    /// <summary>A toy voice whose mouth opens: "wah".</summary>
    public static readonly Patch Wah = new(Saw, new(0.015f, 0.2f, 0.7f, 0.07f))
    {
        Gain = 0.32f,
        Reverb = 0.08f,
        Filter = Passband.Low,
        Cutoff = 1300,
        Resonance = 3.5f,
        Sweep = new(-1.3f, 0.04f),
        Vibrato = new(0.35f, 7),
    };

    /// <summary>A toy voice whose mouth closes: "yow".</summary>
    public static readonly Patch Yow = Wah with { Gain = 0.26f, Cutoff = 750, Sweep = new(1.7f, 0.12f) };
}
