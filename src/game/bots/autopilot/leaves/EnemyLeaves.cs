/*
 * Scores how near other characters are, with or without regard to direction. PreferDirWhereEnemyIs
 * relies on the shared EnemyTracker, and asking it may make it pick a new enemy.
 * InverseDistanceToClosestEnemy goes through the players itself and stores its score for Value to
 * repeat. Both work with squared distances, so their limits are squares too.
 */
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>Likes a direction that does not lead away from the tracked enemy, and the more so the nearer that is.</summary>
public sealed class PreferDirWhereEnemyIs : Evaluator
{
    public required IVector2 dir { get; init; }
    public required CurrentCell MyPos { get; init; }
    public required EnemyTracker tracker { get; init; }
    public float Multiplier { get; init; } = 0.1f;
    public float MaxDistanceSquared { get; init; } = 25;

    public float Evaluate()
    {
        if (tracker.GetEnemy() is not { } enemy)
            return 0;
        Vector2 delta = enemy.GridPositions.Value - MyPos.Position();
        // The product is taken per axis, so only a step directly away is ruled out. With the enemy
        // at (3, 0) from here, left gives (-3, 0) and scores 0, while right, up, down and staying
        // score 0.1 * (25 - 9) = 1.6.
        return delta * dir is { X: < 0 } or { Y: < 0 }
            ? 0
            : Multiplier * MathF.Max(0, MaxDistanceSquared - delta.LengthSquared());
    }

    public override string ToString() => $"Prefer enemy dir: {dir.ToArrow()}, : {Evaluate().Col()}, tracker: {tracker}";
}

/// <summary>Grows as the nearest other living character comes close.</summary>
public sealed class InverseDistanceToClosestEnemy : CachedValue
{
    const float FarthestSquared = 100;

    float val;

    public required GameController game { get; init; }
    public CurrentCell? Source { get; init; }
    public required CharacterData MyData { get; init; }
    public float MaxDistanceSquared { get; init; } = 5;
    public float Multiplier { get; init; } = 0.25f;

    /// <summary>
    /// With the defaults, a squared distance of 1 scores 0.25 * (5 - 1) = 1, and 5 or more scores
    /// 0.
    /// </summary>
    public float Evaluate() => val = Multiplier * MathF.Max(0, MaxDistanceSquared - distanceToEnemy());

    public float Value() => val;

    /// <summary>The square of the distance.</summary>
    public float distanceToEnemy()
    {
        // Also the result when nobody else is alive, which the default limit of 5 turns into a
        // score of 0.
        var least = FarthestSquared;
        foreach (var other in game.Players)
        {
            if (other != MyData && other.Health.Value > 0)
                least = MathF.Min(least, Vector3.DistanceSquared(other.Position, MyData.Position));
        }
        return least;
    }

    public override string ToString() => nameof(InverseDistanceToClosestEnemy);
}
