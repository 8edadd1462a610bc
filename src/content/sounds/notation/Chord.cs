namespace Ketra.Content;

/// <summary>A chord read from a symbol such as "F", "Am" or "Bbmaj7".</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Of(string symbol) => new(Pitch.ClassOf(symbol, out var quality), quality switch
    {
        "" => [0, 4, 7],
        "m" => [0, 3, 7],
        "dim" => [0, 3, 6],
        "7" => [0, 4, 7, 10],
        "m7" => [0, 3, 7, 10],
        "maj7" => [0, 4, 7, 11],
        _ => throw new FormatException($"\"{symbol}\" is not a chord."),
    });

    /// <summary>
    /// The pitches for one step of a figure: "x" is the whole chord, folded into the octave above the floor so that
    /// changes move little; "1", "3", "5" and "8" are single degrees above the first root from the floor.
    /// </summary>
    public IEnumerable<int> Pitches(string step, int floor) => step switch
    {
        "x" => Intervals.Select(interval => Above(floor, Root + interval)),
        "1" => [Above(floor, Root)],
        "3" => [Above(floor, Root) + Intervals[1]],
        "5" => [Above(floor, Root) + Intervals[2]],
        "8" => [Above(floor, Root) + Pitch.Octave],
        _ => throw new FormatException($"\"{step}\" is not a step of a figure."),
    };

    static int Above(int floor, int pitch) => floor + ((pitch - floor) % Pitch.Octave + Pitch.Octave) % Pitch.Octave;
}
