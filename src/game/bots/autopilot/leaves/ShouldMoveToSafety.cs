using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>Scores a way out by the size of the threat, provided that nothing blocks it.</summary>
public sealed class ShouldMoveToSafety : Evaluator
{
    public float Multiplier { get; init; } = -1;

    /// <summary>Steps, each taken from where the last one led.</summary>
    public required IVector2[] OffsetPath { get; init; }

    public required CurrentCell Position { get; init; }
    public required Evaluator ThreatEvaluator { get; init; }
    public required GameBoard Board { get; init; }

    public float Evaluate()
    {
        var urge = ThreatEvaluator.Evaluate() * Multiplier;
        return urge > 0 && isFreePath(Position.Position()) ? urge : 0;
    }

    public bool isFreePath(IVector2 cell)
    {
        foreach (var step in OffsetPath)
        {
            cell += step;
            if (Board.IsOccupiedBy(EntityType.BlockingTypes, cell))
                return false;
        }
        return true;
    }

    public override string ToString() =>
        $"Should move to safety, {Position}, path: {string.Join(',', OffsetPath.Select(EvaluatorExt.ToArrow))}: "
        + Evaluate().Col();
}
