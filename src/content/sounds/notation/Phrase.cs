namespace Ketra.Content;

/// <summary>Writes an effect or an ambience note by note, in seconds.</summary>
internal sealed class Phrase
{
    readonly List<ScoreNote> _notes = [];

    /// <summary>Adds one note, or several at once when their names are separated by blanks.</summary>
    public Phrase Note(Patch patch, string pitches, float length, float at = 0, float gain = 1, float slide = 0) =>
        Run(patch, pitches, every: 0, length, at, gain, slide);

    /// <summary>Adds notes one after another.</summary>
    public Phrase Run(
        Patch patch, string pitches, float every, float length = 0.3f, float at = 0, float gain = 1, float slide = 0)
    {
        _notes.AddRange(pitches.Split(' ').Select((name, i) =>
            new ScoreNote(patch, at + i * every, length, Pitch.Of(name), gain) { Slide = slide }));
        return this;
    }

    /// <summary>Calls <c>write</c> with times spread unevenly over the seconds, the same ones on every run.</summary>
    public Phrase Scatter(int count, float seconds, Action<Phrase, float, Random> write)
    {
        var random = new Random(_notes.Count + count);
        for (var i = 0; i < count; i++)
            write(this, (i + 0.8f * random.NextSingle()) * seconds / count, random);
        return this;
    }

    public Score Once() => new(_notes, _notes.Max(note => note.Start + note.Length));

    public Score Looped(float seconds) =>
        new(_notes.Select(note => note with { Start = note.Start % seconds }), seconds, loopStart: 0);
}
