/*
 * Keeps the clock, the next note and the fade of one sound being played. In each step the mixer
 * calls Step, then TryTakeDueNote until nothing is due, then removes the playback if IsOver.
 * Voices read Gain and IsSilent and keep SoundingNotes up to date. Pausing and stopping fade out
 * alike, but only stopping lets a looped score end.
 */
namespace Ketra.Engine;

/// <summary>One playing of a sound: its place in the score and its fade.</summary>
internal sealed class Playback
{
    const float CutSeconds = 0.03f;

    readonly Score _score;
    double _time;
    int _nextNote;
    float _fade;
    /// <summary>
    /// The sign tells a fade-in at its very start from silence, as both have a fade of 0.
    /// </summary>
    float _fadeStep;

    public Playback(Sound sound, SoundPlacement placement, float transposition, bool fadesIn)
    {
        (Sound, Placement, Transposition, _score) = (sound, placement, transposition, sound.Score);
        _fade = 1;
        if (fadesIn)
        {
            _fade = 0;
            FadeIn();
        }
    }

    public Sound Sound { get; }

    public SoundPlacement Placement { get; }

    public float Transposition { get; }

    public int SoundingNotes { get; set; }

    public bool IsStopping { get; private set; }

    public float Gain => Placement.Gain * _fade;

    /// <summary>How much it would be missed: old and distant sounds are the first to give way.</summary>
    public float Prominence => Placement.Gain / (1 + 4 * (float)_time);

    /// <summary>Whether it has faded out and stands still.</summary>
    public bool IsSilent => _fade == 0 && _fadeStep < 0;

    public bool IsOver => SoundingNotes == 0
        && (IsStopping ? IsSilent : _score.LoopStart is null && _nextNote == _score.Notes.Length);

    public void Stop()
    {
        IsStopping = true;
        FadeOut();
    }

    public void Pause() => FadeOut();

    public void Resume() => FadeIn();

    public void Step()
    {
        // The clamp lands on exactly 0, which IsSilent compares with. From then on the clock
        // stands still, so Resume carries on at the same place.
        _fade = Math.Clamp(_fade + _fadeStep, 0, 1);
        if (IsSilent)
            return;
        _time += Mixer.StepSeconds;
        if (_score.LoopStart is { } start && _time >= _score.Length && _nextNote == _score.Notes.Length)
        {
            // Keeps the overshoot so that the loop does not drift: with a length of 10 and a loop
            // start of 2, 10.0004 becomes 2.0004.
            _time -= _score.Length - start;
            _nextNote = _score.FirstLoopedNote;
        }
    }

    public bool TryTakeDueNote(out ScoreNote note)
    {
        // Looks only at the next note, so it relies on notes sorted by Start.
        var due = !IsSilent && _nextNote < _score.Notes.Length && _score.Notes[_nextNote].Start <= _time;
        note = due ? _score.Notes[_nextNote++] : default;
        return due;
    }

    void FadeIn() => _fadeStep = Mixer.StepSeconds / (Sound.Channel?.FadeInSeconds ?? CutSeconds);

    void FadeOut() => _fadeStep = -Mixer.StepSeconds / (Sound.Channel?.FadeOutSeconds ?? CutSeconds);
}
