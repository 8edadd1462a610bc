/*
 * Checks the routes that the path finders return on the whole board, when they return none, and
 * how the cost of a cell bends them.
 */
using Ketra.Game.Bots;
using Ketra.Game.Match;

namespace Ketra.Tests.Bots;

public sealed class PathFindingTests
{
    static readonly GridNeighbourSource Grid = GridNeighbourSource.WholeBoard;

    [Fact]
    public void The_search_runs_from_the_end_and_settles_ties_in_a_fixed_way()
    {
        using var world = new World();
        world.LaunchScene();

        Assert.Equal([new(0, 0), new(1, 0), new(1, 1)], Find(new(0, 0), new(1, 1)));
        Assert.Empty(Find(new(3, 3), new(3, 3)));
        Assert.Empty(Find(new(3, 3), new(25, 3)));
        // A negative cost closes a cell to entry. The search runs from the end, so it has to enter
        // the start but never the end, which is why closing the end on the next line does no harm.
        Assert.Empty(Find(new(3, 3), new(5, 3), cell => cell == new IVector2(3, 3) ? -1 : 1));
        Assert.Equal(3, Find(new(3, 3), new(5, 3), cell => cell == new IVector2(5, 3) ? -1 : 1).Length);
        Assert.Equal([new(0, 0), new(1, 0), new(1, 1)],
            new PathFinder().FindPath(new(0, 0), new(1, 1), Grid.OrthogonalNeighbours));
    }

    [Theory]
    [InlineData(4, 11)]
    [InlineData(5, 3)]
    public void A_crate_is_walked_round_unless_that_is_ten_cells_longer(int wallLength, int cells)
    {
        using var world = new World();
        world.LaunchScene();

        // Column 1 is closed up to wallLength, except for a crate at the bottom that costs 10.5.
        // The straight way costs 11.5. With a wall of 4 the way round takes 4 + 2 + 4 = 10 steps
        // and wins with 11 cells; with 5 it takes 12, so the path goes through the crate.
        var path = Find(new(0, 0), new(2, 0), cell => cell.X != 1 || cell.Y >= wallLength ? 1 : cell.Y == 0 ? 10.5f : -1);

        Assert.Equal(cells, path.Length);
    }

    [Fact]
    public void The_hash_gives_the_published_value_for_four_zero_bytes() => Assert.Equal(0x08D6D969u, XXHash.GetHash(0, 0));

    static IVector2[] Find(IVector2 start, IVector2 end, Func<IVector2, float>? cost = null) =>
        new WeightedPathFinder().FindPath(start, end, Grid.OrthogonalNeighboursIVector2,
            cost is null ? null : (_, into) => cost(into));
}
