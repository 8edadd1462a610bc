using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>Dislikes a cell by the square of how far it lies out in the lava, measured along one axis.</summary>
public sealed class AvoidLavaDir : Evaluator
{
    public required EvaluatorsConfig Config { get; init; }
    public required IVector2 dir { get; init; }
    public required CurrentCell Position { get; init; }

    /// <summary>The safe box.</summary>
    public required BoxCollider LavaCollider { get; init; }

    public float Evaluate()
    {
        var point = Position.Position().to3D();
        var safe = LavaCollider.Bounds;
        return safe.Contains(point)
            ? 0
            : ((safe.ClosestPoint(point) - point).to2D() * dir).LengthSquared() * Config.LavaMultiplier;
    }

    public override string ToString() => $"Avoid Lava in dir {dir.ToArrow()}: {Evaluate().Col()}";
}

/// <summary>
/// Likes a step towards the centre and dislikes one away from it, unless the centre is near on that axis.
/// </summary>
public sealed class PreferMovingToCenter : Evaluator
{
    public EvaluatorsConfig? Config { get; init; }
    public required IVector2 dir { get; init; }
    public required CurrentCell Source { get; init; }
    public required IVector2 Center { get; init; }
    public float Multiplier { get; init; } = 1;
    public int minDistanceSqrToPrefer { get; init; } = 9;

    public float Evaluate()
    {
        var ahead = (Vector2)(Center - Source.Position()) * dir;
        return ahead.LengthSquared() < minDistanceSqrToPrefer ? 0 : ahead.X + ahead.Y < 0 ? -Multiplier : Multiplier;
    }

    public override string ToString() => $"Prefer Center, dir: {dir.ToArrow()}: {Evaluate().Col()}";
}

/// <summary>Likes the first step of the way out of the lava, as that was last worked out.</summary>
public sealed class PreferGettingOutOfLava : Evaluator
{
    public required IVector2 dir { get; init; }
    public float Value { get; init; } = 9.5f;
    public required LavaEvacuationPath Evacuator { get; init; }

    public float Evaluate() => Evacuator.CurrentDir == dir ? Value : 0;

    public override string ToString() => $"Evacuate to {dir.ToArrow()}: {Evaluate().Col()}";
}
