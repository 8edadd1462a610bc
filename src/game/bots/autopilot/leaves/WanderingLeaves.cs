/*
 * Keeps the character moving when nothing else decides, through a random score held for a time and
 * a reward for not turning back.
 */
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>A whim: a random score that holds for a while.</summary>
public sealed class RandomNeed : Evaluator
{
    float value;

    public required EvaluatorsConfig Config { get; init; }
    public double LastChanged { get; private set; }

    public float Evaluate()
    {
        var app = Application.Current;
        // LastChanged starts at 0, so the score stays 0 until the clock has passed the first
        // interval.
        if (app.Time.Now - LastChanged > Config.RandomChangeInterval)
            (value, LastChanged) = (app.Random.Range(Config.RandomMin, Config.RandomMax), app.Time.Now);
        return value;
    }

    public override string ToString() => nameof(RandomNeed);
}

/// <summary>Likes any direction but the way back.</summary>
public sealed class MoveSomewhereButOppositeDir : Evaluator
{
    public required EvaluatorsConfig Config { get; init; }
    public required IVector2 dir { get; init; }
    public required CurrentCell LastDir { get; init; }

    /// <summary>
    /// After a step right, only left scores 0. After staying, only staying does, since zero is its
    /// own opposite.
    /// </summary>
    public float Evaluate() => LastDir.Position() == -dir ? 0 : Config.MoveSomewhere;

    public override string ToString() => nameof(MoveSomewhereButOppositeDir);
}
