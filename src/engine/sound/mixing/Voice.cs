/*
 * Renders one note through a synthesiser and adds it, panned and levelled, to the mix. Start binds
 * the voice to its playback and bus, whose gains AddTo reads anew in each step, so fades reach
 * notes that already sound. Each Start needs one End, or the playback's SoundingNotes never
 * returns to 0 and it is never over.
 */
using System.Runtime.CompilerServices;

namespace Ketra.Engine;

/// <summary>One sounding note on its way into the stereo mix.</summary>
internal sealed class Voice
{
    readonly Synthesiser _synthesiser = new();
    readonly float[] _samples = new float[Mixer.StepFrames];
    Playback _playback = null!;
    BusLevel _bus = null!;
    float _left;
    float _right;
    float _reverb;
    float _level;

    public bool IsFinished => _synthesiser.IsFinished || _playback.IsSilent;

    public void Start(in ScoreNote note, Playback playback, BusLevel bus, uint seed)
    {
        (_playback, _bus, _reverb, _level) = (playback, bus, note.Patch.Reverb, 0);
        playback.SoundingNotes++;
        // Equal-power panning: -1 gives angle 0 and only the left, 0 gives about 0.707 on both
        // sides, 1 only the right.
        var pan = Math.Clamp(note.Patch.Pan + playback.Placement.Pan, -1, 1);
        (_right, _left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        _synthesiser.Start(note with { Pitch = note.Pitch + playback.Transposition }, seed);
    }

    public void End() => _playback.SoundingNotes--;

    /// <summary>Adds one step of the note to the interleaved mix and to what the reverb is fed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<float> mix, Span<float> reverb)
    {
        _synthesiser.Step(_samples);
        var target = _synthesiser.Level * _playback.Gain * _bus.Current;
        // Spreads the change over the step to avoid clicks: from 0 to 0.32 the level rises by 0.01
        // a frame.
        var (level, ramp) = (_level, (target - _level) / Mixer.StepFrames);
        for (var i = 0; i < _samples.Length; i++)
        {
            level += ramp;
            var sample = _samples[i] * level;
            mix[2 * i] += sample * _left;
            mix[2 * i + 1] += sample * _right;
            reverb[2 * i] += sample * _reverb;
            reverb[2 * i + 1] += sample * _reverb;
        }
        // Set outright, so that rounding in the ramp does not add up.
        _level = target;
    }
}
