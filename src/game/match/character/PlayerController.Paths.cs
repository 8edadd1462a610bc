/*
 * Tells which cells the character can enter, and finds paths from its last tracked cell.
 * clearPathTo and maybeSoftwalledPathTo share pathTo and differ only in the cost of a step, where
 * -1 stands for a blocked cell.
 */
using Ketra.Game.Bots;

namespace Ketra.Game.Match;

// Questions about the board, as this character sees it.
public partial class PlayerController
{
    /// <summary>
    /// A soft wall costs 9.5 more than a free cell, so a way round that is 8 cells longer is
    /// cheaper than going through, and one 10 longer is dearer.
    /// </summary>
    public const float SOFTWALL_PATH_COST = 10.5f;

    readonly WeightedPathFinder pathFinder = new();
    readonly GridNeighbourSource neighbors = GridNeighbourSource.WholeBoard;

    /// <summary>Its own cell always counts as free, so that it can walk off its own bomb.</summary>
    public bool freeCell(IVector2 cell) => !obstacleCollision(cell) || cell == gridPos();

    public bool freeCell(Vector2 point) => freeCell(toGrid(point));

    public bool obstacleCollision(IVector2 cell) => _game.Board.IsOccupiedBy(EntityType.BlockingTypes, cell);

    public bool hasSoftWall(IVector2 cell) => _game.Board.IsOccupiedBy(EntityType.SoftWall, cell);

    public IVector2[] clearPathTo(IVector2 destination) => pathTo(destination, (_, into) => freeCell(into) ? 1 : -1);

    public IVector2[] maybeSoftwalledPathTo(IVector2 destination) => pathTo(destination, distanceFromCellToAnother);

    public float distanceFromCellToAnother(IVector2 from, IVector2 to) =>
        !obstacleCollision(to) ? 1 : hasSoftWall(to) ? SOFTWALL_PATH_COST : -1;

    IVector2[] pathTo(IVector2 destination, Func<IVector2, IVector2, float> cost) =>
        pathFinder.FindPath(data.GridPositions.Value, destination, neighbors.OrthogonalNeighboursIVector2, cost);
}
