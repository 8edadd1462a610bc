using NAudio.Dsp;

namespace Ketra.Engine;

/// <summary>Synthesises one note at a time, in steps between which its pitch, filter and level move.</summary>
internal sealed class Synthesiser
{
    const float StepsPerSecond = 1 / Mixer.StepSeconds;
    const float HighestHertz = 16000;
    const float Inaudible = 0.003f;

    // Our times are for a fall of 40 dB, which is what one hears as the end; the generator's are for 80.
    const float FallStepsPerSecond = 2 * StepsPerSecond;

    readonly EnvelopeGenerator _envelope = new();
    readonly BiQuadFilter _filter = BiQuadFilter.LowPassFilter(Mixer.SampleRate, HighestHertz, 1);
    Oscillator _oscillator;
    ScoreNote _note;
    float _age;
    float _cutoff;
    bool _held;

    /// <summary>What the samples of the last step are to be multiplied by.</summary>
    public float Level { get; private set; }

    public bool IsFinished =>
        _envelope.State != EnvelopeGenerator.EnvelopeState.Attack && _envelope.GetOutput() < Inaudible;

    public void Start(in ScoreNote note, uint seed)
    {
        (_note, _age, _cutoff, _held) = (note, 0, 0, true);
        _oscillator = new Oscillator(seed);
        _filter.ResetState();

        var shape = note.Patch.Envelope;
        _envelope.Reset();
        _envelope.AttackRate = shape.Attack * StepsPerSecond;
        _envelope.DecayRate = shape.Decay * FallStepsPerSecond;
        _envelope.SustainLevel = shape.Sustain;
        _envelope.ReleaseRate = shape.Release * FallStepsPerSecond;
        _envelope.Gate(true);
    }

    public void Step(Span<float> samples)
    {
        var patch = _note.Patch;
        if (_held && _age >= MathF.Max(_note.Length, patch.Envelope.Attack))
        {
            _held = false;
            _envelope.Gate(false);
        }

        var slide = _note.Slide * MathF.Min(1, _age / _note.Length);
        var pitch = _note.Pitch + slide + patch.Bend.At(_age) + patch.Vibrato.At(_age);
        var hertz = MathF.Min(440 * MathF.Pow(2, (pitch - 69) / 12), HighestHertz);
        _oscillator.Fill(samples, patch, hertz / Mixer.SampleRate, _age);
        if (patch.Filter != Passband.All)
        {
            Tune(patch, (patch.Cutoff > 0 ? patch.Cutoff : hertz) * MathF.Pow(2, patch.Sweep.At(_age)));
            _filter.Transform(samples, samples);
        }

        Level = _envelope.Process() * _note.Gain * patch.Gain * (1 + patch.Tremolo.At(_age)) * NoiseMakeUp(patch);
        _age += Mixer.StepSeconds;
    }

    void Tune(Patch patch, float cutoff)
    {
        cutoff = Math.Clamp(cutoff, 30, HighestHertz);
        if (MathF.Abs(cutoff - _cutoff) < cutoff * 0.005f)
            return;
        _cutoff = cutoff;
        if (patch.Filter == Passband.Low)
            _filter.UpdateLowPassFilter(Mixer.SampleRate, cutoff, patch.Resonance);
        else if (patch.Filter == Passband.Band)
            _filter.UpdateBandPassFilter(Mixer.SampleRate, cutoff, patch.Resonance);
        else
            _filter.UpdateHighPassFilter(Mixer.SampleRate, cutoff, patch.Resonance);
    }

    // A narrow band holds little of the noise's power; making that up keeps a gain's meaning across patches.
    float NoiseMakeUp(Patch patch)
    {
        if (patch.Wave != Waveform.Noise || patch.Filter is Passband.All or Passband.High)
            return 1;
        var bandwidth = patch.Filter == Passband.Low ? _cutoff : _cutoff * 1.5f / patch.Resonance;
        return 0.6f * MathF.Sqrt(Mixer.SampleRate / 2f / bandwidth);
    }
}
