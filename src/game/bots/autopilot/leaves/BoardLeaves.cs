/*
 * Scores what stands on the board around a cell: in the cell itself, along a line from it, or at
 * its exits. Each leaf asks its CurrentCell for the cell at every evaluation and keeps no score,
 * so the result follows the board as it is at that moment. Their ToString methods evaluate again
 * for the log.
 */
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>One of two scores, by whether a cell holds something.</summary>
public sealed class EntityInCellConstant : Evaluator
{
    /// <summary>
    /// Looked up once, when the leaf is built, so MatchDeps.Current has to be set by then.
    /// </summary>
    readonly GameController game = MatchDeps.Current.game;

    public EvaluatorsConfig? Config { get; init; }
    public float OccupiedValue { get; init; } = 1;
    public float NotOccupiedValue { get; init; } = -1;
    public required CurrentCell Source { get; init; }
    public EntityType EntityMask { get; init; }

    public float Evaluate() => game.Board.IsOccupiedBy(EntityMask, Source.Position()) ? OccupiedValue : NotOccupiedValue;

    public override string ToString() => $"EntityInCellConstant at {Source}, target: {EntityMask}: {Evaluate().Col()}";
}

/// <summary>Likes a direction in which something lies, and the more so the nearer it is.</summary>
public sealed class PreferDirsWithEntities : Evaluator
{
    public EvaluatorsConfig? Config { get; init; }
    public required IVector2 dir { get; init; }
    public required CurrentCell Source { get; init; }
    public required EntityType Target { get; init; }
    public EntityType BlockingType { get; init; } = EntityType.BlockingTypes;
    public float Multiplier { get; init; } = 1;
    public int MaxDistance { get; init; } = 5;
    public required GameBoard Board { get; init; }

    public float Evaluate()
    {
        var cell = Source.Position();
        // With the defaults, a target 2 cells away scores 5 - 2 = 3, and one 5 cells away scores
        // 0, the same as finding none. The start cell is left out, so a target underfoot does not
        // count.
        return Board.ClosestEntity(Target, cell, dir, MaxDistance, includeStart: false, BlockingType) is { } found
            ? Multiplier * (MaxDistance - Vector2.Distance(found, cell))
            : 0;
    }

    public override string ToString() =>
        $"Entities at dir: {dir.ToArrow()}, pos: {Source}, target: {Target}: {Evaluate().Col()}";
}

/// <summary>Likes a cell by the square of its exits that lead on to somewhere else.</summary>
public sealed class PreferDirectionWithMultipleExits : Evaluator
{
    static readonly IVector2[] _directions = [IVector2.Up, IVector2.Right, IVector2.Down, IVector2.Left];

    public required GameBoard Board { get; init; }
    public required CurrentCell Source { get; init; }
    public float Multiplier { get; init; } = 1;

    public float Evaluate()
    {
        var cell = Source.Position();
        var count = 0;
        foreach (var step in _directions)
            count += isFree(cell + step) && leadsOn(cell + step, cell) ? 1 : 0;
        // Squaring favours junctions over corridors: three exits score 9 and one scores 1, before
        // the multiplier.
        return count * count * Multiplier;
    }

    public override string ToString() => $"Prefer exits at: {Source}: {Evaluate().Col()}";

    /// <summary>
    /// An exit counts only if a free cell other than the origin adjoins it, so a pocket one cell
    /// deep is no exit.
    /// </summary>
    bool leadsOn(IVector2 exit, IVector2 origin)
    {
        foreach (var step in _directions)
        {
            if (exit + step != origin && isFree(exit + step))
                return true;
        }
        return false;
    }

    bool isFree(IVector2 cell) => !Board.IsOccupiedBy(EntityType.BlockingTypes, cell);
}
