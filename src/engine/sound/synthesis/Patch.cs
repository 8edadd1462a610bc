namespace Ketra.Engine;

/// <summary>The raw waveform of a patch.</summary>
public enum Waveform { Sine, Triangle, Saw, Square, Noise }

/// <summary>The band that a patch's filter lets through.</summary>
public enum Passband { All, Low, Band, High }

/// <summary>A note's loudness over time, in seconds; the sustain is a share of the peak.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Rings out by itself, however long the note is held.</summary>
    public static Envelope Struck(float decay, float attack = 0.002f) => new(attack, decay, 0, decay);
}

/// <summary>An offset that a note starts with and that dies away with the given time constant.</summary>
public readonly record struct Transient(float Amount, float Seconds)
{
    public float At(float time) => Amount == 0 ? 0 : Amount * MathF.Exp(-time / Seconds);
}

/// <summary>A periodic swing of pitch or loudness.</summary>
public readonly record struct Wobble(float Depth, float Hertz)
{
    public float At(float time) => Depth == 0 ? 0 : Depth * MathF.Sin(MathF.Tau * Hertz * time);
}

/// <summary>The settings of one synthesised instrument.</summary>
public sealed record Patch(Waveform Wave, Envelope Envelope)
{
    public float Gain { get; init; } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    /// <summary>The share that is sent to the reverb.</summary>
    public float Reverb { get; init; }

    /// <summary>Semitones between the two oscillators of a saw or square; with 0 there is only one.</summary>
    public float Detune { get; init; }

    /// <summary>In semitones.</summary>
    public Transient Bend { get; init; }

    /// <summary>In semitones.</summary>
    public Wobble Vibrato { get; init; }

    public Wobble Tremolo { get; init; }

    /// <summary>The depth, in radians, of the phase modulation that gives a sine its bell or mallet tone.</summary>
    public Transient Clang { get; init; }

    /// <summary>The modulator's frequency as a multiple of the note's.</summary>
    public float ClangRatio { get; init; } = 1;

    public Passband Filter { get; init; }

    /// <summary>In hertz; with 0 the filter follows the note's pitch, which is how noise is tuned.</summary>
    public float Cutoff { get; init; }

    public float Resonance { get; init; } = 0.7f;

    /// <summary>In octaves of the cutoff.</summary>
    public Transient Sweep { get; init; }
}
