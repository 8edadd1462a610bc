/*
 * Checks the arithmetic of the grid without running a match: flags on cells, searches along a
 * line, the rounding of positions to cells and the layout of the two arenas. The tests build what
 * they need themselves and share no state.
 */
using Ketra.Content;
using Ketra.Game.Match;

namespace Ketra.Tests.Match;

public sealed class BoardTests
{
    [Fact]
    public void Cells_off_the_board_are_stone_and_take_no_flags()
    {
        var board = new GameBoard(2, 2);
        board.SetFlag(EntityType.Bomb, new(2, 1));
        board.SetFlag(EntityType.Player_5 | EntityType.SoftWall, new(1, 0));

        Assert.True(board.IsOccupiedBy(EntityType.BlockingTypes, new(-1, 0)));
        Assert.False(board.IsOccupiedBy(EntityType.Bomb, new(2, 1)));
        // The flags were set at (1, 0) and come out at the bottom right, so rows print from the
        // highest y down.
        Assert.Equal("0\t0\n0\t3277", board.PrintGrid(EntityType.None));
        Assert.Equal("0\t0\n0\t2", board.PrintGrid(EntityType.Wall));
    }

    [Theory]
    [InlineData(5, 6, false, true)]
    [InlineData(6, 7, false, false)]
    [InlineData(5, 4, false, false)]
    [InlineData(5, 5, false, false)]
    [InlineData(3, 6, false, false)]
    [InlineData(3, 6, true, true)]
    public void A_line_is_searched_up_to_its_length_or_the_first_block(int bombX, int wallX, bool includeStart, bool isFound)
    {
        var board = new GameBoard(25, 25);
        board.SetFlag(EntityType.Bomb, new(bombX, 3));
        board.SetFlag(EntityType.HardWall, new(wallX, 3));

        // From (3, 3) a length of 2 covers x = 4 and 5. A bomb at 6 is too far, a wall at 4 hides
        // one at 5, and a wall in the bomb's own cell wins.
        var found = board.ClosestEntity(EntityType.Bomb, new(3, 3), IVector2.Right, 2, includeStart, EntityType.HardWall);

        Assert.Equal(isFound ? new IVector2(bombX, 3) : null, found);
    }

    [Fact]
    public void Half_way_belongs_to_the_lower_cell_for_characters_and_to_the_even_one_for_things()
    {
        Assert.Equal(new IVector2(3, 2), new Vector3(3.5f, 0, 2.5f).to2DInt());
        // Halves round to the even number here, so 3.5 becomes 4 but 2.5 becomes 2.
        Assert.Equal(new IVector2(4, 2), new Vector3(3.5f, 0, 2.5f).toNearestCell());
    }

    [Fact]
    public void Both_arenas_lie_on_the_board_and_hand_out_sixteen_places_beginning_with_the_farthest()
    {
        Assert.Equal([new(1, 1), new(23, 21)], ArenaMap.Large.SpawnPoints()[..2]);
        Assert.Equal((new IVector2(2, 20), ArenaMap.HardWall), ArenaMap.Small.Cells.First());
        Assert.All([ArenaMap.Small, ArenaMap.Large], map => Assert.Equal(16, map.SpawnPoints().Distinct().Count()));
    }
}
