/*
 * Pairs a patch with the fixed key it is struck at, so that a tune's Beat needs only a rhythm and
 * no pitch. Tuned builds the pair from a pitch name, and some drums are made from others, which
 * makes the order of the fields matter. Effects that want a drum as a plain note take its Patch
 * and name the pitch themselves.
 */
using static Ketra.Engine.Envelope;
using static Ketra.Engine.Waveform;

namespace Ketra.Content;

/// <summary>A patch that is always struck at one pitch, and the kit of them.</summary>
internal sealed record Drum(Patch Patch, int Key)
{
    public static readonly Drum Kick = Tuned("G1", new(Sine, Struck(0.26f)) { Gain = 0.75f, Bend = new(26, 0.022f) });

    public static readonly Drum Snare = Tuned("A6", new(Noise, Struck(0.2f))
    {
        Gain = 0.55f,
        Reverb = 0.12f,
        Filter = Passband.Band,
        Resonance = 0.6f,
        Sweep = new(-2, 0.008f),
    });

    public static readonly Drum Hat = Tuned("B8", new(Noise, Struck(0.06f))
    {
        Gain = 0.2f,
        Pan = 0.3f,
        Filter = Passband.Band,
        Resonance = 1.5f,
    });

    /// <summary>
    /// Keeps the key, Pan and filter of Hat and changes only envelope and Gain. Placed above Hat,
    /// it would copy null and the type would fail to initialise.
    /// </summary>
    public static readonly Drum OpenHat = Hat with { Patch = Hat.Patch with { Envelope = Struck(0.25f), Gain = 0.14f } };

    public static readonly Drum Shaker = Tuned("F8", new(Noise, Struck(0.08f, attack: 0.015f))
    {
        Gain = 0.11f,
        Pan = -0.4f,
        Filter = Passband.Band,
        Resonance = 2,
    });

    public static readonly Drum Crash = Tuned("E8", new(Noise, Struck(1.8f))
    {
        Gain = 0.2f,
        Pan = -0.2f,
        Reverb = 0.15f,
        Filter = Passband.Band,
    });

    public static readonly Drum Block = Tuned("A5", new(Sine, Struck(0.07f, attack: 0.001f))
    {
        Gain = 0.25f,
        Pan = 0.3f,
        Reverb = 0.1f,
        Clang = new(1.5f, 0.01f),
        ClangRatio = 1.6f,
    });

    /// <summary>
    /// The patch of Block at a lower pitch, panned to the opposite side. It must come after Block.
    /// </summary>
    public static readonly Drum LowBlock = Tuned("E5", Block.Patch with { Pan = -0.3f });

    public static readonly Drum HighTom = Tuned("D3", new(Sine, Struck(0.3f))
    {
        Gain = 0.5f,
        Pan = 0.4f,
        Reverb = 0.15f,
        Bend = new(8, 0.04f),
        Clang = new(3, 0.015f),
        ClangRatio = 2.3f,
    });

    /// <summary>
    /// Takes its sound from HighTom in the same way, and must come after it.
    /// </summary>
    public static readonly Drum LowTom = Tuned("A2", HighTom.Patch with { Pan = -0.4f });

    static Drum Tuned(string pitch, Patch patch) => new(patch, Pitch.Of(pitch));
}
