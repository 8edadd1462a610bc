/*
 * Mixes posted cues into interleaved stereo, in steps of 32 frames. Post and SetParameter only
 * enqueue; Render drains both queues first, so playbacks, bus levels and voices are touched by the
 * rendering thread alone and need no locks. A cue becomes a Playback, whose due notes each take a
 * Voice, and the voices add to the mix and to the reverb feed. The limiter comes last, over the
 * sum of everything.
 */
using System.Collections.Concurrent;
using NAudio.Effects;
using NAudio.Wave;

namespace Ketra.Engine;

/// <summary>Turns cues into stereo samples: the game posts on its thread while the output renders on another.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Notes start, and levels move, once in this many frames.</summary>
    public const int StepFrames = 32;

    internal const float StepSeconds = (float)StepFrames / SampleRate;
    const int StepSamples = StepFrames * Channels;

    readonly ConcurrentQueue<(SoundCue Cue, SoundPlacement Placement)> _postedCues = new();
    readonly ConcurrentQueue<(uint Id, float Value)> _postedParameters = new();
    readonly Dictionary<uint, float> _parameters = [];
    readonly Dictionary<SoundBus, BusLevel> _busses = [];
    readonly List<Playback> _playbacks = [];
    readonly VoicePool _voices = new();
    readonly float[] _reverbFeed = new float[StepSamples];
    readonly ReverbEffect _reverb = new() { RoomSize = 0.6f, Damping = 0.55f, Mix = 1 };
    readonly LimiterEffect _limiter = new() { CeilingDb = -1.5f, ReleaseMs = 120, TruePeak = false };

    // Its own source: what is heard must not disturb the game's random numbers.
    readonly Random _random = new(1);

    public Mixer()
    {
        var format = WaveFormat.CreateIeeeFloatWaveFormat(SampleRate, Channels);
        _reverb.Configure(format);
        _limiter.Configure(format);
    }

    public void Post(SoundCue cue, SoundPlacement placement) => _postedCues.Enqueue((cue, placement));

    public void SetParameter(uint id, float value)
    {
        // A NaN would pass through the clamp in SoundBus.Gain and then stick in BusLevel.Current,
        // which only ever adds to itself.
        if (!float.IsNaN(value))
            _postedParameters.Enqueue((id, value));
    }

    /// <summary>Fills the buffer, which must hold a whole number of steps, with interleaved samples.</summary>
    public void Render(Span<float> buffer)
    {
        if (buffer.Length % StepSamples != 0)
            throw new ArgumentException($"The length must be a multiple of {StepSamples}.", nameof(buffer));
        TakePosts();
        buffer.Clear();
        for (var start = 0; start < buffer.Length; start += StepSamples)
            Step(buffer.Slice(start, StepSamples));
        _limiter.Process(buffer);
    }

    void TakePosts()
    {
        while (_postedParameters.TryDequeue(out var parameter))
        {
            _parameters[parameter.Id] = parameter.Value;
            // Any bus may depend on the parameter through a parent, so all are worked out again.
            // Only the target jumps; the level glides after it in Step.
            foreach (var (bus, level) in _busses)
                level.Target = bus.Gain(_parameters);
        }
        while (_postedCues.TryDequeue(out var post))
        {
            // Stopping comes before playing: On skips what is stopping, so a cue that stops a
            // channel and plays on it starts the sound afresh, without a fade-in.
            On(post.Cue.Stops)?.Stop();
            On(post.Cue.Pauses)?.Pause();
            On(post.Cue.Resumes)?.Resume();
            if (post.Cue.Plays is { } sound)
                Play(sound, post.Placement);
        }
    }

    void Play(Sound sound, SoundPlacement placement)
    {
        var previous = On(sound.Channel);
        // A looping sound that already holds its channel goes on from where it is, even out of a
        // pause; one without a loop starts again.
        if (previous?.Sound == sound && sound.Score.LoopStart is not null)
        {
            previous.Resume();
            return;
        }
        // The channel is vacated even if the new sound turns out too far away to be heard.
        previous?.Stop();
        if (placement.Gain <= 0 || !MakeRoomFor(sound, placement))
            return;
        var transposition = sound.PitchVariation * (2 * _random.NextSingle() - 1);
        _playbacks.Add(new Playback(sound, placement, transposition, fadesIn: previous is not null));
    }

    /// <summary>
    /// Stopping playbacks do not count towards the limit. At the limit the newcomer must beat the
    /// least prominent one: a playback of gain 1 has sunk to 1 / (1 + 4) = 0.2 after a second, so a
    /// gain of 0.25 replaces it and 0.1 is turned away.
    /// </summary>
    bool MakeRoomFor(Sound sound, SoundPlacement placement)
    {
        Playback? faintest = null;
        var count = 0;
        foreach (var playback in _playbacks)
        {
            if (playback.Sound != sound || playback.IsStopping)
                continue;
            count++;
            if (faintest is null || playback.Prominence < faintest.Prominence)
                faintest = playback;
        }
        if (faintest is null || count < sound.MaxAtOnce)
            return true;
        if (faintest.Prominence >= placement.Gain)
            return false;
        faintest.Stop();
        return true;
    }

    /// <summary>
    /// Play stops the previous holder, so a channel has at most one playback that is not stopping;
    /// it may be paused.
    /// </summary>
    Playback? On(SoundChannel? channel)
    {
        foreach (var playback in _playbacks)
        {
            if (channel is not null && playback.Sound.Channel == channel && !playback.IsStopping)
                return playback;
        }
        return null;
    }

    void Step(Span<float> mix)
    {
        foreach (var level in _busses.Values)
            level.Step();
        // Backwards, so that a removal does not shift those still to be visited.
        for (var i = _playbacks.Count - 1; i >= 0; i--)
        {
            var playback = _playbacks[i];
            playback.Step();
            // Several notes can fall due in one step, and they start before the voices are mixed
            // below, so they sound in this same step.
            while (playback.TryTakeDueNote(out var note))
                StartNote(note, playback);
            if (playback.IsOver)
                _playbacks.RemoveAt(i);
        }

        // The feed is overwritten by the reverb on each step and must be emptied before the voices
        // add to it.
        Array.Clear(_reverbFeed);
        _voices.AddTo(mix, _reverbFeed);
        _reverb.Process(_reverbFeed);
        for (var i = 0; i < mix.Length; i++)
            mix[i] += _reverbFeed[i];
    }

    void StartNote(in ScoreNote note, Playback playback)
    {
        var bus = note.Bus ?? playback.Sound.Bus;
        // A bus met for the first time starts at its target, with no glide.
        if (!_busses.TryGetValue(bus, out var level))
            _busses[bus] = level = new BusLevel(bus.Gain(_parameters));
        // The target decides, not the current level: a muted bus takes up no voices, while one
        // that is just rising from zero already gets its notes. Without a voice the note is
        // dropped.
        if (level.Target > 0)
            _voices.Take(playback.Sound)?.Start(note, playback, level, (uint)_random.Next());
    }
}
