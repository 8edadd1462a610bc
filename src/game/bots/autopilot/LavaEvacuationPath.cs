using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>Works out the first step of the way out of the lava, for other evaluators to read.</summary>
public sealed class LavaEvacuationPath : Evaluator
{
    const float SOFTWALL_PATH_COST = PlayerController.SOFTWALL_PATH_COST;

    readonly WeightedPathFinder _pathFinder = new();
    readonly GridNeighbourSource neighbors = GridNeighbourSource.WholeBoard;

    /// <summary>The safe box.</summary>
    public required BoxCollider LavaCollider { get; init; }

    public required GameBoard Board { get; init; }
    public required CurrentCell MyPos { get; init; }
    public required IVector2 EvacuationTarget { get; init; }
    public IVector2 CurrentDir { get; private set; }

    /// <summary>Zero when the character is safe, or has no way out.</summary>
    public IVector2 EvacuationDir()
    {
        var cell = MyPos.Position();
        if (LavaCollider.Bounds.Contains(cell.to3D()))
            return IVector2.Zero;
        var path = _pathFinder.FindPath(cell, EvacuationTarget, neighbors.OrthogonalNeighboursIVector2, stepCost);
        return path is [var first, var second, ..] ? second - first : IVector2.Zero;
    }

    public float Evaluate()
    {
        CurrentDir = EvacuationDir();
        return 0;
    }

    public override string ToString() => $"Evacuation dir: {CurrentDir}";

    float stepCost(IVector2 from, IVector2 into) =>
        Board.IsOccupiedBy(EntityType.HardWall | EntityType.Bomb, into) ? -1
        : Board.IsOccupiedBy(EntityType.SoftWall, into) ? SOFTWALL_PATH_COST
        : 1;
}
