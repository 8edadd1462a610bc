/*
 * Fills a buffer with the next stretch of a note's wave. Fill chooses the wave and leaves saw and
 * square to FillEdged; both move their phases through Advance, counted in cycles from 0 to 1. The
 * phases and the noise state carry over from call to call, so the wave runs on unbroken, and a
 * copy of this struct would run on separately.
 */
using System.Runtime.CompilerServices;

namespace Ketra.Engine;

/// <summary>Makes the raw waveforms, with the edges of saw and square smoothed so that they do not alias.</summary>
internal struct Oscillator(uint seed)
{
    const int TableSize = 4096;

    /// <summary>
    /// The extra entry is for the rounding in Sine: a fraction of 0.9999 comes to 4096.09 and so to
    /// index 4096.
    /// </summary>
    static readonly float[] SineTable =
        [.. Enumerable.Range(0, TableSize + 1).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    float _phase;
    float _secondPhase;
    /// <summary>
    /// Zero would stay zero under the shifts in Noise, so the lowest bit is set.
    /// </summary>
    uint _noise = seed | 1;

    /// <param name="samples">Receives the wave.</param>
    /// <param name="patch">Chooses the wave.</param>
    /// <param name="step">Cycles per sample.</param>
    /// <param name="age">Seconds since the note began.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> samples, Patch patch, float step, float age)
    {
        switch (patch.Wave)
        {
            case Waveform.Sine:
                var depth = patch.Clang.At(age) / MathF.Tau;
                // Advance takes off only one cycle, so a high ratio must first lose its whole
                // cycles, which a sine does not show.
                var modulatorStep = step * patch.ClangRatio % 1;
                foreach (ref var sample in samples)
                    sample = Sine(Advance(ref _phase, step) + depth * Sine(Advance(ref _secondPhase, modulatorStep)));
                break;
            case Waveform.Triangle:
                foreach (ref var sample in samples)
                    sample = 4 * MathF.Abs(Advance(ref _phase, step) - 0.5f) - 1;
                break;
            case Waveform.Noise:
                foreach (ref var sample in samples)
                    sample = Noise();
                break;
            default:
                FillEdged(samples, patch, step);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FillEdged(Span<float> samples, Patch patch, float step)
    {
        var square = patch.Wave == Waveform.Square;
        var spread = MathF.Pow(2, patch.Detune / 24);
        // Each side moves by half the detune: 12 semitones give a spread of 1.414 and put the two
        // an octave apart.
        var (low, high) = (step / spread, step * spread);
        foreach (ref var sample in samples)
            sample = Edged(Advance(ref _phase, low), low, square);
        if (patch.Detune == 0)
            return;
        foreach (ref var sample in samples)
            sample = 0.6f * (sample + Edged(Advance(ref _secondPhase, high), high, square));
    }

    /// <summary>
    /// A square is a saw less the same saw half a cycle away: phase 0.25 gives -0.5 - 0.5 = -1, and
    /// 0.75 gives 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Edged(float phase, float step, bool square) =>
        square ? Saw(phase, step) - Saw(phase < 0.5f ? phase + 0.5f : phase - 0.5f, step) : Saw(phase, step);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Saw(float phase, float step)
    {
        // Only samples within one step of the wrap are bent: with step 0.01 and phase 0.005, after
        // is 0.5 and lifts -0.99 to -0.74.
        var after = MathF.Max(0, 1 - phase / step);
        var before = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Sine(float cycles) => SineTable[(int)((cycles - MathF.Floor(cycles)) * TableSize + 0.5f)];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Advance(ref float phase, float step)
    {
        phase += step;
        if (phase >= 1)
            phase -= 1;
        return phase;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Noise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (int)_noise / (float)int.MaxValue;
    }
}
