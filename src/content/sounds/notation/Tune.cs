namespace Ketra.Content;

/// <summary>
/// Writes music in sections of four-beat bars. Bars are separated by "|" and divided evenly among their steps, where
/// "." is a rest and "-" holds the note before it. A line that is shorter than its section repeats.
/// </summary>
/// <param name="tempo">Beats per minute.</param>
/// <param name="swing">The share of a beat by which off-beat eighths come late.</param>
internal sealed class Tune(float tempo, float swing = 0)
{
    const int BeatsPerBar = 4;
    const float HeldShare = 0.92f;
    const float SoftHit = 0.5f;

    readonly List<ScoreNote> _notes = [];
    Chord[][] _chords = [];
    int _firstBar;
    int _loopBar;

    /// <summary>Begins the next section; "F,G" are two chords in one bar.</summary>
    public Tune Section(string chords)
    {
        _firstBar += _chords.Length;
        _chords = [.. Words(chords).Select(bar => bar.Split(',').Select(Chord.Of).ToArray())];
        return this;
    }

    /// <summary>Makes everything before the current section an introduction that is played once.</summary>
    public Tune LoopFromHere()
    {
        _loopBar = _firstBar;
        return this;
    }

    public Tune Melody(Patch patch, string bars, float gain = 1, int octaves = 0) =>
        Line(patch, bars, gain, (step, _) => [Pitch.Of(step) + octaves * Pitch.Octave]);

    /// <summary>Adds a bass line, arpeggio or accompaniment that follows the chords (see <see cref="Chord"/>).</summary>
    public Tune Figure(Patch patch, string floor, string bars, float gain = 1) =>
        Line(patch, bars, gain, (step, chord) => chord.Pitches(step, Pitch.Of(floor)));

    /// <summary>Adds a drum, written one character to a step: "x" is a hit and "o" a soft one.</summary>
    public Tune Beat(Drum drum, string bars, float gain = 1, SoundBus? bus = null)
    {
        foreach (var (step, bar, _) in Steps(bars, text => [.. text.Trim().Select(char.ToString)]))
        {
            var strength = step == "o" ? SoftHit * gain : gain;
            _notes.Add(new(drum.Patch, Seconds(bar), drum.Patch.Envelope.Decay, drum.Key, strength) { Bus = bus });
        }
        return this;
    }

    /// <summary>Adds lines that several sections share.</summary>
    public Tune With(Func<Tune, Tune> lines) => lines(this);

    public Score Looped() => new(_notes, Seconds(_chords.Length), _loopBar * BeatsPerBar * 60 / tempo);

    Tune Line(Patch patch, string bars, float gain, Func<string, Chord, IEnumerable<int>> pitches)
    {
        foreach (var (step, from, to) in Steps(bars, Words))
        {
            var chords = _chords[(int)from];
            foreach (var pitch in pitches(step, chords[(int)(from % 1 * chords.Length)]))
                _notes.Add(new(patch, Seconds(from), (Seconds(to) - Seconds(from)) * HeldShare, pitch, gain));
        }
        return this;
    }

    /// <summary>The steps that sound, each with its start and end in bars from the start of the section.</summary>
    List<(string Step, float From, float To)> Steps(string bars, Func<string, string[]> split)
    {
        var line = bars.Split('|').Select(split).ToArray();
        if (_chords.Length % line.Length != 0)
            throw new FormatException($"{line.Length} bars do not fit a section of {_chords.Length}: {bars}");

        List<(string Step, float From, float To)> found = [];
        for (var bar = 0; bar < _chords.Length; bar++)
        {
            var steps = line[bar % line.Length];
            for (var i = 0; i < steps.Length; i++)
            {
                var end = bar + (i + 1f) / steps.Length;
                if (steps[i] == "-")
                    found[^1] = found[^1] with { To = end };
                else if (steps[i] != ".")
                    found.Add((steps[i], bar + (float)i / steps.Length, end));
            }
        }
        return found;
    }

    float Seconds(float barInSection)
    {
        var beat = (_firstBar + barInSection) * BeatsPerBar;
        return (beat + swing * (1 - MathF.Abs(2 * (beat % 1) - 1))) * 60 / tempo;
    }

    static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
