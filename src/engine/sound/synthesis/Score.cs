namespace Ketra.Engine;

/// <summary>One note of a score; times are in seconds and pitches in semitones, with 60 for middle C.</summary>
public readonly record struct ScoreNote(Patch Patch, float Start, float Length, float Pitch, float Gain = 1)
{
    /// <summary>Semitones that the pitch travels while the note is held.</summary>
    public float Slide { get; init; }

    /// <summary>Takes the note out of its sound's bus and into this one.</summary>
    public SoundBus? Bus { get; init; }
}

/// <summary>The notes of an effect, a tune or an ambience, which the mixer synthesises as it plays them.</summary>
public sealed class Score
{
    readonly ScoreNote[] _notes;

    public Score(IEnumerable<ScoreNote> notes, float length, float? loopStart = null)
    {
        if (loopStart >= length)
            throw new ArgumentOutOfRangeException(nameof(loopStart), "A loop must start before the score ends.");
        _notes = [.. notes.OrderBy(note => note.Start)];
        Length = length;
        LoopStart = loopStart;
        FirstLoopedNote = _notes.Count(note => note.Start < loopStart);
    }

    /// <summary>In the order in which they start.</summary>
    public ReadOnlySpan<ScoreNote> Notes => _notes;

    public float Length { get; }

    /// <summary>Where playing goes on once it reaches the end; none for a score that plays once.</summary>
    public float? LoopStart { get; }

    internal int FirstLoopedNote { get; }
}
